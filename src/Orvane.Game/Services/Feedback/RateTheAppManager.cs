/*
 * Runs the store's review flow and records that the player was asked, in a static flag for the
 * session and in DeviceSettings for good. HasUserAlreadyRateTheApp reads both records, but
 * RequestReview does not consult it, so callers must check first.
 */
using Orvane.Clients.Feedback;
using Orvane.Data;

namespace Orvane.Managers;

/// <summary>Asks the store for a rating, and remembers that the player need not be asked again.</summary>
public sealed class RateTheAppManager : Manager
{
    public required IReviewService _service;

    /// <summary>
    /// Registers the reset once per process, before the class is first used, so the static flag can
    /// be cleared with other static state.
    /// </summary>
    static RateTheAppManager() => StaticState.OnReset(ResetSession);

    /// <summary>The player has been offered the rating since the game was launched.</summary>
    public static bool RequestedThisSession { get; set; }

    public static void ResetSession() => RequestedThisSession = false;

    public bool HasUserAlreadyRateTheApp() =>
        RequestedThisSession || DeviceSettings.GetInt(Info.PLAYER_PREF_RATE_THE_APP) == 1;

    public void RequestReview()
    {
        // Returns before either record is written, so the player can still be asked later.
        if (!IsRunning)
        {
            ServiceLog.Debug("NativeAppReview requires an active component");
            return;
        }
        // Both records are written without waiting for the outcome, so a failed request also
        // counts as asked.
        RequestedThisSession = true;
        ReviewAsync().Forget();
        DeviceSettings.SetInt(Info.PLAYER_PREF_RATE_THE_APP, 1);
    }

    async Task ReviewAsync()
    {
        // A non-null result is an error; the launch is tried only after a preparation without one.
        if (await _service.PrepareAsync() is { } requestError)
            ServiceLog.Debug($"NativeAppReview: request failed ({requestError})");
        else if (await _service.LaunchAsync() is { } launchError)
            ServiceLog.Debug($"NativeAppReview: launch failed ({launchError})");
        else
            ServiceLog.Debug(
                "NativeAppReview: flow completed without an API error. Google does not report whether the dialog appeared. "
                    + "If nothing appeared, manually verify the testing account, Play Store installation history, and existing review."
            );
    }
}
