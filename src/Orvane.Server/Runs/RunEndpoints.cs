/*
 * Binds the RPC names for a run's start, bankings, revives and end to their handlers. Starting,
 * banking, doubling and reviving are handled here on top of RunStore, RunCoins and Purse, while
 * the end of a run and runway claims go straight to Settlement and Runways. A handler turns a call
 * down by throwing a Refusal, and the refused builders registered beside some of them shape the
 * answer for that case.
 */
namespace Orvane.Server;

static class RunEndpoints
{
    const int LongestEventId = 128;
    const string AdSettings = "AdsSettings";
    const string AdRevivesPerRun = "EndOfRun.ReviveAdsPerRun";

    /// <summary>Past this the price no longer fits a wallet, so it stops doubling.</summary>
    const int MostTokenRevives = 40;

    public static void Map(RpcTable rpc)
    {
        rpc.Add<StartRunPayload>(RpcNames.StartRun, Start);
        rpc.Add<RunReport>(RpcNames.EndOfRun, Settlement.Settle);
        rpc.Add<RunwayThresholdPayload>(RpcNames.RunwayClaim, Runways.Claim);
        rpc.Add<ClaimCoinsOnPCMPayload>(RpcNames.ClaimCoinsOnPcm, Bank, refused: _ => new ClaimCoinsOnPCMResponse());
        rpc.Add(RpcNames.ClaimDoubleCoinsAd, DoubleCoins, refused: error => new ClaimDoubleCoinAdResponse
        {
            Error = error,
        });
        rpc.Add<ConsumeReviveToken>(
            RpcNames.ConsumeReviveToken,
            SpendTokens,
            refused: error => new ConsumeReviveTokenResponse { Error = error }
        );
        rpc.Add(RpcNames.PurchaseReviveToken, BuyToken, refused: _ => new PurchaseReviveTokenResponse());
        rpc.Add(RpcNames.ReviveWithAd, CountAdRevive, refused: error => new StoreAchievementUpdateResponse
        {
            Error = error,
        });
    }

    /// <summary>
    /// A missing event passes the length check and is stored as an empty id; 128 characters are
    /// still accepted.
    /// </summary>
    static string Start(Call call, StartRunPayload payload) =>
        payload.ActiveEvent is { Length: > LongestEventId }
            ? throw Refusal.Invalid("The event's id is too long.")
            : $"{RunStore.Start(call, payload.ActiveEvent ?? "", payload.OpeningAgain)}";

    /// <summary>
    /// A repeated banking, or one for a settled run, credits nothing but still answers with
    /// success, because RunCoins.Bank returns quietly for both.
    /// </summary>
    static ClaimCoinsOnPCMResponse Bank(Call call, ClaimCoinsOnPCMPayload payload)
    {
        RunCoins.Bank(call, RunStore.Load(call, payload.RunId), new Banking(payload.Qty, payload.Meters));
        return new() { Success = true };
    }

    /// <summary>
    /// The payload names no run: the player's last settled one is doubled, and a second try is
    /// refused.
    /// </summary>
    static ClaimDoubleCoinAdResponse DoubleCoins(Call call)
    {
        RunCoins.DoubleLastRun(call);
        return new() { Success = true };
    }

    /// <summary>The price doubles with every revive that tokens have paid for in the run, as the game shows it.</summary>
    static ConsumeReviveTokenResponse SpendTokens(Call call, ConsumeReviveToken payload)
    {
        var run = RunStore.Latest(call);
        if (run.IsSettled)
            throw Refusal.NotNow("No run is under way.");
        // Revives cost 1, 2, 4 and so on, up to 2^40. The shift must be on a long, as an int would
        // wrap from 32 revives on.
        var price = 1L << Math.Min(run.TokenRevives, MostTokenRevives);
        if (payload.Quantity != price)
            throw Refusal.Invalid($"This revive costs {price} tokens.");

        // Tokens go first, so if taking them throws, the count and with it the next price stay as
        // they were.
        Purse.TakeItem(call, Ids.ReviveToken, price);
        run.TokenRevives++;
        return new() { Consumed = true };
    }

    static PurchaseReviveTokenResponse BuyToken(Call call)
    {
        Purse.Debit(call, Ids.Coins, call.Catalog.Economy.ReviveTokenPrice);
        Purse.AddItem(call, Ids.ReviveToken, 1);
        return new() { Success = true };
    }

    static StoreAchievementUpdateResponse CountAdRevive(Call call)
    {
        var run = RunStore.Latest(call);
        if (run.IsSettled)
            throw Refusal.NotNow("No run is under way.");
        // With a limit of 2, counts of 0 and 1 pass and 2 is refused.
        if (run.AdRevives >= FlagsInForce.Number(call, AdSettings, AdRevivesPerRun))
            throw Refusal.NotNow("This run has had all the revives that advertisements may give it.");

        run.AdRevives++;
        return new() { Success = true };
    }
}
