namespace Orvane.Engine.UI;

/// <summary>Every element that is drawn or stops the pointer, from back to front.</summary>
sealed class VisibleElements
{
    readonly List<Canvas> _layers = [];

    public List<Entry> Entries { get; } = [];

    /// <summary>Lays the canvases out where they have changed, and lists their elements.</summary>
    public void Collect(List<Canvas> canvases)
    {
        Entries.Clear();
        SortLayers(canvases);
        foreach (var layer in _layers)
        {
            layer.RectTransform.UpdateLayout();
            Visit(layer.Object, InheritedFrom(layer.Object.Parent));
        }
    }

    /// <summary>The foremost element that stops the pointer at a point of interface space.</summary>
    public UiElement? At(Vector2 point)
    {
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            var (element, state) = Entries[i];
            if (
                element is { IsRunning: true, BlocksPointer: true }
                && state.BlocksPointer
                && state.Clip.Contains(point)
                && element.RectTransform.Contains(point)
                && (element.Object.Get<IPointerFilter>()?.Catches(Canvas.ToPixels(point)) ?? true)
            )
                return element;
        }
        return null;
    }

    static Inherited InheritedFrom(SceneObject? ancestor) =>
        ancestor is null
            ? new Inherited(1, true, Canvas.Screen)
            : InheritedFrom(ancestor.Parent).Under(ancestor.Get<CanvasGroup>());

    /// <summary>Canvases of equal order keep the order in which they were switched on.</summary>
    void SortLayers(List<Canvas> canvases)
    {
        _layers.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsLayer)
                continue;
            var index = _layers.Count;
            while (index > 0 && _layers[index - 1].SortingOrder > canvas.SortingOrder)
                index--;
            _layers.Insert(index, canvas);
        }
    }

    void Visit(SceneObject node, Inherited state)
    {
        state = state.Under(node.Get<CanvasGroup>());
        var below = state;
        for (var i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case RectTransform { Parent: null } root:
                    root.UpdateLayout();
                    break;
                case ClipMask { IsRunning: true } mask:
                    below = state with { Clip = state.Clip.Intersect(mask.RectTransform.WorldBounds) };
                    break;
                case UiElement { IsRunning: true } element when element is Graphic || element.BlocksPointer:
                    Entries.Add(new Entry(element, state));
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { IsActive: true } child && child.Get<Canvas>() is not { IsLayer: true })
                Visit(child, below);
    }

    public readonly record struct Entry(UiElement Element, Inherited State);

    public readonly record struct Inherited(float Alpha, bool BlocksPointer, Rect Clip)
    {
        public Inherited Under(CanvasGroup? group) =>
            group is { Enabled: true }
                ? new Inherited(Alpha * Maths.Clamp01(group.Alpha), BlocksPointer && group.BlocksPointer, Clip)
                : this;
    }
}
