using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Content.Run;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Menus;

/// <summary>
/// Vorgath on a brass turntable, lit on a stage of his own and shown in a screen as a picture: the profile's try-on
/// and the reward of a new skin or prop.
/// </summary>
static class Showroom
{
    static readonly Model Turntable = new("Turntable", SculptTurntable);

    /// <summary>
    /// He gloats with his arms held wide, to show off what is in his hands, and at "SkinSelected" leaps into a twirl and
    /// cackles before he gloats again.
    /// </summary>
    public static AnimatorController Showcase { get; } = BuildShowcase();

    /// <param name="Root">The picture, with a glow behind it; a drag may start on it.</param>
    /// <param name="Pivot">What turns: the turntable, and the model put on it.</param>
    public sealed record Parts(SceneObject Root, SceneObject Picture, Transform Pivot);

    public static Parts Build(float width, float height)
    {
        // Near enough that his look reads at a glance, and back far enough that a crown or a raised prop stays clear of
        // what sits at the top of the screen.
        var lens = new StageLens(new(0, 1.26f, 5.8f), new(4, 180, 0), FieldOfView: 30);
        var pivot = new SceneObject("Turntable", Turntable.Build());
        var (stage, image, _) = Ui.Staged(pivot, new(width, height), lens, Ui.FigureLight);
        image.Inset();
        image.BlocksPointer = true;
        var root = Ui.Group(
                stage,
                Ui.Rays(Theme.Ember.WithAlpha(0.35f), Math.Min(width, height) * 1.2f)
                    .Object.Anchored(Anchor.Center, 0, -40),
                Ui.Glow(Theme.Gold.WithAlpha(0.45f), Math.Min(width, height) * 0.9f)
                    .Object.Anchored(Anchor.Center, 0, -40),
                image
            )
            .Named("Showroom")
            .Sized(width, height);
        return new Parts(root, image.Object, pivot.Transform);
    }

    static AnimatorController BuildShowcase()
    {
        var controller = new AnimatorController();
        var layer = controller.Layer("Base Layer");
        var gloat = layer.State(VorgathClips.Gloat, speed: 0.45f);
        var twirl = layer.State(VorgathClips.Twirl);
        var cackle = layer.State(Clip.Once("Flourish", 1.6f).With(VorgathClips.Cackle));
        twirl.Then(cackle, fade: 0.1f);
        cackle.Then(gloat, fade: 0.35f);
        layer.On(ShowOff, twirl, fade: 0.1f);
        return controller;
    }

    const string ShowOff = "SkinSelected";

    static Joint SculptTurntable()
    {
        var plate =
            Lathe(20, (1.05f, -0.16f), (1.12f, -0.1f), (1.02f, 0)).Paint(Brass)
            + Cylinder(0.9f, 0.015f, 20).Paint(Banner).At(0, 0.005f, 0);
        var studs = Shape.Many(8, i => Ball(0.05f, 5).Paint(Gold).At(1.06f, -0.07f, 0).Turned(0, i * 45, 0));
        return plate + studs;
    }
}
