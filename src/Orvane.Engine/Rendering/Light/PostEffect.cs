namespace Orvane.Engine.Rendering;

/// <summary>Grades the scene while it is enabled, as strongly as its weight says.</summary>
public sealed class PostEffect : Component
{
    public required Grading Grading { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Weight { get; set; } = 1;

    protected override void OnEnable() => World.System<RenderSystem>().PostEffects.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().PostEffects.Remove(this);
}
