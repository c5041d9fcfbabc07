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
        Assert.Equal(Ramp(0.25f), Clip(0.5f).Samples);
    }

    AudioClip Clip(float top) => new(_name, () => [.. Enumerable.Range(0, 64).Select(i => top * i / 64)]);

    static short[] Ramp(float top) =>
        [.. Enumerable.Range(0, 64).Select(i => (short)MathF.Round(top * i / 64 * AudioClip.FullScale))];
}
