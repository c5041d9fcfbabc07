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
        TowerSounds.Shelf,
        TutorialSounds.Shelf,
        PackSounds.Shelf,
        ShopSounds.Shelf,
    ];

    static readonly Lazy<Task> Preparation = new(static () => Task.Run(Prepare));

    public static IEnumerable<Sound> All => Shelves.SelectMany(shelf => shelf.Sounds);

    /// <summary>Makes every clip off the main thread, once in a process, so that none is made when it is first played.</summary>
    public static Task PrepareAsync() => Preparation.Value;

    /// <summary>The clips take turns, because a march in the making needs some forty megabytes.</summary>
    static void Prepare()
    {
        foreach (var clip in All.SelectMany(sound => sound.Takes))
            clip.Prepare();
    }
}
