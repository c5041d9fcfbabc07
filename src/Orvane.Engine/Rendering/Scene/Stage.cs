namespace Orvane.Engine.Rendering;

/// <summary>
/// Sets everything beneath it apart from the world, to show a model inside a screen: only a camera on the same stage
/// sees it, in the stage's own light, against a clear background and without the world's bend.
/// </summary>
public sealed class Stage : Component
{
    public Lighting Lighting { get; init; } = new() { Sky = null, HasFog = false };

    internal List<Renderer> Renderers { get; } = [];
}
