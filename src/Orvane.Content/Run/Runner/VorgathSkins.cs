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
                    _availableProps =
                    [
                        new(PropType.LeftHand, Joint("HandLeft")),
                        new(PropType.RightHand, Joint("HandRight")),
                    ],
                    _chestBone = Joint("Chest"),
                    _staffTwirlParent = figure.Transform,
                    _staffTwirlPrefab = StaffTwirl,
                }
            );

            Transform Joint(string name) => figure.FindDescendant(name)!.Transform;
        };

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

    static SceneObject StaffTwirl() =>
        TwirlingStaff
            .Build()
            .At(0.45f, 1.85f, 0.55f)
            .With(new ParticleEffect(RunnerParticles.StaffSparks) { PlayOnEnable = true });

    static Shape Staff()
    {
        var blade =
            Rod(Vector3.Zero, new(1, 0, 0), 0.045f).Paint(Brass)
            + Ball(0.15f, 6).Paint(Magic).Glowing().At(1.05f, 0, 0);
        var grip = Rod(new(0, -0.5f, 0), Vector3.Zero, 0.04f).Paint(Brass) + Ball(0.09f, 6).Paint(Gold);
        return blade.Mirrored() + grip;
    }
}
