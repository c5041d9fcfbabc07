using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI.DereRade;

namespace Orvane.Content.Services;

/// <summary>
/// The store's payment step, the one question before a purchase: the item's picture, its name, what it gives and its
/// price, and the plain word that nothing is charged.
/// </summary>
static class CheckoutDialog
{
    public static SceneObject Build(CheckoutPrompt prompt)
    {
        // Named keys, as every other question of the store's layers: Enter pays and Esc turns the purchase down.
        var cancel = Ui.SmallButton("checkout_cancel", ButtonLook.Quiet)
            .GoingBack()
            .NamingEscape()
            .Answering(prompt, false);
        // Under the name, what the money buys in counts, so that the question is answered with the figures in view.
        var gives = Gives(prompt.Product.Id);
        var counts = Ui.Heading(size: 44).Tinted(Theme.Gold).Wrapping().Showing(gives).Named("Checkout gives");
        counts.Object.SetActive(gives.Length > 0);
        // Days without ads take away only the ads that come between runs; the player is told what stays.
        var adsThatStay = Ui.Body("checkout_no_ads_keeps").Tinted(Theme.Gold).Named("Checkout ads that stay");
        adsThatStay.Object.SetActive(AdFreeDays(prompt.Product.Id) > 0);
        var dialog = Ui.Dialog(
            "checkout_title",
            Picture(prompt.Product.Id),
            Ui.Heading(size: 52).Showing(Title(prompt.Product)),
            counts,
            adsThatStay,
            Ui.Heading(size: 72).Showing(prompt.Product.PriceText).Tinted(Theme.Gold),
            Ui.Body("checkout_no_money"),
            Ui.Caption("checkout_note"),
            Pay(prompt),
            cancel
        );
        // Turned down, the page settles away with a soft close rather than vanishing, and the shop comes back under it.
        cancel.Clicked += dialog.Root.AddSound(InterfaceSounds.PopupClose);
        // The store's page of its own: the offer that asked for it does not peek out around it.
        var page = Ui.Group(Ui.Backdrop().Object.FadingIn(), dialog.Root).Named("Checkout");
        // Under the sheet rather than on it, so that the tools move none of its buttons: a player's checkout and a
        // tester's look alike where it matters.
        if (DeveloperTools.AreAvailable)
            page.AddChild(DeveloperTools.PaymentOutcome().Object.Anchored(Anchor.Bottom, 0, Theme.Margin));
        return page.With(new Departure { _group = page.Add(new CanvasGroup()), _panel = dialog.Root });
    }

    /// <summary>How long the keys must have rested since the checkout came before Enter pays.</summary>
    const float RestBeforeEnterPays = 0.6f;

    /// <summary>
    /// Enter pays only once the keys have rested a moment since the checkout came: a press made as it came, or one of
    /// a run of presses that brought it, was meant for what stood there before.
    /// </summary>
    static Button Pay(CheckoutPrompt prompt) =>
        Ui.Button("checkout_pay", ButtonLook.Primary)
            .TakingEnterOnceRested(RestBeforeEnterPays, inPrompt: true)
            .Answering(prompt, true);

    /// <summary>
    /// The item's name in the game's language now: the store took its names once, at the start, and a change of
    /// language since would leave it naming the item in the other.
    /// </summary>
    static string Title(Product product) =>
        Manager.Get<IAPManager>() is { } iap
        && iap.CurrentIAPItems.Find(each => each.Sku == product.Id) is { } item
        && iap.GetIAPLocalizedName(item) is { Length: > 0 } name
            ? name
            : product.Title;

    static readonly LocalizedString NoAdsDays = "checkout_no_ads_days";

    /// <summary>
    /// The rewards that the item gives, those counted, such as coins and Dust, by their amount and name, the rest, such
    /// as a pack, by name, with how many when it gives more than one ("5 Revive Tokens + Pouch of Pieces + 1,000
    /// Coins", "Myr-row booster ×3"); empty for an item that gives only one thing told by name, as a look or a pack
    /// alone is, since its own name says it.
    /// </summary>
    internal static string Gives(string sku)
    {
        if (
            Manager.Get<IAPManager>() is not { } iap
            || iap.CurrentIAPItems.Find(each => each.Sku == sku) is not { } item
            || Manager.Get<RewardsManager>() is not { } rewards
        )
            return "";
        if (sku.EndsWith(BPPurchasePopup.BATTLE_PASS_PURCHASE_ID, StringComparison.Ordinal))
            return PremiumSteps();
        // Days without ads are counted too, in days, in place of the reward that only names them.
        var days = AdFreeDays(sku);
        var given = item
            .ItemReward.Where(reward =>
                reward.Amount > 0 && !(days > 0 && reward.RewardType == StoreItemRewardType.no_ads)
            )
            .Select(reward =>
                (reward.Amount, Counted: rewards.IsCounted(reward.Id), Name: rewards.GetRewardName(reward.Id))
            )
            .Where(reward => reward.Name.Length > 0)
            .ToList();
        if (!given.Exists(reward => reward.Counted || reward.Amount > 1) && days <= 0)
            return "";
        return string.Join(
            " + ",
            given
                .Select(reward =>
                    reward.Counted ? $"{reward.Amount.ToString("N0")} {reward.Name}"
                    : reward.Amount > 1 ? $"{reward.Name} ×{reward.Amount.ToString("N0")}"
                    : reward.Name
                )
                .Concat(days > 0 ? new[] { NoAdsDays.Get(days) } : [])
        );
    }

    /// <summary>The days without the ads between runs that the item gives; 0 for one that gives none.</summary>
    static int AdFreeDays(string sku) =>
        Manager.Get<IAPManager>() is { } iap
        && iap.CurrentIAPItems.Find(each => each.Sku == sku) is { } item
        && int.TryParse(iap.GetIAPAdditionalProperty(item, IAPManager.NoAdsKey), out var days)
            ? days
            : 0;

    /// <summary>
    /// The premium pass gives nothing of its own but the season's premium steps, so it is counted in those: every step
    /// of the premium track that holds a reward.
    /// </summary>
    static string PremiumSteps()
    {
        var steps = Manager
            .GetInstance<BattlePassAchievementManager>()
            .BattlePassPremium?.SubAchievements.Values.Count(step =>
                step.AvailableRewards?.Guaranteed is { } rewards
                && (rewards.Currencies.Count > 0 || rewards.Items.Count > 0 || rewards.ItemSets.Count > 0)
            )
            ?? 0;
        return steps > 0 ? new LocalizedString("checkout_pass_steps").Get(steps.ToString("N0")) : "";
    }

    /// <summary>The item's own picture, as the shop and the menu show it; the store's emblem for one the game lacks.</summary>
    static SceneObject Picture(string sku) =>
        ItemPicture(sku) is { } picture
            ? Ui.Group(Ui.Glow(Theme.Ember.WithAlpha(0.35f), 440), Ui.Icon(picture, 0)).Sized(0, 300)
            : PromptViews.Emblem("checkout");

    /// <summary>A limited bundle's menu icon, or the picture of the first thing the item gives.</summary>
    internal static Sprite? ItemPicture(string sku)
    {
        if (
            Manager.Get<IAPManager>() is not { } iap
            || iap.CurrentIAPItems.Find(each => each.Sku == sku) is not { } item
        )
            return null;
        if (
            Manager.Get<LimitedBundlesManager>() is { } bundles
            && bundles.Bundles.Find(bundle => bundle.IAPItem?.Sku == sku) is { } bundle
            && bundles.GetLimitedBundleSO(bundle.Id)?.GoodsIcon is { } icon
        )
            return icon;
        if (item.ItemReward.Count == 0)
            return null;
        var reward = item.ItemReward[0];
        var rewards = Manager.Get<RewardsManager>();
        Sprite? Named(string? id) =>
            rewards is not null && rewards.TryGetSprite(id ?? "", out var found) ? found : null;
        return iap.GetIconOfItem(reward.RewardType)
            ?? Named(reward.RewardType.ToString())
            ?? Named(reward.RewardTypeFallback);
    }
}
