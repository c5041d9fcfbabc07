namespace Orvane.Engine.UI;

/// <summary>Every element that is drawn or stops the pointer, from back to front.</summary>
sealed class VisibleElements
{
    /// <summary>
    /// How long, in unscaled seconds, the place of a layer that stopped the pointer and has gone stays out of reach: the
    /// player aimed a tap made then at what they saw there, not at what the layer uncovered.
    /// </summary>
    public const float UncoveredSeconds = 0.3f;

    readonly List<Canvas> _layers = [];
    List<(Canvas Layer, Rect Area)> _stops = [];
    List<(Canvas Layer, Rect Area)> _lastStops = [];
    readonly List<(Rect Area, float Until)> _uncovered = [];
    HashSet<Canvas> _stopping = [];
    HashSet<Canvas> _lastStopping = [];
    readonly List<(Canvas Layer, float Until)> _arrived = [];

    public List<Entry> Entries { get; } = [];

    /// <summary>Lays the canvases out where they have changed, and lists their elements.</summary>
    public void Collect(List<Canvas> canvases)
    {
        Entries.Clear();
        (_stops, _lastStops) = (_lastStops, _stops);
        _stops.Clear();
        (_stopping, _lastStopping) = (_lastStopping, _stopping);
        _stopping.Clear();
        SortLayers(canvases);
        foreach (var layer in _layers)
        {
            var stopsBefore = _stops.Count;
            layer.RectTransform.UpdateLayout();
            Visit(layer, layer.Object, InheritedFrom(layer.Object.Parent));
            if (_stops.Count > stopsBefore)
                _stopping.Add(layer);
        }
        NoteGoneLayers();
        NoteArrivedLayers();
    }

    /// <summary>Whether a layer that stopped the pointer at a point of interface space has only just gone.</summary>
    public bool WasJustUncovered(Vector2 point)
    {
        foreach (var (area, until) in _uncovered)
            if (until > GameTime.UnscaledNow && area.Contains(point))
                return true;
        return false;
    }

    /// <summary>Whether the foremost element at a point of interface space belongs to a layer that has only just arrived.</summary>
    public bool HasJustArrived(Vector2 point)
    {
        var index = IndexAt(point);
        if (index < 0)
            return false;
        var layer = Entries[index].Layer;
        foreach (var (arrived, until) in _arrived)
            if (arrived == layer && until > GameTime.UnscaledNow)
                return true;
        return false;
    }

    /// <summary>A layer arrives when it begins to stop the pointer, whether it has just been switched on or filled.</summary>
    void NoteArrivedLayers()
    {
        var now = GameTime.UnscaledNow;
        for (var i = _arrived.Count - 1; i >= 0; i--)
            if (_arrived[i].Until <= now || !_stopping.Contains(_arrived[i].Layer))
                _arrived.RemoveAt(i);
        foreach (var layer in _stopping)
            if (!_lastStopping.Contains(layer))
                _arrived.Add((layer, now + UiSystem.ArrivalSeconds));
    }

    void NoteGoneLayers()
    {
        var now = GameTime.UnscaledNow;
        for (var i = _uncovered.Count - 1; i >= 0; i--)
            if (_uncovered[i].Until <= now)
                _uncovered.RemoveAt(i);
        foreach (var (layer, area) in _lastStops)
            if (!_layers.Contains(layer))
                _uncovered.Add((area, now + UncoveredSeconds));
    }

    /// <summary>The foremost element that stops the pointer at a point of interface space.</summary>
    public UiElement? At(Vector2 point) => IndexAt(point) is >= 0 and var index ? Entries[index].Element : null;

    int IndexAt(Vector2 point)
    {
        for (var i = Entries.Count - 1; i >= 0; i--)
        {
            var (element, state, _) = Entries[i];
            if (
                element is { IsRunning: true, BlocksPointer: true }
                && state.BlocksPointer
                && state.Clip.Contains(point)
                && element.RectTransform.Contains(point)
                && (element.Object.Get<IPointerFilter>()?.Catches(Canvas.ToPixels(point)) ?? true)
            )
                return i;
        }
        return -1;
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

    void Visit(Canvas layer, SceneObject node, Inherited state)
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
                    Entries.Add(new Entry(element, state, layer));
                    if (element.BlocksPointer && state.BlocksPointer)
                        _stops.Add((layer, state.Clip.Intersect(element.RectTransform.WorldBounds)));
                    break;
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { IsActive: true } child && child.Get<Canvas>() is not { IsLayer: true })
                Visit(layer, child, below);
    }

    public readonly record struct Entry(UiElement Element, Inherited State, Canvas Layer);

    public readonly record struct Inherited(float Alpha, bool BlocksPointer, Rect Clip)
    {
        public Inherited Under(CanvasGroup? group) =>
            group is { Enabled: true }
                ? new Inherited(Alpha * Maths.Clamp01(group.Alpha), BlocksPointer && group.BlocksPointer, Clip)
                : this;
    }
}
