using Orvane.Animation;
using Orvane.Content.Kit;
using Orvane.Data.Enums;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The prompts of the first runs: a text over a hand that makes the gesture. None of them stops the pointer.</summary>
sealed class TutorialPrompts
{
    const float Reach = 130;

    const float KeysScale = 1.6f;

    /// <summary>From the fingertip to the middle of the hand's picture.</summary>
    const float HandReach = 110;

    /// <summary>Where the words of a prompt stand, from the bottom of the screen.</summary>
    const float WordsHeight = 1310;

    const float LearntSeconds = 1.1f;

    const float TooSoonSeconds = 1.6f;

    readonly SceneObject _doubleJump = Prompt("prompt_double_jump", FtueGesturesTypes.Up);
    readonly SceneObject _perk = Prompt("prompt_perk", FtueGesturesTypes.DoubleTap);

    public TutorialPrompts()
    {
        Container = Ui.Group(ChangeLane, Jump, Slide, _doubleJump, _perk).Named("Prompts").Hidden();
        Message = Ui.Group(Banner(MessageText))
            .Named("Gesture message")
            .FadingIn()
            .Sounding(TutorialSounds.PromptShown)
            .Hidden();
        foreach (var gesture in Gestures)
            Message.Containing(gesture.Root.Hidden());
        // A prompt that comes while the tick still rises takes its place: the two would stand one over the other.
        (Learnt, ShowLearnt) = LearntStamp(() => Container.IsActive || Message.IsActive);
        var (tooSoon, showTooSoon) = TooSoonStamp(() => IsPlaceTaken);
        TooSoon = tooSoon;
        // Between lessons only: with a prompt up, the press was the wrong move rather than one made too soon.
        ShowTooSoon = () =>
        {
            if (!IsPlaceTaken)
                showTooSoon();
        };
    }

    /// <summary>
    /// Says, where the prompts stand, that a move tried between two lessons waits for its own: the level lets it
    /// through only once its prompt is up, and a press that does nothing would otherwise look like a fault.
    /// </summary>
    public SceneObject TooSoon { get; }
    public Action ShowTooSoon { get; }

    /// <summary>
    /// Springs up where the prompt's words stood as soon as its move is made, so that the player sees he got it, and
    /// rises and fades while the run goes on beneath it.
    /// </summary>
    public SceneObject Learnt { get; }
    public Action ShowLearnt { get; }

    /// <summary>A crash ends the lesson's moment: neither a tick nor a word about waiting stands over his fall.</summary>
    public void WithdrawStamps()
    {
        TooSoon.SetActive(false);
        Learnt.SetActive(false);
    }

    public SceneObject Container { get; }

    bool IsPlaceTaken => Container.IsActive || Message.IsActive || Learnt.IsActive;
    public SceneObject ChangeLane { get; } = Prompt("prompt_lane", FtueGesturesTypes.Sides);
    public SceneObject Jump { get; } = Prompt("prompt_jump", FtueGesturesTypes.Up);
    public SceneObject Slide { get; } = Prompt("prompt_slide", FtueGesturesTypes.Down);

    public SceneObject Message { get; }
    public Label MessageText { get; } = Ui.Heading().Wrapping();

    /// <summary>
    /// The pictures of the messages that hold the run for a perk. A perk used in mid-air takes a jump first, so their
    /// hands and keys show the jump as well as the move that uses the perk, as their words say.
    /// </summary>
    public FtueMessageContainer[] Gestures { get; } =
    [
        .. Enum.GetValues<FtueGesturesTypes>()
            .Except([FtueGesturesTypes.None])
            .Select(gesture => new FtueMessageContainer(gesture, PerkDemonstration(gesture))),
    ];

    public SceneObject[] ByStep() => Array.ConvertAll(Enum.GetValues<FirstRunFTUEStep>(), PromptOf);

    SceneObject PromptOf(FirstRunFTUEStep step) =>
        step switch
        {
            FirstRunFTUEStep.FTUE_Shield => _perk,
            FirstRunFTUEStep.FTUE_DoubleJump
            or FirstRunFTUEStep.FTUE_DoubleJump2
            or FirstRunFTUEStep.FTUE_DoubleJump3 => _doubleJump,
            _ => Jump,
        };

    static SceneObject Prompt(string key, FtueGesturesTypes gesture) =>
        Ui.Group(Banner(Ui.Heading(key).Wrapping()), Demonstration(gesture))
            .Named(key)
            .FadingIn()
            .Sounding(TutorialSounds.PromptShown)
            .Hidden();

    static SceneObject Banner(Label text) =>
        Ui.Well(text).Padded(32).Sized(960, 0).Anchored(Anchor.Bottom, 0, WordsHeight).SpringingIn();

    /// <param name="givesWay">Whether the next prompt has come up, which it leaves the place to.</param>
    static (SceneObject Root, Action Show) LearntStamp(Func<bool> givesWay)
    {
        var words = Ui.Heading("prompt_learnt", 88).Tinted(Theme.Gold);
        var stamp = Ui.Row(Ui.Icon(Icons.Check, 104), words.Object.Hugging(height: false)).Spaced(18).Named("Learnt");
        return Stamp(stamp, LearntSeconds, rise: 90, givesWay);
    }

    /// <param name="givesWay">Whether a prompt or a tick has come up where it stands, which it leaves the place to.</param>
    static (SceneObject Root, Action Show) TooSoonStamp(Func<bool> givesWay)
    {
        var stamp = Ui.Well(Ui.Heading("prompt_too_soon", 56).Wrapping()).Padded(24).Sized(820, 0).Named("Too soon");
        return Stamp(stamp, TooSoonSeconds, rise: 0, givesWay);
    }

    /// <summary>
    /// Springs up where the prompts' words stand, rises by <paramref name="rise"/> and fades; shown again, it starts
    /// over.
    /// </summary>
    static (SceneObject Root, Action Show) Stamp(
        SceneObject stamp,
        float seconds,
        float rise,
        Func<bool>? givesWay = null
    )
    {
        stamp.Anchored(Anchor.Bottom, 0, WordsHeight);
        var group = stamp.Add(new CanvasGroup { BlocksPointer = false });
        var rect = stamp.Rect();
        var play = stamp.Cue(seconds, t =>
        {
            rect.AnchoredPosition = new Vector2(0, WordsHeight + rise * Ease.OutQuad(t));
            stamp.Scaled(t < 0.2f ? float.Lerp(0.5f, 1, Ease.OutBack(t / 0.2f)) : 1);
            group.Alpha = t < 0.65f ? 1 : 1 - (t - 0.65f) / 0.35f;
            // Not on its first frame: the prompt that the move has just answered may still be going.
            if (t >= 1 || (t > 0 && givesWay?.Invoke() == true))
                stamp.SetActive(false);
        });
        return (stamp.Hidden(), () =>
        {
            stamp.SetActive(true);
            play();
        });
    }

    static SceneObject PerkDemonstration(FtueGesturesTypes gesture) =>
        gesture switch
        {
            FtueGesturesTypes.Up => Demonstration(gesture, "prompt_perk_jump_keys", flicks: 2),
            FtueGesturesTypes.Down => Demonstration(gesture, "prompt_perk_fast_fall_keys"),
            _ => Demonstration(gesture),
        };

    /// <summary>
    /// The hand on Vorgath, below the obstacle ahead of him so that both stay in sight, and the keys that do the same
    /// under the words.
    /// </summary>
    /// <param name="flicks">How many swipes the hand makes before it starts over.</param>
    static SceneObject Demonstration(FtueGesturesTypes gesture, string? keysOverride = null, int flicks = 1)
    {
        var (keys, swipe) = gesture switch
        {
            FtueGesturesTypes.Sides => ("prompt_lane_keys", Vector2.UnitX),
            FtueGesturesTypes.Up => ("prompt_jump_keys", Vector2.UnitY),
            FtueGesturesTypes.Down => ("prompt_slide_keys", -Vector2.UnitY),
            _ => ("prompt_perk_keys", Vector2.Zero),
        };
        keys = keysOverride ?? keys;
        // The fingertip touches the middle; for a swipe down the hand hangs over it and points the way it goes.
        var downward = swipe.Y < 0;
        var hand = Ui.Icon(Pictures.Get("run/hand"), 240).Anchored(Anchor.Center, 0, downward ? HandReach : -HandReach);
        if (downward)
            hand.Object.Turned(0, 0, 180);
        var finger = Ui.Group(Ui.Glow(Theme.Text, 200), hand).Sized(10, 10).Anchored(Anchor.Center);
        Motion motion =
            swipe == Vector2.Zero
                ? Tapping
                : target => progress => target.Rect().AnchoredPosition = swipe * Reach * (2 * Flick(progress) - 1);
        // Each swipe takes the loop's share; a single one runs to its very end, as a ping-pong needs.
        float Flick(float progress) => flicks == 1 ? progress : progress * flicks % 1;
        finger.Add(
            new TweenPlayer(motion, 0.9f * flicks)
            {
                Loops = Tween.Forever,
                PingPong = gesture == FtueGesturesTypes.Sides,
                Ease = Ease.InOut,
                Unscaled = true,
            }
        );
        // Unscaled, so that it shows the gesture while the run is slowed for it; the pause menu still stops it.
        finger.Add(new TweenGroupController { UseUnscaledTime = true });

        var streak = Ui.Icon(Surfaces.Rounded(Color.White), 0).Tinted(Theme.Text.WithAlpha(0.45f));
        streak.Fit = ImageFit.Stretch;
        var size = new Vector2(64) + Vector2.Abs(swipe) * 2 * Reach;
        // A hand that hangs down from the fingertip starts at his feet, so that it covers his body and not his face.
        var gestureOnHim = Ui.Group(streak.Sized(size.X, size.Y).Anchored(Anchor.Center), finger)
            .Named("On him")
            .With(new UIFollowRunner { _height = downward ? 0 : 0.8f });
        // The keys stand larger than a tag's usual size: a player at the keyboard reads them at a glance, mid-run.
        // They sit on the rim of the words' well, low enough that the larger tag leaves the words' last line clear.
        var keysTag = Ui.Tag(keys, Theme.Plum).Anchored(Anchor.Center, 0, 320).Scaled(KeysScale);
        return Ui.Group(gestureOnHim, keysTag).Named($"{gesture}");
    }

    static Action<float> Tapping(SceneObject finger) =>
        progress => finger.Scaled(1 - 0.2f * MathF.Abs(MathF.Sin(progress * MathF.Tau)));
}
