using Orvane.Content.Run;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Performance;

namespace Orvane.Content.Shell;

/// <summary>
/// Draws, while the game connects, what a run would otherwise draw for the first time. It overlaps the menu, so it is
/// on a stage of its own and makes no sound.
/// </summary>
static class WarmupScene
{
    const int Pixels = 32;

    public static IEnumerable<SceneObject> Build()
    {
        var camera = new SceneObject("Camera").At(0, 1, -8).With(new SceneCamera { Target = new(Pixels, Pixels) });
        var vorgaths = new SceneObject("Vorgaths", Vorgath.Build(VorgathAnimators.Runner), Effects());
        yield return new SceneObject("Warm-up", camera, vorgaths, Props()).With(
            new Stage(),
            new WarmupSceneSequence { _vorgathsRoot = vorgaths }
        );
    }

    static SceneObject Props() =>
        new(
            "Props",
            Pickups.Coin.Build(),
            new SceneObject("Glass").With(new MeshRenderer(Mesh.Cube, Material.Glass)),
            new SceneObject("Backdrop").With(new MeshRenderer(Mesh.Cube, Material.Backdrop))
        );

    static SceneObject Effects() =>
        new(
            "Effects",
            PerkLooks.Samples(),
            Burst(ParticleLooks.Glow),
            Burst(ParticleLooks.Mist),
            Burst(ParticleLooks.Puff),
            Burst(ParticleLooks.Star),
            Burst(ParticleLooks.Ring),
            Burst(ParticleLooks.Chip)
        );

    static SceneObject Burst(Material look)
    {
        var effect = new ParticleEffect(
            new ParticleStyle
            {
                Burst = 2,
                Look = look,
                Size = 2,
            }
        );
        return new SceneObject("Burst").With(effect, new FeedbackPlayer(Feedback.Particles(effect)));
    }
}
