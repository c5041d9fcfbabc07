/*
 * Stores which purposes of data use the player allows, and runs the dialogues that ask for them.
 * Decisions made in code and those made in a prompt both end in Decide, which saves first and
 * announces afterwards. The notice and the preferences share one dialogue slot, so a request made
 * while either is open is dropped. Status stays null until StartAsync, though decisions can be
 * made and stored before it.
 */
using Orvane.Clients.Prompts;

namespace Orvane.Clients.Privacy;

/// <summary>
/// Consent that is kept in the device settings. Every decision is announced as a change, also one that leaves every
/// purpose as it was: a first refusal is news to whoever waits for it.
/// </summary>
public sealed class LocalConsent(PromptOverlay overlay, IReadOnlyList<string> purposes) : IConsentService
{
    /// <summary>The allowed purposes, with commas between them. Missing before a decision.</summary>
    public const string AllowedKey = "local.consent";

    /// <summary>Names the regulation that applies, if it is not the strictest.</summary>
    public const string RegulationKey = "local.regulation";

    const string StrictestRegulation = "gdpr";

    bool _isStarted;
    Task _dialogue = Task.CompletedTask;

    public event Action<ConsentEvent>? Happened;

    public ConsentStatus? Status =>
        _isStarted
            ? new ConsentStatus(
                HasDecided ? Choices() : null,
                DeviceSettings.GetString(RegulationKey, StrictestRegulation)
            )
            : null;

    /// <summary>
    /// Tests for the key and not its content, so refusing every purpose is a decision too.
    /// </summary>
    static bool HasDecided => DeviceSettings.Has(AllowedKey);

    public Task StartAsync(ConsentAccount account)
    {
        _isStarted = true;
        return Task.CompletedTask;
    }

    public bool AgreeToAll()
    {
        Decide(purposes);
        return true;
    }

    public void DisagreeToAll() => Decide([]);

    /// <summary>
    /// Raises no event. The notice is asked again only when ShowNoticeIfNeeded is next called.
    /// </summary>
    public void Reset() => DeviceSettings.Delete(AllowedKey);

    public void ShowNoticeIfNeeded() => Begin(AskUntilDecidedAsync);

    public void ShowPreferences() => Begin(AskPreferencesAsync);

    void Begin(Func<Task> dialogue)
    {
        // A finished dialogue frees the slot, also one that ended at once because the player had
        // already decided.
        if (_dialogue.IsCompleted)
            (_dialogue = dialogue()).Forget();
    }

    async Task AskUntilDecidedAsync()
    {
        // Closing the preferences without a decision leads back to the notice, so the loop ends
        // only once something is stored.
        while (!HasDecided)
        {
            Happened?.Invoke(ConsentEvent.NoticeShown);
            var answer = await overlay.AskAsync(new ConsentNoticePrompt());
            Happened?.Invoke(ConsentEvent.NoticeHidden);
            if (answer == ConsentAnswer.AgreeToAll)
                Decide(purposes, ConsentEvent.NoticeAgreeClicked);
            else if (answer == ConsentAnswer.DisagreeToAll)
                Decide([], ConsentEvent.NoticeDisagreeClicked);
            else
            {
                Happened?.Invoke(ConsentEvent.NoticeMoreInfoClicked);
                // Called directly and not through Begin, which would drop it because the notice's
                // own dialogue still holds the slot.
                await AskPreferencesAsync();
            }
        }
    }

    async Task AskPreferencesAsync()
    {
        // The prompt gets this same dictionary, so the view's edits are here when the answer
        // arrives. With any answer but Choose they are ignored, and None leaves the stored
        // decision as it was.
        var choices = Choices();
        Happened?.Invoke(ConsentEvent.PreferencesShown);
        var answer = await overlay.AskAsync(new ConsentPreferencesPrompt(choices));
        Happened?.Invoke(ConsentEvent.PreferencesHidden);
        if (answer == ConsentAnswer.AgreeToAll)
            Decide(purposes, ConsentEvent.PreferencesAgreeToAllClicked);
        else if (answer == ConsentAnswer.DisagreeToAll)
            Decide([], ConsentEvent.PreferencesDisagreeToAllClicked);
        else if (answer == ConsentAnswer.Choose)
            Decide(purposes.Where(purpose => choices[purpose]), ConsentEvent.PreferencesSaveChoicesClicked);
    }

    Dictionary<string, bool> Choices()
    {
        var allowed = DeviceSettings.GetString(AllowedKey).Split(',');
        // With purposes "a" and "b" and "a" stored, this gives a = true and b = false. A stored id
        // that is no longer among the purposes is left out. Ids must be unique and hold no comma.
        return purposes.ToDictionary(purpose => purpose, purpose => allowed.Contains(purpose));
    }

    void Decide(IEnumerable<string> allowed, ConsentEvent? click = null)
    {
        // Saved before the events, so that a listener who reads Status sees the new decision.
        DeviceSettings.SaveString(AllowedKey, string.Join(',', allowed));
        Happened?.Invoke(ConsentEvent.ConsentChanged);
        if (click is { } clicked)
            Happened?.Invoke(clicked);
    }
}
