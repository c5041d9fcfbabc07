using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI.FTUE;
using Orvane.UI.RunPerk;

namespace Orvane.Content.RunUI;

/// <summary>The three popups of the tips: a picture, what it shows, and a note or two beside a small picture.</summary>
public static class TipPopups
{
    /// <summary>
    /// A feature's tip stands low and dims lightly, so that the screen it introduces shows above and around it: the
    /// lair's, its tower.
    /// </summary>
    public static ContextualFTUEPopupController GameEvent() => Build(Theme.Plum, hasSecondNote: false, standsLow: true);

    public static ContextualFTUEPopupController Hero() => Build(Theme.HeroBlue.InShade(0.25f), hasSecondNote: true);

    public static ContextualFTUEPopupController Perk() => Build(Theme.Crimson, hasSecondNote: false);

    /// <summary>
    /// Lets a screen that takes taps take none while a tip is on its way over it, or stands over it, nor for a moment
    /// after: a tap meant for the screen would otherwise close the tip unread, and one meant for the tip's button act
    /// on the screen.
    /// </summary>
    /// <param name="orWhile">Something else that comes up over the screen by itself, waited for in the same way.</param>
    /// <param name="tillItIsUp">
    /// Takes presses while a tip only waits for a clear screen, on a screen whose presses leave nothing for the tip to
    /// come over: the pass's claims hold tips back until what they pay has been shown. Its first tap is the player's.
    /// </param>
    public static SceneObject WaitingForTips(
        this SceneObject screen,
        Func<bool>? orWhile = null,
        bool tillItIsUp = false
    ) =>
        screen.HoldingPresses(
            0,
            whileHeld: () =>
                Manager.Get<ContextualFTUEManager>() is { } tips && (tillItIsUp ? tips.IsUp : tips.IsComing)
                || orWhile?.Invoke() == true,
            after: AfterTipSeconds
        );

    /// <summary>
    /// How long a screen takes no press after a tip over it has gone: long enough for the second and third clicks of
    /// a player who clicks the tip away in a hurry.
    /// </summary>
    const float AfterTipSeconds = 0.8f;

    /// <summary>
    /// A feature's tip stands low, but the weekly goals' names the panel low on the menu, and stands above it, under
    /// the menu's top bar, so that the panel shows while the tip is read. One that comes during a run names a part of
    /// the run's display along the top, the distance bar or the hero's ring: it stands just under the display, which
    /// it leaves undimmed, and above Vorgath, so that what it explains shows beside it, and the run it stopped too.
    /// </summary>
    static void StandClearOf(SceneObject panel, SceneObject dimmer, SceneObject background, ContextualFTUEId id)
    {
        var overRun = Manager.Get<GameManager>()?.CurrentGameState == GameStates.Running;
        var clear = new Insets(0, overRun ? RunDisplayHeight : 0, 0, overRun ? BoostersHeight(dimmer.Parent!) : 0);
        dimmer.Inset(clear);
        background.Inset(clear);
        if (overRun)
            panel.Anchored(Anchor.Top, 0, -RunDisplayHeight - RibbonRise);
        else if (id == ContextualFTUEId.GameEventWeeklyEvent)
            panel.Anchored(Anchor.Top, 0, -HighTipDrop);
        else
            panel.Anchored(Anchor.Bottom, 0, LowTipRise);
    }

    /// <summary>
    /// How far up from the foot the boosters on offer reach, with a gap: a tip at the run's start leaves them lit, and
    /// a tap on one takes the booster, as the row invites, rather than close the tip.
    /// </summary>
    static float BoostersHeight(SceneObject screen) =>
        World.Find<UI_RunBoost>()?.OfferedRow is { } row
            ? row.WorldRect.Max.Y - screen.Rect().WorldRect.Min.Y + Theme.Gap
            : 0;

    /// <summary>Clear of the menu's bar of currencies along its top.</summary>
    const float HighTipDrop = 300;

    /// <summary>The run's display down to the foot of its distance bar and the hero's ring.</summary>
    const float RunDisplayHeight = 340;

    /// <summary>How far the title's ribbon stands above the panel, and a gap under the display.</summary>
    const float RibbonRise = 110;

    /// <summary>Clear of a screen's bar of tabs along its foot.</summary>
    public const float LowTipRise = 170;

    const float LowTipDimming = 0.45f;

    /// <summary>A shorter picture leaves more of the screen above the tip.</summary>
    const float LowPictureHeight = 400;

    static ContextualFTUEPopupController Build(Color ribbon, bool hasSecondNote, bool standsLow = false)
    {
        var (picture, text) = (Ui.Icon(null).Sized(812, standsLow ? LowPictureHeight : 508), Ui.Body(size: 42));
        var (first, second) = (new Note(), hasSecondNote ? new Note() : null);
        var notes = second is null ? Ui.Well(first.Row) : Ui.Well(first.Row, Ui.Divider(), second.Row);
        var close = Ui.Button("tip_close", ButtonLook.Primary).GoingBack();
        close.Object.Add(new KeyShortcut(close, Key.Enter));
        Ui.KeyNameOn(close, "key_enter");

        var dialog = Ui.Dialog(null, picture, text, notes.Spaced(14), close);
        dialog.Title.Object.Parent!.Require<Image>().Sprite = Surfaces.Ribbon(ribbon);
        var dimmer = dialog.Root.FindChild("Dimmer")!.Require<Image>();
        if (standsLow)
            dimmer.Color = dimmer.Color.WithAlpha(LowTipDimming);
        var background = Ui.TapArea("Background");
        dialog.Root.AddChild(background.Object).SiblingIndex = dialog.Panel.SiblingIndex;
        // A tip comes up of itself over a screen whose buttons are live: the click or the Enter that was on its way
        // to one of them must not close it unread, so for its first moment it takes neither.
        dialog.Root.HoldingPresses(ContextualFTUEPopupController.SettleSeconds);
        return dialog.Add(
            new ContextualFTUEPopupController
            {
                _root = dialog.Root,
                _titleText = dialog.Title,
                _image1 = picture,
                _box1Text = text,
                _image2 = first.Picture,
                _box2Text = first.Text,
                _image3 = second?.Picture,
                _box3Text = second?.Text,
                _closeButton = close,
                _backgroundButton = background,
                _arrange = standsLow
                    ? tip => StandClearOf(dialog.Panel, dimmer.Object, background.Object, tip.Id)
                    : null,
            }
        );
    }

    sealed class Note
    {
        public Image Picture { get; } = Ui.Icon(null, 128);
        public Label Text { get; } = Ui.Body(size: 38).Aligned(Anchor.Left).Growing();
        public SceneObject Row => field ??= Ui.Row(Picture, Text);
    }
}
