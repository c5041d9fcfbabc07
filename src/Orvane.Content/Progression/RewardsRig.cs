/*
 * Assembles the scene object that carries the reward, shop and bundle managers, and hands them
 * their data tables and text keys. Build is the entry point; it puts the managers on one object
 * and hangs the reward trail beneath it as a child. The trail has a canvas of its own, whose
 * sorting order lifts the flying icons above the popups.
 */
using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.Menus;
using Orvane.Content.Services;
using Orvane.Content.Shell;
using Orvane.Data.Managers;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Content.Progression;

/// <summary>The managers of rewards, and the canvas over which currency flies to its counter.</summary>
static class RewardsRig
{
    /// <summary>Above the popups that the icons fly out of.</summary>
    const int TrailOrder = ScreenTable.PopupOrder + 150;

    /// <summary>
    /// The managers share one object, so they live and go together. Names and icons come from the
    /// same tables that the screens use, and a new reward or shop item is entered there rather than
    /// here.
    /// </summary>
    public static SceneObject Build() =>
        new SceneObject("Rewards", Trail()).With(
            new RewardsManager
            {
                _currencyMapData = RewardPictures.Currencies,
                _duskspireData = LairRooms.Catalog,
                _skinsAndPropsData = Wardrobe.SkinsAndProps,
                _villainsConfigData = Cast.Villains,
                _boosterText = "reward_booster",
                _newSkinText = "reward_new_skin",
                _newPropText = "reward_new_prop",
                _rewardNames = RewardPictures.Names,
                _countedRewards = RewardPictures.Counted,
            },
            new RunwayManager(),
            new IAPManager
            {
                _store = ServiceLayers.Store,
                _storeItemIcons = StoreLook.Icons,
                _mostPopularItemTag = "store_tag_most_popular",
                _bestValueItemTag = "store_tag_best_value",
                _iapItemLocalizations = StoreLook.ItemNames,
                _purchaseCancelledText = "shop_purchase_cancelled",
                _purchaseFailedText = "shop_purchase_failed",
                _purchaseDeferredText = "shop_purchase_deferred",
            },
            new StoreManager(),
            new LimitedBundlesManager
            {
                _featureFlagsData = GameConfig.Features,
                _limitedBundleSo = BundleLook.Presentations,
            }
        );

    static SceneObject Trail()
    {
        // Held in a variable because the start sound must be added to this same object while the
        // coordinator is being filled in.
        var root = new SceneObject("Reward trail");
        // The particle is a function, so that each call makes a fresh icon. It starts without a
        // picture, and the currency map given beside it is the one the counters use.
        return root.With(
            new Canvas { SortingOrder = TrailOrder },
            new RewardTrailCoordinator
            {
                _currencyMapData = RewardPictures.Currencies,
                _particle = () => Ui.Icon(null, 72).Anchored(Anchor.Center),
                _spawnRange = 170,
                _trailTime = 0.9f,
                _bendPastEdge = 300,
                _onTrailStarted = root.AddSound(InterfaceSounds.Coins),
            }
        );
    }
}
