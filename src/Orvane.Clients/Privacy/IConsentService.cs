namespace Orvane.Clients.Privacy;

/// <summary>Asks for the player's consent to each purpose of data use, and keeps the decision.</summary>
public interface IConsentService
{
    event Action<ConsentEvent>? Happened;

    /// <summary>None until the service has started.</summary>
    ConsentStatus? Status { get; }

    Task StartAsync(ConsentAccount account);

    /// <returns>Whether <see cref="ConsentEvent.ConsentChanged"/> was announced.</returns>
    bool AgreeToAll();

    void DisagreeToAll();

    /// <summary>Forgets the decision.</summary>
    void Reset();

    /// <summary>Shows the notice, unless the player has decided.</summary>
    void ShowNoticeIfNeeded();

    void ShowPreferences();
}

public sealed record ConsentAccount(string ApiKey, string NoticeId, string SdkPath, string ApiPath);

/// <param name="Purposes">Whether each is allowed, by id; none before a decision.</param>
/// <param name="Regulation">The id of the law that applies to the player.</param>
public sealed record ConsentStatus(IReadOnlyDictionary<string, bool>? Purposes, string? Regulation);

public enum ConsentEvent
{
    NoticeShown,
    NoticeHidden,
    NoticeAgreeClicked,
    NoticeDisagreeClicked,
    NoticeMoreInfoClicked,
    PreferencesShown,
    PreferencesHidden,
    PreferencesAgreeToAllClicked,
    PreferencesDisagreeToAllClicked,
    PreferencesSaveChoicesClicked,
    ConsentChanged,
}
