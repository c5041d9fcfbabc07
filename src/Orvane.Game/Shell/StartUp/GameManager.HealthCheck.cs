/*
 * Decides, before start-up connects to the game server, whether this version may go on.
 * ConnectAsync awaits RunHealthCheckAsync and stops when it returns false. A verdict that concerns
 * the player opens a popup through _uiManager, which must be set by then, and start-up is held
 * until UIManager no longer counts that popup as active. An unsupported version or a running
 * maintenance ends the start, while an announced maintenance only delays it. ConnectAsync also
 * uses ShowStorePopupAsync for its kill-version flag.
 */
using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Engine.Text;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    const string OK_TEXT = "Ok";

    public required LocalizedString _titleMinVersionPopUp;
    public required LocalizedString _messageMinVersionPopUp;
    public required LocalizedString _titleKillVersionPopUp;
    public required LocalizedString _messageKillVersionPopUp;
    public required LocalizedString _titleMaintenancePopUp;

    /// <summary>"%b" stands for the start of the maintenance and "%c" for its end.</summary>
    public required LocalizedString _messageMaintenancePopUp;
    public required LocalizedString _titleCurrentMaintenancePopUp;

    /// <summary>"%b" stands for the end of the maintenance.</summary>
    public required LocalizedString _messageCurrentMaintenancePopUp;
    public required LocalizedString _goToStoreText;

    /// <summary>Shows what the content network has to say about this version, and tells whether the game may start.</summary>
    public async Task<bool> RunHealthCheckAsync()
    {
        // The wait ends when the popup closes. Reachability is not tested again, so the check
        // below may still run offline.
        if (!Reachability.IsReachable)
        {
            _uiManager.SetPopupActive(GamePopupType.NoInternet, true);
            await UntilClosed(GamePopupType.NoInternet);
        }

        // The first match wins, so an unsupported version leads to the store even during
        // maintenance. A maintenance flag without a window matches neither maintenance case and
        // lets the game start, as does a null answer.
        switch (await Info.DoHealthCheck())
        {
            case { IsSupported: false }:
                await ShowStorePopupAsync(GamePopupType.MinVersion, _titleMinVersionPopUp, _messageMinVersionPopUp);
                OpenStore();
                return false;
            case { IsCurrentlyInMaintenance: true, Maintenance: { } window }:
                await ShowCurrentMaintenanceAsync(InLocalTime(window.EndDate));
                return false;
            case { NotifyMaintenance: true, Maintenance: { } window }:
                await AnnounceMaintenanceAsync(InLocalTime(window.StartDate), InLocalTime(window.EndDate));
                return true;
            default:
                return true;
        }
    }

    Task ShowStorePopupAsync(GamePopupType type, LocalizedString title, LocalizedString message)
    {
        _uiManager
            .OpenGenericPopup(type)
            ?.Initialize(type, title.Get(), message.Get(), _goToStoreText.Get(), OpenStore, false);
        return UntilClosed(type);
    }

    Task ShowCurrentMaintenanceAsync(string end)
    {
        const GamePopupType Type = GamePopupType.CurrentMaintenance;
        GameLog.Debug(GameLogCategory.General).Log($"Maintenance until {end}");
        var message = _messageCurrentMaintenancePopUp.Get().Replace("%b", end);
        var popup = _uiManager.OpenGenericPopup(Type);
        popup?.Initialize(Type, _titleCurrentMaintenancePopUp.Get(), message, OK_TEXT, null, true);
        // Without a popup there is nothing to wait for, but RunHealthCheckAsync still returns
        // false afterwards.
        return popup is null ? Task.CompletedTask : UntilClosed(Type);
    }

    Task AnnounceMaintenanceAsync(string start, string end)
    {
        const GamePopupType Type = GamePopupType.Maintenance;
        GameLog.Debug(GameLogCategory.General).Log($"Maintenance from {start} until {end}");
        var message = _messageMaintenancePopUp.Get().Replace("%b", start).Replace("%c", end);
        var popup = _uiManager.OpenGenericPopup(Type);
        // The button's action closes the popup, which ends the wait below and lets start-up go on.
        popup?.Initialize(Type, _titleMaintenancePopUp.Get(), message, OK_TEXT, popup.CloseWithUIManager, false);
        return popup is null ? Task.CompletedTask : UntilClosed(Type);
    }

    /// <summary>
    /// Cancelled through Destroyed, this wait throws, and OrGiveUp lets that pass as a teardown
    /// instead of reporting a failed start.
    /// </summary>
    Task UntilClosed(GamePopupType type) => MainLoop.Until(() => !_uiManager.IsPopupActive(type), Destroyed);

    static void OpenStore() => WebOpener.Open(Info.StoreURL);

    /// <summary>Year first: the game carries no culture data, and any other order is misread somewhere.</summary>
    static string InLocalTime(DateTime utc) =>
        TimeZoneInfo.ConvertTime(utc, GameTime.Clock.LocalTimeZone).ToString("yyyy-MM-dd HH:mm");
}
