using Orvane.Engine.Rendering;

namespace Orvane.LevelGeneration.Obstacles;

/// <summary>
/// Fades out what the runner has passed beneath as the camera behind him comes up to it, so that it never fills the
/// picture on its way past the lens. It stands in full view for as long as it lies ahead of him.
/// </summary>
public sealed class FadesBeforeTheCamera : Component
{
    /// <summary>Metres ahead of the camera at which it starts to fade.</summary>
    internal float _fadeFrom = 5.5f;

    /// <summary>
    /// Metres ahead of the camera by which it has gone altogether. The camera is measured where it was a frame ago, so
    /// this leaves a frame's run to spare before the picture would fill.
    /// </summary>
    internal float _goneAt = 3;

    Renderer[] _renderers = [];
    Color[] _tints = [];

    protected override void OnCreate()
    {
        _renderers = [.. Object.GetAllInChildren<Renderer>()];
        _tints = Array.ConvertAll(_renderers, renderer => renderer.Tint);
    }

    protected override void OnEnable() => Show(1);

    protected override void OnLateFrame()
    {
        if (SceneCamera.Main is not { } camera)
            return;
        var ahead = Transform.Position.Z - camera.Transform.Position.Z;
        Show(Maths.Clamp01((ahead - _goneAt) / (_fadeFrom - _goneAt)));
    }

    void Show(float share)
    {
        for (var i = 0; i < _renderers.Length; i++)
            _renderers[i].Tint = _tints[i].WithAlpha(_tints[i].A * share);
    }
}
