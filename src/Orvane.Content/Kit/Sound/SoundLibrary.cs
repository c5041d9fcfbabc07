using Orvane.Engine.Audio;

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

    /// <summary>Makes every clip off the main thread, so that none has to be made when it is first played.</summary>
    public static Task PrepareAsync()
    {
        // The rest of start-up needs cores too.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        var clips = All.SelectMany(sound => sound.Takes);
        return MainLoop.Offload(() => Parallel.ForEachAsync(clips, options, Prepare));
    }

    static ValueTask Prepare(AudioClip clip, CancellationToken token)
    {
        _ = clip.Samples;
        return ValueTask.CompletedTask;
    }
}
