/*
 * Checks how sources are timed and mixed without any audio device. Time is advanced by world
 * ticks, while sound is pulled straight from AudioOutput.Current into a buffer. The shared clip is
 * a constant 0.5, so a sample in the mix shows directly the gain that was applied.
 */
using Orvane.Engine.Audio;

namespace Orvane.Engine.Tests.Audio;

public sealed class AudioOutputTests
{
    static readonly AudioClip OneSecond = new("level", () => [.. Enumerable.Repeat(0.5f, AudioClip.SampleRate)]);

    public AudioOutputTests() => World.Reset();

    [Fact]
    public void Without_a_device_a_sound_lasts_its_length_over_its_pitch_even_while_time_stands_still()
    {
        // One second at double pitch lasts 0.5 seconds: 9 * 0.05 = 0.45 is still inside it, and
        // 0.06 more is past it.
        var source = Play(new AudioSource { Pitch = 2 });
        GameTime.Scale = 0;
        TestWorld.Step(9, 0.05f);
        Assert.True(source.IsPlaying);
        World.Tick(0.06f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mix_applies_nested_groups_never_clips_and_stops_without_a_click()
    {
        var mix = new float[4096];
        var group = new MixerGroup("effects", new MixerGroup("master") { Decibels = -14 }) { Decibels = -6 };
        var quiet = Play(new AudioSource { Group = group });
        AudioOutput.Current.Mix(mix);
        // Nested decibels add up: -14 - 6 = -20 dB is a gain of 0.1, and 0.5 * 0.1 = 0.05.
        Assert.Equal(0.05f, mix[^1], 4);

        quiet.Stop();
        AudioOutput.Current.Mix(mix);
        // The stopped source still starts this buffer at its old level and fades to silence before
        // the end of it.
        Assert.Equal(0.05f, mix[0], 2);
        Assert.Equal(0, mix[^1], 4);

        for (var i = 0; i < 5; i++)
            Play(new AudioSource());
        // Five sources at 0.5 would sum to 2.5, so the mix has to be limited.
        AudioOutput.Current.Mix(mix);
        Assert.InRange(mix.Max(), 0.9f, 1);
    }

    static AudioSource Play(AudioSource source)
    {
        World.Spawn(new SceneObject().With(source));
        source.Clip = OneSecond;
        source.Play();
        return source;
    }
}
