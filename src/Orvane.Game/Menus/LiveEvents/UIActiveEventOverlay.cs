using Newtonsoft.Json.Linq;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.Text;
using Orvane.Managers;
using Orvane.Protocol;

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

    GameManager _gameManager = null!;
    UIManager _uiManager = null!;
    NakamaManager _nakamaManager = null!;

    public void Initialize()
    {
        Cleanup();
        ShowPendingActiveEventRewards().Forget();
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
            rewards = [.. JObject.Parse(stored).Properties().Select(each => each.Value.ToObject<CashedOutEvent>()!)];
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
                false
            );
            await MainLoop.Until(() => !_uiManager.IsPopupActive(Message), Destroyed);
        }
        DeviceSettings.Delete(Info.PLAYER_PREF_PENDING_EVENT_REWARDS);
        DeviceSettings.Save();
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
