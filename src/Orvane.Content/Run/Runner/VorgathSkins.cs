using Orvane.Content.Kit;
using Orvane.Content.Kit.Modelling;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Player;
using static Orvane.Content.Kit.Modelling.Shapes;
using static Orvane.Content.Run.Paints;

namespace Orvane.Content.Run;

public static class VorgathSkins
{
    public const string DefaultId = "skin_default";

    /// <summary>Whirled above his raised fist, it carries him like a rotor.</summary>
    public static Model TwirlingStaff { get; } = new("Twirling staff", () => Staff().Spinning(Vector3.UnitY, 0.22f));

    /// <summary>The template of a skin: the figure, ready to run, to hold props and to be revived.</summary>
    public static Template Playable(Model look) =>
        () =>
        {
            var figure = Vorgath.Build(VorgathAnimators.Runner, look);
            HearStrut(figure);
            return figure.With(
                new SkinAndPropsController
                {
                    _availableProps = Hands(figure),
                    _chestBone = Joint("Chest"),
                    // Beside the prop in his hand, not among them: it is the forearm's, at the fist.
                    _staffTwirlParent = Joint("ForearmRight"),
                    _staffTwirlPrefab = () => StaffTwirl(Joint("HandRight").LocalPosition),
                }
            );

            Transform Joint(string name) => figure.FindDescendant(name)!.Transform;
        };

    /// <summary>Where a figure of his holds its props.</summary>
    public static AvailableProps[] Hands(SceneObject figure) =>
        [
            new(PropType.LeftHand, figure.FindDescendant("HandLeft")!.Transform),
            new(PropType.RightHand, figure.FindDescendant("HandRight")!.Transform),
        ];

    /// <summary>His entrance is heard and leaves dust, as his steps do once the run has begun.</summary>
    static void HearStrut(SceneObject figure)
    {
        var (dust, step) = (figure.AddEmitter(RunnerParticles.Footfall), figure.AddEffect(VorgathSounds.Step));

        // Steps in time with the strut need no variety, and leave the game's shared chance as the entrance found it.
        step._randomizePitch = false;
        figure.Require<Animator>().Cued += cue =>
        {
            if (cue != VorgathAnimators.StrutStep)
                return;
            dust.Play();
            step.PlaySfx();
        };
    }

    /// <summary>
    /// Gripped in his right fist and whirled beyond it, along his arm, so that it turns with the fist that he raises
    /// in flight and never through his head or body.
    /// </summary>
    static SceneObject StaffTwirl(Vector3 fist) =>
        TwirlingStaff
            .Build()
            .Turned(180, 0, 0)
            .At(fist - new Vector3(0, StaffGrip, 0))
            .With(new ParticleEffect(RunnerParticles.StaffSparks) { PlayOnEnable = true });

    const float StaffGrip = 0.5f;

    static Shape Staff()
    {
        var blade =
            Rod(Vector3.Zero, new(1, 0, 0), 0.045f).Paint(Brass)
            + Ball(0.15f, 6).Paint(Magic).Glowing().At(1.05f, 0, 0);
        var grip = Rod(new(0, -StaffGrip, 0), Vector3.Zero, 0.04f).Paint(Brass) + Ball(0.09f, 6).Paint(Gold);
        return blade.Mirrored() + grip;
    }
}
