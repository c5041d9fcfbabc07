/*
 * Listens to a booted game and checks which music, ambience and effects sound in the menu, during
 * a run and after it. Listen is hooked to the driver's Stepping event, so stepping the game fills
 * _heard with the clips on the effect and voice channels and _mix with the mixed output. The tests
 * steer the game and then question those two records, or look at the music and ambience channels
 * directly through AssertPlaying. Neither record is cleared within a test, so the order of steps
 * and checks matters.
 */
using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Audio;
using Orvane.Engine.Audio.Synthesis;
using Orvane.Managers;

namespace Orvane.Game.Tests.Shell;

public sealed class SoundtrackTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot(TestPlayer.Returning);
    readonly AudioManager _audio;
    readonly List<float> _mix = [];
    /// <summary>
    /// Pitch is part of the entry: a clip held for many frames at one pitch is stored once, but the
    /// same clip at three pitches is stored three times.
    /// </summary>
    readonly HashSet<(AudioClip Clip, float Pitch)> _heard = [];

    public SoundtrackTests()
    {
        _audio = _game.Get<AudioManager>();
        AudioOutput.Current.HasDevice = true;
        // Hooked up after Boot, so sounds from start-up itself are not recorded.
        _game.Stepping += Listen;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_menu_the_comic_and_a_run_are_heard()
    {
        _game.Run(3);
        AssertPlaying(Marches.Menu, Ambiences.Terrace);
        Assert.InRange(new Signal([.. _mix]).Loudness, -28, -16);
        AssertHeard(Ambiences.Crackle, Ambiences.Glint);
        Sound[] preening = [VorgathSounds.Glint, VorgathSounds.Rasp, VorgathSounds.CrownSlip, VorgathSounds.CrownPush];
        // Nothing but ambience and his preening may sound in the menu. This has to come before
        // StartRun, since the sounds of the run would stay in _heard and fail it.
        Assert.All(_heard, each =>
            Assert.True(
                each.Clip.Name.StartsWith("ambience/") || preening.Any(sound => sound.Takes.Contains(each.Clip)),
                each.Clip.Name
            )
        );

        _game.StartRun(FixtureLevels.WallAhead);
        _game.Press(Key.Up);
        _game.WaitFor(GameStates.ReviveAsk);
        _game.Run(1.5f);
        AssertPlaying(Marches.Run, Ambiences.Foundry);
        AssertHeard(InterfaceSounds.Click, VorgathSounds.Babble, VorgathSounds.Cackle);
        AssertHeard(VorgathSounds.Step, VorgathSounds.Jump, VorgathSounds.Land, VorgathSounds.Crash);
        // Counts distinct pitches, not coins: more than 2 entries for the same clip means it was
        // heard at three pitches or more.
        Assert.True(_heard.Count(each => each.Clip == TrackSounds.Coin.Takes[0]) > 2, "The coins' note does not rise.");

        _game.Tap("revive_decline");
        _game.WaitFor(GameStates.ResultScreen);
        _game.Run(3);
        AssertPlaying(Marches.Menu, Ambiences.Terrace);
        AssertHeard(InterfaceSounds.ClockTick, InterfaceSounds.Results, InterfaceSounds.CountUp);
        // Covers the whole recording, menu and run included. The peak of each chunk must stay
        // under 0.95, in either direction.
        Assert.All(_mix.Chunk(4096), chunk => Assert.True(chunk.Max(Math.Abs) < 0.95f));
    }

    /// <summary>Each way to die is heard for what it was: a crash, the flames of a pit, or a fall with nothing to hit.</summary>
    [Theory]
    [InlineData("", "crash")]
    [InlineData(".  _  .", "burn")]
    [InlineData(".  _  .  | bridge", "drop")]
    public void Each_way_to_die_is_heard_for_what_it_was(string row, string blow)
    {
        var rows = Enumerable.Repeat(".  .  .", 2).Concat(Enumerable.Repeat(row, 6));
        _game.StartRun(
            row == ""
                ? FixtureLevels.WallAhead
                : FixtureLevels.Level("death", () => Track.Draw("death", string.Join("\n", rows)))
        );
        _game.WaitUntil(() => _game.Runner.IsDead, what: "the death");
        // Half a second more lets the sound of the death reach a channel while Listen is still
        // recording.
        _game.Run(0.5f);

        // Trip and caught are expected by none of the cases. They are listed so that the
        // comparison below also fails if a wrong death sound is heard beside the right one.
        var deaths = new Dictionary<string, Sound>
        {
            ["crash"] = VorgathSounds.Crash,
            ["trip"] = VorgathSounds.Sprawl,
            ["caught"] = VorgathSounds.Felled,
            ["burn"] = VorgathSounds.Burnt,
            ["drop"] = VorgathSounds.Plunge,
        };
        Assert.Equal([blow], deaths.Where(each => WasHeard(each.Value)).Select(each => each.Key));
        AssertHeard(VorgathSounds.Yelp);
    }

    [Fact]
    public void Giving_up_in_mid_flight_leaves_nothing_of_the_run_sounding()
    {
        _game.StartRun(FixtureLevels.Clear);
        _game.Do(() => _game.Runner.SetFlyMode(true));
        // Raises the pitch of the music on purpose: AssertPlaying demands a pitch of exactly 1 at
        // the end, so a raise that outlived the run would be caught.
        _game.Do(() => AudioRig.MusicPitch.Raise(0.75f));
        _game.Run(0.5f);
        Assert.Contains(_audio._loopingSfxChannels, channel => channel.IsPlaying);

        _game.Tap("Pause");
        _game.Tap("hud_give_up");
        _game.WaitFor(GameStates.ResultScreen);
        _game.Run(5);
        AssertPlaying(Marches.Menu, Ambiences.Terrace);
        // Stricter than asking for IsPlaying to be false, because the looping channels must have
        // let go of their clips as well.
        Assert.DoesNotContain(_audio._loopingSfxChannels, channel => channel.Clip is not null);
    }

    /// <summary>Takes a frame's worth of sound, as the speakers would.</summary>
    void Listen()
    {
        foreach (var channel in _audio._sfxChannels.Concat(_audio._voChannels).Where(channel => channel.IsPlaying))
            _heard.Add((channel.Clip!, channel.Pitch));
        var frame = new float[2 * AudioClip.SampleRate / 60];
        AudioOutput.Current.Mix(frame);
        _mix.AddRange(frame);
    }

    /// <summary>
    /// Volume and pitch are compared exactly, so a fade has to be over by now; callers run the game
    /// for a second or more first.
    /// </summary>
    void AssertPlaying(Sound march, Sound air)
    {
        var (music, ambience) = (_audio._musicChannel, _audio._ambienceChannel);
        Assert.Equal(
            (march.Takes[0].Name, true, 1f, 1f),
            (music.Clip?.Name, music.IsPlaying, music.Volume, music.Pitch)
        );
        Assert.Equal((air.Takes[0].Name, AudioRig.AmbienceVolume), (ambience.Clip?.Name, ambience.Volume));
    }

    bool WasHeard(Sound sound) => _heard.Any(each => sound.Takes.Contains(each.Clip));

    /// <summary>
    /// Collects the sounds that were missed, so that a failure lists their names. Any one take of a
    /// sound is enough.
    /// </summary>
    void AssertHeard(params Sound[] sounds) =>
        Assert.Empty(
            sounds
                .Where(sound => !_heard.Any(each => sound.Takes.Contains(each.Clip)))
                .Select(sound => sound.Takes[0].Name)
        );
}
