using Orvane.Engine.Rendering;
using Orvane.ExtensionMethods;
using Orvane.Managers;

namespace Orvane.Data.Managers.Controllers;

/// <summary>Shows the background and the effect of each lighting profile that is applied.</summary>
public sealed class SkyboxUpdater : Component
{
    public required MeshRenderer _meshRenderer;
    internal Transform? _effectsRoot = null;

    RenderManager? _renderManager;

    /// <summary>Replaces whatever is under the root by the profile's effect.</summary>
    internal static void ShowEffect(LightingProfileSettings profile, Transform? root)
    {
        root?.DestroyChildren();
        if (root is not null && profile.SkyboxParticleSystem is { } effect)
            World.Instantiate(effect, root.Object);
    }

    protected override void OnEnable()
    {
        _renderManager = Manager.Get<RenderManager>();
        _renderManager?.ProfileApplied += Show;
    }

    protected override void OnDisable() => _renderManager?.ProfileApplied -= Show;

    void Show(LightingProfileSettings profile)
    {
        _meshRenderer.Enabled = profile.CameraQuadSkyBox is not null;
        _meshRenderer.Material = profile.CameraQuadSkyBox ?? Material.Backdrop;
        ShowEffect(profile, _effectsRoot);
    }
}
