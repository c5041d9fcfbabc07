using Orvane.Engine.Rendering;

namespace Orvane.Content.Run;

/// <summary>Goes wherever the camera goes, so that far scenery never comes nearer.</summary>
sealed class CameraCompanion : Component
{
    /// <summary>After whatever moves the camera.</summary>
    protected override int Order => int.MaxValue;

    protected override void OnLateFrame()
    {
        if (SceneCamera.Main is not { } camera)
            return;
        Transform.Position = camera.Transform.Position with { Y = 0 };

        // The skyline covers one side only, and is swung round while a turning camera looks sideways.
        Transform.Rotation = Rotations.Euler(0, camera.Transform.Forward.Z < 0 ? 180 : 0, 0);
    }
}
