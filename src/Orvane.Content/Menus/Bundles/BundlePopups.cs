using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>The popup that holds a limited bundle's offer, the offer itself, and its button on the menu.</summary>
public static class BundlePopups
{
    const float ArtWidth = 812;
    const float ArtHeight = 500;

    /// <summary>The popup's frame. The bundle's own offer is made inside it when it opens.</summary>
    public static LimitedBundleParentPrefab Parent()
    {
        var holder = Ui.Group().Named("Bundle");
        // Under the offer, on the dimmer's foot, so that it names the shortfall without standing across the offer.
        var shortBy = Ui.Heading(size: 46);
        var shortfall = Ui.Row(Ui.Icon(Pictures.Get("icons/coin"), 64), shortBy)
            .Spaced(14)
            .OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(30, 12))
            .Named("Shortfall")
            .Anchored(Anchor.Bottom, 0, 56)
            .Hidden();
        var screen = Ui.Screen("Limited bundle", Ui.Dimmer(0.82f).Object.FadingIn(), holder, shortfall);
        screen.Root.Sounding(InterfaceSounds.BundleOffer);
        return screen.Add(
            new LimitedBundleParentPrefab
            {
                _root = screen.Root,
                parent = holder,
                _shortfall = shortfall,
                _shortfallText = shortBy,
                _shortOfCoinsFormat = "bundle_coins_short_by",
            }
        );
    }

    /// <summary>
    /// One bundle's offer: a stage of art, what it holds, the time it has left and the price to pay, standing still, so
    /// that it can be read rather than chased.
    /// </summary>
    public static SceneObject Offer(Color accent)
    {
        var background = Ui.Picture(null).Inset();
        var layer = Ui.Group().Inset();
        var (timeBox, remaining) = Ui.TimeLeft();
        timeBox.Anchored(Anchor.TopRight, -18, -18);
        // In ink on the gold: a figure of what it gives, not a warning in the red of danger. Bare letters, since an
        // ink outline round ink letters runs them into one blot at this size.
        var moreValueText = Ui.Heading(size: 46).Tinted(Theme.Ink);
        (moreValueText.Outline, moreValueText.Shadow) = (0, 0);
        var moreValue = Ui.Group(
                Ui.Icon(Pictures.Get("bundles/burst"), 0).Tinted(Theme.Gold).Inset(),
                moreValueText.Inset(44)
            )
            .Named("More value")
            .Sized(250, 250)
            .Anchored(Anchor.TopLeft, 4, -4);
        var art = Ui.Group(background, layer, timeBox, moreValue)
            .Named("Art")
            .Sized(ArtWidth, ArtHeight)
            .With(new ClipMask());

        var subtitle = Ui.Heading(size: 52).Tinted(Legible(accent)).Wrapping();
        var description = Ui.Body(size: 38).Wrapping();
        var rewards = Ui.Row().Spaced(Theme.Gap).Aligned(Anchor.Center).Named("Rewards");
        var noAds = Ui.Caption().Tinted(Theme.Magic);
        // Still, as the rest of the offer is: a price that pulses reads as a push.
        var buy = Ui.Button(null, ButtonLook.Primary).Named("Buy").Sized(560, 0);
        // Its one action takes Enter when the player opened the offer; the checkout still asks.
        var buyKeyName = Ui.KeyNameOn(buy, "key_enter");

        var dialog = Ui.Dialog(null, art, subtitle, description, rewards, noAds, buy);
        var close = dialog.AddCloseButton();
        var popup = dialog.Root.Add(
            new LimitedBundlePopUp
            {
                _characterAndDecorationLayer = layer,
                _rewardsParents = rewards,
                _backgroundImage = background,
                _remainingTimeBox = timeBox,
                _remaingTime = remaining,
                _priceText = buy.Object.Label(),
                _removeAdsText = noAds,
                _titleText = dialog.Title,
                _subTitleText = subtitle,
                _descriptionText = description,
                _moreValueObject = moreValue,
                _moreValueText = moreValueText,
                _buyBtn = buy,
                _closeBtn = close,
                _fillRewardPrefab = RewardWidgets.NamedBundleRow,
                _puzzleItemController = PuzzleTiles.Tile,
                _eventEnds = "bundle_ends_in",
                _removeAdsLocalization = "bundle_no_ads",
                _duskspireData = LairRooms.Catalog,
                _onBought = dialog.Root.AddSound(InterfaceSounds.BundleBought),
                _pendingLook = ShopPopup.PendingLook(buy, buy.Object.Label()),
                _buyKeyName = buyKeyName,
            }
        );
        buy.Object.Add(new KeyShortcut(buy, Key.Enter) { When = () => !popup.CameUnasked });
        close.Clicked += dialog.Root.AddSound(InterfaceSounds.PopupClose);
        close.Clicked += popup.CloseThisPopUp;
        return dialog.Root;
    }

    /// <summary>The accent, lifted towards the light where it is too deep to be read on the panel.</summary>
    static Color Legible(Color accent) =>
        0.2126f * accent.R + 0.7152f * accent.G + 0.0722f * accent.B < 0.45f ? accent.Lit(0.6f) : accent;

    /// <summary>
    /// A bundle's button on the menu: the goods it sells under the offer's name, and the time it has left. It waits to
    /// be noticed, in the menu's own quiet look: it neither pulses nor counts down in the colour of danger.
    /// </summary>
    public static LimitedBundleButton MenuButton()
    {
        var icon = Ui.Icon(null, 92).Anchored(Anchor.Center, 0, 34);
        var name = Ui.Heading(size: Theme.SmallestText)
            .Outlined()
            .Wrapping()
            .Aligned(Anchor.Center)
            .Named("Bundle name");
        // The time in the ink of the offers' own corners rather than in the red of danger: an offer is no alarm.
        var (pill, time) = Ui.TimeLeft(Theme.SmallestText, Theme.Ink.WithAlpha(0.9f), 36, new Insets(16, 6));
        pill.Anchored(Anchor.Bottom, 0, -18);
        var face = Ui.Group(icon, name.Object.Sized(196, 72).Anchored(Anchor.Bottom, 0, 56)).Sized(210, 210);
        var button = Ui.ButtonAround(face, ButtonLook.Secondary, 210).Named("Limited bundle").Sized(210, 210);
        button.Object.AddChild(pill);
        button.Object.AddChild(OfferTag());
        return button.Object.Add(
            new LimitedBundleButton
            {
                _timeleftText = time,
                _button = button,
                _iconImage = icon,
                _nameText = name.Localized(),
                _pendingLook = ShopPopup.PendingLook(button, name),
            }
        );
    }

    /// <summary>
    /// A gold tag on the button's top corner that says it is an offer on sale, which its name alone does not: it reads
    /// as the menu's other buttons do.
    /// </summary>
    static SceneObject OfferTag()
    {
        var word = Ui.Heading("bundle_offer_tag", Theme.SmallestText).Tinted(Theme.Ink);
        (word.Outline, word.Shadow) = (0, 0);
        return Ui.Row(word).OnChip(Theme.Gold, new Insets(14, 2)).Named("Offer tag").Anchored(Anchor.TopLeft, -14, 26);
    }

    /// <summary>
    /// The row on the menu where the bundles' buttons stand side by side, three of them at most, and what fills it.
    /// With no bundle on sale the row is hidden.
    /// </summary>
    public static DisplayLimitedBundleButtons MenuButtons()
    {
        var row = Ui.Row().Spaced(Theme.Gap).Named("Limited bundles");
        var column = Ui.Column(row).Aligned(Anchor.TopLeft).Named("Offers");
        return column.Add(new DisplayLimitedBundleButtons { _parent = row, _buttonPrefab = MenuButton });
    }
}
