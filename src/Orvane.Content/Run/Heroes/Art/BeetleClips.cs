/*
 * Holds the mount's movements as clips that steer joints by name, so the names must match those
 * BeetleRig gives its joints. Scuttle and Flatten take in the shared Legs clip, Hop and Fly take
 * in Wings, and Veer is built on Scuttle. HeroAnimators turns the clips into states.
 */
using Orvane.Content.Kit.Modelling;
using Orvane.Engine.Animation;

namespace Orvane.Content.Run;

static class BeetleClips
{
    public static Clip Scuttle =>
        Clip.Loop("Scuttle", 0.22f)
            .With(Legs)
            .Swing("Body", y: 2.5f, z: 2)
            .Swing("Head", x: 3, y: -4)
            .Hold("CaseRight", x: 2)
            .Swing("CaseRight", x: 2)
            .Hold("CaseLeft", x: 2)
            .Swing("CaseLeft", x: -2);

    /// <summary>
    /// Six beats in 0.6 s keep the same pace as Fly's eight in 0.8 s, ten a second, so a new length
    /// needs a new number of beats.
    /// </summary>
    public static Clip Hop => Clip.Once("Hop", 0.6f).With(Wings(beats: 6)).Turn("Body", (0, -20), (0.5f, -8), (1, 8));

    public static Clip Fly => Clip.Loop("Fly", 0.8f).With(Wings(beats: 8)).Hold("Body", x: -6).Swing("Body", z: 4);

    public static Clip Flatten =>
        Clip.Loop("Flatten", 0.16f)
            .With(Legs)
            .Scale("Body", (0, 1.2f, 0.42f, 1.1f))
            .Shift("Body", y: -0.2f)
            .Hold("Head", x: 20);

    /// <summary>Ends on its back, well to one side of its rider.</summary>
    public static Clip Capsize =>
        Clip.Once("Capsize", 1.4f)
            .Turn("Body", (0, 0, 0, 0), (0.4f, 0, 20, -185), (0.55f, 0, 25, -168), (0.7f, 0, 25, -180))
            .Move("Body", (0, 0, 0, 0), (0.2f, 0.7f, 1, -0.2f), (0.4f, 1.4f, 0.1f, -0.3f))
            .Hold("Head", x: 55)
            .Swing("LegsRight", y: 12, cycles: 7)
            .Swing("LegsLeft", y: -12, cycles: 7);

    /// <summary>
    /// The tripods bob in opposite directions along z and rise half a cycle apart, at phases 0.75
    /// and 0.25, so that they step by turns.
    /// </summary>
    static Clip Legs =>
        Clip.Loop("Legs", 1)
            .Bob("LegsRight", z: 0.2f)
            .Shift("LegsRight", y: 0.05f)
            .Bob("LegsRight", y: 0.06f, phase: 0.75f)
            .Bob("LegsLeft", z: -0.2f)
            .Shift("LegsLeft", y: 0.05f)
            .Bob("LegsLeft", y: 0.06f, phase: 0.25f);

    /// <summary>Into the lane on that side, where +1 is the right.</summary>
    public static Clip Veer(int side) =>
        Clip.Once(side > 0 ? "VeerRight" : "VeerLeft", 0.3f)
            .With(Scuttle)
            .Turn("Body", (0, 0, side * 8, 0), (0.3f, 0, side * 22, side * -14), (1, 0, 0, 0));

    static Clip Wings(int beats)
    {
        var right = Clip.Loop("RightWing", 1)
            .Hold("CaseRight", x: 14, y: -38, z: 22)
            .Scale("WingRight", (0, 4.4f, 4.4f, 4.4f))
            .Hold("WingRight", z: 10)
            .Swing("WingRight", z: 22, cycles: beats)
            .Scale("LegsRight", (0, 0.8f, 0.7f, 0.9f));
        // Only the right side is written out; the left is its mirror image, with the joints' names
        // swapped by Joint.Opposite.
        return Clip.Loop("Wings", 1).With(right).With(right.Mirrored("LeftWing", Joint.Opposite));
    }
}
