/*
 * Checks the whole sound library for clips that would be heard as faulty, and for perks and heroes
 * left without a sound. Each clip is scaled to floating-point samples and put through a chain of
 * checks that gives the first fault found, or null.
 */
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Audio;
using Orvane.Engine.Audio.Synthesis;

namespace Orvane.Game.Tests.Kit;

public sealed class SoundLibraryTests
{
    [Fact]
    public void No_clip_clips_clicks_or_is_silent()
    {
        var faults = SoundLibrary
            .All.AsParallel()
            .SelectMany(sound => sound.Takes.Select(clip => (clip.Name, Fault: FaultOf(clip, sound.Kind))))
            .Where(clip => clip.Fault is not null);
        Assert.Empty(faults.ToList());
    }

    [Fact]
    public void Every_perk_and_hero_has_sounds_and_no_two_clips_share_a_name()
    {
        World.Reset();
        Assert.All(Enum.GetValues<PerkTypes>(), kind => Assert.Contains(PerkSounds.Of(kind).Used, SoundLibrary.All));
        Assert.All(Cast.Heroes.HeroesData, hero => Assert.Contains(HeroSounds.Of(hero.Id).Reveal, SoundLibrary.All));

        // Clips are loaded by name, so a namesake would be played in another's place.
        Assert.Distinct(SoundLibrary.All.SelectMany(sound => sound.Takes).Select(clip => clip.Name));
    }

    static string? FaultOf(AudioClip clip, SoundKind kind)
    {
        var samples = Array.ConvertAll(clip.Samples, sample => sample / AudioClip.FullScale);
        if (!Array.TrueForAll(samples, sample => Math.Abs(sample) <= Signal.Ceiling))
            return "clips";
        if (new Signal(samples).Loudness < -36)
            return "is silent";
        if (Math.Abs(samples.Average()) > 0.01f)
            return "is off centre";
        // A clip played once starts from silence and ends in it, so both ends must be near zero to
        // avoid a jump.
        if (kind != SoundKind.Loop)
            return Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])) > 0.001f ? "clicks at an end" : null;

        // A loop runs from its last sample straight into its first. That jump may be no larger
        // than the steepest step within 200 samples of either end, so a loop needs at least 200
        // samples.
        var steepestNearSeam = Math.Max(SteepestStep(samples[..200]), SteepestStep(samples[^200..]));
        return Math.Abs(samples[0] - samples[^1]) > steepestNearSeam ? "clicks at its seam" : null;
    }

    /// <summary>
    /// Needs two samples or more, since Max throws when there is no pair.
    /// </summary>
    static float SteepestStep(float[] samples) => samples.Zip(samples[1..], (a, b) => Math.Abs(a - b)).Max();
}
