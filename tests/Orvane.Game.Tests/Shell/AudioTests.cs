/*
 * Plays clips through an AudioManager on the rig that AudioRig.Build makes, in a world reset
 * before each test. Time moves in steps of 0.1 s through TestWorld.Step, and the tests read the
 * manager's own channel lists to see what is playing. Clip supplies sounds long enough to outlast
 * a test.
 */
using Orvane.Audio;
using Orvane.Content.Shell;
using Orvane.Engine.Audio;
using Orvane.Managers;

namespace Orvane.Game.Tests.Shell;

public sealed class AudioTests
{
    readonly AudioManager _audio;

    public AudioTests()
    {
        World.Reset();
        _audio = World.Instantiate(AudioRig.Build).Require<AudioManager>();
    }

    /// <summary>
    /// Decibels are 20 times the base-10 logarithm of the volume, so 0.1 gives -20. Zero has no
    /// logarithm, so silence is pinned at -80 and counts as muted.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0.1f, -20, false)]
    [InlineData(0, -80, true)]
    public void Volumes_become_decibels(float volume, float decibels, bool muted)
    {
        _audio.MasterVolume(volume);
        Assert.Equal(decibels, AudioRig.Master.Decibels, 3);
        Assert.Equal(muted, _audio.Muted);
    }

    /// <summary>
    /// A fade time of 1 is given 21 steps, or 2.1 s, to end. A fade time of 0 gets no frames, so
    /// the change has to be complete when the call returns.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 21)]
    [InlineData(0, 0.5f, 0)]
    [InlineData(1, 0, 0)]
    public void A_music_change_always_finishes(float fadeTime, float volume, int frames)
    {
        _audio.ReplaceMusic(Clip("old"), 0, 0.4f, null);
        _audio.ReplaceMusic(Clip("new"), fadeTime, volume, null);
        Assert.Equal(frames == 0 ? "new" : "old", _audio._musicChannel.Clip?.Name);
        TestWorld.Step(frames, 0.1f);
        Assert.Equal(("new", volume), (_audio._musicChannel.Clip?.Name, _audio._musicChannel.Volume));
    }

    [Fact]
    public void Loops_of_one_clip_share_a_channel_start_paused_during_a_pause_and_stop_together()
    {
        var clip = Clip("hum");
        var first = TestWorld.Spawn(new PlayLoopingAudioSfx { _audioClip = clip });
        var second = TestWorld.Spawn(new PlayLoopingAudioSfx { _audioClip = clip });
        // The pause comes before either loop starts, so a loop begun during it has to wait for the
        // resume.
        _audio.PauseLoopingSFXClips();
        first.StartLoop();
        second.StartLoop();
        TestWorld.Step(2, 0.1f);
        Assert.DoesNotContain(_audio._loopingSfxChannels, channel => channel.IsPlaying);

        _audio.ResumeLoopingSFXClips();
        Assert.Single(_audio._loopingSfxChannels, channel => channel.IsPlaying);

        // One stop from either player silences the shared channel; the first is never stopped
        // itself.
        second.StopLoop();
        Assert.DoesNotContain(_audio._loopingSfxChannels, channel => channel.IsPlaying);
        Assert.Equal(0, AssetLibrary.Current.OpenHandles);
    }

    [Fact]
    public void A_loop_paused_on_its_own_holds_until_it_resumes_and_a_loop_that_is_not_playing_ignores_both()
    {
        var loop = TestWorld.Spawn(new PlayLoopingAudioSfx { _audioClip = Clip("skates") });
        // Pausing and resuming before the start must leave nothing behind that alters the later
        // start.
        loop.PauseLoop();
        loop.ResumeLoop();
        loop.StartLoop();
        TestWorld.Step(2, 0.1f);

        loop.PauseLoop();
        TestWorld.Step(2, 0.1f);
        Assert.DoesNotContain(_audio._loopingSfxChannels, channel => channel.IsPlaying);

        loop.ResumeLoop();
        Assert.Single(_audio._loopingSfxChannels, channel => channel.IsPlaying && channel.Clip?.Name == "skates");
    }

    [Fact]
    public void Only_the_latest_request_plays_and_never_the_same_clip_twice_running()
    {
        var effect = TestWorld.Spawn(
            new PlayAudioSfx { _audioClips = [Clip("a"), Clip("b"), Clip("c")], _delay = 0.2f }
        );
        for (var i = 0; i < 10; i++)
        {
            // Both requests fall inside the 0.2 s delay, so the second replaces the first: 20
            // requests give 10 sounds. The three steps after them, 0.3 s, see the delay out.
            effect.PlaySfx();
            effect.PlaySfx();
            TestWorld.Step(3, 0.1f);
        }

        // The ten rounds last 3 s, so no clip has ended yet. Neighbouring channels are taken as
        // successive plays.
        var played = _audio._sfxChannels.Where(each => each.IsPlaying).Select(each => each.Clip).ToList();
        Assert.Equal(10, played.Count);
        Assert.DoesNotContain(played.Zip(played.Skip(1)), pair => pair.First == pair.Second);
    }

    static AudioClip Clip(string name)
    {
        // Reading Samples here has the sound made before the test plays it.
        var clip = new AudioClip(name, () => new float[10 * AudioClip.SampleRate]);
        _ = clip.Samples;
        return clip;
    }
}
