/*
 * Builds the clips of two heroes from poses, swings and keys that are addressed to joints by name,
 * so a name here has to match a joint of the rig that plays the clip. Key times are shares of the
 * clip's length, from 0 to 1, not seconds. A Hold sets the angle about which a Swing on the same
 * joint moves. Running clips take their legs from Stride through With and add their own upper
 * body, and Barge does the same with Gallop. Nothing is stored: a property builds a new clip at
 * each read.
 */
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

/// <summary>How Brannoc and Gorrum move. About x, a positive angle tips the chest forward and swings a limb back.</summary>
static class HeroClips
{
    /// <summary>
    /// The lantern is turned by 45 degrees against the arm's -45, so the two cancel and it hangs
    /// upright; change one with the other. The left arm swings with the sign of the right leg, as
    /// in a natural run.
    /// </summary>
    public static Clip Gallop =>
        Clip.Loop("Gallop", 0.46f)
            .With(Stride(reach: 55))
            .Hold("Chest", x: 12)
            .Hold("Head", x: -10)
            .Swing("ArmLeft", x: -50)
            .Hold("ArmRight", x: -45, z: 14)
            .Swing("ArmRight", x: 12)
            .Hold("Lantern", x: 45)
            .Swing("Lantern", x: 20, phase: 0.2f)
            .Hold("Cape", x: 32)
            .Swing("Cape", x: 10, z: 4, cycles: 2);

    /// <summary>
    /// He drops upright and stretched until 0.65, or 0.585 s, and lands at 0.8, or 0.72 s, where
    /// chest, squash and hips reach their extremes together. Those keys must move as one, or the
    /// body would crumple before it sinks. Arm and lantern again cancel, at 85 and -85.
    /// </summary>
    public static Clip Plunge =>
        Clip.Once("Plunge", 0.9f)
            .Turn("Chest", (0, -8), (0.65f, -8), (0.8f, 38), (1, 14))
            .Squash("Hips", (0, 1.12f), (0.65f, 1.12f), (0.8f, 0.78f), (1, 1))
            .Move("Hips", (0.65f, 0, 0, 0), (0.8f, 0, -0.25f, 0), (1, 0, 0, 0))
            .Turn("Cape", (0, 135), (0.7f, 125), (1, 35))
            .Hold("ArmRight", z: 85)
            .Hold("Lantern", z: -85)
            .Hold("ArmLeft", z: -85)
            .Hold("LegRight", x: -65)
            .Hold("ShinRight", x: 90);

    /// <summary>
    /// The legs reach their full spread at half time, 0.2 s in, and have no later key, while the
    /// cape goes on rising to the end.
    /// </summary>
    public static Clip Leap =>
        Clip.Once("Leap", 0.4f)
            .Turn("LegRight", (0, -20), (0.5f, -80))
            .Hold("ShinRight", x: 60)
            .Turn("LegLeft", (0, 15), (0.5f, 60))
            .Hold("ShinLeft", x: 30)
            .Hold("Chest", x: 10)
            .Hold("Head", x: -18)
            .Hold("ArmRight", x: -70, z: 25)
            .Hold("Lantern", x: 70)
            .Hold("ArmLeft", x: 45, z: -35)
            .Turn("Cape", (0, 20), (1, 75));

    /// <summary>
    /// In 1.6 s he makes 3.5 strides of about 0.457 s, which keeps the pace of Gallop's 0.46. The
    /// left arm uses the same count and the cape twice that, so all three change together. Arm and
    /// lantern start and end on the angles that Gallop holds, -45 with 14 and 45, so the clip joins
    /// it without a jump.
    /// </summary>
    public static Clip RaiseLantern =>
        Clip.Once("RaiseLantern", 1.6f)
            .With(Stride(reach: 55, cycles: 3.5f))
            .Turn("ArmRight", (0, -45, 0, 14), (0.15f, -20, 0, 125), (0.9f, -20, 0, 125), (1, -45, 0, 14))
            .Move("ArmRight", (0, 0, 0, 0), (0.15f, 0, 0.15f, 0), (0.9f, 0, 0.15f, 0), (1, 0, 0, 0))
            .Turn("Lantern", (0, 45, 0, 0), (0.15f, 0, 0, -125), (0.9f, 0, 0, -125), (1, 45, 0, 0))
            .Scale("Lantern", (0, 1, 1, 1), (0.2f, 1.4f, 1.4f, 1.4f), (0.85f, 1.5f, 1.5f, 1.5f), (1, 1, 1, 1))
            .Hold("Chest", x: -4, z: 8)
            .Hold("Head", x: -12)
            .Swing("ArmLeft", x: -45, cycles: 3.5f)
            .Hold("Cape", x: 45)
            .Swing("Cape", x: 10, cycles: 7);

    /// <summary>
    /// Felled, he is flung high and on ahead, head over heels. The runner passes the place where he fell at once, and
    /// the camera a moment later: a hero who lay there would fill the view in front of the runner as it went by.
    /// </summary>
    public static Clip Topple =>
        Clip.Once("Topple", 0.8f)
            .Turn("Hips", (0, 0), (0.12f, 25), (0.5f, -250), (1, -620))
            .Move(
                "Hips",
                (0, 0, 0, 0),
                (0.1f, 0, -0.25f, -0.2f),
                (0.35f, 0, 6.5f, 1.5f),
                (0.7f, 0, 12, 3.5f),
                (1, 0, 16, 5)
            )
            .Scale("Hips", (0, 1, 1, 1), (0.1f, 1.15f, 0.8f, 1.15f), (0.2f, 1, 1, 1))
            .Turn("LegRight", (0, 0), (0.3f, -70), (1, -35))
            .Hold("ShinRight", x: 50)
            .Turn("LegLeft", (0, 0), (0.35f, -60), (1, 0))
            .Hold("ArmRight", z: 110)
            .Hold("ArmLeft", z: -110)
            .Hold("Head", y: 25)
            .Hold("Cape", x: -40);

    /// <summary>
    /// Shift and Bob are equal, so the hips move between 0 and 0.28 m and don't sink below their
    /// rest. The right shin likewise bends between 0 and 50 degrees and never backwards.
    /// </summary>
    public static Clip Cheer =>
        Clip.Loop("Cheer", 0.6f)
            .Shift("Hips", y: 0.14f)
            .Bob("Hips", y: 0.14f)
            .Hold("Chest", x: -8)
            .Hold("Head", x: -14)
            .Hold("ArmRight", x: -125, y: 45)
            .Swing("ArmRight", x: 16)
            .Hold("Lantern", x: 130)
            .Swing("Lantern", z: 18)
            .Hold("ArmLeft", x: -125, y: -45)
            .Swing("ArmLeft", x: 16)
            .Hold("ShinRight", x: 25)
            .Swing("ShinRight", x: 25)
            .Hold("Cape", x: 18)
            .Swing("Cape", x: -12);

    /// <summary>
    /// The hips roll once in a cycle, and the head nods twice, once for each footfall.
    /// </summary>
    public static Clip Stomp =>
        Clip.Loop("Stomp", 0.5f)
            .With(Stride(reach: 50))
            .Swing("Hips", z: 5)
            .Hold("Chest", x: 6)
            .Swing("Head", x: 4, cycles: 2)
            .Hold("ArmLeft", z: -8)
            .Swing("ArmLeft", x: -45)
            .Hold("ArmRight", x: -15)
            .Swing("ArmRight", x: 20);

    /// <summary>The axe leaves his hand at half time, and he has another by the end.</summary>
    public static Clip Throw =>
        Clip.Once("Throw", 0.5f)
            .With(Stride(reach: 45))
            .Turn("Chest", (0, 0, 0, 0), (0.3f, -14, 28, 0), (0.55f, 22, -28, 0), (1, 6, 0, 0))
            .Turn("ArmRight", (0, -15, 0, 0), (0.3f, -145, 20, 0), (0.55f, -5, 0, 10), (1, -15, 0, 0))
            .Turn("ArmLeft", (0, 0), (0.3f, -55), (0.6f, 40), (1, 0))
            .Scale("Axe", (0.45f, 1, 1, 1), (0.5f, 0.01f, 0.01f, 0.01f), (0.85f, 0.01f, 0.01f, 0.01f), (1, 1, 1, 1));

    /// <summary>
    /// The head is held 22 degrees back against the chest's 42 forward, so he still looks ahead.
    /// </summary>
    public static Clip Charge =>
        Clip.Loop("Charge", 0.3f)
            .With(Stride(reach: 62))
            .Hold("Chest", x: 42)
            .Hold("Head", x: -22)
            .Swing("Head", z: 7)
            .Hold("ArmRight", x: 30, z: 22)
            .Hold("ArmLeft", x: 40, z: -22);

    /// <summary>
    /// He hits the ground at half time, 0.4 s in, with the hips tipped to 95 degrees. The swing
    /// back to 80 goes with the small rise near 0.7, which makes one bounce before he settles.
    /// </summary>
    public static Clip Trip =>
        Clip.Once("Trip", 0.8f)
            .Turn("Hips", (0, 0), (0.5f, 95), (0.7f, 80), (1, 86))
            .Move(
                "Hips",
                (0, 0, 0, 0),
                (0.25f, 0, 0.45f, 0.2f),
                (0.5f, 0, -0.22f, 0.4f),
                (0.68f, 0, -0.05f, 0.5f),
                (0.85f, 0, -0.2f, 0.55f)
            )
            .Hold("Head", x: -45)
            .Hold("ArmRight", x: -50, z: 70)
            .Hold("ArmLeft", x: -50, z: -70)
            .Turn("LegRight", (0, 0), (0.6f, 60), (1, 10))
            .Hold("ShinRight", x: 70)
            .Turn("LegLeft", (0, 0), (0.65f, 45), (1, -15));

    /// <summary>Shoulder first into the lane on that side, where +1 is the right.</summary>
    public static Clip Barge(int side) =>
        Clip.Once(side > 0 ? "BargeRight" : "BargeLeft", 0.3f)
            .With(Gallop)
            .Turn("Hips", (0, 0, 0, side * -10), (0.4f, 0, side * -25, side * -28), (1, 0, 0, 0));

    /// <summary>
    /// The legs swing with opposite signs, and the shin phases, 0.7 and 0.2, lie half a cycle apart
    /// to match. The hips bob twice in a stride, once for each foot. Shins bend 42 degrees about a
    /// held 42, from 0 to 84, so a larger swing needs a larger hold or the knee bends the wrong
    /// way.
    /// </summary>
    static Clip Stride(float reach, float cycles = 1) =>
        Clip.Loop("Stride", 1)
            .Shift("Hips", y: 0.05f)
            .Bob("Hips", y: 0.07f, cycles: cycles * 2, phase: 0.25f)
            .Swing("Chest", y: 10, cycles: cycles)
            .Swing("LegRight", x: -reach, cycles: cycles)
            .Hold("ShinRight", x: 42)
            .Swing("ShinRight", x: 42, cycles: cycles, phase: 0.7f)
            .Swing("LegLeft", x: reach, cycles: cycles)
            .Hold("ShinLeft", x: 42)
            .Swing("ShinLeft", x: 42, cycles: cycles, phase: 0.2f);
}
