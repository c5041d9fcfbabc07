using Orvane.Engine.Audio.Synthesis;
using static Orvane.Content.Kit.Band;
using static Orvane.Content.Kit.Foley;

namespace Orvane.Content.Kit;

/// <summary>The first run's guidance, kept quiet enough to sound over the run's march.</summary>
public static class TutorialSounds
{
    internal static readonly SoundShelf Shelf = new("tutorial");

    /// <summary>Vorgath has something to say: his bubble pops up with two notes of the march's key.</summary>
    public static readonly Sound StepShown = Shelf.Jingle(-21, () =>
        (Blip((380, 760), 0.07f) * 0.5f + Glass.Play(0.08f, ". A5 D6:3") * 0.7f).InRoom(0.2f)
    );

    /// <summary>A lesson of the first run shows the gesture that it asks for.</summary>
    public static readonly Sound PromptShown = Shelf.Jingle(-23, () =>
        Whoosh((600, 1800), 0.12f) * 0.6f + Marimba.Play(0.09f, ". A4 D5:2")
    );

    /// <summary>A tap beside the way on: two falling notes, a shake of the head rather than a buzzer.</summary>
    public static readonly Sound PointedAgain = Shelf.Jingle(-24, () => Marimba.Play(0.08f, "A4 E4:2").InRoom(0.15f));

    /// <summary>The gesture was made: a small nod from the band.</summary>
    public static readonly Sound Learnt = Shelf.Jingle(-22, () => Glass.Play(0.06f, "D6 A6:3").InRoom(0.2f));
}
