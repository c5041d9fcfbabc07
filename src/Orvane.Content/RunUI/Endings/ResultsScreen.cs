using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Effects;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.Managers;
using Orvane.UI;
using Orvane.Utilities;

namespace Orvane.Content.RunUI;

/// <summary>The end of a run: Vorgath gloats over his score, his loot and his infamy.</summary>
public static class ResultsScreen
{
    /// <summary>Seconds until the collection's multiplier is applied, by when the plain distance has been counted.</summary>
    const float MultiplierDelay = 1.1f;

    /// <summary>
    /// Seconds for which the screen's buttons take no press after the pack: its Next, which ends in this screen, sits
    /// where running again does, and a player tapping on through the pack would otherwise start a run unseen. They come
    /// in as that time ends, so that none is seen that would let a click go. After anything else they are held for as
    /// long as a popup that has just come up is: a tap meant for the revive offer as its seconds ran out would
    /// otherwise run again before the results were seen.
    /// </summary>
    const float PressGuardTime = 0.8f;

    /// <summary>The rays, the glow and then Vorgath come up one after another as the panel springs in.</summary>
    const float RevealDelay = 0.1f,
        RevealStep = 0.12f;

    const float PageSpacing = 56;

    /// <summary>
    /// Between Vorgath, the panel and the buttons while the panel also holds a row beyond the usual ones (what an event's
    /// run earned the event, how the loot was made up, the distance rewards' coins, why no revive came): the room that
    /// this gives back keeps him at about the size that he has after a plain run.
    /// </summary>
    const float FullPageSpacing = 8;

    const float FullPanelSpacing = 0;

    /// <summary>How tall those rows may stand together, about two lines of notes, before the spacing closes up.</summary>
    const float ExtraRowsRoom = 100;

    /// <summary>An event's eight steps across the whole panel under its picture, near the size that its popup shows them.</summary>
    const float RoadStepSize = 76,
        RoadSpacing = 20;

    /// <summary>The line over running again that names what the next run pays.</summary>
    const float IncentiveHeight = 56;

    /// <summary>Within the run-again button, which takes the larger share of the row of buttons.</summary>
    const float IncentiveMostWidth = 540;

    /// <summary>The buttons' height; the keys that take them are named on their faces, beside their words.</summary>
    const float ButtonHeight = 164;

    /// <summary>The page's margin at the foot of the screen.</summary>
    const float PageBottom = 56;

    /// <summary>What the line needs over the buttons besides the page's spacing: the kit's gap on either side of it.</summary>
    const float IncentiveRoom = Theme.Gap + IncentiveHeight + Theme.Gap - PageSpacing;

    public static UIResultsScreen Build()
    {
        var wallet = Ui.Counter(Icons.Coin, 320).Anchored(Anchor.TopRight, -Theme.Margin, -Theme.Margin);
        var score = new ScorePart();
        var (loot, infamy) = (new LootPart(score.EventGain), new InfamyPart());
        // The buttons wait for the screen to be readable; the screen is made after them.
        UIResultsScreen? made = null;

        // Enter waits until the results stand still and can be read: a player pressing Enter on through the pages
        // before them would otherwise start a run. Its name on the button shows faint until then.
        var isReadable = () => made?.IsReadable == true;
        var runAgain = Ui.Button("results_run_again", ButtonLook.Primary, Pictures.Get("icons/run_again"), ButtonHeight)
            .Growing(1.4f);
        runAgain.Object.Add(new KeyShortcut(runAgain, Key.Enter) { WaitsFor = isReadable });
        Ui.KeyNameOn(runAgain, "key_enter").WaitingFor(isReadable);
        var runAgainCaption = runAgain.Object.Label().Localized();
        var menu = Ui.Button("results_menu", icon: Pictures.Get("icons/home"), height: ButtonHeight)
            .Growing()
            .GoingBack();
        // Where running again is not offered yet, the way back to the menu is the screen's one main action, and
        // Enter takes it as well as Esc; beside running again it names only Esc.
        var (enterOnMenu, escapeOnMenu) = (
            Ui.KeyNameOn(menu, "key_enter").WaitingFor(isReadable),
            Ui.KeyNameOn(menu, "key_escape")
        );
        menu.Object.Add(
            new KeyShortcut(menu, Key.Enter)
            {
                When = () => !runAgain.Object.IsActiveInHierarchy,
                WaitsFor = isReadable,
            }
        );
        menu.Object.Add(
            new LeadsAlone
            {
                _other = runAgain.Object,
                _skin = menu.Object.Require<ButtonSkin>(),
                _keyAlone = enterOnMenu,
                _keyBeside = escapeOnMenu,
            }
        );
        var incentiveText = Ui.Heading(size: 40).Tinted(Theme.Gold).Sized(0, IncentiveHeight);
        incentiveText.MinSize = 28;
        var incentiveCoin = Ui.Icon(Icons.Coin, 52);
        runAgain.Containing(
            Ui.Row(incentiveCoin, incentiveText)
                .Spaced(8)
                // No wider than the button under it, its words shrinking where a language needs more.
                .With(
                    new ClampedSizeFitter
                    {
                        FitsWidth = true,
                        FitsHeight = true,
                        sizeMax = new(IncentiveMostWidth, IncentiveHeight),
                    }
                )
                .Anchored(Anchor.Top, 0, IncentiveHeight + Theme.Gap)
                .Throbbing()
        );

        var title = Ui.Ribbon("results_title", width: 860);
        var panel = Ui.Slab(Theme.Panel, score.Root, loot.Root, infamy.Root, title.Anchored(Anchor.Top, 0, 84))
            .Padded(new Insets(44, 96, 44, 56));
        var buttons = Ui.Row(menu, runAgain)
            .Padded(new Insets(0, IncentiveRoom, 0, 0))
            .FadingIn(0.3f)
            .HoldingPresses(PressGuardTime, when: AfterThePack, otherwise: UiSystem.ArrivalSeconds);
        var page = Ui.Column(Gloating().Growing(), panel.SpringingIn(), buttons)
            .Spaced(PageSpacing)
            .Inset(new Insets(56, 20, 56, PageBottom));
        SceneObject[] extraRows =
        [
            score.EventGain,
            loot.Parts.Object,
            loot.DistanceRewards.Object,
            score.NoRevive.Object,
        ];
        page.Add(
            new SpacedWhileShown
            {
                _shown = extraRows,
                _spacing = FullPageSpacing,
                _tallerThan = ExtraRowsRoom,
                _roomKeptBy = buttons,
                _roomKeptFor = incentiveText.Object,
            }
        );
        panel.Add(
            new SpacedWhileShown
            {
                _shown = extraRows,
                _spacing = FullPanelSpacing,
                _tallerThan = ExtraRowsRoom,
            }
        );
        var screen = Ui.Screen("Results", Ui.Backdrop().Object.FadingIn(), page, wallet);

        var results = made = screen.Add(
            new UIResultsScreen
            {
                _root = screen.Root,
                _totalScore = score.Total,
                _collectionMultiplierText = score.Multiplier,
                _scoreDistanceText = score.Distance,
                _scoreDistanceFormat = "results_score_distance",
                _newHighScoreLabel = score.Record,
                _newHighScoreText = score.RecordFigure,
                _newHighScoreWithFigure = "results_high_score_of",
                _coinsText = loot.Coins,
                _coinsFlightOrigin = loot.Coin.Transform,
                _adCoinText = loot.Offer,
                _adButton = loot.Double,
                _adOffer = loot.OfferFace,
                _adClaimedMark = loot.ClaimedFace,
                _lootPartsText = loot.Parts,
                _lootPartsHeight = loot.PartsHeight,
                _lootParts = "results_loot_parts",
                _distanceRewardsText = loot.DistanceRewards,
                _distanceRewardsFormat = "results_distance_rewards",
                _title = title.Label().Localized(),
                _titleEnded = "results_title",
                _titlesEnded = ["results_title", "results_title_2", "results_title_3", "results_title_4"],
                _noReviveNote = score.NoRevive,
                _noReviveInTutorial = "results_no_revive_tutorial",
                _noReviveOnTrial = "results_no_revive_trial",
                _noReviveOffline = "results_no_revive_offline",
                _titleGivenUp = "results_title_given_up",
                _titleHeroRun = "results_title_hero_run",
                _titleRecord = "results_title_record",
                _titleFell = "results_title_fell",
                _titleLava = "results_title_lava",
                _eventXPText = score.EventXP,
                _eventXPGroup = score.EventGain,
                _eventIcon = score.EventIcon,
                _eventXPFormat = "results_event_xp",
                _eventXPNamedFormat = "results_event_xp_named",
                _activeEventsData = LiveEvents.ActiveEvents,
                _eventTokensWords = score.EventTokensWords,
                _eventTokensCount = score.EventTokens,
                _eventTokensGroup = score.EventTokensLine,
                _eventTokenIcon = score.EventTokenIcon,
                _currencyMapData = RewardPictures.Currencies,
                _eventTokensLeft = "results_event_tokens_left",
                _eventOutOfTokens = "results_event_out_of_tokens",
                _eventStepRoad = score.EventRoad,
                _eventStepsWonText = score.EventStepsWon,
                _eventStepWon = "results_event_step_won",
                _eventStepsWon = "results_event_steps_won",
                _lootPartsDoubled = "results_loot_parts_doubled",
                _bonusForSecondRun = "results_bonus_second_run",
                _bonusForTenthRun = "results_bonus_tenth_run",
                _currentCoinsText = wallet.Amount.Rolling(),
                _infamyLabel = infamy.Gain,
                _runningMeter = infamy.Meter,
                _heroMeterCanvasGroup = infamy.MeterGroup,
                _nextRunAsHeroRun = infamy.HeroNext,
                _nextRunKeepRunning = infamy.KeepRunning,
                _infamyPanel = infamy.Root,
                _infamyAmount = infamy.Amount,
                _earlierMeter = infamy.Earlier,
                _meterFigures = infamy.Figures,
                _infamyGainSign = infamy.Plus,
                _runAgainContainer = runAgain.Object,
                _runAgainCaption = runAgainCaption,
                _runAgainPlain = "results_run_again",
                _runAgainAfterEvent = "results_run_again_after_event",
                _runAgainHeroRun = "results_run_again_hero",
                _runAgainTrial = "results_run_again_trial",
                _txtRunAgainReward = incentiveText,
                _runAgainRewardFormat = "results_run_again_bonus",
                _secondRunRewardFormat = "results_run_again_bonus_second",
                _runAgainRewardCoin = incentiveCoin.Object,
                _ftueFirstRunDisabled = [score.Bonus, infamy.Root],
                _awaitsMultiplier = true,
                OnBarFilled = infamy.Celebrate,
                OnScreenShow = RunUiEvents.ResultsShown.Raise,
            }
        );
        results.OnScreenShow += screen
            .Add(new GenericEventCall { CallDelay = MultiplierDelay, EventCall = ApplyMultiplier })
            .Call;
        // The doubling stands in the panel, apart from the row of buttons, and takes no press as the screen arrives.
        loot.Double.Object.HoldingPresses(UiSystem.ArrivalSeconds);
        loot.Double.Clicked += results.WatchAd;
        runAgain.Clicked += results.RunAgain;
        menu.Clicked += results.RestartGame;
        return results;

        void ApplyMultiplier()
        {
            score.MultiplierPunch.Restart();
            results.IncreaseWithMultiplier();
        }
    }

    static bool AfterThePack() => Manager.Get<GameManager>()?.PreviousGameState is GameStates.PackOpeningSequence;

    static SceneObject Gloating()
    {
        // Far enough back for the tallest crown with the rod of ruin raised over it at the height of his gloat.
        var lens = new StageLens(new(0, 1.4f, 5.2f), new(3.5f, 180, 0), FieldOfView: 30);
        var figure = Wardrobe.WornFigure(VorgathAnimators.Gloating);
        var (stage, picture, _) = Ui.Staged(figure, new(720, 720), lens, Ui.FigureLight);
        return Ui.Group(
                stage,
                Ui.Rays(Theme.Ember.WithAlpha(0.55f), 1300),
                Ui.Glow(Theme.Gold.WithAlpha(0.5f), 800),
                picture.Inset(new Insets(0, 0, 0, -20))
            )
            .With(new GameObjectEnableSequence { StartDelay = RevealDelay, SequenceDelay = RevealStep });
    }

    sealed class ScorePart
    {
        public ScorePart()
        {
            var factor = Ui.Row(Ui.Heading(size: 44).Tinted(Theme.Magic).Showing("×"), Multiplier).Spaced(4);
            // It swells from its left end, away from the words before it, which it would otherwise cover.
            factor.Rect().Pivot = new Vector2(0, 0.5f);
            MultiplierPunch = Flourishes.Punch(factor, 0.6f, 0.45f);
            // The sum that makes the score: the distance that the run's display counted, times the collection's bonus.
            Bonus = Ui.Row(Distance, factor, Ui.Caption("results_multiplier", Theme.NoteSize)).Spaced(12);

            var badge = Ui.Row(Ui.Icon(Pictures.Get("icons/trophy"), 72), RecordFigure).Spaced(12);
            Record = Ui.Column(badge.Throbbing(), Flourishes.Confetti(playsWhenShown: true))
                .Padded(new Insets(0, 14, 0, 0))
                .Announcing(RunUiEvents.HighScoreShown)
                .Hidden();
            NoRevive.Object.SetActive(false);
            // What the run earned the event stands with the run's coins, under a line, beside the event's own
            // picture: the points, since the results show no step of their own, and under them the tokens that
            // another of its runs would take, as what to do next. In the coins' well rather than one of its own, so
            // that Vorgath keeps his size above the panel.
            EventTokensLine = Ui.Row(EventTokensWords, EventTokenIcon, EventTokens)
                .Spaced(8)
                .Aligned(Anchor.Left)
                .Named("Event tokens left");
            // Under the points and the words that say what they came to, the event's steps as the run left them across
            // the whole panel, those it filled popping as won, what is still ahead beside them: large enough to be
            // read at a glance.
            var (roadRoot, road) = EventStepRoad.Build(RoadStepSize, RoadSpacing);
            EventRoad = road;
            EventStepsWon.Object.SetActive(false);
            var gain = Ui.Column(EventXP.Aligned(Anchor.Left), EventStepsWon.Aligned(Anchor.Left), EventTokensLine)
                .Aligned(Anchor.Left)
                .Spaced(0);
            var earned = Ui.Column(
                    Ui.Row(EventIcon, gain.Growing()).Spaced(20).Aligned(Anchor.Center),
                    Ui.Column(roadRoot).Padded(new Insets(0, 0, 0, EventStepRoad.ChipBelow))
                )
                .Spaced(0);
            EventGain = Ui.Column(Ui.Divider().Object, earned).Spaced(4).Named("Event gain");
            Root = Ui.Column(Ui.Heading("hud_score", 40).Tinted(Theme.MutedText), Total, Bonus, Record, NoRevive.Object)
                .Spaced(0);
        }

        public SceneObject Root { get; }
        public RollingNumber Total { get; } = Ui.Heading(size: 150).Sized(0, 164).Rolling();
        public Label Multiplier { get; } = Ui.Heading(size: 44).Tinted(Theme.Magic);
        public Label Distance { get; } = Ui.Heading(size: 44).Named("Score distance");
        public TweenPlayer MultiplierPunch { get; }

        /// <summary>What an event's run earned the event, which the menu's tile then counts towards its step.</summary>
        public Label EventXP { get; } = Ui.Heading(size: 40).Tinted(Theme.Gold).Outlined();
        public Image EventIcon { get; } = Ui.Icon(null, 88);
        public SceneObject EventGain { get; }
        public UIActiveEventStepRoad EventRoad { get; }
        public Label EventStepsWon { get; } = Ui.Heading(size: Theme.NoteSize).Tinted(Theme.Gold);

        public Label EventTokensWords { get; } = Ui.Body(size: Theme.NoteSize);
        public Label EventTokens { get; } = Ui.Heading(size: 40).Tinted(Theme.Gold);
        public Image EventTokenIcon { get; } = Ui.Icon(Pictures.Get("icons/event_token"), 44);
        public SceneObject EventTokensLine { get; }
        public SceneObject Bonus { get; }
        public SceneObject Record { get; }

        /// <summary>Why no revive was offered, where none was.</summary>
        public Label NoRevive { get; } = Ui.Caption(size: Theme.NoteSize).Sized(0, 140);

        /// <summary>A new record, and the distance that set it where the score shown is another figure.</summary>
        public Label RecordFigure { get; } = Ui.Heading(size: 52).Tinted(Theme.Gold);
    }

    sealed class LootPart
    {
        public LootPart(SceneObject eventGain)
        {
            var caption = Ui.Column(Ui.Heading("results_double", 36), Offer).Spaced(-6);
            OfferFace = Ui.Row(Ui.Icon(Pictures.Get("icons/ad"), 84), caption).Spaced(16);
            ClaimedFace = Ui.Row(Ui.Icon(Icons.Check, 72), Ui.Heading("results_doubled", 40)).Spaced(10).Hidden();
            Double = Ui.ButtonAround(Ui.Group(OfferFace, ClaimedFace), ButtonLook.Magic, 144)
                .Named("Double coins")
                .Sized(360, 144);
            var amount = Ui.Column(Ui.Caption("results_coins").Aligned(Anchor.Left), Coins).Spaced(-8);
            PartsHeight = Parts.Object.Add(new ClampedSizeFitter { FitsHeight = true });
            Root = Ui.Well(Ui.Row(Coin, amount.Growing(), Double).Sized(0, 144), Parts, DistanceRewards, eventGain)
                .Spaced(6);
        }

        public ClampedSizeFitter PartsHeight { get; }

        public SceneObject Coin { get; } = Ui.Icon(Icons.Coin, 116).Object;

        public SceneObject Root { get; }
        public SceneObject OfferFace { get; }
        public SceneObject ClaimedFace { get; }

        /// <summary>Under the whole row, so that it has room for one line in any language.</summary>
        public Label Parts { get; } = Ui.Body(size: Theme.NoteSize).Tinted(Theme.Gold);

        /// <summary>The coins that the wallet gained on the way, beside those of the row.</summary>
        public Label DistanceRewards { get; } = Ui.Body(size: Theme.NoteSize).Tinted(Theme.Gold);
        public RollingNumber Coins { get; } = Ui.Heading(size: 80).Tinted(Theme.Gold).Aligned(Anchor.Left).Rolling();
        public Label Offer { get; } = Ui.Heading(size: 46).Tinted(Theme.Gold);
        public Button Double { get; }
    }

    sealed class InfamyPart
    {
        readonly TweenPlayer _helmetPunch;
        readonly ParticleEffect _confetti = Flourishes.Confetti(scale: 60);

        public InfamyPart()
        {
            var helmet = Ui.Icon(Pictures.Get("icons/hero"), 108).Anchored(Anchor.Right).Containing(_confetti);
            _helmetPunch = Flourishes.Punch(helmet, 0.7f, 0.6f);
            var rim = Ui.Divider().Tinted(Theme.Raised.Lit(0.15f)).Sized(0, 0);
            // The earlier runs' share lies over the fill in a duller shade, so that the bright part beyond it is this
            // run's, in the colour of this run's figure; the infamy gathered so far is written across it.
            var earlierFill = new Image { Sprite = Surfaces.BarFill(Theme.Crimson.InShade(0.35f)) };
            var earlier = Ui.Group().Named("Earlier runs").With(earlierFill);
            Earlier = earlier.Add(
                new Slider
                {
                    Fill = earlierFill,
                    Interactable = false,
                    BlocksPointer = false,
                }
            );
            Figures.Outline = 0.2f;
            var bar = Ui.Group(Meter.Inset(), earlier.Inset(), Figures.Inset());
            var gauge = Ui.Group(rim.Inset(new Insets(-5, 23, 70, 26)), bar.Inset(new Insets(0, 28, 70, 28)), helmet)
                .Sized(0, 116)
                .Growing();
            MeterGroup = gauge.Add(new CanvasGroup());
            Plus = Ui.Heading(size: 80).Tinted(Theme.Ember).Showing("+").Object;
            Amount = Ui.Column(
                    Ui.Caption("results_infamy").Aligned(Anchor.Left),
                    Ui.Row(Plus, Gain).Spaced(2).Aligned(Anchor.Left)
                )
                .Spaced(-8)
                .Sized(250, 0);
            Root = Ui.Well(Ui.Row(Ui.Icon(Pictures.Get("icons/infamy"), 116), Amount, gauge), HeroNext, KeepRunning)
                .Spaced(6);
        }

        public SceneObject Root { get; }
        public SceneObject Amount { get; }
        public Label Gain { get; } = Ui.Heading(size: 80).Tinted(Theme.Ember).Aligned(Anchor.Left);
        public SceneObject Plus { get; }
        public Slider Meter { get; } = Ui.Bar(Theme.Ember, 0);
        public Slider Earlier { get; }
        public Label Figures { get; } = Ui.Heading(size: 36).Named("Infamy gathered");
        public CanvasGroup MeterGroup { get; }
        public SceneObject HeroNext { get; } =
            Ui.Heading("results_hero_next", 38).Tinted(Theme.HeroBlue).Object.Throbbing();
        public SceneObject KeepRunning { get; } = Ui.Caption("results_keep_running", Theme.NoteSize).Object;

        public void Celebrate()
        {
            _helmetPunch.Restart();
            _confetti.Play();
            RunUiEvents.HeroMeterFilled.Raise();
        }
    }
}

/// <summary>
/// Spaces a row or column closer while some objects that it may hold stand taller together than a given height, and as
/// it was built otherwise.
/// </summary>
sealed class SpacedWhileShown : Component
{
    public required SceneObject[] _shown;
    public float _spacing;

    /// <summary>How tall the shown objects must stand together for the closer spacing.</summary>
    public float _tallerThan;

    /// <summary>
    /// Where set, a member whose top margin takes back what the closer spacing gives up while
    /// <see cref="_roomKeptFor"/>, which stands in that margin, is shown, so that it keeps its room.
    /// </summary>
    public SceneObject? _roomKeptBy,
        _roomKeptFor;
    float _built,
        _builtTop;

    protected override void OnCreate()
    {
        _built = Object.Require<LayoutGroup>().Spacing;
        _builtTop = _roomKeptBy?.Require<LayoutGroup>().Padding.Top ?? 0;
    }

    protected override void OnLateFrame()
    {
        var height = 0f;
        foreach (var each in _shown)
            if (each.IsActiveInHierarchy)
                height += each.Rect().Size.Y;
        var spacing = height > _tallerThan ? _spacing : _built;
        Object.Require<LayoutGroup>().Spacing = spacing;
        if (_roomKeptBy?.Require<LayoutGroup>() is not { } kept)
            return;
        var given = _roomKeptFor?.IsActiveInHierarchy == true ? _built - spacing : 0;
        kept.Padding = kept.Padding with { Top = _builtTop + given };
    }
}

/// <summary>Makes a button the screen's main action while the one beside it, the usual main action, is not shown.</summary>
sealed class LeadsAlone : Component
{
    public required SceneObject _other;
    public required ButtonSkin _skin;

    /// <summary>The key that the button names while it leads alone, and the one it names beside the other.</summary>
    public SceneObject? _keyAlone,
        _keyBeside;

    protected override void OnLateFrame()
    {
        var beside = _other.IsActiveInHierarchy;
        _skin.Look = beside ? ButtonLook.Secondary : ButtonLook.Primary;
        _keyAlone?.SetActive(!beside);
        _keyBeside?.SetActive(beside);
    }
}
