using Newtonsoft.Json.Linq;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Utilities;

namespace Orvane.UI;

/// <summary>
/// The menu's buttons of the active events running now that the game has art for, and the messages about the rewards
/// of events that ended while the player was away.
/// </summary>
public sealed class UIActiveEventOverlay : Component
{
    public const string CATEGORY = "active_event";
    public const string ID_TO_LOAD_ADDITIONAL_PROPERTY = ActiveEventSteps.ID_TO_LOAD_ADDITIONAL_PROPERTY;
    const GamePopupType Message = GamePopupType.CurrentMaintenance;

    public required Template<UIActiveEventButton> _activeEventButtonPrefab;
    public required ActiveEventsData _activeEventsData;
    public required SceneObject _container;
    public required LocalizedString _rwd;
    public required LocalizedString _coins;
    public required LocalizedString _ok;

    /// <summary>After a read of the events that failed, how long the menu waits before it reads them again.</summary>
    const float SecondsBeforeReadingAgain = 30;

    GameManager _gameManager = null!;
    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;

    /// <summary>Counts the builds of the buttons, so that the watch for the next window of an earlier build ends.</summary>
    int _builds;

    /// <summary>The change of window for which the events were last read again.</summary>
    DateTime? _changeRead;
    bool _buildWhenShown;

    public void Initialize()
    {
        Cleanup();
        ShowPendingActiveEventRewards().Forget();
        WatchForNextWindowAsync(++_builds).Forget();
        if (
            !_gameManager.IsFeatureFlagEnabled(FeatureFlagTypes.Active_Event)
            || _gameManager.CurrentFTUEStep != FTUEStep.Done
        )
            return;
        foreach (var activeEvent in GetActiveEvents())
            if (_activeEventsData.Find(ActiveEventSteps.LevelKey(activeEvent)) is not null)
                World.Instantiate(_activeEventButtonPrefab, _container).Initialize(activeEvent);
    }

    public void Cleanup()
    {
        var buttons = _container.Children;
        for (var i = buttons.Count - 1; i >= 0; i--)
            buttons[i].Destroy();
    }

    /// <summary>Those whose window holds the server's time, in the server's order.</summary>
    public List<Achievement> GetActiveEvents() =>
        _nakamaManager.AchievementsSystem is not { } achievements
            ? []
            :
            [
                .. achievements
                    .GetAvailableAchievements(CATEGORY)
                    .Where(each => each.StartTimeSec <= each.CurrentTimeSec && each.CurrentTimeSec < each.EndTimeSec),
            ];

    /// <summary>One message after another; the record goes once the last has been closed.</summary>
    public async Task ShowPendingActiveEventRewards()
    {
        var stored = DeviceSettings.GetString(Info.PLAYER_PREF_PENDING_EVENT_REWARDS);
        if (stored.Length == 0 || stored == "{}")
            return;
        List<CashedOutEvent> rewards;
        try
        {
            rewards =
            [
                .. JObject
                    .Parse(stored)
                    .Properties()
                    .Select(each =>
                        each.Value.ToObject<CashedOutEvent>()
                        ?? throw new Newtonsoft.Json.JsonSerializationException($"\"{each.Name}\" holds no reward.")
                    ),
            ];
        }
        catch (Exception failure)
            when (failure is Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException)
        {
            GameLog.Error(GameLogCategory.UI).Log("[Active Events] Pending rewards unreadable: " + failure.Message);
            return;
        }
        foreach (var reward in rewards)
        {
            var popup = _uiManager.OpenGenericPopup(Message);
            popup?.Initialize(
                Message,
                Title(reward),
                $"{_coins.Get()}: {reward.coins:N0}",
                _ok.Get(),
                popup.CloseWithUIManager,
                doesButtonCloseApp: false,
                isDismissible: true
            );
            // The coins that the event's progress was cashed into.
            popup?.ShowPicture(Manager.Get<RewardsManager>()?.GetRewardSprite(Currencies.Vaduvazid.ToServerID()));
            await MainLoop.Until(() => !_uiManager.IsPopupActive(Message), Destroyed);
        }
        DeviceSettings.Delete(Info.PLAYER_PREF_PENDING_EVENT_REWARDS);
        DeviceSettings.Save();
    }

    /// <summary>
    /// The events are listed with the server's time of their reading, so the menu reads them again when a running
    /// window ends or the announced one begins, and builds its buttons anew: a week follows the last without a restart.
    /// The offers of the week are read with them.
    /// </summary>
    async Task WatchForNextWindowAsync(int build)
    {
        if (NextWindowChange() is not { } change)
            return;
        // A list read since the change that still names it came from a server whose clock is behind: it is read again
        // only after a while.
        if (change == _changeRead)
            await MainLoop.Delay(SecondsBeforeReadingAgain, Destroyed);
        await MainLoop.Until(() => build != _builds || GameTime.LocalNow >= change, Destroyed);
        _changeRead = change;
        while (build == _builds && !await ReadEventsAgainAsync())
            await MainLoop.Delay(SecondsBeforeReadingAgain, Destroyed);
        // The menu may have gone while the list was read; one switched off under another screen makes its buttons
        // when it shows again, as a button made out of sight has not been set up to fill itself.
        if (build != _builds || !this.IsAlive())
            return;
        if (Object.IsActiveInHierarchy)
            Initialize();
        else
            _buildWhenShown = true;
    }

    protected override void OnEnable()
    {
        if (!_buildWhenShown)
            return;
        _buildWhenShown = false;
        Initialize();
    }

    /// <summary>
    /// The local time at which the first announced window starts, or a running one is over: its end is its last second.
    /// </summary>
    DateTime? NextWindowChange()
    {
        DateTime? next = null;
        foreach (var each in _nakamaManager.AchievementsSystem?.GetAchievements(CATEGORY) ?? [])
        {
            var moment = each.CurrentTimeSec < each.StartTimeSec ? each.StartTimeSec : each.EndTimeSec + 1;
            if (
                moment > each.CurrentTimeSec
                && TimeUtils.TryCalculateTime(moment, out var local)
                && (next is null || local < next)
            )
                next = local;
        }
        return next;
    }

    async Task<bool> ReadEventsAgainAsync()
    {
        try
        {
            if (Manager.Get<LimitedBundlesManager>() is { IsInitialized: true } bundles)
                await bundles.UpdateLimitedBundlesAsync();
            else if (_nakamaManager.AchievementsSystem is { } achievements)
                await achievements.RefreshAsync();
            return true;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            GameLog
                .Warning(GameLogCategory.UI)
                .Log("[Active Events] The next window could not be read: " + failure.Message);
            return false;
        }
    }

    public void FeatureFlagUpdated(string flag, bool value)
    {
        if (flag == FeatureFlagTypes.Active_Event.ToLower())
            Initialize();
    }

    string Title(CashedOutEvent reward)
    {
        var entry = _activeEventsData.Find(reward.ldToLoad);
        var name =
            entry is null ? ""
            : entry.TitleLocalizedString is { IsEmpty: false } title ? title.Get()
            : entry.TitleText;
        return $"{_rwd.Get()} {name}";
    }

    protected override void OnCreate()
    {
        _gameManager = Manager.Require<GameManager>();
        _uiManager = Manager.Require<UIManager>();
        _nakamaManager = Manager.Require<NakamaManager>();
        _gameManager.OnFeatureFlagUpdated += FeatureFlagUpdated;
    }

    protected override void OnFirstFrame() => Initialize();

    protected override void OnDestroy() => _gameManager.OnFeatureFlagUpdated -= FeatureFlagUpdated;
}
