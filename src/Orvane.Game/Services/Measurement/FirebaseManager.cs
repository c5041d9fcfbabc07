/*
 * Starts the analytics service, sends events and consent to it, and passes push tokens on to
 * SatoriMessagesManager and SingularManager. On the first frame StartUpAsync registers the
 * notification channel, starts the service and, if that worked, fetches a token. Tokens issued
 * later arrive through OnTokenReceived and go to HandTokenOn on the main thread. There they are
 * registered at once, or when SatoriManager reports that it is initialised.
 */
using Orvane.Clients.Measurement;
using Orvane.Clients.Notifications;
using Orvane.Utilities;

namespace Orvane.Managers;

/// <summary>The game's one door to usage analytics. It also hands the push token to those who need it.</summary>
public sealed class FirebaseManager : Manager
{
    const string Tag = "[ANALYTICS]";

    public required IAnalyticsService _service;
    public required INotificationCentre _notifications;

    /// <summary>
    /// Turns true only after the dependency check passes. GetAppInstanceId waits on it and
    /// StartUpAsync reads it before asking for a token.
    /// </summary>
    bool _isFirebaseReady;
    /// <summary>
    /// The latest token from PushTokenIssued. The one fetched at start-up is registered directly
    /// and not kept here.
    /// </summary>
    string? _currentFMC;

    /// <summary>An event that the service rejects is reported and lost.</summary>
    public void SendFirebaseEvent(string eventName, Parameter[]? parameters = null)
    {
        ServiceLog.Debug($"{Tag} event {eventName}");
        try
        {
            // Null parameters give an empty set. Two parameters with the same name make
            // ToDictionary throw, so that event ends in the catch below.
            _service.Log(eventName, (parameters ?? []).ToDictionary(each => each.Name, each => each.Value));
        }
        catch (Exception failure)
        {
            var message = $"{Tag} event {eventName} error due {failure.Message}";
            ServiceLog.Debug(message);
            ServiceLog.Report(message);
        }
    }

    public void SetConsentFromDidomi(bool consent)
    {
        ServiceLog.Debug($"{Tag} consent {consent}: {(consent ? "granted" : "denied")}");
        // The single answer is applied to every kind of consent alike.
        foreach (var kind in Enum.GetValues<AnalyticsConsentKind>())
            _service.SetConsent(kind, consent);
    }

    /// <summary>Waits, without limit, for the service to be ready.</summary>
    public async Task<string> GetAppInstanceId()
    {
        await MainLoop.Until(() => _isFirebaseReady, Destroyed);
        return await _service.GetInstanceIdAsync();
    }

    public void UpdateFMCOnSatori()
    {
        // Removes itself first, so a later initialisation does not register the same token again.
        Require<SatoriManager>().OnSatoriInitialized -= UpdateFMCOnSatori;
        Require<SatoriMessagesManager>().RegisterToken(_currentFMC).Forget();
    }

    protected override void OnFirstFrame() => StartUpAsync().Forget();

    protected override void OnDestroy()
    {
        // Has no effect if the service never started, as the handlers were then never added.
        _service.PushTokenIssued -= OnTokenReceived;
        _service.PushReceived -= OnMessageReceived;
    }

    async Task StartUpAsync()
    {
        CreateDefaultNotificationChannel();
        await InitializeFirebase();
        if (_isFirebaseReady)
            await GetTokenAsync();
    }

    void CreateDefaultNotificationChannel()
    {
        _notifications.RegisterChannel(
            new NotificationChannel(
                NotificationManager.ChannelId,
                "General Notifications",
                "Default notification channel for push notifications"
            )
        );
        ServiceLog.Debug("Default notification channel created successfully");
    }

    async Task InitializeFirebase()
    {
        // A non-null result says what is missing; then collection stays untouched, no handlers are
        // added and no token is fetched.
        if (await _service.CheckDependenciesAsync() is { } missing)
        {
            ServiceLog.Error($"{Tag} The service cannot start: {missing}");
            return;
        }

        // Collection is switched on before the first event is sent.
        _service.IsCollecting = true;
        SendFirebaseEvent("app_open");
        ServiceLog.Debug($"{Tag} The service is ready");
        _isFirebaseReady = true;
        _service.PushTokenIssued += OnTokenReceived;
        _service.PushReceived += OnMessageReceived;
    }

    async Task GetTokenAsync()
    {
        try
        {
            // Covers both the fetch and the registration: a failure in either is logged and
            // reported, and goes no further.
            await Require<SatoriMessagesManager>().RegisterToken(await _service.GetPushTokenAsync());
        }
        catch (Exception failure)
        {
            ServiceLog.Error($"{Tag} Getting the push token failed: {failure.Message}");
            ServiceLog.Report(failure);
        }
    }

    /// <summary>
    /// Moves to the main thread before the token touches the field or other managers.
    /// </summary>
    void OnTokenReceived(string token) => MainThreadUtil.RunOnMainThreadAsync(token, HandTokenOn).Forget();

    void HandTokenOn(string token)
    {
        _currentFMC = token;
        Require<SingularManager>().RegisterFMCToken(token);
        var satori = Require<SatoriManager>();
        // Removing before adding keeps at most one subscription. If tokens A and B both arrive
        // before initialisation, UpdateFMCOnSatori runs once and registers B, since it reads
        // _currentFMC only then.
        satori.OnSatoriInitialized -= UpdateFMCOnSatori;
        if (satori.SatoriInitialized)
            UpdateFMCOnSatori();
        else
            satori.OnSatoriInitialized += UpdateFMCOnSatori;
    }

    static void OnMessageReceived(PushMessage message)
    {
        ServiceLog.Debug($"Message received: {message.Id}");
        if (message.Data.Count > 0)
            ServiceLog.Debug($"Message data: {string.Join(", ", message.Data)}");
        // A message with data but neither title nor body has nothing more to log.
        if (message.Title is null && message.Body is null)
            return;
        ServiceLog.Debug($"Notification title: {message.Title}");
        ServiceLog.Debug($"Notification body: {message.Body}");
    }

    /// <param name="Value">A text or a number.</param>
    public sealed record Parameter(string Name, object Value);
}
