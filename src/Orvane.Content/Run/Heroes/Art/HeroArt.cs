using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;

namespace Orvane.Content.Run;

/// <summary>What the heroes and their tricks look like. Looks only: feet on the origin and facing +z, unless said otherwise.</summary>
public static partial class HeroArt
{
    static readonly Model BrannocFigure = new("Brannoc", BrannocRig.Sculpt);
    static readonly Model GorrumFigure = new("Gorrum", GorrumRig.Sculpt);
    static readonly Model BeetleFigure = new("Beetle", BeetleRig.Sculpt);

    /// <summary>2.7 m to the tips of his antlers, with <see cref="HeroAnimators.Brannoc"/> on the root.</summary>
    public static SceneObject Brannoc() => Animated(BrannocFigure, HeroAnimators.Brannoc);

    /// <summary>2.8 m tall, with <see cref="HeroAnimators.Gorrum"/> on the root.</summary>
    public static SceneObject Gorrum() => Animated(GorrumFigure, HeroAnimators.Gorrum);

    /// <summary>Its saddle is at (0, 0.75, -0.15), and <see cref="HeroAnimators.Beetle"/> is on the root.</summary>
    public static SceneObject Beetle() => Animated(BeetleFigure, HeroAnimators.Beetle);

    // The heroes who watch from the trackside are about 3 m tall, face -z, and idle without an animator.
    public static Model Pibbit { get; } = new("Pibbit", PibbitRig.Sculpt);
    public static Model Kessrin { get; } = new("Kessrin", KessrinRig.Sculpt);
    public static Model Ferrond { get; } = new("Ferrond", FerrondRig.Sculpt);
    public static Model Caelin { get; } = new("Caelin", CaelinRig.Sculpt);
    public static Model Tallox { get; } = new("Tallox", TalloxRig.Sculpt);
    public static Model Wyrena { get; } = new("Wyrena", WyrenaRig.Sculpt);

    /// <summary>For a hero to stand on: 3 m wide, with its top at y = 0.</summary>
    public static Model Cloud { get; } = new("Cloud", Cumulus);

    static Joint Cumulus() =>
        (
            Egg(1.05f, 0.5f, 0.9f).At(0, -0.45f, 0)
            + Shape.Many(7, i =>
                Egg(0.55f, 0.34f + i % 2 * 0.08f, 0.5f, 7).At(0, -0.38f, 0.95f).Turned(0, i * 360f / 7, 0)
            )
        )
            .Scaled(1, 1, 0.8f)
            .Paint(Color.Hex(0xB9A5E6), Color.White)
            .Glowing(0.65f)
            .Outlined(Line);

    static SceneObject Animated(Model figure, AnimatorController controller) =>
        figure.Build().With(new Animator { Controller = controller });
}
