/*
 * Checks that the samples of a clip are kept on disk under its name and edition, and when they are
 * made anew. Each test gets its own temporary folder and a unique clip name, while the folder and
 * edition are static settings that Dispose puts back. The tests give clips of one name different
 * makers, so the samples that come back reveal whether the maker ran or the recording was read.
 */
using Orvane.Engine.Audio;

namespace Orvane.Engine.Tests.Audio;

public sealed class SoundRecordingsTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sounds");
    readonly string _name = $"tests/{Guid.NewGuid():N}";

    public SoundRecordingsTests() => (SoundRecordings.Folder, SoundRecordings.Edition) = (_folder.FullName, "first");

    public void Dispose()
    {
        (SoundRecordings.Folder, SoundRecordings.Edition) = (null, "");
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void A_clip_is_read_back_once_it_has_been_kept_and_made_again_for_another_edition()
    {
        Assert.Equal(Ramp(0.5f), Clip(0.5f).Samples);

        // The maker would give a ramp to 0.25; getting 0.5 proves that the recording was read.
        Assert.Equal(Ramp(0.5f), Clip(0.25f).Samples);

        SoundRecordings.Edition = "second";
        Assert.Equal(Ramp(0.25f), Clip(0.25f).Samples);
    }

    public static TheoryData<string> Damage => ["a flipped byte", "cut short", "empty", "another clip's"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cut_or_foreign_file_is_made_again_and_written_over(string damage)
    {
        var kept = SoundRecordings.PathOf(_folder.FullName, _name);
        _ = Clip(0.5f).Samples;
        var bytes = File.ReadAllBytes(kept);
        // Has as many samples as the damaged clip, so its length alone does not give the foreign
        // file away.
        var other = new AudioClip(_name + "/other", () => [.. Enumerable.Repeat(0.75f, 64)]);
        _ = other.Samples;
        File.WriteAllBytes(
            kept,
            damage switch
            {
                "a flipped byte" => [.. bytes[..10], (byte)~bytes[10], .. bytes[11..]],
                "cut short" => bytes[..(bytes.Length / 2)],
                "empty" => [],
                _ => File.ReadAllBytes(SoundRecordings.PathOf(_folder.FullName, other.Name)),
            }
        );

        Assert.Equal(Ramp(0.25f), Clip(0.25f).Samples);
        // This maker would give 0.5, so reading 0.25 shows that the line above also replaced the
        // damaged file.
        Assert.Equal(Ramp(0.25f), Clip(0.5f).Samples);
    }

    [Fact]
    public void A_long_kept_clip_plays_from_its_recording_as_it_would_from_memory_and_loops_across_its_end()
    {
        // Must be longer than LongestHeld, or the clip would not be streamed.
        var length = AudioClip.LongestHeld + ClipSamples.BlockLength / 3;
        float[] Wave() => [.. Enumerable.Range(0, length).Select(i => 0.3f * MathF.Sin(i * 0.013f))];
        var kept = new AudioClip(_name, Wave);
        _ = kept.Samples;
        var streamed = new AudioClip(_name, () => throw new InvalidOperationException("It was kept."));
        (SoundRecordings.Folder, var folder) = (null, SoundRecordings.Folder);
        var held = new AudioClip(_name, Wave);
        _ = held.Samples;
        SoundRecordings.Folder = folder;

        Assert.Equal(held.Samples, streamed.Samples);
        Assert.Equal((true, false), (streamed.Played.IsStreamed, held.Played.IsStreamed));
        // At pitch 1.3 the mix uses up more source samples than the clip has, so it crosses the
        // loop point.
        Assert.Equal(Mixed(held, length + 5000), Mixed(streamed, length + 5000));
    }

    /// <summary>The left channel of a looping clip played at a pitch that lands between samples.</summary>
    static float[] Mixed(AudioClip clip, int frames)
    {
        // Both clips must be mixed from the same fresh state, with no source left from the run
        // before.
        World.Reset();
        var source = new AudioSource
        {
            Clip = clip,
            Loop = true,
            Pitch = 1.3f,
        };
        World.Spawn(new SceneObject().With(source));
        source.Play();
        var buffer = new float[1024];
        var left = new List<float>();
        // Each buffer yields 512 left samples, so the result can run past the requested count, by
        // the same amount for both clips.
        while (left.Count < frames)
        {
            AudioOutput.Current.Mix(buffer);
            left.AddRange(buffer.Where((_, i) => i % 2 == 0));
        }
        return [.. left];
    }

    AudioClip Clip(float top) => new(_name, () => [.. Enumerable.Range(0, 64).Select(i => top * i / 64)]);

    /// <summary>
    /// Samples are kept as 16-bit integers, so the expected ramp is scaled and rounded in the same
    /// way.
    /// </summary>
    static short[] Ramp(float top) =>
        [.. Enumerable.Range(0, 64).Select(i => (short)MathF.Round(top * i / 64 * AudioClip.FullScale))];
}
