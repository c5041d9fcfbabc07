/*
 * Checks the shared kit of texts, pictures, dialogs and buttons as a player would meet them.
 * Screens are built with Ui, spawned into a reset world and stepped frame by frame, after which
 * the tests read sizes, clicks or the control under a point. Many checks depend on how many frames
 * have passed, since dialogs spring in and refuse presses for a moment after they appear.
 */
using System.Text.RegularExpressions;
using Orvane.Content.Kit;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Game.Tests.Kit;

public class KitTests
{
    public KitTests() => World.Reset();

    [Fact]
    public void Every_language_has_the_same_keys_with_the_same_placeholders()
    {
        var english = Outline(Locale.English.Code);
        // Except works one way only, so both directions are joined: the first finds what a
        // language lacks or has with other placeholders, the second what it has beyond English.
        Assert.All(TextTables.Codes.Select(Outline), other =>
            Assert.Empty(english.Except(other).Concat(other.Except(english)))
        );
        Assert.DoesNotContain(TextTables.Codes.SelectMany(TextTables.Read), entry => entry.Value.Trim() == "");

        static List<string> Outline(string code) =>
            [.. TextTables.Read(code).Select(entry => $"{entry.Key} {string.Concat(Placeholders(entry.Value))}")];

        // The pattern stops after the digits, so "{0}" and "{0:N0}" both count as "{0". Sorting
        // lets a translation use its placeholders in another order.
        static IEnumerable<string> Placeholders(string text) =>
            Regex.Matches(text, @"\{\d+|%[a-z]\b").Select(match => match.Value).Order();
    }

    [Fact]
    public void Every_picture_draws_something() =>
        Assert.All(Pictures.Names, name =>
            Assert.True(Pictures.Get(name).Texture.Pixels.ContainsAnyExcept(default(Rgba)), name)
        );

    [Fact]
    public void A_tall_picture_of_a_surface_is_drawn_from_its_slices_and_one_of_a_picture_covers_its_box()
    {
        // Colours of their own, so that no earlier test has rasterised them already.
        var surface = Surfaces.Well(new Color(0.11f, 0.22f, 0.33f));
        var picture = new VectorSprite(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 96 96"><rect width="96" height="96" fill="#123456"/></svg>"""
        );
        List<string> made = [];
        World.Spawn(
            Ui.Screen(
                "Shelf",
                Ui.Row(Ui.Picture(surface).Object.Sized(500, 1800), Ui.Picture(picture).Object.Sized(500, 1500))
            )
        );
        // The watcher is told of each thing made for the first time during this step, and the
        // pictures among them are picked out below by the wording of their message.
        using (FirstUse.Watch(made.Add))
            TestWorld.Step(frames: 1);

        var heights = made.Select(thing => Regex.Match(thing, @"^the picture .*, (\d+) high$"))
            .Where(match => match.Success)
            .Select(match => int.Parse(match.Groups[1].Value))
            .Order()
            .ToList();
        Assert.Equal(2, heights.Count);
        // After sorting, the first height is that of the surface: its box is 1800 units tall, but
        // at most 100 pixels are drawn, as the slices stretch.
        Assert.InRange(heights[0], 1, 100);
        // The square picture must cover a box 500 wide and 1500 tall, so it is drawn at the full
        // height of the box. One pixel is allowed for rounding.
        Assert.True(heights[1] >= 1500 * Canvas.PixelsPerUnit - 1, $"{heights[1]} high");
    }

    [Fact]
    public void A_dialog_springs_in_and_takes_clicks_while_time_stands_still()
    {
        // With game time stopped, the spring below can finish only if it does not run on scaled
        // time.
        GameTime.Scale = 0;
        var behind = Ui.TapArea("Behind");
        World.Spawn(Ui.Screen("Game", behind));
        var ok = Ui.Button("common_ok", ButtonLook.Primary);
        var dialog = Ui.Dialog("common_continue", ok);
        World.Spawn(dialog);
        Assert.True(dialog.Panel.Transform.LocalScale.X < 1);
        TestWorld.Step(15);

        Assert.Equal(Vector3.One, dialog.Panel.Transform.LocalScale);
        // The dialog takes no clicks until its arrival time has passed, so the control under a
        // point is asked for only after that.
        TestWorld.Run(UiSystem.ArrivalSeconds);
        Assert.Same(ok, UiSystem.Current.ControlAt(Canvas.ToPixels(ok.RectTransform.WorldRect.Center)));
        // The point lies outside the dialog but over the tap area behind it. Nothing may answer
        // there while the dialog is up, and the tap area answers again once it is hidden.
        Assert.Null(UiSystem.Current.ControlAt(Vector2.One));
        dialog.Root.SetActive(false);
        Assert.Same(behind, UiSystem.Current.ControlAt(Vector2.One));
    }

    /// <summary>
    /// A key pressed as a popup comes or goes was meant for what the player saw a moment before: it presses neither the
    /// popup's button nor the one that the popup covers or uncovers, as a tap then would not, and a moment later it
    /// presses whichever shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_as_a_popup_comes_or_goes_presses_nothing_and_a_moment_later_what_shows(bool comes)
    {
        var (behind, ok) = (Ui.Button("common_continue"), Ui.Button("common_ok", ButtonLook.Primary));
        var (behindClicks, okClicks) = (0, 0);
        behind.Clicked += () => behindClicks++;
        ok.Clicked += () => okClicks++;
        behind.Object.Add(new KeyShortcut(behind, Key.Enter));
        ok.Object.Add(new KeyShortcut(ok, Key.Enter, Key.Space));
        World.Spawn(Ui.Screen("Game", behind));
        var dialog = Ui.Dialog("common_continue", ok);
        if (!comes)
            World.Spawn(dialog);
        // Lets whatever is already on show settle, so that only the change made next is recent
        // when the keys arrive.
        TestWorld.Run(1);

        if (comes)
            World.Spawn(dialog);
        else
            dialog.Object.SetActive(false);
        // Enter belongs to both buttons and Space to the popup's alone, so the two keys try both
        // the covered button and the covering one.
        foreach (var key in new[] { Key.Enter, Key.Space })
        {
            PlayerInput.Current.FeedKey(key);
            TestWorld.Step(1);
        }
        Assert.Equal((0, 0), (behindClicks, okClicks));

        TestWorld.Run(0.4f);
        PlayerInput.Current.FeedKey(Key.Enter);
        TestWorld.Step(1);
        // Enter is fed once after the pause, so exactly one click lands: on the popup's button if
        // it came, on the one behind if it went.
        Assert.Equal(comes ? (0, 1) : (1, 0), (behindClicks, okClicks));
    }

    /// <summary>
    /// The frame after the one that makes the buttons is a long one, spent drawing what they stand on. Buttons that
    /// fade in do so only once they take a press: a button seen but deaf would let the player's first click go.
    /// </summary>
    [Fact]
    public void A_press_guard_counts_from_the_first_frame_that_shows_its_buttons_and_shows_none_before()
    {
        var ok = Ui.Button("common_ok", ButtonLook.Primary);
        var row = Ui.Row(ok).FadingIn(0.3f).HoldingPresses(0.8f);
        var group = row.Require<CanvasGroup>();
        World.Spawn(Ui.Screen("Results", row));
        TestWorld.Step(1);
        // This one frame lasts longer than the whole 0.8 s hold. If it counted, the buttons would
        // take a press as soon as they were seen.
        TestWorld.Step(1, secondsEach: 1.5f);
        Assert.False(group.Interactable, "A press in the first frame drawn would land.");

        TestWorld.Step(44);
        // Alpha is still 0 although the fade takes only 0.3 s, which shows that the fade waits for
        // the hold to end and does not run beside it.
        Assert.Equal((false, 0f), (group.Interactable, group.Alpha));
        TestWorld.Step(6);
        Assert.True(group.Interactable);
        TestWorld.Step(15);
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void A_dialogs_cross_stays_clear_of_the_trim_the_ribbon_and_the_screen_edge()
    {
        const float Corner = 100;
        var dialog = Ui.Dialog("common_continue", Ui.Button("common_ok"));
        var cross = dialog.AddCloseButton();
        World.Spawn(dialog);
        // The rectangles are read only once the dialog has sprung to its full size; measured
        // earlier they would be smaller and prove nothing.
        TestWorld.Step(15);

        var (panel, box) = (dialog.Panel.Rect().WorldRect, cross.RectTransform.WorldRect);
        var ribbon = dialog.Title.Object.Parent!.Rect().WorldRect;
        // A square of 100 units at the panel's Max corner, standing for the trim that the cross
        // must not touch.
        var corner = new Rect(panel.Max - new Vector2(Corner), new Vector2(Corner));
        Assert.True(box.Intersect(corner).IsEmpty, $"{box} lies on the corner {corner}");
        Assert.True(box.Intersect(ribbon).IsEmpty, $"{box} lies on the ribbon {ribbon}");
        // The x axis starts in the middle of the screen, so the right edge is at half the
        // reference width.
        Assert.True(box.Max.X <= Canvas.ReferenceSize.X / 2, $"{box} leaves the screen");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_widgets_hold_their_texts_and_allocate_nothing_at_rest(string language)
    {
        SceneObject[] screens =
        [
            World.Instantiate(KitSamples.Page),
            World.Instantiate(KitSamples.Dialog),
            World.Instantiate(KitSamples.Form),
        ];
        // The language changes after the screens are built, so their labels have to take up the
        // new texts and still fit.
        Localization.Selected = new Locale(language);
        // Layout and first-time work must be over before the measurement, or their allocations
        // would be counted as those of a screen at rest.
        TestWorld.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Tick(1 / 60f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.DoesNotContain(screens.SelectMany(screen => screen.GetAllInChildren<Label>()), label => label.Overflows);
    }

    /// <summary>A screen built ahead is sketched before it comes to life: its buttons must hold then what they show.</summary>
    [Fact]
    public void A_button_holds_the_surfaces_of_its_look_before_it_comes_to_life()
    {
        ButtonLook[] looks = [.. Enum.GetValues<ButtonLook>()];
        var buttons = looks.Select(look => Ui.Button(null, look)).ToList();
        // ToList reads the sprites now. A lazy query would read them again after the spawn and
        // compare the later state with itself.
        var built = buttons.Select(Shown).ToList();
        Assert.DoesNotContain(built, surfaces => surfaces.Body is null || surfaces.Face is null);

        World.Spawn(Ui.Screen("Buttons", [.. buttons.Select(button => (Widget)button)]));
        TestWorld.Step(frames: 1);
        Assert.Equal(built, buttons.Select(Shown));

        static (Sprite? Body, Sprite? Face) Shown(Button button) =>
            (
                button.Object.FindDescendant("Body")!.Require<Image>().Sprite,
                button.Object.FindDescendant("Top")!.Require<Image>().Sprite
            );
    }
}
