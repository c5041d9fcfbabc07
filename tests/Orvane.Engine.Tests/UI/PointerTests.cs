/*
 * Drives buttons, a popup, a scrolling list and a slider with fed pointer input and checks which
 * presses count as taps. Each test shows controls under the root canvas, steps frames until they
 * take presses, then presses, moves and releases in interface units whose origin is the middle of
 * the canvas. Input is fed first and takes effect in the next step, so a feed without a step after
 * it changes nothing. The outcome is read from counters raised by click handlers, from the UI
 * system's answers about what can be tapped, or from the control's own value.
 */
using Orvane.Engine.UI;

namespace Orvane.Engine.Tests.UI;

public class PointerTests : UiTest
{
    [Fact]
    public void A_click_needs_a_usable_uncovered_button_under_both_press_and_release()
    {
        var button = Show(new Button(), 200, 100);
        var clicks = 0;
        button.Clicked += () => clicks++;
        // The two ways of listening add different amounts, so one click that reaches both makes 1
        // + 10 = 11.
        button.AddListener(() => clicks += 10);
        LetArrive();
        Assert.True(UiSystem.Current.CanTap(button));
        Stroke(Vector2.Zero);
        Assert.Equal(11, clicks);

        // This takes away the listener worth 10 but leaves the Clicked handler, which is why the
        // last click below adds 1 and gives 12.
        button.RemoveAllListeners();
        // The button reaches 100 units either side of the centre, so a release at 300 is off it
        // and must not click.
        Stroke(Vector2.Zero, new Vector2(300, 0));
        var group = Root.Add(new CanvasGroup { Interactable = false });
        Assert.False(UiSystem.Current.CanTap(button));
        Stroke(Vector2.Zero);
        group.Interactable = true;
        // Added after the button under the same parent, the image lies over it and stops the
        // pointer.
        Show(new Image { BlocksPointer = true }, 500, 500);
        Assert.False(UiSystem.Current.CanTap(button));
        Stroke(Vector2.Zero);
        Assert.Equal(11, clicks);

        // A canvas of its own with a high sorting order lifts the button above the image. It then
        // counts as newly arrived, so the wait has to be repeated before it takes a press.
        button.Object.Add(new Canvas { OverrideSorting = true, SortingOrder = 1000 });
        LetArrive();
        Assert.True(UiSystem.Current.CanTap(button));
        Stroke(Vector2.Zero);
        Assert.Equal(12, clicks);
    }

    /// <summary>
    /// A button that comes free between the press and the release, as one does when the dialog over it closes or its
    /// guard ends, was not what the finger went down on, whether the release comes a frame later or a while after.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_release_clicks_nothing_that_could_not_take_the_press(int framesHeld)
    {
        var button = Show(new Button(), 200, 100);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var group = Root.Add(new CanvasGroup { Interactable = false });
        LetArrive();

        // The press lands while the group still refuses input. The group is freed with the finger
        // down, and the release must find a button that was never pressed.
        PlayerInput.Current.FeedMove(Canvas.ToPixels(Vector2.Zero));
        PlayerInput.Current.FeedPress();
        Step();
        group.Interactable = true;
        Step(framesHeld);
        Assert.False(button.IsPressed);
        PlayerInput.Current.FeedRelease();
        Step();
        Assert.Equal(0, clicks);

        // A whole stroke made after that does click, which shows that the refused press left
        // nothing behind.
        Stroke(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_popup_takes_the_taps_on_it_and_what_it_uncovers_waits_a_moment_before_taking_any()
    {
        var button = Show(new Button(), 200, 100);
        var clicks = 0;
        button.Clicked += () => clicks++;
        var popup = Root.AddChild(Box(600, 600));
        popup.Add(new Canvas { OverrideSorting = true, SortingOrder = 100 });
        popup.Add(new Image { BlocksPointer = true });
        // The popup is still up, so this tap is its own. The check for 0 clicks further down
        // covers this stroke as well.
        Stroke(Vector2.Zero);

        // Pressed on the popup, released once it has gone.
        PlayerInput.Current.FeedMove(Canvas.ToPixels(Vector2.Zero));
        PlayerInput.Current.FeedPress();
        Step();
        popup.SetActive(false);
        Step();
        PlayerInput.Current.FeedRelease();
        Step();
        Assert.Equal(0, clicks);

        // Pressed as it went.
        popup.SetActive(true);
        Step();
        // No step comes between hiding the popup and the press, so the press falls in the first
        // frame in which the button is uncovered.
        popup.SetActive(false);
        Stroke(Vector2.Zero);
        Assert.Equal(0, clicks);
        Assert.False(UiSystem.Current.CanTap(button));

        // The cast drops any part of a frame, and the one added frame makes sure that the whole
        // wait has passed.
        TestWorld.Step((int)(VisibleElements.UncoveredSeconds * 60) + 1, 1 / 60f);
        Assert.True(UiSystem.Current.CanTap(button));
        Stroke(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    /// <summary>An offer that springs up, or fills a layer already shown, just as the finger comes down on what was there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_that_has_just_sprung_up_takes_no_press_for_a_moment_and_lets_none_through(bool fillsItsLayer)
    {
        var below = Show(new Button(), 200, 100);
        var popup = Root.AddChild(Box(600, 600));
        popup.Add(new Canvas { OverrideSorting = true, SortingOrder = 100 });
        var pay = popup.AddChild(Box(300, 300)).Add(new Button());
        // Either the popup's whole canvas appears, or the canvas has been there all along and its
        // button appears on it. Both must hold back the first press.
        var arriving = fillsItsLayer ? pay.Object : popup;
        arriving.SetActive(false);
        var (clicks, paid) = (0, 0);
        below.Clicked += () => clicks++;
        pay.Clicked += () => paid++;
        LetArrive();

        arriving.SetActive(true);
        Step();
        // The press comes one frame after the arrival. It must neither pay nor fall through to the
        // button below.
        Stroke(Vector2.Zero);
        Assert.Equal((0, 0), (clicks, paid));
        Assert.False(UiSystem.Current.CanTap(pay));
        Assert.True(UiSystem.Current.IsHeldBack(pay), "A key pressed then was aimed at what was there before, too.");

        TestWorld.Run(UiSystem.ArrivalSeconds);
        Assert.True(UiSystem.Current.CanTap(pay));
        Assert.False(UiSystem.Current.IsHeldBack(pay));
        Stroke(Vector2.Zero);
        Assert.Equal((0, 1), (clicks, paid));
    }

    [Fact]
    public void A_list_takes_the_drag_from_its_button_glides_on_and_clips()
    {
        var content = Box(0, 3000).Docked(Anchor.Top);
        var list = Show(new ScrollView { Content = content.Rect() }, 400, 400);
        list.Object.With(new ClipMask()).AddChild(content);
        var button = content.Add(new Button());
        button.Clicked += () => Assert.Fail("A drag is not a click.");
        // With game time stopped the list must still follow the drag and glide, as the offsets
        // below require.
        GameTime.Scale = 0;
        LetArrive();

        // The finger travels from -100 to 50, which is 150 units, so the offset is at least that.
        // The rest of the range allows for movement in the frame of the release.
        Stroke(new(0, -100), new(0, -50), new(0, 0), new(0, 50));
        var released = list.Offset;
        Assert.InRange(released, 150, 200);
        Step(200);
        Assert.InRange(list.Offset, released + 100, list.MaxOffset);
        // The list is 400 high, so its lower edge is at -200. The button fills the long content
        // and goes on below that edge, but a point at -210 is clipped and finds nothing.
        Assert.Same(button, UiSystem.Current.ControlAt(Canvas.ToPixels(new(0, -190))));
        Assert.Null(UiSystem.Current.ControlAt(Canvas.ToPixels(new(0, -210))));

        list.Progress = 0;
        // This drags the other way from the very start of the list, where the offset must be 0
        // again after 60 frames.
        Stroke(new(0, 100), new(0, -100));
        Step(60);
        Assert.Equal(0, list.Offset);
        PlayerInput.Current.FeedWheel(-1);
        Step(60);
        Assert.InRange(list.Offset, 100, 250);
    }

    [Fact]
    public void Each_notch_of_the_wheel_carries_a_list_as_far_at_any_frame_rate()
    {
        var content = Box(0, 9000).Docked(Anchor.Top);
        var list = Show(new ScrollView { Content = content.Rect() }, 400, 400);
        list.Object.AddChild(content);
        PlayerInput.Current.FeedMove(Canvas.ToPixels(Vector2.Zero));
        Step();

        float[] restingPlaces =
        [
            .. new[] { 20f, 60, 144 }.Select(rate =>
            {
                list.Progress = 0;
                for (var notch = 0; notch < 20; notch++)
                {
                    PlayerInput.Current.FeedWheel(-1);
                    // Each notch gets about 0.6 seconds whatever the rate: 12 frames at 20, 36 at
                    // 60 and 86 at 144.
                    TestWorld.Step((int)(rate * 0.6f), 1 / rate);
                }
                return list.Offset;
            }),
        ];
        Assert.InRange(restingPlaces.Max() - restingPlaces.Min(), 0, 0.01f);
        // Twenty notches must carry the list at least 100 units each. Staying short of the end
        // matters, since a list stopped there would rest at the same place at each rate and hide a
        // difference.
        Assert.InRange(restingPlaces[0], 20 * 100, list.MaxOffset - 1);
    }

    [Fact]
    public void A_slider_follows_the_pointer_beyond_its_rectangle()
    {
        var slider = Show(new Slider { MaxValue = 10, WholeNumbers = true }, 200, 50);
        List<float> values = [];
        slider.ValueChanged += values.Add;
        LetArrive();
        // On a slider 200 wide, -38 lies 62 units from the left, or 3.1 of 10, and -39 gives 3.05.
        // Both round to 3, which is announced once, and the point far outside gives the maximum.
        Stroke(new(-38, 0), new(-39, 0), new(400, 300));
        Assert.Equal([3, 10], values);
    }
}
