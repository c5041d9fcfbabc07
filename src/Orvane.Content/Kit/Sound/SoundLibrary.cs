namespace Orvane.Content.Kit;

/// <summary>Every sound of the game.</summary>
public static class SoundLibrary
{
    static readonly SoundShelf[] Shelves =
    [
        InterfaceSounds.Shelf,
        Marches.Shelf,
        Ambiences.Shelf,
        VorgathSounds.Shelf,
        TrackSounds.Shelf,
        PerkSounds.Shelf,
        HeroSounds.Shelf,
    ];

    public static IEnumerable<Sound> All => Shelves.SelectMany(shelf => shelf.Sounds);

    /// <summary>Makes every clip, on one other thread, so that none has to be made when it is first played.</summary>
    public static Task PrepareAsync() =>
        MainLoop.Offload(() => Task.FromResult(All.SelectMany(sound => sound.Takes).Sum(clip => clip.Samples.Length)));
}
