/*
 * Keeps the player's place in the tutorial as a local step beside a copy of the progress read from
 * the server. Until that progress has been read, IncreaseFTUEAsync changes nothing; afterwards it
 * moves the local step, sends it to the server and then reports it to analytics. Completion runs
 * the other way round: Done is sent first, and the read that follows raises the local step.
 */
using System.Runtime.CompilerServices;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Events = AnalyticsEventCatalog.Events;
using Keys = AnalyticsEventCatalog.Metadata;

namespace Orvane.Managers;

public sealed partial class GameManager
{
    /// <summary>A prompt of the first run is to be shown: its message key, and the gesture that it asks for.</summary>
    public Action<string, FtueGesturesTypes>? OnFtueMessageStart;
    public Action? OnFtueMessageEnd;
    public Action<FtueGesturesTypes>? OnPlayerGesturePerformed;

    /// <summary>
    /// The raw step, which CurrentFTUEStep hides behind Done while offline or before progress is
    /// read. A value set meanwhile is kept and shows once both conditions hold.
    /// </summary>
    FTUEStep _currentStep;
    ProgressStorage? _storageData;

    public FTUEVersionTypes CurrentFTUEVersion { get; set; }

    /// <summary>Reads as done while the game is offline or the player's progress has not been read.</summary>
    public FTUEStep CurrentFTUEStep
    {
        get => IsOnline && _storageData is not null ? _currentStep : FTUEStep.Done;
        set => _currentStep = value;
    }

    /// <summary>Moves the tutorial on at once, then tells the server.</summary>
    public async Task IncreaseFTUEAsync(
        [CallerMemberName] string memberName = "",
        [CallerFilePath] string sourceFilePath = "",
        [CallerLineNumber] int sourceLineNumber = 0
    )
    {
        if (_storageData is null)
        {
            GameLog.Error(GameLogCategory.General).Log("StorageData is null ftue will not be increased.");
            return;
        }
        // This version has no steps in between, so the first advance completes the whole tutorial.
        if (CurrentFTUEVersion == FTUEVersionTypes.OnlyFirstRun)
        {
            await CompleteFTUEAsync();
            return;
        }

        _currentStep = (CurrentFTUEStep + 1).SkipRemovedFlowSteps();
        // Adding 1 to Done can give a value past the last step, which is held at Done.
        if (_currentStep > FTUEStep.Done)
        {
            _currentStep = FTUEStep.Done;
            GameLog.Error(GameLogCategory.General).Log("IncreaseFTUEAsync, Shouldn't be higher than done.");
        }
        LogCall(nameof(IncreaseFTUEAsync), memberName, sourceFilePath, sourceLineNumber, CurrentFTUEStep);
        await SendTutorialStepAsync(CurrentFTUEStep);
        SendTutorialAnalytics();
    }

    /// <summary>
    /// The order matters: the read must come after the send, because a caller that has not set the
    /// local step relies on the stored one to raise it.
    /// </summary>
    public async Task CompleteFTUEAsync()
    {
        await SendTutorialStepAsync(FTUEStep.Done);
        await UpdateStorageDataAsync();
        UpdateTutorialProperty();
    }

    /// <summary>Reads the player's progress afresh, if the server is there. The tutorial never moves back.</summary>
    public async Task<ProgressStorage?> UpdateStorageDataAsync()
    {
        if (!AreNakamaSystemsInitialized || _nakamaManager.IsServerAvailable != true)
            return null;
        if (await _nakamaManager.GetProgressStorageAsync(true) is not { } progress)
            return null;

        _storageData = progress;
        var storedStep = (FTUEStep)progress.FTUEStep;
        var step = storedStep.SkipRemovedFlowSteps();
        // Only a higher stored step is taken: with 5 here and 3 stored, 5 stays.
        if (_currentStep < step)
            _currentStep = step;
        // A stored step that the skip moved is written back, so that the server holds the adjusted
        // one.
        if (step != storedStep)
            await SendTutorialStepAsync(step);
        return progress;
    }

    Task SendTutorialStepAsync(FTUEStep step) => _nakamaManager.SendPayloadAsync(new FTUEStepPayload((int)step));

    void SendTutorialAnalytics()
    {
        // A failure in analytics is logged and stops here, so it cannot fail the advance that was
        // already sent.
        try
        {
            UpdateTutorialProperty();
            if (CurrentFTUEStep != FTUEStep.Done)
                return;
            Track(
                "tutorialCompleted",
                $"{_ftueStepData.GetStepIndex(FTUEStep.Done)}",
                "events",
                new() { [Keys.TutorialId] = "basics", [Keys.StepDescription] = "Done" }
            );
            _firebaseManager?.SendFirebaseEvent(Events.FirebaseFtueComplete);
        }
        catch (Exception failure)
        {
            GameLog.Error(GameLogCategory.General).Log(failure.ToString());
        }
    }

    void UpdateTutorialProperty() => UpdateProperty("tutorialId", CurrentFTUEStep.ToString());
}
