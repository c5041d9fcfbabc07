namespace Orvane.Engine.UI;

/// <summary>An element that is drawn. It lets the pointer through unless <see cref="UiElement.BlocksPointer"/> is set.</summary>
public abstract class Graphic : UiElement
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    internal abstract void Paint(Painter painter, Rect area);
}
