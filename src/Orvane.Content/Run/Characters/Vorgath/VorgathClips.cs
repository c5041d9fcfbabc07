using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>
/// How Vorgath moves on the track. About x, a positive angle tips the chest forward and swings a limb or the cape
/// back; about z it lifts the right arm.
/// </summary>
static partial class VorgathClips
{
    static string[] Cape => ["Cape1", "Cape2", "Cape3"];
    static string[] Tail => ["Tail1", "Tail2", "Tail3"];

    /// <summary>Nose in the air and elbows out: late for his own coronation.</summary>
    public static Clip Sprint =>
        Clip.Loop("Sprint", 0.4f)
            .With(Legs(reach: 58))
            .With(Wind(lift: 42))
            .Shift("Hips", y: 0.07f)
            .Bob("Hips", y: 0.06f, cycles: 2, phase: 0.25f)
            .Swing("Hips", y: -9, z: 4)
            .Hold("Chest", x: 13)
            .Swing("Chest", y: 20, z: -3)
            .Hold("Head", x: -14)
            .Swing("Head", y: -9, z: 3, phase: 0.1f)
            .Hold("ArmRight", z: 28)
            .Swing("ArmRight", x: 62)
            .Hold("ForearmRight", x: -75)
            .Hold("ArmLeft", z: -28)
            .Swing("ArmLeft", x: -62)
            .Hold("ForearmLeft", x: -75)
            .Shift("Crown", y: 0.04f)
            .Bob("Crown", y: 0.04f, cycles: 2, phase: 0.5f)
            .Swing("Crown", z: 9, phase: 0.25f);

    public static Clip Strut =>
        Clip.Loop("Strut", 0.46f)
            .Cue(0.25f, VorgathAnimators.StrutStep)
            .Cue(0.75f, VorgathAnimators.StrutStep)
            .With(Legs(reach: 50))
            .With(Wind(lift: 30))
            .Shift("Hips", y: 0.06f)
            .Bob("Hips", y: 0.06f, cycles: 2, phase: 0.25f)
            .Swing("Hips", z: 6)
            .Swing("Chest", y: 10)
            .Hold("Head", x: -16)
            .Hold("ArmRight", x: -20, z: 115)
            .Swing("ForearmRight", z: 25)
            .Hold("ArmLeft", z: -25)
            .Swing("ArmLeft", x: -50)
            .Hold("ForearmLeft", x: -70)
            .Swing("Crown", z: 9, phase: 0.25f);

    public static Clip Twirl =>
        Clip.Once("Twirl", 0.7f)
            .With(Arms(spread: 75))
            .With(Wind(lift: 65))
            .Turn("Hips", (0, 0, 0, 0), (1, 0, 720, 0))
            .Move("Hips", (0, 0, 0, 0), (0.45f, 0, 0.7f, 0), (1, 0, 0, 0));

    public static Clip Jump =>
        Clip.Once("Jump", 0.5f)
            .With(Wind(lift: 10, cycles: 3))
            .Squash("Hips", (0, 0.85f), (0.2f, 1.18f), (0.7f, 1))
            .Turn("Chest", (0, 10), (0.4f, -8), (1, 8))
            .Hold("Head", x: -10)
            .Turn("LegRight", (0, 0), (0.35f, -75), (1, -55))
            .Hold("FootRight", x: 50)
            .Turn("LegLeft", (0, 10), (0.35f, 60), (1, 45))
            .Hold("FootLeft", x: 45)
            .Turn("ArmRight", (0, 0, 0, 40), (0.3f, -20, 0, 115), (1, 0, 0, 85))
            .Turn("ArmLeft", (0, 0, 0, -40), (0.3f, 30, 0, -75), (1, 0, 0, -85))
            .Turn("Cape1", (0, 20), (0.4f, 12), (1, 24))
            .Move("Crown", (0, 0, 0, 0), (0.3f, 0, -0.04f, 0), (1, 0, 0.07f, 0));

    /// <summary>The crown falls more slowly than he does.</summary>
    public static Clip Fall =>
        Clip.Loop("Fall", 0.36f)
            .With(Legs(reach: 32))
            .With(Arms(spread: 85))
            .With(Wind(lift: 28))
            .Swing("ArmRight", z: 20)
            .Swing("ArmLeft", z: 20)
            .Hold("Chest", x: 8)
            .Hold("Jaw", x: 18)
            .Shift("Crown", y: 0.07f)
            .Swing("Crown", z: 10);

    public static Clip FastFall =>
        Clip.Loop("FastFall", 0.28f)
            .With(Arms(spread: 15))
            .Spin("Hips", x: 360)
            .Shift("Hips", y: 0.3f)
            .Hold("Chest", x: 35)
            .Hold("Head", x: 25)
            .Hold("LegRight", x: -85)
            .Hold("LegLeft", x: -85);

    public static Clip Land =>
        Clip.Once("Land", 0.16f)
            .With(Arms(spread: 55))
            .Squash("Hips", (0, 0.85f), (0.35f, 0.72f), (1, 1))
            .Move("Hips", (0, 0, -0.06f, 0), (0.35f, 0, -0.13f, 0), (1, 0, 0, 0))
            .Hold("Chest", x: 18)
            .Hold("Cape1", x: 40)
            .Shift("Crown", y: -0.07f);

    public static Clip DodgeRight =>
        Clip.Once("DodgeRight", 0.3f)
            .With(Sprint)
            .Turn("Hips", (0, 0, 10, -12), (0.3f, 0, 24, -26), (1, 0, 0, 0))
            .Turn("Cape1", (0, 0, 0, 0), (0.45f, 0, 30, -14), (1, 0, 0, 0))
            .Turn("Tail1", (0, 0, 0, 0), (0.5f, 0, 35, 0), (1, 0, 0, 0))
            .Turn("Crown", (0, 0, 0, 0), (0.5f, 0, 0, 24), (1, 0, 0, 0));

    public static Clip DodgeLeft => DodgeRight.Mirrored("DodgeLeft", Joint.Opposite);

    /// <summary>On his belly with the cape over him, low enough to pass beneath anything that hangs.</summary>
    public static Clip Slide =>
        Clip.Loop("Slide", 0.3f)
            .Hold("Hips", x: 88)
            .Shift("Hips", y: -0.13f, z: -0.45f)
            .Swing("Hips", y: 3)
            .Hold("Head", x: -22)
            .Shift("Crown", y: -0.05f)
            .Hold("ArmRight", z: 55)
            .Hold("ArmLeft", z: -55)
            .Hold("LegRight", x: 15, z: 16)
            .Hold("LegLeft", x: 15, z: -16)
            .Swing("FootRight", x: 25)
            .Swing("FootLeft", x: -25)
            .Hold("Cape1", x: 7)
            .Hold("Cape2", x: -8)
            .Hold("Cape3", x: -8)
            .Ripple(Cape, x: 5, cycles: 2)
            .Hold("Tail1", x: -92)
            .Ripple(Tail, z: 14);

    public static Clip Attack =>
        Clip.Once("Attack", 0.34f)
            .With(Arms(spread: 80))
            .With(Wind(lift: 55))
            .Turn("Hips", (0, 0, 0, 0), (1, 0, -360, 0))
            .Move("Hips", (0, 0, 0, 0), (0.5f, 0, 0.3f, 0), (1, 0, 0, 0))
            .Hold("Tail2", x: -25)
            .Hold("Tail3", x: -50);

    public static Clip WallRunRight =>
        Clip.Loop("WallRunRight", 0.32f)
            .With(Sprint)
            .Hold("Hips", z: 10)
            .Hold("ArmLeft", z: -50)
            .Hold("Crown", z: 16)
            .Hold("Cape1", y: 18);

    public static Clip WallRunLeft => WallRunRight.Mirrored("WallRunLeft", Joint.Opposite);

    /// <summary>Crouched with his fists forward, in a saddle or a cart.</summary>
    public static Clip Ride =>
        Clip.Loop("Ride", 0.44f)
            .With(Wind(lift: 48))
            .Shift("Hips", y: -0.17f)
            .Bob("Hips", y: 0.025f, cycles: 2)
            .Hold("Chest", x: 18)
            .Swing("Chest", z: 3)
            .Hold("Head", x: -18)
            .Hold("LegRight", x: -40, z: 48)
            .Hold("LegLeft", x: -40, z: -48)
            .Hold("FootRight", x: 30, z: -30)
            .Hold("FootLeft", x: 30, z: 30)
            .Hold("ArmRight", x: -60, z: 8)
            .Hold("ArmLeft", x: -60, z: -8)
            .Hold("ForearmRight", x: -25)
            .Hold("ForearmLeft", x: -25)
            .Shift("Crown", y: 0.04f)
            .Bob("Crown", y: 0.04f, cycles: 2, phase: 0.25f);

    public static Clip LeanRight =>
        Clip.Once("LeanRight", 0.3f).With(Ride).Turn("Hips", (0, 0, 8, -8), (0.3f, 0, 20, -22), (1, 0, 0, 0));

    public static Clip LeanLeft => LeanRight.Mirrored("LeanLeft", Joint.Opposite);

    public static Clip Skate =>
        Clip.Loop("Skate", 0.9f)
            .With(Arms(spread: 80))
            .With(Wind(lift: 30, cycles: 4))
            .Swing("Hips", y: 22, z: 11)
            .Shift("Hips", y: -0.04f)
            .Hold("Chest", x: -6)
            .Swing("Chest", z: -14, phase: 0.1f)
            .Swing("ArmRight", x: 40, z: 25, cycles: 3)
            .Swing("ArmLeft", x: -40, z: 25, cycles: 3)
            .Hold("LegRight", z: 22)
            .Hold("LegLeft", z: -22)
            .Swing("LegRight", x: 25, cycles: 2)
            .Swing("LegLeft", x: -25, cycles: 2)
            .Swing("Crown", z: 16, phase: 0.3f);

    public static Clip HotFoot =>
        Clip.Loop("HotFoot", 0.26f)
            .With(Legs(reach: 50))
            .With(Arms(spread: 105))
            .With(Wind(lift: 50))
            .Shift("Hips", y: 0.18f)
            .Bob("Hips", y: 0.1f, cycles: 2)
            .Swing("Hips", z: 9)
            .Hold("LegRight", x: -30, z: 18)
            .Hold("LegLeft", x: -30, z: -18)
            .Hold("Jaw", x: 25)
            .Hold("Tail1", x: 25)
            .Shift("Crown", y: 0.14f);

    /// <summary>
    /// Bounces off hard, tumbles head over heels, bounces once more on his seat with a lurch, and comes to rest on it
    /// half turned to the player, so that his dazed face and what he ran into are seen together. The crown comes down
    /// askew, tipped back on his head.
    /// </summary>
    public static Clip Death =>
        Clip.Once("Death", 1.4f)
            .Turn(
                "Hips",
                (0, 0, 0, 0),
                (0.06f, -14, 0, 0),
                (0.4f, -360, 110, 0),
                (0.48f, -372, 122, -24),
                (0.58f, -400, 132, 18),
                (0.66f, -378, 132, -6),
                (0.74f, -382, 132, 0)
            )
            .Move(
                "Hips",
                (0, 0, 0, 0),
                (0.06f, 0, 0.1f, 0.05f),
                (0.22f, 0, 1.7f, -0.7f),
                (0.4f, 0, -0.27f, -1.15f),
                (0.5f, 0, 0.45f, -1.4f),
                (0.6f, 0, -0.27f, -1.55f),
                (0.66f, 0, -0.12f, -1.6f),
                (0.72f, 0, -0.27f, -1.6f)
            )
            .Scale(
                "Hips",
                (0, 1.3f, 1.1f, 0.5f),
                (0.08f, 1.2f, 1.1f, 0.6f),
                (0.17f, 1, 1, 1),
                (0.38f, 1, 1, 1),
                (0.42f, 1.2f, 0.75f, 1.2f),
                (0.5f, 1, 1, 1),
                (0.59f, 1, 1, 1),
                (0.62f, 1.12f, 0.85f, 1.12f),
                (0.68f, 1, 1, 1)
            )
            .Turn("LegRight", (0, 0, 0, 20), (0.4f, -85, 25, 0), (0.5f, -40, 35, 0), (0.74f, -66, 28, 0))
            .Turn("LegLeft", (0, 0, 0, -20), (0.4f, -85, -25, 0), (0.52f, -45, -35, 0), (0.78f, -66, -28, 0))
            .Turn("ArmRight", (0, 0, 0, 85), (0.4f, 0, 0, 95), (0.5f, -20, 0, 140), (0.74f, 25, 0, 28))
            .Turn("ArmLeft", (0, 0, 0, -85), (0.4f, 0, 0, -95), (0.5f, -20, 0, -140), (0.74f, 25, 0, -28))
            .Turn("Head", (0.55f, 0, 0, 0), (0.74f, -4, 0, 0), (0.8f, 6, 0, 12), (0.9f, -8, 0, -12), (1, -6, 0, 9))
            .Turn("Lids", (0, -30), (0.74f, -30), (0.8f, 28))
            .Turn("Jaw", (0.74f, 14), (0.77f, -4))
            .Turn("Cape1", (0, 50), (0.5f, 70))
            .Turn("Tail1", (0, 0, 0, 0), (0.5f, 35, -50, 0))
            // Tipped forward, it would hide the face that the pose turns to the player.
            .Move("Crown", (0, 0, 0.15f, 0), (0.5f, 0, 1.3f, 0.3f), (0.76f, 0.05f, -0.03f, -0.08f))
            .Turn("Crown", (0.2f, 0, 0, 0), (0.76f, -18, 0, -374));

    /// <summary>
    /// Comes down on what he should have cleared, his feet shoot out from under him, and he lands flat on his back
    /// across it, half turned, his legs kicking in the air and his dazed face upside down to the player. The cape lies
    /// under him and the crown rolls off past his head.
    /// </summary>
    public static Clip Sprawl =>
        Clip.Once("Sprawl", 1.3f)
            .Turn(
                "Hips",
                (0, 0, 0, 0),
                (0.08f, -30, 0, 0),
                (0.22f, -95, 50, 0),
                (0.3f, -86, 65, 0),
                (0.38f, -92, 65, 4),
                (0.5f, -90, 65, 0)
            )
            .Move(
                "Hips",
                (0, 0, 0, 0),
                (0.08f, 0, 0.3f, 0.3f),
                (0.22f, 0, 0.25f, 0.5f),
                (0.3f, 0, -0.3f, 0.5f),
                (0.38f, 0, -0.18f, 0.5f),
                (0.46f, 0, -0.3f, 0.5f)
            )
            .Scale("Hips", (0, 1, 1, 1), (0.3f, 1.15f, 0.8f, 1.15f), (0.4f, 1, 1, 1))
            .Turn("ArmRight", (0, 0, 0, 85), (0.2f, -40, 0, 160), (0.32f, 0, 0, 110), (0.6f, -10, 0, 100))
            .Turn("ArmLeft", (0, 0, 0, -85), (0.2f, -40, 0, -160), (0.32f, 0, 0, -110), (0.6f, -10, 0, -100))
            .Turn(
                "LegRight",
                (0, 0, 0, 15),
                (0.2f, -80, 0, 15),
                (0.4f, -60, 0, 25),
                (0.6f, -85, 0, 20),
                (0.8f, -55, 0, 25),
                (1, -80, 0, 22)
            )
            .Turn(
                "LegLeft",
                (0, 0, 0, -15),
                (0.2f, -70, 0, -15),
                (0.45f, -90, 0, -25),
                (0.65f, -55, 0, -20),
                (0.85f, -85, 0, -25),
                (1, -60, 0, -22)
            )
            .Turn(
                "Head",
                (0, 0, 0, 0),
                (0.3f, 15, 0, 0),
                (0.45f, -20, 40, 0),
                (0.65f, -12, 40, 0),
                (0.85f, -22, 40, 0),
                (1, -16, 40, 0)
            )
            .Turn("Lids", (0, -30), (0.5f, -30), (0.62f, 28))
            .Turn("Jaw", (0, 0), (0.3f, 24), (0.4f, 10))
            .Turn("Cape1", (0, 50), (0.3f, 20))
            .Turn("Tail1", (0, 0, 0, 0), (0.3f, -30, 50, 0), (0.7f, -20, 40, 0))
            .Move(
                "Crown",
                (0, 0, 0, 0),
                (0.3f, 0.2f, 0.7f, 0.5f),
                (0.5f, 0.05f, 0.55f, 0.02f),
                (0.56f, 0, 0.5f, -0.03f)
            )
            .Turn("Crown", (0.2f, 0, 0, 0), (0.5f, -50, 0, 125), (0.56f, -56, 0, 128), (0.62f, -52, 0, 126));

    /// <summary>
    /// Hangs a beat over the drop, pedalling and flailing, then falls away from under his crown, which hangs in the air
    /// a moment longer before it follows him down.
    /// </summary>
    public static Clip Plummet =>
        Clip.Once("Plummet", 1.1f)
            .Move("Hips", (0, 0, 0, 0), (0.12f, 0, 0.45f, 0), (0.34f, 0, 0.4f, 0), (0.6f, 0, -1.6f, 0), (1, 0, -6, 0))
            .Turn("Hips", (0, 0, 0, 0), (0.12f, -12, 0, 0), (0.34f, -8, 0, 6), (1, 28, 0, -10))
            .Turn(
                "ArmRight",
                (0, 0, 0, 85),
                (0.1f, 0, 0, 165),
                (0.2f, 20, 0, 130),
                (0.3f, 0, 0, 170),
                (0.4f, 20, 0, 130),
                (1, 0, 0, 170)
            )
            .Turn(
                "ArmLeft",
                (0, 0, 0, -85),
                (0.1f, 0, 0, -130),
                (0.2f, 20, 0, -170),
                (0.3f, 0, 0, -130),
                (0.4f, 20, 0, -165),
                (1, 0, 0, -170)
            )
            .Turn("LegRight", (0, 0, 0, 15), (0.1f, -70, 0, 18), (0.2f, 10, 0, 18), (0.3f, -70, 0, 18), (1, -20, 0, 30))
            .Turn(
                "LegLeft",
                (0, 0, 0, -15),
                (0.1f, 10, 0, -18),
                (0.2f, -70, 0, -18),
                (0.3f, 10, 0, -18),
                (1, -20, 0, -30)
            )
            .Turn("Head", (0, 0, 0, 0), (0.12f, 22, 0, 0), (0.34f, 18, 0, 0), (0.5f, -20, 0, 0))
            .Turn("Jaw", (0, 0), (0.12f, 6), (0.34f, 36))
            .Turn("Cape1", (0, 50), (0.4f, 60), (0.7f, 160))
            .Turn("Tail1", (0, 0, 0, 0), (0.4f, 20, 0, 0), (0.7f, -70, 0, 0))
            .Move(
                "Crown",
                (0, 0, 0, 0),
                (0.12f, 0, 0.2f, 0),
                (0.34f, 0, 0.1f, 0),
                (0.6f, 0, 2, 0),
                (0.8f, 0, 3.4f, 0),
                (1, 0, 2.8f, 0)
            )
            .Turn("Crown", (0.34f, 0, 0, 0), (1, 20, 0, 40));

    /// <summary>
    /// Leaps off the lava or out of the pit with his seat alight, his arms thrown up, and comes down on his toes. The
    /// crown is blown off his head, spins, and lands back on it askew.
    /// </summary>
    public static Clip Scorched =>
        Clip.Once("Scorched", 0.8f)
            // Not so high that the camera behind him looks down onto a figure leaping up at it.
            .Move("Hips", (0, 0, 0, 0), (0.32f, 0, 1.1f, 0), (0.62f, 0, 0.1f, 0), (1, 0, 0.18f, 0))
            // Spun round in the leap, so that he comes down facing half back at the player.
            .Turn("Hips", (0, 0, 0, 0), (0.32f, 12, 70, 0), (0.62f, 0, SmoulderTurn, 0))
            .Turn("LegRight", (0, 0, 0, 0), (0.32f, -75, 0, 22), (0.62f, -30, 0, 18))
            .Turn("LegLeft", (0, 0, 0, 0), (0.32f, -75, 0, -22), (0.62f, -30, 0, -18))
            .Turn("ArmRight", (0, 0, 0, 85), (0.32f, 0, 0, 165), (0.62f, 45, 0, 35))
            .Turn("ArmLeft", (0, 0, 0, -85), (0.32f, 0, 0, -165), (0.62f, 45, 0, -35))
            .Turn("Jaw", (0, 0), (0.08f, 32))
            .Turn("Tail1", (0, 0, 0, 0), (0.32f, 60, 0, 0))
            .Move("Crown", (0, 0, 0, 0), (0.3f, 0, 1.2f, -0.1f), (0.62f, 0, 0.14f, 0))
            .Turn("Crown", (0.05f, 0, 0, 0), (0.62f, 14, 0, -372));

    /// <summary>How far round the flames turn him, so that his yelping face shows over his shoulder.</summary>
    const float SmoulderTurn = 140;

    /// <summary>
    /// Hops from foot to foot on the lava for as long as he is left there, half turned to the player, clutching his
    /// smoking seat.
    /// </summary>
    public static Clip Smoulder =>
        Clip.Loop("Smoulder", 0.3f)
            .With(HotFoot)
            .Hold("Hips", y: SmoulderTurn)
            .Hold("ArmRight", x: 45, z: 35)
            .Hold("ArmLeft", x: 45, z: -35)
            .Hold("Jaw", x: 32);

    /// <summary>Sat where the tumble leaves him, half turned to the player, his head lolling under the crown that slipped.</summary>
    public static Clip Sat =>
        Clip.Loop("Sat", 2.4f)
            .WithPoseOf(Death, 1)
            // Back where the offer's picture frames him: the tumble itself carries him further from what he hit.
            .Shift("Hips", z: 1.1f)
            .Swing("Head", z: 6)
            .Swing("Crown", z: 4, phase: 0.1f)
            .Squash("Chest", (0, 1), (0.5f, 1.03f))
            .Ripple(Tail, y: 8, z: 5)
            .Turn("Lids", (0, 0), (0.6f, 0), (0.64f, 57), (0.68f, 0));

    /// <summary>One fist forward, as he imagines that heroes do it.</summary>
    public static Clip Fly =>
        Clip.Loop("Fly", 1.1f)
            .Hold("Hips", x: 58)
            .Shift("Hips", y: 0.35f)
            .Bob("Hips", y: 0.08f)
            .Swing("Hips", y: 5, phase: 0.25f)
            .Hold("Head", x: -42)
            .Swing("Crown", z: 6, cycles: 3)
            .Hold("ArmRight", x: -25, z: 118)
            .Hold("ArmLeft", x: 15, z: -30)
            .Hold("LegRight", x: 18)
            .Hold("LegLeft", x: -15)
            .Hold("FootRight", x: 35)
            .Hold("FootLeft", x: 70)
            .Hold("Cape1", x: 2)
            .Ripple(Cape, x: 12, cycles: 6, lag: 0.22f)
            .Hold("Tail1", x: -60)
            .Hold("Tail3", x: -35)
            .Ripple(Tail, z: 18, cycles: 2);

    public static Clip BankRight =>
        Clip.Once("BankRight", 0.4f).With(Fly).Turn("Chest", (0, 0, 0, 0), (0.35f, 0, -38, -10), (1, 0, 0, 0));

    public static Clip BankLeft =>
        Clip.Once("BankLeft", 0.4f).With(Fly).Turn("Chest", (0, 0, 0, 0), (0.35f, 0, 38, 10), (1, 0, 0, 0));

    static Clip Legs(float reach) =>
        Clip.Loop("Legs", 1)
            .Hold("LegRight", z: 11)
            .Hold("LegLeft", z: -11)
            .Swing("LegRight", x: -reach)
            .Hold("FootRight", x: 30)
            .Swing("FootRight", x: 38, phase: 0.68f)
            .Swing("LegLeft", x: reach)
            .Hold("FootLeft", x: 30)
            .Swing("FootLeft", x: 38, phase: 0.18f);

    static Clip Arms(float spread) =>
        Clip.Loop("Arms", 1)
            .Hold("ArmRight", z: spread)
            .Hold("ArmLeft", z: -spread)
            .Hold("ForearmRight", x: -20)
            .Hold("ForearmLeft", x: -20);

    /// <summary>The cape streams out and the tail whips from side to side.</summary>
    static Clip Wind(float lift, int cycles = 2) =>
        Clip.Loop("Wind", 1)
            .Hold("Cape1", x: lift)
            .Ripple(Cape, x: 11, cycles: cycles, lag: 0.22f)
            .Ripple(Cape, z: 4)
            .Hold("Tail1", x: 16)
            .Hold("Tail2", x: 8)
            .Hold("Tail3", x: -15)
            .Ripple(Tail, y: 24, z: 12, lag: 0.14f);
}
