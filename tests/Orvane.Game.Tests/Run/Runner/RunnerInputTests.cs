/*
 * Feeds made-up touches and key presses to a runner on a fresh TestTrack and checks which action
 * events come out. Touch plays a whole press, move and release through Put, in canvas units, while
 * keys go through the track's Press. Taken turns the track's event counts into a list to compare
 * with the expected one. Time passes when a test steps or runs the track, so the order of feeding
 * and stepping decides what the input code sees.
 */
using Orvane.Controllers;
using Orvane.Engine.UI;

namespace Orvane.Game.Tests.Run;

public class RunnerInputTests
{
    static readonly string[] Actions =
    [
        "OnJumpPerformed",
        "OnPlayerSlide",
        "OnLaneChangeLeft",
        "OnLaneChangeRight",
        "OnDoubleTap",
    ];

    readonly TestTrack _track = new();

    /// <summary>
    /// Repeats a name once per raise, so a doubled action shows, but sorts by the order of Actions
    /// and not by time; expected lists must follow that order.
    /// </summary>
    IEnumerable<string> Taken => Actions.SelectMany(action => Enumerable.Repeat(action, _track.Raised(action)));

    /// <summary>
    /// The threshold lies between 74, which does nothing, and 75. Equal sides, as in (80, 80),
    /// count as vertical.
    /// </summary>
    [Theory]
    [InlineData(0, 75, "OnJumpPerformed")]
    [InlineData(10, -400, "OnPlayerSlide")]
    [InlineData(-90, 60, "OnLaneChangeLeft")]
    [InlineData(90, -60, "OnLaneChangeRight")]
    [InlineData(80, 80, "OnJumpPerformed")]
    [InlineData(0, 74)]
    public void A_swipe_acts_once_by_its_longer_side(float x, float y, params string[] expected)
    {
        Touch(new(x, y), hold: 1);
        Assert.Equal(expected, Taken);
    }

    [Theory]
    [InlineData(0, 0.25f, 1)]
    [InlineData(0, 0.35f, 0)]
    [InlineData(200, 0.15f, 0)]
    public void Two_taps_make_a_double_tap_only_when_close_and_neither_is_a_swipe(
        float firstTravel,
        float gap,
        int doubleTaps
    )
    {
        // Touch spends one frame after the press and one after the release, so taking two off
        // makes the time from press to press equal to gap.
        Touch(new(firstTravel, 0), hold: gap - 2 * TestTrack.Frame);
        Touch(Vector2.Zero);
        Assert.Equal(doubleTaps, _track.Raised("OnDoubleTap"));
    }

    [Fact]
    public void Touches_on_the_interface_are_not_for_the_runner()
    {
        var cover = new SceneObject("Cover").With(
            new RectTransform { SizeDelta = new(300, 300) },
            new Image { BlocksPointer = true }
        );
        World.Spawn(new SceneObject("Canvas", cover).With(new RectTransform(), new Canvas()));
        _track.Step();

        Touch(Vector2.Zero);
        // The swipe ends far outside the 300-unit cover and is still ignored: where a touch begins
        // decides whose it is.
        Touch(new(0, 500));

        Assert.Empty(Taken);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    [InlineData(8)]
    [InlineData(4)]
    public void A_single_key_tap_does_one_thing_at_any_frame_rate(int framesPerSecond)
    {
        _track.FrameLength = 1f / framesPerSecond;
        var lane = _track.Runner.CurrentRunnerLane;
        _track.Press(Key.Right);
        _track.Run(1);
        Assert.Equal(["OnLaneChangeRight"], Taken);
        Assert.Equal(lane + 1, _track.Runner.CurrentRunnerLane);

        var takeOffs = 0;
        var wasGrounded = true;
        _track.Watch = () =>
        {
            // Counts changes from grounded to airborne, because a second take-off would not have
            // to raise a second event.
            takeOffs += wasGrounded && !_track.Runner.IsGrounded ? 1 : 0;
            wasGrounded = _track.Runner.IsGrounded;
        };
        _track.Press(Key.Up);
        _track.Run(3);
        Assert.Equal((1, 1), (_track.Raised("OnJumpPerformed"), takeOffs));
        Assert.True(_track.Runner.IsGrounded);
    }

    [Fact]
    public void Nothing_acts_during_a_pause_but_everything_does_in_a_tutorial_hold()
    {
        Put(Vector2.Zero).FeedPress();
        _track.Step();
        GameTime.Scale = 0;
        _track.Press(Key.Up);
        _track.Press(Key.Space);
        // The smallest positive scale is all but still, yet not zero, so input counts again. The
        // touch pressed before the pause must stay dropped although it now moves 500 units.
        GameTime.Scale = float.Epsilon;
        Put(new(500, 0));
        _track.Step();
        Assert.Empty(Taken);

        _track.Press(Key.Up);
        _track.Press(Key.Space);
        Assert.Equal(["OnJumpPerformed", "OnDoubleTap"], Taken);
    }

    [Fact]
    public void Switched_off_input_is_ignored_and_a_touch_under_way_is_dropped()
    {
        var (keys, touch) = (_track.Runner.Object.Require<KeyboardInput>(), _track.Runner.Object.Require<TouchInput>());
        Put(Vector2.Zero).FeedPress();
        _track.Step();
        keys.DisableInput();
        touch.DisableInput();
        _track.Press(Key.Up);
        _track.Step();

        keys.EnableInput();
        touch.EnableInput();
        // The touch has not been released, so this move would read as an upward swipe had it
        // survived the switch-off.
        Put(new(0, 500));
        _track.Step();
        Assert.Empty(Taken);

        _track.Press(Key.Space);
        Assert.Equal(["OnDoubleTap"], Taken);
    }

    void Touch(Vector2 travel, float hold = TestTrack.Frame)
    {
        Put(Vector2.Zero).FeedPress();
        _track.Step();
        Put(travel);
        _track.Run(hold);
        PlayerInput.Current.FeedRelease();
        _track.Step();
    }

    static PlayerInput Put(Vector2 canvasPoint)
    {
        PlayerInput.Current.FeedMove(Canvas.ToPixels(canvasPoint));
        return PlayerInput.Current;
    }
}
