namespace Orvane.Engine.Animation;

internal enum Channel
{
    Position,
    Rotation,
    Scale,
}

/// <summary>How far one channel of a joint is from its rest pose, at a fraction of the clip.</summary>
internal readonly record struct Track(string Joint, Channel Channel, Func<float, Vector3> Offset);
