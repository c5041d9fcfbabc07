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
}
