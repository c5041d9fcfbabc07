/*
 * Plays a short silent clip through the current audio output and expects the source to stop by
 * itself, whether or not the machine has a sound device.
 */
using Orvane.Desktop.Sound;
using Orvane.Desktop.Tests.Fixtures;
using Orvane.Engine.Audio;

namespace Orvane.Desktop.Tests.Sound;

public class SpeakersTests
{
    [Fact]
    public void A_sound_plays_to_its_end_with_or_without_a_device()
    {
        World.Reset();
        using var speakers = new Speakers(AudioOutput.Current);
        var clip = new AudioClip("Silence", static () => new float[AudioClip.SampleRate / 4]);
        var source = World.Spawn(new SceneObject()).Add(new AudioSource { Clip = clip });
        source.Play();
        Assert.True(source.IsPlaying);
        // Each try ticks one frame, so the waiting itself moves the world on.
        Assert.True(SpinWait.SpinUntil(HasEndedAfterAFrame, GameProcess.Patience));

        bool HasEndedAfterAFrame()
        {
            World.Tick(0.01f);
            return !source.IsPlaying;
        }
    }
}
