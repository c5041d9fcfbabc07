using Orvane.Clients.Http;
using Orvane.Data;
using Orvane.Protocol;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

public sealed partial class SatoriManager
{
    readonly Queue<SatoriEventMessage> _satoriEventMessages = [];
    bool _isAccountDeleted;

    /// <summary>
    /// The server has deleted the player's account and ended its sessions, so the events still sent before the game
    /// quits are refused. That is expected, and no error.
    /// </summary>
    public void NoteAccountDeleted() => _isAccountDeleted = true;

    /// <summary>
    /// Sends an analytics event with the metadata that every event carries. Without the player's consent, only
    /// essential events and keys go out. Before the client is ready, the event waits in a queue.
    /// </summary>
    public async Task SendSatoriEvent(
        string eventName,
        string? value,
        string eventType,
        Dictionary<string, string>? metadata = null
    )
    {
        if (_ready is not { } system)
        {
            _satoriEventMessages.Enqueue(new(eventName, value, eventType, metadata));
            return;
        }

        ReadConsent();
        if (OnlyEssentials && !Events.IsEssential(eventName))
            return;

        var sent = OnlyEssentials ? EssentialPart(eventName, metadata ?? []) : WithCommon(eventType, metadata ?? []);
        var now = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
        try
        {
            await system.Client.SendEventAsync(system.Session, new AnalyticsEvent(eventName, now, value, sent));
        }
        // Once the account is gone, here or on another device, the server refuses its events, as it should.
        catch (WebRequestException refused)
            when ((refused.IsUnauthorized && _isAccountDeleted) || StoredLogin.IsAccountGone)
        {
            ServiceLog.Debug($"The deleted account's event {eventName} was refused: {refused.Message}");
        }
    }

    /// <summary>Blanks, at the service, all event metadata that needs the player's consent.</summary>
    public void ClearMetadataPropertiesWhenUserRemovesConsent() =>
        SendSatoriEvent(
                Events.ClearNonEssentialMetadata,
                "",
                "events",
                AnalyticsEventCatalog.NonEssentialEventSpecificProperties.ToDictionary(key => key, _ => "")
            )
            .Forget();

    Task SendSatoriEventQueueAsync() =>
        FlushAsync(_satoriEventMessages, message =>
            SendSatoriEvent(message.EventName, message.Value, message.EventType, message.Metadata)
        );

    void SendSessionEnd()
    {
        ReadConsent();
        Dictionary<string, string> states = new()
        {
            ["pushNotificationFlag"] = State(Get<NotificationManager>()?.IsNotificationSystemEnabled),
            ["soundFlag"] = State(Get<AudioManager>()?.Muted),
            ["vibrateFlag"] = State(Get<HapticsManager>()?.IsHapticsEnabled),
        };
        SendSatoriEvent(Events.SessionEnd, $"{GameTime.Now}", "session", states).Forget();
        SendSatoriEvent(Events.AppClosed, "", "events", states).Forget();

        string State(bool? isOn) => Optional(isOn == false ? "0" : "1");
    }

    /// <summary>The clearing event keeps its blanks: they are what it is sent for.</summary>
    static Dictionary<string, string?> EssentialPart(string eventName, Dictionary<string, string> metadata) =>
        metadata
            .Where(each =>
                AnalyticsEventCatalog.EssentialMetadata.Contains(each.Key)
                || eventName == Events.ClearNonEssentialMetadata && each.Value == ""
            )
            .ToDictionary(each => each.Key, string? (each) => each.Value);

    static Dictionary<string, string?> WithCommon(string eventType, Dictionary<string, string> metadata)
    {
        var nakama = Get<NakamaManager>();
        var all = metadata.ToDictionary(each => each.Key, string? (each) => each.Value);
        all["world"] = Get<OrchestratorManager>()?.DebugData?.Name ?? "";
        all["eventType"] = eventType;
        all["inventory"] = DescribeWallet(nakama);
        all[Keys.Multiplier] = $"{nakama?.Multiplier}";
        all["roundID"] = Get<GameManager>()?.RoundID.ToString();
        all["autoplayFlag"] = Get<AutoPlayManager>()?.IsAutoPlayEnabled == true ? "1" : "0";
        all[Keys.EulaAccepted] = $"{Info.eulaConsent}";
        all.TryAdd(Keys.TutorialId, "Basics");
        return all;
    }

    static string DescribeWallet(NakamaManager? nakama) =>
        nakama?.EconomySystem?.Wallet is { Count: > 0 } wallet
            ? Wire.Write(
                new Dictionary<string, long>(wallet) { ["revive_tokens"] = nakama.GetCurrency(Currencies.Revive_Token) }
            )
            : "{}";

    sealed record SatoriEventMessage(
        string EventName,
        string? Value,
        string EventType,
        Dictionary<string, string>? Metadata
    );
}
