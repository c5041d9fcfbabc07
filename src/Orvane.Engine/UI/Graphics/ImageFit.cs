namespace Orvane.Engine.UI;

/// <summary>How a sprite meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>A sprite with a border is stretched as nine slices.</summary>
    Stretch,

    /// <summary>As large as fits, undistorted.</summary>
    Contain,

    /// <summary>Undistorted and cropped, leaving no gap.</summary>
    Cover,
}
