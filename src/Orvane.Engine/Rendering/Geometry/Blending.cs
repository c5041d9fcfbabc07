namespace Orvane.Engine.Rendering;

public enum Blending
{
    Opaque,
    Transparent,

    /// <summary>Adds light to what lies behind.</summary>
    Additive,
}
