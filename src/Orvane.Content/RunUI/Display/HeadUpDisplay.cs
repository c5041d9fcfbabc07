using Orvane.Content.Kit;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.UI;

namespace Orvane.Content.RunUI;

/// <summary>The screen of a run. Its figures keep to the top 320 units; heroes speak below them, and perks line the bottom.</summary>
public static class HeadUpDisplay
{
    /// <summary>Seconds between two readings of the distance: often enough for the digits to roll.</summary>
    public const float RefreshInterval = 0.04f;

    const float Edge = 28;

    /// <summary>From just over Vorgath's crown, as the run's camera frames him, to a little higher.</summary>
    static readonly Vector2 GainRise = new(80, 210);

    const float GainSeconds = 0.9f;

    public static RunningUI Build()
    {
        var score = new ScorePart();
        var coins = Coins();
        var pause = Ui.IconButton(Pictures.Get("icons/pause"), size: 124).Named("Pause");
        var countDown = Flourishes.CountDown("hud_get_ready", RunUiEvents.ResumeTick);
        var prompts = new TutorialPrompts();
        var (gain, showGain) = EventXPGain(score.EventXP);

        var screen = Ui.Screen(
            "Head-up display",
            Top(score.Root, coins, pause).FadingIn(),
            HeroWidgets.Taunts().Anchored(Anchor.TopLeft, 16, -384),
            HeroWidgets.IcePrompt().Anchored(Anchor.Center, 0, 180),
            PerkStackBar.Build(),
            gain,
            prompts.Container,
            prompts.Message,
            prompts.Learnt,
            prompts.TooSoon,
            RunEndCard.Build(),
            countDown.Root
        );
        var display = screen.Add(
            new RunningUI
            {
                _root = screen.Root,
                _runTypeSet = RunEvents.RunType,
                _currencyCounter = [coins],
                _scoreTitleText = score.ScoreTitle.Object,
                _scoreText = score.Score,
                _eventXPTitleText = score.EventTitle.Object,
                _eventXPText = score.EventXP,
                _runMultiplier = score.MultiplierChip,
                _multiplierText = score.Multiplier,
                _updateIntervalForScore = RefreshInterval,
                _onEventXPGained = showGain,
                _eventIcon = score.EventIcon,
                _activeEventsData = LiveEvents.ActiveEvents,

                _pauseControl = pause.Object,
                _countDownContainer = countDown.Root,
                _countDownCounterLabel = countDown.Number,
                _countDownTickEvent = RunUiEvents.ResumeTick,
                _comicClosed = RunEvents.ComicClosed,

                _ftueEvent = TutorialEvents.NextMovement,
                _ftuInputAction = TutorialEvents.ActionDone,
                _ftueStepActionEvent = TutorialEvents.FirstRunStep,
                _ftueContainer = prompts.Container,
                _ftueChangeLine = prompts.ChangeLane,
                _ftueJump = prompts.Jump,
                _ftueSlide = prompts.Slide,
                _ftuePerksUIs = prompts.ByStep(),
                _rootMessageGameObject = prompts.Message,
                _labelFtueMessage = prompts.MessageText,
                _messageContainers = prompts.Gestures,
                _ftueGestureDone = TutorialEvents.GestureDone,
            }
        );
        // Every lesson ends alike, whether the level waited for the move or its message waited for the gesture.
        foreach (var learnt in new[] { TutorialEvents.ActionDone, TutorialEvents.GestureDone })
            screen.Root.Sounding(TutorialSounds.Learnt, learnt).On(learnt, prompts.ShowLearnt);
        screen.Root.On(TutorialEvents.MoveTooSoon, prompts.ShowTooSoon).On(RunnerEvents.Died, prompts.WithdrawStamps);
        pause.Clicked += display.PauseAsync;
        return display;
    }

    /// <summary>
    /// The figures and controls along the top edge, above where heroes speak, in two rows: the score, the coins and the
    /// pause button, then the way to the next reward under the score and the hero's meter under the pause button, with
    /// open sky between them.
    /// </summary>
    static SceneObject Top(SceneObject plate, RunningUICurrencyCounter coins, Button pause) =>
        Ui.Group(
            plate.Anchored(Anchor.TopLeft, Edge, -Edge),
            coins.Visible.Anchored(Anchor.TopRight, -176, -46),
            pause.Anchored(Anchor.TopRight, -Edge, -Edge - 4),
            DistanceBar.Build().Anchored(Anchor.TopLeft, Edge, -184),
            HeroWidgets.Meter().Anchored(Anchor.TopRight, -18, -172)
        );

    /// <summary>
    /// "+10 XP" pops up over Vorgath as an event run earns its points, rises and fades, and the figure at the top
    /// swells as it takes them in. The ice pays by the second, with nothing on the track to show for it, so its
    /// points say where they come from.
    /// </summary>
    static (SceneObject Root, Action<int, string?> Show) EventXPGain(Label total)
    {
        var words = new LocalizedString("hud_event_xp_gain");
        var onIce = new LocalizedString("hud_event_xp_gain_ice");
        var label = Ui.Heading(size: 72)
            .Tinted(Theme.Gold)
            .Outlined()
            .Sized(900, 100)
            .Anchored(Anchor.Center, 0, GainRise.X);
        var root = label.Object.Hidden();
        var punch = Flourishes.Punch(total, 0.3f, 0.25f);
        var play = root.Cue(GainSeconds, t => Rise(label, t));
        return (root, (earned, source) =>
        {
            label.Text = (source == RunnerController.SkatingAbility ? onIce : words).Get(earned);
            root.SetActive(true);
            play();
            punch.Restart();
        });
    }

    static void Rise(Label label, float t)
    {
        label.Object.Transform.LocalPosition = new Vector3(0, float.Lerp(GainRise.X, GainRise.Y, Ease.OutQuad(t)), 0);
        label.Object.Scaled(t < 0.2f ? float.Lerp(0.6f, 1, Ease.OutBack(t / 0.2f)) : 1);
        label.Alpha = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
        if (t >= 1)
            label.Object.SetActive(false);
    }

    static RunningUICurrencyCounter Coins()
    {
        var pill = Ui.Counter(Icons.Coin, 280);
        pill.Amount.Size = 54;
        var punch = Flourishes.Punch(pill.Icon, 0.3f, 0.2f);
        pill.Object.Add(
            new GameEventListenerInt { _event = LevelEvents.CoinsCollected, _response = _ => punch.Restart() }
        );
        return new()
        {
            RunType = [.. Enum.GetValues<RunType>()],
            Visible = pill.Object,
            Text = pill.Amount,
            OnCollectedEvent = LevelEvents.CoinsCollected,
        };
    }

    /// <summary>
    /// The score and the event's points, each under its title. The multiplier rides on a chip over the plate's right
    /// rim, one piece with the score that it multiplies, and grows outwards as its figure lengthens; an event run shows
    /// its own picture at that end instead.
    /// </summary>
    sealed class ScorePart
    {
        const float Width = 400,
            Height = 148,
            ChipOverlap = 34;

        public ScorePart()
        {
            Multiplier = Ui.Heading(size: 56);
            MultiplierChip = Ui.Row(Multiplier)
                .Named("Multiplier")
                .OnChip(Theme.Magic.InShade(0.45f), new Insets(20, 6))
                .Anchored(Anchor.Right, -ChipOverlap, -16);
            MultiplierChip.Rect().Pivot = new Vector2(0, 0.5f);
            EventIcon.Object.Anchored(Anchor.Right, -14, 0).SetActive(false);
            Root = Ui.Group(Ui.Well().Inset(), ScoreTitle, Score, EventTitle, EventXP, EventIcon, MultiplierChip)
                .Sized(Width, Height);
        }

        public SceneObject Root { get; }
        public Label ScoreTitle { get; } = Title("hud_score");

        /// <summary>Left of the multiplier's chip; from a million on, the figure shrinks to fit beside it.</summary>
        public Label Score { get; } = Figure(ChipOverlap + 8);
        public Label EventTitle { get; } = Title("hud_event_xp");

        /// <summary>Clear of the event's picture at the plate's right end; a long figure shrinks to fit beside it.</summary>
        public Label EventXP { get; } = Figure(124);
        public Image EventIcon { get; } = Ui.Icon(null, 104).Named("Event icon");
        public Label Multiplier { get; }

        /// <summary>Shown and hidden with the multiplier, as the display hides it in an event run.</summary>
        public SceneObject MultiplierChip { get; }

        /// <summary>Read in a glance mid-run, so at a note's size rather than a caption's.</summary>
        static Label Title(string key) =>
            Ui.Heading(key, Theme.NoteSize).Tinted(Theme.Gold).Aligned(Anchor.Left).Inset(new Insets(28, 12, 20, 88));

        static Label Figure(float right) =>
            Ui.Heading(size: 76).Aligned(Anchor.Left).Inset(new Insets(26, 50, right, 8));
    }
}
