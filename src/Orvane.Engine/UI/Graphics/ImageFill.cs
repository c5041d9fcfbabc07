namespace Orvane.Engine.UI;

/// <summary>The direction in which a partly filled image is revealed.</summary>
public enum ImageFill
{
    FromLeft,
    FromBottom,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}
