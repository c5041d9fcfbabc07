using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;
using Orvane.Workbench.Soak;

namespace Orvane.Workbench.Season;

/// <summary>
/// A new player who comes back once a day, plays runs for a while and then spends what they earned, as the screens
/// would: it never pays money, and every purchase and claim is the call that the screen's button makes.
/// </summary>
internal sealed partial class SeasonPlayer
{
    /// <summary>The hour of the first day at which the player first opens the game, and of each day after it.</summary>
    const int HourOfPlay = 18;

    /// <summary>How many runs go by between two looks at the lair, the pass and the events.</summary>
    const int RunsBetweenVisits = 4;

    readonly SeasonPlan _plan;
    readonly Catalog _catalog;
    readonly Random _chance;
    readonly Ledger _ledger;
    GameDriver _game = null!;
    Autopilot? _pilot;
    int _day;

    SeasonPlayer(SeasonPlan plan)
    {
        _plan = plan;
        _catalog = plan.Catalog ?? Catalog.Shipped;
        _chance = new Random(plan.Seed);
        _ledger = new Ledger(_catalog);
    }

    public static Ledger Play(SeasonPlan plan)
    {
        var player = new SeasonPlayer(plan);
        player.PlaySeason();
        return player._ledger;
    }

    void PlaySeason()
    {
        // The driver keeps the limited bundles off for other tests' sake; the shipped game offers them.
        using var game = GameDriver.Launch(TestPlayer.New, options =>
            (_plan.Catalog is { } catalog ? options with { Catalog = catalog } : options).WithFeature(
                FeatureFlagTypes.Limited_Bundles
            )
        );
        _game = game;
        // A fresh player starts on the first day of a season, in the evening.
        var start = SeasonStart(game.Clock.GetUtcNow());
        _ledger.FirstDay = start.ToUnixTimeSeconds() / TimeSpan.SecondsPerDay;
        game.Clock.Advance(start + TimeSpan.FromHours(HourOfPlay) - game.Clock.GetUtcNow());
        PlayTutorial();
        _ledger.Reach(0, "tutorial finished");
        for (_day = 0; _day < _plan.Days; _day++)
        {
            if (_day > 0)
                ComeBackNextDay();
            PlayDay();
            _ledger.EndDay(_day, _game.Server, Info.NakamaUserId, _game.BackOffice);
            _plan.Progress?.Invoke(_ledger.Days[^1]);
        }
        _pilot?.Dispose();
    }

    DateTimeOffset SeasonStart(DateTimeOffset now)
    {
        var length = TimeSpan.FromDays(_catalog.Season.Days);
        var next = (now.ToUnixTimeSeconds() / (long)length.TotalSeconds + 1) * (long)length.TotalSeconds;
        return DateTimeOffset.FromUnixTimeSeconds(next);
    }

    /// <summary>The menu with nothing over it: the news paged through, and any message closed, as a player would.</summary>
    void ToMenu()
    {
        for (var tries = 0; tries < 60; tries++)
        {
            _game.GoToMenu();
            // Packs left from an earlier session open as the menu comes back, so the menu must stay a moment.
            _game.Run(0.5f);
            var popups = Enum.GetValues<GamePopupType>().Where(_game.IsOpen).ToList();
            var quiet = _game.State == GameStates.MainMenu && _game.Get<IAPManager>().PendingPacks.Count == 0;
            if (popups is [] && quiet)
                return;
            if (popups is not [var popup, ..])
                continue;
            if (Array.Find(["news_ui_next", "Close", "common_ok", "Continue", "tip_close"], _game.CanTap) is { } onward)
                _game.Tap(onward);
            else
                _game.Press(Key.Escape);
            _game.Run(0.4f);
            if (tries == 59)
                throw new GameDriverException($"The popup {popup} does not leave the menu. {_game.Describe()}");
        }
        throw new GameDriverException($"The menu does not come to rest. {_game.Describe()}");
    }

    void PlayTutorial()
    {
        var game = _game;
        game.GiveAge(27);
        game.Tap("consent_agree");
        game.EnterAsGuest();
        game.WaitFor(GameStates.MainMenu);
        var start = game.Clock.GetUtcNow();
        game.PlayFirstRun();
        _ledger.AddRun(_day, "tutorial", (float)(game.Clock.GetUtcNow() - start).TotalSeconds, game);
        game.Tap("results_menu");

        game.WaitUntil(() => TutorialOverlay() is { IsShowing: true }, what: "the way to the lair");
        game.Tap("Duskspire");
        game.WaitFor(GamePopupType.ContextualFTUEGameEvent);
        game.Tap("tip_close");
        game.WaitUntil(
            () => TutorialOverlay() is { IsShowing: true, Step: FTUEStep.UnlockVillain1 },
            what: "the first room"
        );
        game.Tap("Next floor");
        game.WaitFor(GamePopupType.RoomUnlockedPopup);
        game.Run(3);
        game.Tap("Continue");
        game.WaitFor(GamePopupType.ContextualFTUEPerk);
        game.Tap("tip_close");
        game.WaitUntil(
            () => TutorialOverlay() is { IsShowing: true, Step: FTUEStep.UnlockVillain1Outro },
            what: "the way out of the lair"
        );
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        _pilot = new Autopilot(game) { Steers = false };
    }

    UI.FTUE.FTUEController? TutorialOverlay() => _game.UI._ftueController?.Get<UI.FTUE.FTUEController>();

    /// <summary>The game is closed overnight and opened the next evening, which starts a new session on the server.</summary>
    void ComeBackNextDay()
    {
        _pilot?.Dispose();
        _pilot = null;
        var now = _game.Clock.GetUtcNow();
        var tomorrow = new DateTimeOffset(now.Date, TimeSpan.Zero).AddDays(1).AddHours(HourOfPlay);
        _game.Relaunch();
        _game.Clock.Advance(tomorrow - _game.Clock.GetUtcNow());
        _game.FinishLoading();
        _pilot = new Autopilot(_game) { Steers = false };
    }

    void PlayDay()
    {
        ToMenu();
        ClaimFreeGift();
        var played = 0f;
        for (var run = 0; played < _plan.MinutesPerDay * 60; run++)
        {
            played += PlayRun();
            if ((run + 1) % RunsBetweenVisits == 0)
                Spend();
        }
        Spend();
    }

    /// <summary>The lair, the pass and the events, in the order in which a player who wants everything visits them.</summary>
    void Spend()
    {
        ToMenu();
        ClaimPass();
        ClaimEvents();
        BuyPacks();
        _ledger.Rebase(_game.Server);
        ImproveLair();
        ToMenu();
        _ledger.Rebase(_game.Server);
    }

    /// <returns>The seconds from the press of Play to the results.</returns>
    float PlayRun()
    {
        var game = _game;
        ToMenu();
        var start = game.Clock.GetUtcNow();
        var running = RunningEvent();
        var pointsBefore = EventPoints(running?.Id);
        var kind = StartRun();
        game.GoOnUntil(() => game.State == GameStates.Running, "the run");
        _pilot!.Steers = true;
        _pilot.Revives = true;
        game.Run(_plan.ShortestRun + (float)_chance.NextDouble() * (_plan.LongestRun - _plan.ShortestRun));
        _pilot.Steers = false;
        _pilot.Revives = false;
        ToResults();
        var seconds = (float)(game.Clock.GetUtcNow() - start).TotalSeconds;
        _ledger.AddRun(_day, kind, seconds, game);
        if (kind == "event" && running is not null)
        {
            game.Await(Achievements.RefreshAsync);
            var props = running.AdditionalProperties;
            var steps = Achievements
                .GetAchievements("active_event")
                .Where(each => each.Id == running.Id)
                .SelectMany(each => each.SubAchievements.Values)
                .ToList();
            _ledger.AddEventRun(
                _day,
                running.Id,
                EventPoints(running.Id) - pointsBefore,
                long.Parse(props["cost"]),
                props["active_token_id"],
                finished: steps.Count > 0 && steps.All(step => step.Count >= step.MaxCount)
            );
        }
        game.Tap("results_menu");
        return seconds;
    }

    /// <summary>The offer of a revive is turned down; the pieces that the run found are looked at on the way.</summary>
    void ToResults()
    {
        for (var waited = 0f; !_game.CanTap("results_menu"); waited += 0.3f)
        {
            if (waited > 120)
                throw new GameDriverException($"The run did not come to its results. {_game.Describe()}");
            // An advertisement may stand between the run and its results.
            if (Array.Find(["revive_decline", "ad_collect", "Continue"], _game.CanTap) is { } onward)
                _game.Tap(onward);
            _game.Run(0.3f);
        }
        _game.Settle();
    }

    /// <summary>An event run while the running event's tokens last, and otherwise whatever the menu offers.</summary>
    string StartRun()
    {
        var game = _game;
        for (var attempt = 0; attempt < 2 && RunningEvent() is { } running && HasTokensFor(running); attempt++)
        {
            ToMenu();
            if (EventButton(running) is not { } button)
                break;
            // The button bobs while a step waits to be claimed, so it is clicked where it stands.
            GameDriver.FeedClick(button._actionButton);
            game.WaitFor(GamePopupType.ActiveEventPopup);
            // A full step is claimed as the popup opens, and its reward shown, before Play can be pressed.
            game.WaitUntil(
                () => game.CanTap("Play event") || !game.IsOpen(GamePopupType.ActiveEventPopup),
                60,
                "the event's popup"
            );
            if (!game.CanTap("Play event"))
                continue;
            game.Tap("Play event");
            game.GoOnUntil(() => game.State is GameStates.MemeDisplay or GameStates.Running, "the event run");
            if (game.Manager.IsEventRunActive)
                return "event";
        }
        ToMenu();
        // A hero who has come for Vorgath takes the place of Play until the chase is run.
        var play = game.PlayButton()
            ?? throw new GameDriverException($"The menu has no way to play. {game.Describe()}");
        game.Tap(play);
        return play == "menu_hero_run" ? "hero" : "plain";
    }

    /// <summary>The points that the event's steps hold in all, claimed or not.</summary>
    long EventPoints(string? eventId) =>
        eventId is null
            ? 0
            : Achievements
                .GetAchievements("active_event")
                .Where(each => each.Id == eventId)
                .SelectMany(each => each.SubAchievements.Values)
                .Sum(step => step.Count);

    static UIActiveEventButton? EventButton(Achievement running) =>
        World
            .FindAll<UIActiveEventButton>()
            .FirstOrDefault(each => each.ActiveEvent?.Id == running.Id && UiSystem.Current.CanTap(each._actionButton));

    Achievement? RunningEvent() =>
        _game.Get<NakamaManager>().AchievementsSystem?.GetAvailableAchievements("active_event").FirstOrDefault();

    bool HasTokensFor(Achievement running) =>
        running.AdditionalProperties.TryGetValue("active_token_id", out var token)
        && running.AdditionalProperties.TryGetValue("cost", out var cost)
        && _game.Server.Wallet.GetValueOrDefault(token) >= long.Parse(cost);
}
