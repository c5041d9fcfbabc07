/*
 * Opens the support service's questions, logs the player in and out, and describes them in custom
 * fields. The public void methods start their async counterparts and forget them; those all get
 * the service from InstalledAsync, which runs InitializeAsync while _installed is null.
 * OpenFAQAsync combines the steps: install, log in, collect the fields with GetMetadata, show the
 * questions. The player's figures come from the computed properties held by SatoriManager.
 */
using Orvane.Clients.Feedback;
using Orvane.Data;
using static Orvane.Data.HelpshiftCustomValues;

namespace Orvane.Managers;

/// <summary>The game's client of customer support. The service is installed on first use.</summary>
public sealed class HelpshiftManager : Manager
{
    /// <summary>Real time, since the questions also open from the pause menu.</summary>
    const float SettlingSeconds = 0.5f;

    public required ISupportService _service;

    /// <summary>
    /// Null until an installation succeeds, so each later call tries again after a failed one.
    /// </summary>
    ISupportService? _installed;

    /// <summary>
    /// An empty id and the NoIdentity marker both count as having no user.
    /// </summary>
    static string? UserId => Info.NakamaUserId is "" or Info.NoIdentity ? null : Info.NakamaUserId;

    public void OpenFAQ() => OpenFAQAsync().Forget();

    public void LogIn() => LogInASync().Forget();

    public void LogOut() => LogOutASync().Forget();

    public void ChangeHelpshiftLanguage(string keyCode) => ChangeHelpshiftLanguageAsync(keyCode).Forget();

    public async Task InitializeAsync()
    {
        if (string.IsNullOrEmpty(Info.HelpShiftAppId) || string.IsNullOrEmpty(Info.HelpshiftDomain))
        {
            ServiceLog.Report($"The support service's keys are invalid in {Info.ReleaseChannel.ToUpperInvariant()}");
            ServiceLog.Debug("The support service's keys are invalid");
            return;
        }
        _service.Install(Info.HelpShiftAppId, Info.HelpshiftDomain);
        // Set before the pause, so a call arriving within that half second gets the service at
        // once and does not install it again.
        _installed = _service;
        await MainLoop.RealDelay(SettlingSeconds, Destroyed);
    }

    public async Task OpenFAQAsync()
    {
        var support = await InstalledAsync();
        // Not awaited, yet with the service installed InstalledAsync completes at once, so the
        // login call is made before ShowFaq.
        LogIn();
        var fields = GetMetadata();
        // Without a user id the fields are null and the questions still open.
        support?.ShowFaq(new Dictionary<string, object?> { [nameof(cifs)] = fields });
    }

    public async Task LogInASync()
    {
        var support = await InstalledAsync();
        if (UserId is { } userId)
            ServiceLog.Debug($"Support login: {support?.LogIn(userId)}");
    }

    public async Task LogOutASync() => (await InstalledAsync())?.LogOut();

    /// <summary>
    /// Assigns only when the service is installed; otherwise the code is dropped, not kept for
    /// later.
    /// </summary>
    public async Task ChangeHelpshiftLanguageAsync(string keyCode) => (await InstalledAsync())?.Language = keyCode;

    /// <summary>The custom fields that describe the player to support; none without a user id.</summary>
    public Dictionary<string, Dictionary<string, object>>? GetMetadata()
    {
        if (UserId is not { } userId)
        {
            const string Complaint = "Support was opened without a user id";
            ServiceLog.Debug(Complaint);
            ServiceLog.Report(Complaint);
            return null;
        }

        // Kept as text and used twice, for lifetime_value and for spend_bucket.
        var spent = Computed("purchaseCompletedValueSum") ?? "0";
        (HelpshiftCustomValues Name, HelpshiftCustomValues Kind, object Value)[] fields =
        [
            (playerid, singleline, userId),
            (lifetime_value, number, spent),
            (last_purchase_date, date, Computed("purchaseCompletedSeenLast") ?? "0"),
            (issue_type, singleline, "-"),
            (issue_sub_type, singleline, "-"),
            (payer_vs_nonpayer, singleline, Computed("purchaseCompletedCount") is null ? "non payer" : "payer"),
            (spend_bucket, number, spent),
            (days_played, number, DaysPlayed(Computed("appLaunchedSeenFirst"))),
            (collector_score, number, Require<NakamaManager>().Villainy),
            (last_purchase_amount, number, Computed("purchaseCompletedValueLast") ?? "0"),
        ];
        // Gives each field its kind and value, for example days_played with type "number" and
        // value "3". Names come from the enum members, so renaming a member changes what is sent.
        return fields.ToDictionary(
            each => each.Name.ToString(),
            each => new Dictionary<string, object>
            {
                [nameof(type)] = each.Kind.ToString(),
                [nameof(value)] = each.Value,
            }
        );
    }

    /// <returns>Null when the installation fails.</returns>
    async Task<ISupportService?> InstalledAsync()
    {
        if (_installed is null)
            await InitializeAsync();
        return _installed;
    }

    /// <summary>
    /// A missing property set, a missing key and an empty text all become null, so one fallback at
    /// the caller covers the three. That null is also what makes a player a "non payer".
    /// </summary>
    static string? Computed(string key) =>
        Require<SatoriManager>().GetProperty(SatoriProperties.Computed)?.GetValueOrDefault(key) is { Length: > 0 } text
            ? text
            : null;

    /// <summary>
    /// A first launch exactly one DAY_SECONDS ago gives "1". Text that is not a positive whole
    /// number is passed on unchanged, and null gives "1".
    /// </summary>
    static string DaysPlayed(string? firstLaunch) =>
        long.TryParse(firstLaunch, out var since) && since > 0
            ? $"{(GameTime.Clock.GetUtcNow().ToUnixTimeSeconds() - since) / Info.DAY_SECONDS}"
            : firstLaunch ?? "1";
}
