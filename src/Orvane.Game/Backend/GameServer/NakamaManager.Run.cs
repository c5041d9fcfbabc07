using Orvane.Data;
using Orvane.Data.Payload;

namespace Orvane.Managers;

public sealed partial class NakamaManager
{
    /// <summary>The seed of the last run that the server is known to have settled.</summary>
    public long? SettledSeed { get; private set; }

    /// <summary>
    /// Gives the run's seed as decimal text. Failures reach the caller. <paramref name="openingAgain"/> says that the
    /// run is the one whose opening went unanswered, not a new one.
    /// </summary>
    public Task<string> SendStartRunAsync(string? activeEventId, bool openingAgain = false) =>
        SendPayloadAsync(new StartRunPayload { ActiveEvent = activeEventId, OpeningAgain = openingAgain });

    /// <summary>Settles the run and gives what it earned: null for nothing, and for a call that failed.</summary>
    public async Task<ProgressResult?> SendProgressAsync(IProgress progress)
    {
        try
        {
            var seed = progress.Seed;
            var answer = await CallAsync(progress.RpcName, Serialize(progress));
            SettledSeed = seed;
            await ReportingFailure(() =>
                Task.WhenAll(Connected(EconomySystem).RefreshAsync(), Connected(AchievementsSystem).RefreshAsync())
            );
            _isProgressStorageUpdated = true;

            var result = IsEmptyAnswer(answer) ? null : Deserialize<ProgressResult>(answer);
            if (result?.Pieces is [_, ..])
            {
                ReportingFailure(Connected(StatsSystem).RefreshAsync).Forget();
                GetProgressStorageAsync(false).Forget();
            }
            return result;
        }
        catch (Exception failure)
        {
            _isProgressStorageUpdated = true;
            ServiceLog.Report(failure);
            return null;
        }
    }

    /// <summary>Banks the coins collected since the last banking. On false the caller keeps them for the next.</summary>
    public async Task<bool> ClaimCoinsOnPCM(long runId, int qty, int meters) =>
        await AnswerOrNull<ClaimCoinsOnPCMResponse>(SendPayloadAsync(new ClaimCoinsOnPCMPayload(runId, qty, meters)))
            is { Success: true };

    /// <summary>A failure is reported, and the caller never learns of it.</summary>
    /// <returns>Whether the server took the claim; a failure has been reported.</returns>
    public async Task<bool> SendRunwayThresholdAsync(RunwayThresholdPayload payload)
    {
        var isTaken = false;
        await ReportingFailure(async () =>
        {
            await SendPayloadAsync(payload);
            isTaken = true;
        });
        return isTaken;
    }

    /// <summary>False when the server refuses the payment, which is logged with its reason.</summary>
    public async Task<bool> ConsumeReviveTokenAsync(long qty)
    {
        string? failed = null;
        var answer = await AnswerOrNull<ConsumeReviveTokenResponse>(
            SendPayloadAsync(new ConsumeReviveToken { Quantity = qty }),
            failure => failed = failure.Message
        );
        if (answer is { Consumed: true })
            return true;
        ServiceLog.Warning($"The revive for {qty} tokens was refused: {answer?.Error?.message ?? failed}");
        return false;
    }

    public async Task<bool> ReviveWithAd() =>
        await AnswerOrNull<StoreAchievementUpdateResponse>(SendPayloadAsync(new ReviveWithAd()), LogAtDebug)
            is { } answer
        && Agreed("The revive by advertisement", answer.Success, answer.Error);

    public async Task<bool> ClaimDoubleCoinsAdAsync() =>
        await AnswerOrNull<ClaimDoubleCoinAdResponse>(SendWithoutBodyAsync(new ClaimDoubleCoinAdPayload()))
            is { } answer
        && Agreed("Doubling the run's coins", answer.Success, answer.Error);
}
