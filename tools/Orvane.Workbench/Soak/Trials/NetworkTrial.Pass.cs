using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;
using Orvane.UI.DereRade;

namespace Orvane.Workbench.Soak;

// The premium pass bought through the checkout over the same network, and a premium step claimed from the pass screen
// with its answers lost: the pass is owned only for an order that the store took, the order is credited once, and the
// step pays once, or nothing without the pass.
internal sealed partial class NetworkTrial
{
    /// <summary>The first four steps of both tracks are reached, so that some premium steps pay in coins and Dust.</summary>
    const long PassXp = 200;
    const string PassSku = BPPurchasePopup.BATTLE_PASS_PURCHASE_ID;

    readonly Tally _pass = new();

    /// <summary>The premium track of the season in which the pass was last paid for.</summary>
    string? _seasonPaidIn;

    static BattlePassAchievementManager Pass => Manager.GetInstance<BattlePassAchievementManager>();

    /// <param name="chance">Whether the game quits while the order is on its way, as when it is killed.</param>
    void BuyPass(GameDriver game, Random chance)
    {
        if (OpenPass(game) is not { } pass)
            return;
        if (pass.IsPremiumOwned)
        {
            _pass.Add("owned already");
            game.GoToMenu();
            return;
        }
        if (!WithinPatience(game, () => game.CanTap("pass_get_premium") || game.CanTap("pass_header_get_premium")))
        {
            _pass.Add("no offer");
            game.GoToMenu();
            return;
        }
        game.Tap(game.CanTap("pass_get_premium") ? "pass_get_premium" : "pass_header_get_premium");
        if (!WithinPatience(game, () => game.CanTap("Buy")))
        {
            // The offer's look comes over the network; without it the offer closes, to open again another time.
            _pass.Add("offer not shown");
            game.GoToMenu();
            return;
        }
        // A purchase that has just ended holds the next one off for a moment, and a press meanwhile does nothing; its
        // rewards may come up over the offer a moment later. A player puts them away and presses again.
        for (var press = 0; press < 2 && !game.CanTap("checkout_pay"); press++)
        {
            WithinPatience(game, () => !game.Get<IAPManager>().InPurchase);
            while (game.CanTap("common_continue"))
            {
                game.Tap("common_continue");
                game.Run(0.5f);
            }
            if (game.CanTap("Buy"))
                game.Tap("Buy");
            WithinPatience(game, () => game.CanTap("checkout_pay"));
        }
        if (!game.CanTap("checkout_pay"))
        {
            // Without the store's catalogue the game cannot sell; with it, the checkout must come.
            if (game.Get<IAPManager>().IsInitialized)
                throw new GameDriverException($"The pass's offer was taken and no checkout came. {game.Describe()}");
            _pass.Add("no store");
            game.GoToMenu();
            return;
        }
        _seasonPaidIn = pass.IsPremiumOwned ? null : Pass.BattlePassPremium?.Id;
        game.Tap("checkout_pay");
        if (chance.OneIn(3))
        {
            _pass.Add("quit mid-purchase");
            game.Relaunch();
            game.GoToMenu();
            return;
        }
        _pass.Add("paid");
        game.WaitUntil(() => game.Network.HeldCount == 0, 10 * LongestDelay, "the calls to end");
        game.GoToMenu();
    }

    /// <summary>
    /// Claims a reached premium step that pays in currencies from its row on the pass screen, a few times with the answer
    /// lost and once more with it kept, as a player presses again after a claim that seemed to fail.
    /// </summary>
    void ClaimPremiumBlind(GameDriver game, Random chance)
    {
        if (OpenPass(game) is not { } pass)
            return;
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        game.Await(achievements.RefreshAsync);
        var marker = Pass.GetHasPremiumSubAchievement()?.Id;
        var step = Pass
            .BattlePassPremium?.SubAchievements.Values.Where(each => each.Id != marker)
            .Where(each => each.Count >= each.MaxCount && each.ClaimTimeSec <= 0)
            .Where(each => each.AvailableRewards.Guaranteed.Items.Count == 0)
            .OrderBy(each => int.Parse(each.Id[(each.Id.LastIndexOf('_') + 1)..]))
            .FirstOrDefault();
        if (step is null)
        {
            _pass.Add("no premium step to claim");
            game.GoToMenu();
            return;
        }
        var owned = Pass.UserHasPremiumPass();
        var before = game.Server;

        game.Network.LoseAnswer(Routes.Game.Claim);
        for (var claim = chance.Next(1, 4); claim > 0; claim--)
            PressClaim(game, pass, step.Id);
        game.Network.Restore();
        PressClaim(game, pass, step.Id);
        // The screen offers no claim of a locked step, so the server is asked as a forged call would.
        if (!owned)
            game.Await(() => Claim(achievements, step.Id));
        game.GoToMenu();

        var promised = RewardOf(step);
        var owed = owned
            ? promised
            : new Reward { Currencies = promised.Currencies.ToDictionary(each => each.Key, _ => 0L) };
        var gained = Gained(before, game.Server, promised);
        _pass.Add(owned ? "premium step claimed blind" : "premium step refused");
        if (gained != Describe(owed))
            throw new GameDriverException(
                $"Claims of the premium step {step.Id}{(owned ? "" : ", without the pass,")} "
                    + $"owed {Describe(owed)} and paid {gained}."
            );
    }

    /// <summary>
    /// At the next launch: the pass is owned if and only if an order of it was credited, and it was credited once. The
    /// soak's clock runs days ahead, so a season may have ended since the purchase, and the pass with it.
    /// </summary>
    void AuditPass(GameDriver game)
    {
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        game.Await(achievements.RefreshAsync);
        var orders = game.BackOffice.Orders(Info.NakamaUserId).Count(order => order.Sku.EndsWith(PassSku));
        if (orders == 1 && _seasonPaidIn is { } season && Pass.BattlePassPremium?.Id != season)
        {
            _pass.Add("season over since its purchase");
            return;
        }
        var owned = Pass.UserHasPremiumPass();
        _pass.Add(owned ? "owned at the next launch" : "not owned at the next launch");
        if (owned != (orders > 0) || orders > 1)
            throw new GameDriverException(
                $"The premium pass is {(owned ? "" : "not ")}owned, and {orders} orders of it were credited."
            );
    }

    UIBattlePass? OpenPass(GameDriver game)
    {
        game.GoToMenu();
        // Whatever the menu shows over its buttons is put away first, as a player does.
        game.GoOnUntil(() => game.CanTap("Pass"), "the pass's button");
        game.Tap("Pass");
        // A pass whose reading failed on the network leaves for the menu, as a player would see it do.
        if (!WithinPatience(game, () => World.Find<UIBattlePass>() is not null || game.PlayButton() is not null))
            throw new GameDriverException($"The pass neither opened nor gave way to the menu. {game.Describe()}");
        if (World.Find<UIBattlePass>() is not { } pass || game.State != GameStates.BattlePass)
        {
            _pass.Add("pass not opened");
            return null;
        }
        return pass;
    }

    /// <summary>Presses the step's claim on its row, as a player does, and waits for the claim to end.</summary>
    static void PressClaim(GameDriver game, UIBattlePass pass, string stepId)
    {
        WithinPatience(game, () => !pass.IsClaiming && !game.IsOpen(GamePopupType.ConnectionBlocker));
        if (World.FindAll<BattlePassStepRewardView>().Find(row => row.ID == stepId) is not { } row)
            return;
        if (UiSystem.Current.CanTap(row.CollectButton))
            game.Tap(row.CollectButton);
        else
            game.Do(row.Claim);
        game.Run(0.5f);
        WithinPatience(game, () => !pass.IsClaiming);
        // A reward shown is put away, as a player taps on past it.
        for (var tries = 0; tries < 10 && game.CanTap("common_continue"); tries++)
        {
            game.Tap("common_continue");
            game.Run(0.5f);
        }
    }
}
