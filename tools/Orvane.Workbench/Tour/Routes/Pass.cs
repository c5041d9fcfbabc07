using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Server;
using Orvane.Testing;
using Orvane.UI;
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
        AfterARun(guide);
        OnItsWay(guide);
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

    /// <summary>The day's missions after a run that finished some of them, and one of them claimed.</summary>
    static void AfterARun(Guide guide)
    {
        using var game = guide.Boot(TestPlayer.Returning with { Coins = 850, Dust = 40 });
        var seed = long.Parse(game.Await(() => game.Get<NakamaManager>().SendStartRunAsync("")));
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Await(() => game.Get<NakamaManager>().SendProgressAsync(new Progress { Seed = seed, Distance = 900 }));
        game.Tap("Pass");
        var pass = game.WaitFor<UIBattlePass>();
        game.Tap("pass_tab_missions");
        guide.Stop("pass-missions-done", after: 0.8f);
        var done = pass._missionViews.First(row => row.State == EntryState.Completed);
        game.Tap(done.CollectButton);
        guide.Stop("pass-mission-claiming", after: 0.35f);
        guide.Stop("pass-mission-claimed", after: 1.2f);
        // The claimed mission is listed under the open ones, with what it paid.
        game.Do(() => pass.Object.FindDescendant("Missions list")!.Get<ScrollView>()!.Progress = 1);
        guide.Stop("pass-mission-claimed-listed", after: 0.5f);
        game.Tap("pass_tab_rewards");
        guide.Stop("pass-mission-claimed-track", after: 0.8f);
    }

    /// <summary>
    /// The first step that pays an item's pieces reached and the next half filled, with that item held complete
    /// already: its claim shows the item, then the Dust that it paid instead.
    /// </summary>
    static void OnItsWay(Guide guide)
    {
        var (step, xp, item, _) = ShippedPass.FirstItemStep();
        var pieces = Catalog.Shipped.LairRules.Rarities[item.Rarity].Pieces;
        using var game = guide.Boot(
            TestPlayer.Returning with
            {
                Coins = 850,
                Dust = 40,
                PassXp = xp + Catalog.Shipped.Season.Steps[step + 1].Xp / 2,
                Items = new() { [item.Id] = pieces },
            }
        );
        game.Tap("Pass");
        var pass = game.WaitFor<UIBattlePass>();
        // The pass opens on the first reward that waits, which is an earlier step's.
        game.Do(() => pass._rewardsScrollRect.Offset = pass._stepsLazyList.OffsetOf(step));
        guide.Stop("pass-item-step", after: 1);
        var reward = pass._stepsLazyList.ActiveViews[step].FreeReward;
        game.Tap(reward.CollectButton);
        var sequence = game.WaitFor<UIPuzzleUnlockSequence>();
        game.WaitUntil(() => sequence.IsCardFinished);
        guide.Stop("pass-claim-complete-item", after: 0.3f);
        game.Tap(sequence._nextButton);
        guide.Stop("pass-claim-complete-item-dust", after: 1.5f);
        game.Tap(sequence._nextButton);
        // An item that completes its room's floor is followed by the sequence's word that the room can rise.
        if (sequence._goToLairState.IsActive)
            game.Tap("pack_lair_later");
        game.WaitFor<UIBattlePass>();
        game.WaitUntil(() => !pass.IsAlive() || !pass.IsClaiming);
        guide.Stop("pass-item-step-claimed", after: 1);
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
        // A dust step that waits on the track where a tap reaches it.
        var dustSteps = Managers
            .Manager.GetInstance<Managers.BattlePassAchievementManager>()
            .BattlePassFree!.SubAchievements.Values.Where(step =>
                step.AvailableRewards.Guaranteed.Currencies.ContainsKey("dust")
            )
            .Select(step => step.Id)
            .ToHashSet();
        var dust = World
            .FindAll<BattlePassStepRewardView>()
            .Last(view =>
                dustSteps.Contains(view.ID)
                && view.State == EntryState.Completed
                && view.Object.IsActiveInHierarchy
                && UiSystem.Current.CanTap(view.CollectButton)
            );
        game.Tap(dust.CollectButton);
        guide.Stop("pass-claim-flying", after: 0.4f);
        game.WaitUntil(() => !pass.IsClaiming);
        guide.Stop("pass-claimed", after: 0.5f);
        game.Tap("pass_tab_missions");
        guide.Stop("pass-end-missions", after: 0.8f);
    }
}
