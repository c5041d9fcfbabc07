/*
 * Passes events, revenue, global properties and the player's id to the attribution service, and
 * keeps the age and payer status in the device settings. SendNewEvent is the way in for events: it
 * sends them at once while the service runs, and otherwise queues them until CheckEvents, called
 * through OnSingularInit, empties the queue. Ad revenue and user ids are dropped before the start,
 * not queued, which is why StartService passes on the current id itself. RegisterFMCToken also
 * sets the flag that lets StartUp go on without the game server.
 */
using Orvane.Clients.Ads;
using Orvane.Clients.Measurement;
using Orvane.Clients.Store;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>The game's client of install attribution. It also keeps the player's age and whether they have paid.</summary>
public sealed partial class SingularManager : Manager
{
    const string PLAYER_IS_PAYER = "payer";
    const string PLAYER_IS_NOT_PAYER = "non_payer";
    const string Tag = "[ATTRIBUTION]";
    const string InAppPurchaseEvent = "in_app_purchase";
    const string TransactionIdKey = "transaction_id";

    public required IAttributionService _service;

    /// <summary>
    /// Held in memory, so what still waits when the game closes is lost. The dictionary is kept by
    /// reference: a caller that changes it before the start changes what is sent.
    /// </summary>
    readonly List<SingularEventRetry> _singularEvent = [];
    bool _tokenIsRegistered;

    /// <summary>The names are those that the service is sent.</summary>
    public enum GlobalProperties
    {
        app_version = 0,
        content_level = 1,
        payer_status = 2,
        app_instance_id = 3,
        ab_map = 4,
    }

    /// <summary>An event needs a name and an argument. Until the service has started, it waits in a queue.</summary>
    public void SendNewEvent(string? eventName, Dictionary<string, object>? args)
    {
        if (string.IsNullOrEmpty(eventName) || args is not { Count: > 0 })
            ServiceLog.Debug($"Event {(string.IsNullOrEmpty(eventName) ? "unknown" : eventName)} is invalid");
        else if (_service.IsStarted)
            Send(eventName, args);
        else
        {
            ServiceLog.Debug($"{Tag} Event {eventName} waits for the start");
            _singularEvent.Add(new SingularEventRetry(eventName, args));
        }
    }

    /// <summary>Tells attribution, and then analytics, of a login.</summary>
    public void SendLoginEvents()
    {
        SendNewEvent(
            AnalyticsEventCatalog.Events.SingularLogin,
            new() { [AnalyticsEventCatalog.Metadata.SngAttrSuccess] = true }
        );
        Require<FirebaseManager>().SendFirebaseEvent(AnalyticsEventCatalog.Events.FirebaseLogin);
    }

    public void OnAgeVerified(int age) => DeviceSettings.SaveInt(Info.USER_AGE, age);

    public int GetUserAge() => AgeRules.StoredAge;

    /// <summary>True from 14 on.</summary>
    public bool IsUserOver13() => GetUserAge() > AgeRules.COPPA_LIMIT;

    /// <summary>
    /// A stored 1 means payer, and any other value gives the non-payer text.
    /// </summary>
    public string GetPlayerPayerStatus() =>
        DeviceSettings.GetInt(Info.PLAYER_IS_PAYER) == 1 ? PLAYER_IS_PAYER : PLAYER_IS_NOT_PAYER;

    /// <summary>Remembered on the device, and sent with every later report.</summary>
    public void SetPlayerPayerStatus(bool isPayer)
    {
        DeviceSettings.SaveInt(Info.PLAYER_IS_PAYER, isPayer ? 1 : 0);
        SetGlobalProperty(GlobalProperties.payer_status, isPayer ? PLAYER_IS_PAYER : PLAYER_IS_NOT_PAYER);
    }

    /// <summary>Reports the revenue of a paid order of the store.</summary>
    public void InAppPurchase(StoreOrder order) =>
        SendNewEvent(
            InAppPurchaseEvent,
            new()
            {
                [AnalyticsEventCatalog.Metadata.SngAttContentId] = order.ProductId,
                [AnalyticsEventCatalog.Metadata.SngAttItemPrice] = (double)order.Price,
                [AnalyticsEventCatalog.Metadata.SngCurrency] = order.CurrencyCode,
                [TransactionIdKey] = order.TransactionId,
            }
        );

    public void ReportAdRevenue(AdInfo adInfo)
    {
        if (!_service.IsStarted)
            return;
        // The currency is fixed, so the revenue has to be given in US dollars. A revenue of 0.002
        // is sent as it is, while 0 ends in the warning.
        if (adInfo.Revenue is > 0 and var revenue)
        {
            _service.ReportAdRevenue(adInfo.Network, "USD", revenue);
            ServiceLog.Debug($"{Tag} Revenue of {revenue} from {adInfo.Network}");
        }
        else
            ServiceLog.Warning($"{Tag} No revenue to report from {adInfo.Network}: {adInfo.Revenue}");
    }

    public void RegisterFMCToken(string? token)
    {
        if (string.IsNullOrEmpty(token))
            return;
        _service.TrackUninstalls(token);
        _tokenIsRegistered = true;
    }

    public void ChangeUserId(string? userId)
    {
        // Null, empty text and Info.NoIdentity leave the present id in place; clearing it is the
        // work of RemoveUserId.
        if (userId is not (null or "" or Info.NoIdentity) && _service.IsStarted)
            _service.UserId = userId;
    }

    /// <summary>Later reports name no player: the account they were made for has been deleted.</summary>
    public void RemoveUserId() => _service.UserId = null;

    /// <summary>
    /// The enum member's name is itself the key, so renaming a member sends its value under a
    /// different key.
    /// </summary>
    public void SetGlobalProperty(GlobalProperties property, string value) =>
        _service.SetGlobalProperty(property.ToString(), value);

    /// <summary>
    /// N0 groups the digits by the current culture, so 12500 becomes "12,500" in US English.
    /// </summary>
    public void ContentLevelChanged(int level) => SetGlobalProperty(GlobalProperties.content_level, $"{level:N0}");

    void Send(string eventName, Dictionary<string, object> args)
    {
        // A failure is logged and reported but goes no further, so the caller carries on and
        // CheckEvents reaches the rest of its queue.
        try
        {
            _service.ReportEvent(eventName, args);
        }
        catch (Exception failure)
        {
            var message = $"{Tag} Event {eventName} could not be sent: {failure.Message}";
            ServiceLog.Error(message);
            ServiceLog.Report(message);
        }
    }

    void CheckEvents()
    {
        // Calls Send directly, because SendNewEvent adds to this list while the service is
        // stopped, and a list that is changed during a foreach throws.
        foreach (var (name, args) in _singularEvent)
            Send(name, args);
        _singularEvent.Clear();
    }

    sealed record SingularEventRetry(string Name, Dictionary<string, object> Args);
}
