using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.UI;

// What the menu brings up by itself: the tutorial's guidance, the news and the request for a rating.
public sealed partial class UIMainMenu
{
    const float DELAY_SHOWING_NEWS_OF_THE_DAY = 1;
    const float TutorialDelay = 0.5f;

    public async Task ShowFTUEAsync(Button button)
    {
        await MainLoop.Delay(TutorialDelay, Destroyed);
        // The menu opens again over itself when the connection comes back. The step is still up from the first
        // opening then, and asking for it again would end the whole tutorial. A player who has gone on to another
        // screen meanwhile would meet the step there, with the lair's door out of reach and all else held back: it
        // comes when the menu is next opened.
        if (
            _gameManager.CurrentFTUEStep == FTUEStep.DuskspireIntro
            && _gameManager.CurrentGameState == GameStates.MainMenu
            && !_uiManager.IsShowingFTUE(FTUEStep.DuskspireIntro)
        )
            await _uiManager.ShowBtnFTUEAsync(FTUEStep.DuskspireIntro, button);
    }

    void GuideTutorial()
    {
        if (_gameManager.CurrentFTUEStep == FTUEStep.None)
            ReportTutorialStart();
        else if (_gameManager.CurrentFTUEStep == FTUEStep.DuskspireIntro && _duskspireBtn is not null)
            ShowFTUEAsync(_duskspireBtn).Forget();
    }

    static void ReportTutorialStart()
    {
        var liveOps = Manager.Require<SatoriManager>();
        var metadata = new Dictionary<string, string>
        {
            [AnalyticsEventCatalog.Metadata.TutorialId] = "basics",
            [Keys.StepDescription] = nameof(FTUEStep.None),
            ["stepNumber"] = liveOps.Optional("0"),
        };
        liveOps.SendSatoriEvent("tutorialStarted", liveOps.Optional("0"), "events", metadata).Forget();
    }

    async Task FetchNewsAsync()
    {
        // The news comes first on the launch's first menu, and a tip waits for it.
        var tips = Manager.Get<ContextualFTUEManager>();
        using var hold = _gameManager.NewsOfTheDayShownForSession ? null : tips?.HoldOff();
        var news = NewsOfTheDayConfigParser.FromJson(await _nakamaManager.SendPayloadAsync(new NewsOfTheDayPayload()));
        // The server leaves out what has been seen: once the news has come up, what it showed stays to be read again
        // on asking for the rest of the launch, when nothing newer has come.
        if (news is { Length: > 0 } || !_gameManager.NewsOfTheDayShownForSession)
            _gameManager.NewsOfTheDayConfigsAvailable = news;
        if (!this.IsAlive())
            return;
        _newsBtn?.Object.SetActive(_gameManager.NewsOfTheDayConfigsAvailable is { Length: > 0 });
        if (news is not { Length: > 0 } || _gameManager.NewsOfTheDayShownForSession)
            return;

        await MainLoop.Delay(DELAY_SHOWING_NEWS_OF_THE_DAY, Destroyed);
        // One popup at a time: an offer or a message that came up first is closed before the news comes.
        await MainLoop.Until(() => _uiManager.ActivePopupCount == 0, Destroyed);
        if (_gameManager.CurrentGameState != GameStates.MainMenu || !KeepOnlyNewsWithSlides())
            return;
        _uiManager.SetPopupActive(GamePopupType.NewsOfTheDayPopup, true);
        _gameManager.NewsOfTheDayShownForSession = true;
    }

    /// <summary>
    /// The news stands over the menu, or is on its way. The menu takes no press meanwhile, and for a moment after, so
    /// that a click or a key meant for the news' last page does not start a run.
    /// </summary>
    public bool IsShowingNews => _uiManager.IsPopupActive(GamePopupType.NewsOfTheDayPopup);

    /// <summary>The news that came by itself, again on asking, for as long as the list that the menu last fetched has any.</summary>
    public void OpenNews()
    {
        if (KeepOnlyNewsWithSlides() && _uiManager.ActivePopupCount == 0)
            _uiManager.SetPopupActive(GamePopupType.NewsOfTheDayPopup, true);
    }

    /// <summary>
    /// Leaves out of the kept news what it would show no slide for any more, such as an offer bought up or an event
    /// whose window has passed since the list came, so that the news never opens on nothing; the button goes once
    /// nothing is left.
    /// </summary>
    /// <returns>Whether anything is left.</returns>
    bool KeepOnlyNewsWithSlides()
    {
        var news = _gameManager.NewsOfTheDayConfigsAvailable = _gameManager.NewsOfTheDayConfigsAvailable is { } kept
            ? Array.FindAll(kept, HasSlide)
            : null;
        _newsBtn?.Object.SetActive(news is { Length: > 0 });
        return news is { Length: > 0 };
    }

    bool HasSlide(NewsOfTheDayConfig item) =>
        item.notificationType switch
        {
            nameof(NewsOfTheDayTypes.limited_bundles) => Manager
                .Get<LimitedBundlesManager>()
                ?.GetBundleByBackendId(item.referenceId ?? "")
                is not null,
            nameof(NewsOfTheDayTypes.active_event) => _nakamaManager.AchievementsSystem?.GetAchievementById(
                item.id ?? "",
                UINewsOfTheDay.ActiveEventCategory
            )
                is { } running
                && !HasEnded(running),
            _ => true,
        };

    /// <summary>
    /// The server lists an event until it is read again, after its end: by the clock here it is over, and its card
    /// would close the news as it came on show.
    /// </summary>
    static bool HasEnded(Achievement activeEvent) =>
        TimeUtils.TryCalculateTime(activeEvent.EndTimeSec, out var end) && end <= GameTime.LocalNow;

    void OfferRating()
    {
        if (_rateTheAppManager?.HasUserAlreadyRateTheApp() != false || _gameManager.RateTheAppSettings is not { } rules)
            return;
        OfferRatingOnceAt(
            rules.ShowAfterTotalActiveEventRunsAmount,
            DeviceSettings.GetInt(Info.ACTIVE_EVENT_RUNS_COUNT),
            Info.USER_EVENT_RUN_LAST_SHOWN_RATE_APP,
            neverOffered: -1
        );
        OfferRatingOnceAt(
            rules.ShowAfterTotalRunsAmount,
            (int)_nakamaManager.GetRunCount(),
            Info.USER_RUN_LAST_SHOWN_RATE_APP,
            neverOffered: 0
        );
        DeviceSettings.Save();
    }

    void OfferRatingOnceAt(int[]? thresholds, int runs, string lastOfferKey, int neverOffered)
    {
        if (thresholds?.Contains(runs) != true || runs == DeviceSettings.GetInt(lastOfferKey, neverOffered))
            return;
        DeviceSettings.SetInt(lastOfferKey, runs);
        _uiManager.SetPopupActive(GamePopupType.RateTheAppPopup, true);
    }
}
