using Orvane.Engine.Rendering;

namespace Orvane.Content.Run;

/// <summary>Goes wherever the camera goes without turning with it, so that far scenery never comes nearer.</summary>
sealed class CameraCompanion : Component
{
    /// <summary>After whatever moves the camera.</summary>
    protected override int Order => int.MaxValue;

    protected override void OnLateFrame()
    {
        if (SceneCamera.Main is { } camera)
            Transform.Position = camera.Transform.Position with { Y = 0 };
    }
}
