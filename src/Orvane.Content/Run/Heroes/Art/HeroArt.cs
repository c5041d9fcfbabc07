using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Features;
using static Orvane.Content.Run.Paints;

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

    static SceneObject Animated(Model figure, AnimatorController controller) =>
        figure.Build().With(new Animator { Controller = controller });
}
