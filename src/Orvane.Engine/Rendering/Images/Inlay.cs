namespace Orvane.Engine.Rendering;

/// <summary>
/// A small picture set into a larger texture. It is painted at once and keeps its pixels only until they are taken, so
/// that an atlas is not held twice, here and on the graphics card.
/// </summary>
public sealed class Inlay(int x, int y, Func<Texture> paint)
{
    Texture? _painted = Prepared(paint());

    public int X => x;
    public int Y => y;

    /// <summary>For the renderer. A second one, in another window, has it painted again.</summary>
    public Texture Take()
    {
        var picture = _painted ?? paint();
        _painted = null;
        return picture;
    }

    static Texture Prepared(Texture picture)
    {
        picture.Prepare();
        return picture;
    }
}
