namespace Orvane.Engine.Animation;

/// <summary>When in the frame a tween advances.</summary>
public enum TweenTiming
{
    Normal,
    Late,
    Fixed,
}
