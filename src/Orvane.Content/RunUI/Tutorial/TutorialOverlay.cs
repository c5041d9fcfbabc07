using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;
using Orvane.UI.FTUE;

namespace Orvane.Content.RunUI;

/// <summary>
/// Vorgath's guidance through the first steps: his bubble and pointing hand over a dimmed screen, out of which the
/// control to press is lifted; and the mask that leaves only a hole around a control to touch.
/// </summary>
public static class TutorialOverlay
{
    /// <summary>Over every screen and popup, under the alerts that end the game.</summary>
    public const int SortingOrder = ScreenTable.PopupOrder + 50;

    /// <summary>Where the control to press is lifted to, above the overlay's dimming.</summary>
    const int LiftedOrder = 1000;

    const float DimmingStrength = 0.82f;

    /// <summary>Carries the control that the mask's hole shows.</summary>
    public static RectTransformEvent HighlightTarget => World.Once(static () => new RectTransformEvent());

    public static SceneObject Build()
    {
        var portrait = Ui.Icon(null, 300).Anchored(Anchor.Left, 10, 24);
        var title = Ui.Heading(size: 56).Tinted(Theme.Crimson).Aligned(Anchor.Left);
        title.Outline = 0;
        var text = Ui.Body(size: 42).Tinted(Theme.Ink).Aligned(Anchor.Left);
        text.Font = Font.Black;
        var words = Ui.Column(title, text).Spaced(10).Inset(new Insets(120, 60, 56, 70));
        var balloon = Ui.Block(Color.White).Containing(words).Inset(new Insets(250, 0, 0, 0));
        balloon.Sprite = Pictures.Get("tutorial/bubble");
        var bubble = Ui.Group(balloon, portrait).Named("Bubble").Sized(1040, 420).Anchored(Anchor.Center);
        portrait.Object.Add(
            new TweenPlayer(Motions.Wiggle(new(0, 0, 3), 2), 2.4f) { Loops = Tween.Forever, Unscaled = true }
        );

        var missed = new GameEvent();
        var (pointer, tap) = (Pointer(missed), TapHint());
        var tapArea = Ui.TapArea("Tap to continue");
        tap.AddChild(tapArea.Object).SiblingIndex = 0;
        // Deep enough that what lies under it reads as out of reach beside the lifted control; a tap on it only
        // points the way again.
        var dimming = Ui.Dimmer(DimmingStrength);
        // Not a kit's tap area, whose click would sound over the shake of the head.
        var offTheWay = new SceneObject("Dimming").Inset().Add(new Button());
        dimming.Object.AddChild(offTheWay.Object);
        var content = Ui.Group(dimming, tap, bubble.SpringingIn(), pointer.Object)
            .Named("Content")
            .Sounding(TutorialSounds.PointedAgain, missed);
        var shown = new GameEvent();
        var root = new SceneObject("Tutorial overlay")
            .Anchored(Anchor.Center)
            .Inset()
            .Containing(content)
            .Sounding(TutorialSounds.StepShown, shown);
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        var overlay = root.Add(
            new FTUEController
            {
                _content = content,
                _pointer = pointer,
                _tapToContinueLabel = tap,
                _chatBubble = bubble.Rect(),
                _cbImage = portrait,
                _cbTitleLabel = title,
                _cbLabel = text,
                _titleLocalized = title.Localized(),
                _textLocalized = text.Localized(),
                _stepsData = GameConfig.TutorialSteps,
                _hightlightSorting = LiftedOrder,
                _ftueStepShowedEvent = shown,
                _missedTapEvent = missed,
            }
        );
        tapArea.Clicked += overlay.TapClicked;
        offTheWay.Clicked += overlay.MissedTap;
        content.SetActive(false);
        return root.Hidden();
    }

    /// <summary>Dims everything but the hole, which follows its control.</summary>
    public static SceneObject Mask()
    {
        var shade = Ui.Dimmer(0.6f);
        shade.Object.Named("Highlight mask");
        shade.Object.Add(new UIMaskHoleRaycastFilter { _highlightTargetEvent = HighlightTarget, _image = shade });
        shade.Object.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder - 1 });
        return shade.Object.Hidden();
    }

    /// <summary>
    /// Vorgath's hand, its fingertip on the spot, nudging toward what is to be pressed, and jabbing at it when a tap
    /// lands elsewhere.
    /// </summary>
    static RectTransform Pointer(GameEvent missed)
    {
        var hand = Ui.Icon(Pictures.Get("run/hand"), 220).Anchored(Anchor.Center, 0, -110);
        hand.Object.On(missed, Flourishes.Punch(hand, 0.45f, 0.4f).Restart);
        var finger = Ui.Group(hand).Sized(10, 10).Anchored(Anchor.Center);
        finger.Add(
            new TweenPlayer(target => progress => target.Rect().AnchoredPosition = new(0, -36 * progress), 0.6f)
            {
                Loops = Tween.Forever,
                PingPong = true,
                Ease = Ease.InOut,
                Unscaled = true,
            }
        );
        var pointer = Ui.Group(finger).Named("Pointer").Sized(10, 10).Anchored(Anchor.Center);
        // Over the control that it points at, which is lifted above the overlay.
        pointer.Add(new Canvas { OverrideSorting = true, SortingOrder = LiftedOrder + 1 });
        return pointer.Rect();
    }

    static SceneObject TapHint() =>
        Ui.Group(Ui.Heading("tutorial_tap", 48).Anchored(Anchor.Bottom, 0, 180).Object.Throbbing())
            .Named("Tap hint")
            .Inset();
}
