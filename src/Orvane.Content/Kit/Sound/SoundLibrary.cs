namespace Orvane.Content.Kit;

/// <summary>Every sound of the game.</summary>
public static class SoundLibrary
{
    static readonly SoundShelf[] Shelves =
    [
        Marches.Shelf,
        InterfaceSounds.Shelf,
        Ambiences.Shelf,
        VorgathSounds.Shelf,
        TrackSounds.Shelf,
        PerkSounds.Shelf,
        HeroSounds.Shelf,
    ];

    public static IEnumerable<Sound> All => Shelves.SelectMany(shelf => shelf.Sounds);

    /// <summary>
    /// Makes every clip off the main thread, so that none has to be made when it is first played. They take turns,
    /// because a march in the making needs some forty megabytes.
    /// </summary>
    public static Task PrepareAsync() =>
        MainLoop.Offload(static () =>
        {
            foreach (var clip in All.SelectMany(sound => sound.Takes))
                _ = clip.Samples;
            return Task.CompletedTask;
        });
}
