/*
 * Plays the comic that leads into a run, in a booted game, and checks its lines, timing, ways to
 * skip, moving parts and layout. The constructor swaps in a single block of known lines and clears
 * the recorded states, so _game.States holds only what a test brings about. Tests start the comic,
 * let game time pass, then tap or press keys, and compare the text shown with the state. The
 * opening and the meme's line belong to MemeDisplay, the punch line to MemeTransition, and
 * MemeDisplayEnd closes the comic before the run starts.
 */
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using static Orvane.Data.GameStates;

namespace Orvane.Game.Tests.Run;

public sealed class ComicTests : IDisposable
{
    readonly GameDriver _game = GameDriver.Boot();

    public ComicTests()
    {
        // With one block, one meme and one line in it, there is no choice left to chance, and the
        // tests can name the text they expect.
        var block = new MemeContent
        {
            LocalCode = "en",
            FirstLine = "Opening",
            Memes = [new() { TextLines = ["A petty boast"] }],
            PunchLine = "Punch",
        };
        _game.Get<MemeManager>().SetConfigs(new MemeConfigs { Content = [block] });
        _game.States.Clear();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Left_alone_it_speaks_each_line_for_two_seconds_and_then_shows_the_punch_line()
    {
        // Started twice on purpose: the list of states below has each state once, so the second
        // start must change nothing.
        _game.StartComic();
        _game.StartComic();
        var jaw = _game.Get<MemePanelController>()._jawAnimator.Object.FindDescendant("Jaw")!.Transform;
        var readout = _game.Get<MemeReadoutController>();
        var (gloater, lens) = (readout._secondPanelVorgath!.skullJaw!, readout._memeMainCamera.Get<SceneCamera>()!);
        var (openings, gloating, views) = (new List<float>(), new List<float>(), new List<float>());
        // Samples on each step, so the ranges below cover the whole comic and not just the moments
        // the script stops at.
        _game.Stepping += () =>
        {
            openings.Add(jaw.LocalEuler.X);
            gloating.Add(gloater.LocalEuler.X);
            views.Add(lens.FieldOfView);
        };

        (float Wait, string Text, GameStates State)[] script =
        [
            (1.9f, "Opening", MemeDisplay),
            (0.3f, "A petty boast", MemeDisplay),
            (2.7f, "A petty boast", MemeDisplay),
            (0.3f, "Punch", MemeTransition),
            (1.4f, "Punch", MemeTransition),
        ];
        // The waits add up, so the checks fall at 1.9, 2.2, 4.9, 5.2 and 6.6 seconds. The opening
        // must give way between the first two, and the boast between the third and fourth.
        foreach (var (wait, text, state) in script)
        {
            _game.Run(wait);
            Assert.Equal((true, state), (_game.Shows(text), _game.State!.Value));
        }
        // Brings the time to 6.9 seconds, so the punch line must end between 6.6 and 6.9.
        _game.Run(0.3f);

        Assert.Equal([MemeDisplay, MemeTransition, MemeDisplayEnd], _game.States);
        Assert.InRange(openings.Max() - openings.Min(), 15, 45);
        Assert.InRange(gloating.Max() - gloating.Min(), 10, 30);
        // The view narrows to 88% of its first angle, 44 degrees if it began at 50, and must be
        // back where it was by the last sample.
        Assert.Equal(views[0] * 0.88f, views.Min(), 0.5f);
        Assert.Equal(views[0], views[^1], 0.01f);
    }

    /// <summary>The moves are told under the first panel for a player's first runs, and go without saying after.</summary>
    [Fact]
    public void The_moves_are_told_under_the_comic_only_in_the_first_runs()
    {
        var caption = _game.Get<MemeReadoutController>()._controlsCaption!;
        // The booted player is one run short of the limit, so the single run ended below is enough
        // to stop the caption. A change to either number breaks this test here and not further
        // down.
        Assert.Equal(MemeReadoutController.RunsToLearnTheControls - 1, _game.Get<NakamaManager>().GetRunCount());
        _game.StartComic();
        _game.Run(0.5f);
        Assert.True(caption.IsActiveInHierarchy && _game.Shows("Use the arrow keys"), "The moves went untold.");

        _game.PassComic();
        _game.EndRun();
        _game.Tap("results_menu");
        _game.WaitFor(MainMenu);
        _game.StartComic();
        _game.Run(0.5f);
        Assert.True(_game.Shows("Opening"));
        // Looked up again, because the comic was unloaded during the run and this is another one.
        caption = _game.Get<MemeReadoutController>()._controlsCaption!;
        // The caption must still exist and be hidden. Without the first check, a destroyed caption
        // would pass as a hidden one.
        Assert.True(
            caption.IsAlive() && !caption.IsActiveInHierarchy,
            "The moves were told again after the first runs."
        );
    }

    [Fact]
    public void A_first_tap_at_once_only_offers_the_skip_and_each_later_one_skips_a_line()
    {
        _game.StartComic();
        Assert.False(_game.CanTap("comic_skip"));
        _game.Tap("Comic");
        // Only 0.1 seconds in, the skip can be on offer only because of the tap, not because of
        // the time that has passed.
        _game.Run(0.1f);
        Assert.True(_game.Shows("Opening") && _game.CanTap("comic_skip"));

        _game.Tap("Comic");
        // The new line takes the button away again, yet the next tap on the comic still skips.
        Assert.True(_game.Shows("A petty boast") && !_game.CanTap("comic_skip"));
        _game.Tap("Comic");
        Assert.Equal(MemeTransition, _game.State);
    }

    [Fact]
    public void Once_seen_a_moment_the_skip_is_offered_and_a_single_tap_skips()
    {
        _game.StartComic();
        // By 0.6 seconds the skip is offered unasked, so the first tap is not spent on bringing it
        // up.
        _game.Run(0.6f);
        Assert.True(_game.Shows("Opening") && _game.CanTap("comic_skip"));

        _game.Tap("Comic");
        Assert.True(_game.Shows("A petty boast"));
        _game.Tap("Comic");
        _game.Tap("Comic");
        _game.Run(0.3f);

        // Only the first three states are compared, since the run may already be starting by now.
        Assert.Equal([MemeDisplay, MemeTransition, MemeDisplayEnd], _game.States.Take(3));
    }

    [Fact]
    public void The_skip_button_leaves_the_comic_at_once_and_the_run_starts_once()
    {
        _game.StartComic();
        _game.Run(0.6f);
        // Taps again for as long as the button can be tapped, three times at most, so that
        // repeated taps would show up as a second start of the run.
        for (var i = 0; i < 3 && _game.CanTap("comic_skip"); i++)
            _game.Tap("comic_skip");
        LeftAtOnceTheRunStartsOnce();
    }

    [Fact]
    public void Once_seen_a_moment_the_back_key_leaves_the_comic_as_the_skip_button_does()
    {
        _game.StartComic();
        // Pressed as the comic starts, the key is ignored: the opening is still there 0.2 seconds
        // later.
        _game.Press(Key.Escape);
        _game.Run(0.2f);
        Assert.True(_game.Shows("Opening"));

        // Brings the time to 0.6 seconds, when the skip is on offer.
        _game.Run(0.4f);
        _game.Press(Key.Escape);
        // The last panel goes by without its words, and so without their balloon.
        var readout = _game.Get<MemeReadoutController>();
        Assert.True(readout._secondPanelMemeGo.IsActiveInHierarchy);
        Assert.False(readout._secondPanelMemeText.Object.Parent!.IsActiveInHierarchy);
        LeftAtOnceTheRunStartsOnce();
    }

    /// <summary>
    /// The run starts a moment after the comic has run out, so a back key pressed to close it as it goes lands in the
    /// run's first frames: that press pauses nothing, and the next one pauses the run.
    /// </summary>
    [Fact]
    public void The_back_key_pressed_as_the_comic_runs_out_does_not_pause_the_run_that_follows()
    {
        _game.StartComic();
        // Unskipped, the comic alone takes nearly seven seconds, so this wait needs a longer
        // limit.
        _game.WaitFor(Running, seconds: 15);
        _game.Press(Key.Escape);
        _game.Run(1);
        Assert.False(_game.IsOpen(GamePopupType.Settings));

        _game.Press(Key.Escape);
        _game.Run(0.5f);
        Assert.True(_game.IsOpen(GamePopupType.Settings));
    }

    /// <summary>
    /// The shared ending for both ways to leave. The comic must end within 0.2 seconds without its
    /// next line on show, and the whole list of states must then hold one start of the run.
    /// </summary>
    void LeftAtOnceTheRunStartsOnce()
    {
        _game.WaitFor(MemeDisplayEnd, seconds: 0.2f);
        Assert.False(_game.Shows("A petty boast"));
        // Three more seconds give a second start, if there were one, time to appear in the list.
        _game.Run(3);

        Assert.Equal([MemeDisplay, MemeTransition, MemeDisplayEnd, StartRunning, Running], _game.States);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Once_seen_a_moment_a_key_skips_a_line_and_then_the_punch_line(Key key)
    {
        _game.StartComic();
        // A press at the very start does not count. The same key works once 0.6 seconds have
        // passed, as the next presses show.
        _game.Press(key);
        _game.Run(0.2f);
        Assert.True(_game.Shows("Opening"));

        _game.Run(0.4f);
        _game.Press(key);
        _game.Run(0.1f);
        Assert.True(_game.Shows("A petty boast"));
        _game.Press(key);
        _game.Run(0.1f);
        Assert.Equal(MemeTransition, _game.State);
        _game.Press(key);
        _game.Run(0.3f);

        Assert.Equal([MemeDisplay, MemeTransition, MemeDisplayEnd], _game.States.Take(3));
    }

    [Fact]
    public void Without_memes_it_reads_its_own_lines_each_for_its_own_time()
    {
        // Configs without content take away the block set by the constructor, so the comic falls
        // back on the lines it carries itself.
        _game.Get<MemeManager>().SetConfigs(new MemeConfigs());
        _game.StartComic();
        _game.Run(1.4f);
        Assert.True(_game.Shows("HEAR ME!"));
        // The first line is still up at 1.4 seconds and replaced by 1.6, so it has a shorter time
        // than the two seconds of a meme block's opening.
        _game.Run(0.2f);
        Assert.True(_game.Shows("The crown is not too big."));
        _game.WaitFor(Running);
    }

    /// <summary>The tail of his balloon points down at him and stops short of his crown, through every idle he plays.</summary>
    [Fact]
    public void The_balloon_leaves_his_face_and_crown_in_view()
    {
        _game.StartComic();
        var comic = _game.Get<MemeReadoutController>();
        var balloon = comic._firstPanelMemeText.Object.Transform.Parent!.Object;
        var head = comic._firstPanelVorgath.Object.FindDescendant("Head")!;
        // Starts at the lowest value, so any vertex replaces it, and a head without vertices fails
        // the range check at the end.
        var highest = float.MinValue;
        _game.Run(0.5f);
        // Nothing is skipped, so the loop samples every 0.1 seconds until the comic leaves this
        // state by itself.
        while (_game.State == MemeDisplay)
        {
            var camera = SceneCamera.Main!;
            // Takes each vertex of the head from its mesh to the world, to pixels and then to
            // canvas units, the ones the balloon's rectangle is measured in.
            foreach (var part in head.GetAllInChildren<MeshRenderer>())
            foreach (var vertex in part.Mesh!.Vertices)
            {
                var pixels = camera.WorldToScreen(Vector3.Transform(vertex.Position, part.Transform.Matrix)).XY;
                highest = Math.Max(highest, Canvas.FromPixels(pixels).Y);
            }
            _game.Run(0.1f);
        }

        // The highest point of the head must lie 10 to 400 units under the balloon's lower edge:
        // with that edge at 900, from 500 to 890. The near limit keeps the crown clear, and the
        // far one keeps the balloon close to him.
        Assert.InRange(highest, balloon.Rect().WorldRect.Min.Y - 400, balloon.Rect().WorldRect.Min.Y - 10);
    }

    [Fact]
    public void Every_shipped_line_fits_its_balloon_in_large_letters()
    {
        var comic = _game.Get<MemeReadoutController>();
        // The panels are switched on by hand, as the comic is not started here and their texts
        // have to be laid out to be measured.
        comic._firstPanelMemeGo.SetActive(true);
        comic._secondPanelMemeGo.SetActive(true);

        // Reads the default config and not the constructor's block, so each line that ships is
        // tried, with the punch line of its block beside it.
        foreach (var block in Wire.Read<MemeConfigs>(GameConfig.Memes.DefaultConfig)!.Content!)
        foreach (var line in block.Memes!.SelectMany(meme => meme.TextLines).Append(block.FirstLine))
        {
            (comic._firstPanelMemeText.Text, comic._secondPanelMemeText.Text) = (line, block.PunchLine);
            // A step lets the new text be laid out before its size is read.
            _game.Step();
            // The smaller of the two sizes decides, and the line is the message, so a failure
            // names the text to look at.
            Assert.True(
                Math.Min(comic._firstPanelMemeText.ShownSize, comic._secondPanelMemeText.ShownSize) >= 56,
                line
            );
        }
    }
}
