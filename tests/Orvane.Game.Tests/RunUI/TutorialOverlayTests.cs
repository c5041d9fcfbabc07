/*
 * Checks the tutorial overlay and the highlight mask over the real menu, from the call that shows
 * a step to its effect on taps, saved settings and server progress. Steps are started through the
 * UI manager inside Do, and the returned task tells when a step is over. Tests then advance the
 * game before reading anything, because the overlay and the server reports need time to follow.
 * Some tests first set the server's step, so that a repeated step can be seen to move it to Done.
 */
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;
using Orvane.UI.FTUE;

namespace Orvane.Game.Tests.RunUI;

/// <summary>The overlay on a control of the menu, driven as the lair and the menu drive it.</summary>
public sealed class TutorialOverlayTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets a freshly booted
    /// game, and Dispose ends it.
    /// </summary>
    readonly GameDriver _game = GameDriver.Boot();

    /// <summary>
    /// Searched anew at each read and only among controls within reach, so tests keep the button in
    /// a local before the overlay or a popup changes what can be reached.
    /// </summary>
    Button Settings => (Button)GameDriver.ControlWithinReach("Settings")!;

    FTUEController Overlay => _game.Get<UIManager>()._ftueController!.Require<FTUEController>();

    /// <summary>
    /// Evaluated lazily over the server's events, so it has to be read after the game has settled.
    /// </summary>
    IEnumerable<string?> StepReports =>
        _game.Server.Events.Where(each => each.Name == "tutorialStepCompleted").Select(each => each.Value);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_step_on_a_button_lets_only_that_button_be_pressed_and_goes_once_it_is()
    {
        // The completed task is only a placeholder until Do replaces it with the step's own task.
        var (pressed, settings) = (Task.CompletedTask, Settings);
        _game.Do(() => pressed = _game.UI.ShowBtnFTUEAsync(FTUEStep.UnlockVillain1, settings));
        _game.Run(1);
        Assert.True(Overlay.IsShowing);
        Assert.Contains(new LocalizedString("tutorial_unlock_title").Get(), _game.Texts);
        Assert.False(_game.CanTap("Play"));

        // A tap on the dimming presses nothing under it, and only points the way again.
        var pointedAgain = 0;
        Overlay._missedTapEvent!.Subscribe(() => pointedAgain++);
        _game.TapAt(0.3f, 0.7f);
        _game.Run(1);
        // One missed tap raises the event once, leaves the overlay up and does not complete the
        // step.
        Assert.Equal((1, true, false), (pointedAgain, Overlay.IsShowing, pressed.IsCompleted));

        _game.Tap("Settings");
        _game.Run(1);
        Assert.True(pressed.IsCompletedSuccessfully);
        Assert.True(_game.IsOpen(GamePopupType.Settings));
        Assert.False(_game.UI._ftueController!.IsActive);
        // Passes both when the button has no canvas and when its canvas is disabled; either way
        // the button no longer has an enabled canvas of its own.
        Assert.False(settings.Object.Get<Canvas>() is { Enabled: true });
        // The device keeps the step by its name, while the server is told \"1\", and exactly once.
        Assert.Equal(nameof(FTUEStep.UnlockVillain1), DeviceSettings.GetString(FTUEController.LatestStepKey));
        _game.Settle();
        Assert.Equal(["1"], StepReports);
    }

    [Fact]
    public void A_step_with_a_tap_hint_waits_for_a_tap_anywhere()
    {
        var shown = Task.CompletedTask;
        _game.Do(() => shown = _game.UI.ShowFTUEAsync(FTUEStep.DuskspireIntro, showTap: true));
        _game.Run(1);
        Assert.False(shown.IsCompleted);

        _game.TapAt(0.3f, 0.7f);
        _game.Run(1);
        Assert.True(shown.IsCompletedSuccessfully);
        // The tap that ends the step must not reach the menu as well.
        Assert.False(_game.IsOpen(GamePopupType.Settings));
    }

    [Fact]
    public void A_step_that_comes_twice_ends_the_tutorial_and_nothing_more_is_shown()
    {
        // Starts from a step other than Done, so that reading Done further down shows the tutorial
        // was ended during the test.
        _game.BackOffice.SetProgress(Info.NakamaUserId, ftueStep: (int)FTUEStep.UnlockVillain1);
        _game.AllowError("already displayed aborting FTUE");
        _game.AllowError("missing configuration step:JustPoint");

        _game.Do(() => _game.UI.ShowFTUE(FTUEStep.JustPoint));
        Task again = Task.CompletedTask;
        _game.Do(() => again = _game.UI.ShowFTUEAsync(FTUEStep.JustPoint));
        _game.Settle();
        // The refused repeat still completes its task, so a caller awaiting it is not left
        // hanging.
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal((int)FTUEStep.Done, _game.Server.Progress.FTUEStep);

        // This step was not shown before in the test, so its absence comes from the ended tutorial
        // and not from being a repeat.
        _game.Do(() => _game.UI.ShowFTUE(FTUEStep.DuskspireIntro, Settings.RectTransform));
        _game.Run(1);
        Assert.False(Overlay.IsShowing);
        Assert.True(_game.CanTap("Play"));
    }

    [Fact]
    public void A_step_keeps_where_its_bubble_and_hand_were_moved_and_showing_it_again_counts_as_a_repeat()
    {
        _game.BackOffice.SetProgress(Info.NakamaUserId, ftueStep: (int)FTUEStep.UnlockVillain1);
        _game.AllowError("already displayed aborting FTUE");
        var settings = Settings;
        _game.Do(() => _game.UI.ShowFTUE(FTUEStep.UnlockVillain1, settings.RectTransform));
        _game.Run(1);
        // The hand's target is offset from the button's centre by (40, -25), the same numbers the
        // saved step must hold.
        var (overlay, to) = (Overlay, settings.RectTransform.WorldRect.Center + new Vector2(40, -25));
        _game.Do(() =>
        {
            overlay._chatBubble.AnchoredPosition = new Vector2(12, -340);
            overlay._pointer.Transform.Position = new Vector3(to, 0);
            overlay._pointer.Transform.LocalEuler = new Vector3(0, 0, -30);
            overlay.SaveFTUESTep();
        });
        Assert.True(overlay._stepsData.TryGet(FTUEStep.UnlockVillain1, out var step));
        Assert.Equal(new Vector2(12, -340), step.Position);
        // The hand is stored relative to its control and not in world coordinates, so it can
        // follow a control that moves.
        Assert.Equal(40, step.PointerPosition.X, 0.01f);
        Assert.Equal(-25, step.PointerPosition.Y, 0.01f);
        // The angle is read back in the range of a full turn: -30 becomes 360 - 30 = 330.
        Assert.Equal(330, step.PointerRotation, 0.01f);
        // Another stretch of play shows that the overlay does not pull the hand back from where it
        // was saved.
        _game.Run(1);
        Assert.Equal(to.X, overlay._pointer.Transform.Position.X, 0.01f);

        _game.Do(overlay.Hide);
        // Hiding does not clear the record of the step, so showing it again is treated as a repeat
        // and ends the tutorial.
        _game.Do(overlay.ShowFTUE);
        _game.Settle();
        Assert.False(overlay.IsShowing);
        Assert.Equal((int)FTUEStep.Done, _game.Server.Progress.FTUEStep);
    }

    [Fact]
    public void The_mask_lets_touches_through_its_hole_only_and_follows_its_control()
    {
        var play = (Button)GameDriver.ControlWithinReach("Play")!;
        var hole = default(Rect);
        _game.Do(() => hole = _game.UI.EnableMask(play.RectTransform));
        _game.Run(1);
        // The hole is given in fractions of the screen, while world positions have their origin at
        // its centre. On a 1080 by 1920 screen a centre at (0, -480) becomes (0.5, 0.25).
        Assert.True(hole.Contains(play.RectTransform.WorldRect.Center / Canvas.Screen.Size + new Vector2(0.5f)));
        Assert.False(_game.CanTap("Settings"));
        Assert.True(_game.CanTap("Play"));

        // The control is moved without calling EnableMask again, so the mask has to follow by
        // itself.
        _game.Do(() => play.Transform.LocalPosition += new Vector3(0, 300, 0));
        _game.Run(1);
        var moved = _game.UI._maskToHighlight!.Require<Image>().Hole!.Value;
        Assert.True(moved.Y > hole.Y);
        Assert.Equal(UIMaskHoleRaycastFilter.GetMaskRect(play.RectTransform), moved);

        _game.Do(_game.UI.DisableMask);
        _game.Run(1);
        Assert.True(_game.CanTap("Settings"));
    }
}
