using Orvane.Content.Kit;
using Orvane.Engine.Animation;
using Orvane.Engine.UI;
using Orvane.UI;
using Orvane.UI.DereRade;

namespace Orvane.Content.Menus;

/// <summary>The popup that offers the season's premium pass, and the panels that the seasons dress it in.</summary>
public static class PassPurchasePopups
{
    /// <summary>As many of the premium track's rewards as the offer shows.</summary>
    const int RewardRows = 6;

    /// <summary>The popup's frame. The season's panel, or the plain one, is made inside it when it opens.</summary>
    public static DereRadePurchaseScreenParent Parent()
    {
        var holder = Ui.Group().Named("Pass offer");
        var screen = Ui.Screen("Pass purchase", holder);
        screen.Root.Sounding(InterfaceSounds.BundleOffer);
        return screen.Add(
            new DereRadePurchaseScreenParent
            {
                _root = screen.Root,
                _content = holder,
                _defaultPurchasePopupPrefab = () => Panel(Theme.Gold, Theme.Raised),
            }
        );
    }

    /// <summary>
    /// The offer: Vorgath crowned above what the premium track gives, a bonus in the season's last days, and the price.
    /// </summary>
    /// <param name="accent">The season's colour for the subtitle and the glow behind Vorgath.</param>
    /// <param name="well">The colour of the slab that holds the rewards.</param>
    public static SceneObject Panel(Color accent, Color well)
    {
        var portrait = Ui.Group(Ui.Rays(accent, 360), Ui.Icon(Pictures.Get("vorgath/smug"), 250))
            .Named("Portrait")
            .Sized(0, 250);
        var subtitle = Ui.Heading(size: 50).Tinted(accent).Wrapping();
        var body = Ui.Body(size: 36).Wrapping();

        var rows = Enumerable.Range(0, RewardRows).Select(_ => RewardWidgets.NamedRow()).ToArray();
        var grid = Ui.Grid(3, new Vector2(250, 260), [.. rows.Select(row => (Widget)row.Object)]).Named("Rewards");
        var rewards = Ui.Slab(well, grid).Padded(new Insets(10, 16)).Named("Premium rewards");

        var bonus = BonusBox();
        var moreValueText = Ui.Heading(size: 40).Tinted(Theme.Ink);
        var moreValue = Ui.Group(
                Ui.Icon(Pictures.Get("bundles/burst"), 0).Tinted(Theme.Gold).Inset(),
                moreValueText.Inset(24)
            )
            .Named("More value")
            .Sized(210, 210)
            .Anchored(Anchor.TopLeft, -40, -20);
        moreValue.SetActive(false);

        // Still: the price is the offer's one orange, and needs no pulse to be found.
        var buy = Ui.Button(null, ButtonLook.Primary).Named("Buy").Sized(560, 0);

        var dialog = Ui.Dialog("store_item_dere_rade_premium", portrait, subtitle, body, rewards, bonus.Object, buy);
        dialog.Panel.AddChild(moreValue);
        var close = dialog.AddCloseButton();
        var popup = dialog.Root.Add(
            new BPPurchasePopup
            {
                _rewards = rows,
                _currencyBtnText = buy.Object.Label(),
                _bonusRewardItem = bonus,
                _moreValueObj = moreValue,
                _moreValueText = moreValueText,
                _moreValueLocalizedString = "bundle_more_value",
                _upgradeSubTitlePopUp = "pass_purchase_subtitle",
                _upgradeSubTitleText = subtitle,
                _unlockRewardsBodyPopUp = "pass_purchase_body",
                _unlockRewardsLastChanceBodyPopUp = "pass_purchase_body_last_chance",
                _unlockRewardsBodyText = body,
            }
        );
        buy.Clicked += () => popup.PurchasePassAsync().Forget();
        close.Clicked += dialog.Root.AddSound(InterfaceSounds.PopupClose);
        close.Clicked += popup.ClosePopup;
        return dialog.Root;
    }

    /// <summary>What buying in the season's last days adds, on a ribbon of its own. Shown only then.</summary>
    static FillRewardItem BonusBox()
    {
        var (icon, amount) = (RewardWidgets.Icon(150), Ui.Heading(size: 48).Tinted(Theme.Gold));
        var box = Ui.Row(
                Ui.Heading("pass_purchase_bonus", 44).Wrapping().Growing(),
                Ui.Group(Ui.Glow(Theme.Gold.WithAlpha(0.45f), 220), icon).Sized(150, 150),
                amount
            )
            .Spaced(Theme.Gap)
            .Padded(new Insets(40, 10))
            // In the premium track's plum: a gift of the season's end, not an alarm.
            .With(new Image { Sprite = Surfaces.Chip(Theme.Plum) })
            .Named("Last chance bonus");
        box.SetActive(false);
        return box.Add(new FillRewardItem { _rewardImage = icon, _rewardQtyText = amount });
    }
}
