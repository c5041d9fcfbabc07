using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

static partial class VorgathClips
{
    /// <summary>Fists on hips, surveying what ought to be his.</summary>
    public static Clip Preen =>
        Clip.Once("Preen", 4.4f)
            .With(Standing)
            .With(FistOnHip)
            .With(FistOnHip.Mirrored("OtherFist", Joint.Opposite))
            .Turn(
                "Head",
                (0, 0, 0, 0),
                (0.15f, -8, 22, -5),
                (0.38f, -10, 24, -5),
                (0.52f, -8, -20, 5),
                (0.75f, -10, -22, 5),
                (0.9f, 0, 0, 0)
            )
            .Turn("Crown", (0.38f, 0, 0, 0), (0.5f, 0, 12, -7), (0.6f, 0, 0, 0))
            .Hold("FootRight", x: -8)
            .Swing("FootRight", x: 8, cycles: 8);

    public static Clip AdmireClaws =>
        Clip.Once("AdmireClaws", 4.4f)
            .With(Standing)
            .With(FistOnHip.Mirrored("OtherFist", Joint.Opposite))
            .Turn("ArmRight", (0, -45, -20, 0), (0.3f, -45, -20, 0), (0.42f, -70, 25, 25), (0.9f, -72, 28, 28))
            .Turn("ForearmRight", (0, -60, 0, -70), (0.3f, -60, 0, -70), (0.42f, -60, 0, 0))
            .Swing("ForearmRight", x: 9, cycles: 9)
            .Turn("Head", (0, -6, -10, 0), (0.3f, -8, -12, 0), (0.45f, 4, 26, -8), (0.8f, 2, 28, -12), (1, 0, 0, 0))
            .Hold("Lids", x: 12);

    /// <summary>
    /// The crown slides down to his brow, where he glares out from under its rim, and his hand is at once on its way
    /// up to push it back as if nothing had happened: a slip that he is seen to answer, not a crown come loose.
    /// </summary>
    public static Clip FixCrown =>
        Clip.Once("FixCrown", 4.4f)
            .With(Standing)
            .With(FistOnHip.Mirrored("OtherFist", Joint.Opposite))
            .Turn("Crown", (0.12f, 0, 0, 0), (0.24f, 20, 0, -6), (0.52f, 22, 0, -6), (0.6f, -8, 0, 8), (0.7f, 0, 0, 0))
            .Move(
                "Crown",
                (0.12f, 0, 0, 0),
                (0.24f, 0, -0.02f, 0.12f),
                (0.52f, 0, -0.02f, 0.12f),
                (0.6f, 0, 0.1f, 0),
                (0.7f, 0, 0, 0)
            )
            .Turn(
                "Head",
                (0.2f, 0, 0, 0),
                (0.27f, 7, 0, 0),
                (0.35f, 5, 16, 0),
                (0.44f, 5, -16, 0),
                (0.58f, -14, 0, 0),
                (0.85f, -6, 0, 0)
            )
            .Turn("ArmRight", (0.28f, 0, 0, 10), (0.46f, -95, 30, 40), (0.6f, -125, 30, 45), (0.8f, 0, 0, 15))
            .Turn("ForearmRight", (0.28f, -20), (0.46f, -70), (0.6f, -30), (0.8f, -20))
            .Turn("Jaw", (0.22f, 0), (0.28f, 16), (0.55f, 10), (0.65f, 0));

    public static Clip Speech =>
        Clip.Loop("Speech", 2.4f)
            .With(Standing)
            .With(FistOnHip.Mirrored("OtherFist", Joint.Opposite))
            .Turn("ArmRight", (0, -55, 25, 35), (0.25f, -30, 20, 85), (0.5f, -70, 10, 25), (0.75f, -40, 40, 60))
            .Hold("ForearmRight", x: -55)
            .Swing("ForearmRight", x: 20, cycles: 4)
            .Swing("Chest", y: 7)
            .Swing("Head", x: 4, cycles: 4)
            .Swing("Head", z: 6)
            .Swing("Crown", x: 4, cycles: 4, phase: 0.2f);

    public static Clip Cackle => Clip.Loop("Cackle", 1.6f).With(Gloat).Hold("Jaw", x: 20).Swing("Jaw", x: 8, cycles: 7);

    /// <summary>The cackle with the jaw left free, for words that work it themselves.</summary>
    public static Clip Gloat =>
        Clip.Loop("Gloat", 1.6f)
            .With(Standing)
            .With(Arms(spread: 80))
            .Hold("ForearmRight", z: 45)
            .Hold("ForearmLeft", z: -45)
            // The raised fist turns back, so that a sceptre in it stands up beside his face instead of across it.
            .Hold("HandRight", x: 150f)
            // The other fist turns upright, so that a pet on it perches above it and what hangs from it hangs clear.
            .Hold("HandLeft", x: 140, y: -35, z: 20)
            .Swing("ArmRight", z: 7, cycles: 7)
            .Swing("ArmLeft", z: -7, cycles: 7)
            .Hold("Head", x: -12)
            .Bob("Chest", y: 0.02f, cycles: 7)
            .Bob("Crown", y: 0.03f, cycles: 7, phase: 0.25f)
            .Hold("Cape1", x: 15);

    /// <summary>Breathing and blinking, with a breeze in the cape and the tail curled into view.</summary>
    static Clip Standing =>
        Clip.Loop("Standing", 1)
            .Hold("Chest", x: -5)
            .Squash("Chest", (0, 1), (0.25f, 1.03f), (0.5f, 1), (0.75f, 1.03f))
            .Swing("Hips", z: 1.5f)
            .Hold("LegRight", z: 6)
            .Hold("LegLeft", z: -6)
            .Turn("Lids", (0, 0), (0.42f, 0), (0.445f, 85), (0.47f, 0))
            .Hold("Cape1", x: 10, z: -5)
            .Ripple(Cape, x: 5, z: 3, cycles: 3)
            .Scale("Cape1", (0, 1.35f, 1, 1))
            .Hold("Tail1", x: -14, y: -62)
            .Hold("Tail2", x: 14, y: -22)
            .Hold("Tail3", y: 70)
            .Ripple(Tail, y: 9, z: 7, cycles: 2);

    static Clip FistOnHip => Clip.Loop("FistOnHip", 1).Hold("ArmRight", z: 36).Hold("ForearmRight", x: -22, z: -68);
}
