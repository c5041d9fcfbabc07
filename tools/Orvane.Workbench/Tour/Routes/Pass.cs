using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI.DereRade;
using Orvane.UI.DereRade.Data;

namespace Orvane.Workbench.Tour;

/// <summary>
/// The season pass from the menu: a season just begun, with the day's missions, and one near its end with the premium
/// pass owned, on each of its pages, and a reward claimed from it.
/// </summary>
internal sealed class Pass : IRoute
{
    public void Play(Guide guide)
    {
        Start(guide);
        NearTheEnd(guide);
    }

    static void Start(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 850, Dust = 40 });
        guide.Stop("pass-menu-button", after: 0.5f);
        game.Tap("Pass");
        game.WaitFor<UIBattlePass>();
        guide.Stop("pass-start", after: 1);
        game.Tap("pass_tab_missions");
        guide.Stop("pass-start-missions", after: 0.8f);
        game.Tap("pass_header_get_premium");
        game.WaitFor(GamePopupType.DereRadePurchasePopup);
        guide.Stop("pass-start-premium-offer", after: 0.8f);
    }

    static void NearTheEnd(Guide guide)
    {
        var almostAll = Catalog.Shipped.Season.Steps.SkipLast(1).Sum(step => step.Xp) + 40;
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Coins = 12400,
                Dust = 610,
                PassXp = almostAll,
                HasPremiumPass = true,
            }
        );
        guide.Stop("pass-menu-button-pip", after: 0.5f);
        game.Tap("Pass");
        var pass = game.WaitFor<UIBattlePass>();
        guide.Stop("pass-end", after: 1);
        game.Do(() => pass._rewardsScrollRect.Progress = 1);
        guide.Stop("pass-end-last-steps", after: 0.5f);
        var dustStep = Managers
            .Manager.GetInstance<Managers.BattlePassAchievementManager>()
            .BattlePassFree!.SubAchievements.Values.Last(step =>
                step.AvailableRewards.Guaranteed.Currencies.ContainsKey("dust")
            )
            .Id;
        var dust = World
            .FindAll<BattlePassStepRewardView>()
            .First(view =>
                view.ID == dustStep && view.State == EntryState.Completed && view.Object.IsActiveInHierarchy
            );
        game.Tap(dust.CollectButton);
        guide.Stop("pass-claim-flying", after: 0.4f);
        game.WaitUntil(() => !pass.IsClaiming);
        guide.Stop("pass-claimed", after: 0.5f);
        game.Tap("pass_tab_missions");
        guide.Stop("pass-end-missions", after: 0.8f);
    }
}
