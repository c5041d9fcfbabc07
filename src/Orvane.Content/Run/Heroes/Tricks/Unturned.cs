namespace Orvane.Content.Run;

/// <summary>Keeps its object in line with the track, however its parent turns.</summary>
sealed class Unturned : Component
{
    protected override void OnLateFrame() => Transform.Rotation = Quaternion.Identity;
}
