using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>
/// The shop: the player's purse over a scrolling list of sections, cards of products and advertisement offers two
/// abreast, and bundles across the whole width, each with one orange way to buy.
/// </summary>
public static class ShopPopup
{
    const float ListWidth = Theme.DialogWidth - 128;
    const float CardWidth = (ListWidth - Theme.Gap) / 2;
    const float CardHeight = 544;
    const float BannerHeight = 300;
    static readonly Color MostPopular = Theme.Crimson;
    static readonly Color BestValue = Theme.Plum;

    public static UISimpleShop Build()
    {
        var sections = Ui.Column().Spaced(40).Named("Sections").Padded(new Insets(0, 8, 0, 24));
        var scroll = Ui.Scroll(sections).Named("Offers").Sized(ListWidth, 1300);
        // The purse is a bar of the shop's own over the screen's bar, so that the counters show once, and undimmed.
        var purse = Ui.TopBar(
                Ui.Spacer(),
                MenuWidgets.Currency(Currencies.Vaduvazid, 310),
                MenuWidgets.Currency(Currencies.Dust, 250),
                MenuWidgets.Currency(Currencies.Revive_Token, 200),
                Ui.Spacer()
            )
            .Spaced(18)
            .Named("Shop purse");
        var dialog = Ui.Dialog("shop_title", scroll);
        // Under the panel, whose ribbon and close button rise into the bar's height.
        dialog.Root.AddChild(purse);
        purse.SiblingIndex = dialog.Panel.SiblingIndex;
        var close = dialog.AddCloseButton();
        var (confirmation, panel) = Confirmation();
        dialog.Root.AddChild(confirmation);
        dialog.Root.Add(panel);
        dialog.Root.Sounding(ShopSounds.Opens);

        var shop = dialog.Add(
            new UISimpleShop
            {
                _root = dialog.Root,
                _smallPrefab = SmallRow,
                _bigPrefabs = Bundles(),
                _parent = sections,
                _smallItemParent = SmallSection,
                _bigItemParent = BigSection,
                _scroll = scroll,
                _storeItemFreeLabel = "shop_free_reward",
            }
        );
        shop._onItemBought = dialog.Root.AddSound(ShopSounds.Bought);
        shop._onItemClaimed = dialog.Root.AddSound(ShopSounds.Claimed);
        close.Clicked += shop.CloseShop;
        return shop;
    }

    /// <summary>The layouts of the bundles that the shop lists, by the SKU of each.</summary>
    static List<BundleList> Bundles() =>
        [
            Bundle("free_daily_gift", "shop_bundle_gift_title", "shop_bundle_gift_body", "gift", "vorgath/gleeful"),
            Bundle("coins_medium", "shop_bundle_sack_title", "shop_bundle_sack_body", "hoard", "vorgath/smug"),
            // Its goods are the days without ads, counted under their picture: no line under them says so again.
            Bundle(
                "no_ads_month",
                "shop_bundle_no_ads_title",
                "shop_bundle_no_ads_body",
                "quiet",
                "vorgath/scheming",
                noAds: null
            ),
        ];

    static BundleList Bundle(
        string sku,
        string title,
        string body,
        string art,
        string portrait,
        string? noAds = "shop_no_ads_days"
    ) =>
        new()
        {
            SKU = sku,
            Prefab = BundleRow,
            ContentPrefab = () => Ui.Icon(Pictures.Get(portrait)).Sized(260, 260).Object,
            TitleLocalization = title,
            DescriptionLocalization = body,
            NoAdsLocalization = noAds is null ? null : (LocalizedString)noAds,
            Background = Pictures.Get($"shop/{art}"),
        };

    /// <summary>Cards of products and advertisement offers, two abreast on each shelf.</summary>
    static UIShopSection SmallSection() =>
        Section("Small section", () => Ui.Grid(2, new Vector2(CardWidth, CardHeight)).Named("Cards"));

    static UIShopSection BigSection() => Section("Big section", () => Ui.Column().Spaced(40).Named("Bundles"));

    static UIShopSection Section(string name, Func<SceneObject> holder)
    {
        var shelves = Ui.Column().Spaced(40).Named(name);
        return shelves.Add(new UIShopSection { _items = shelves, _shelf = () => Shelf(holder()) });
    }

    /// <summary>
    /// A sort of goods: its picture and name between two rules, a line on what the goods are for, and the rows.
    /// </summary>
    static UIShopShelf Shelf(SceneObject items)
    {
        var heading = Ui.Heading(size: 44).Tinted(Theme.Gold);
        var picture = Ui.Icon(null, 64).Named("Shelf picture");
        var caption = Ui.Caption(size: Theme.NoteSize).Wrapping().Named("Shelf line");
        var header = Ui.Column(
                Ui.Row(Ui.Divider().Growing(), picture, heading, Ui.Divider().Growing())
                    .Spaced(12)
                    .Aligned(Anchor.Center),
                caption
            )
            .Spaced(4)
            .Named("Shelf heading");
        // Room over the cards for a sticker, which stands on a card's top rim.
        return Ui.Column(header, items)
            .Spaced(36)
            .Named("Shelf")
            .Add(
                new UIShopShelf
                {
                    _items = items,
                    _header = header,
                    _heading = heading.Localized(),
                    _picture = picture,
                    _caption = caption.Localized(),
                    _looks = Shelves,
                }
            );
    }

    /// <summary>The name, the line on what they are for and the picture over each sort of goods.</summary>
    static IReadOnlyDictionary<ShopShelf, (LocalizedString, LocalizedString, Sprite?)> Shelves =>
        World.Once(static () =>
            (IReadOnlyDictionary<ShopShelf, (LocalizedString, LocalizedString, Sprite?)>)
                new Dictionary<ShopShelf, (LocalizedString, LocalizedString, Sprite?)>
                {
                    [ShopShelf.Free] = ("shop_shelf_free", "shop_shelf_free_line", Pictures.Get("icons/ad")),
                    [ShopShelf.Bundles] = ("shop_shelf_bundles", "shop_shelf_bundles_line", Pictures.Get("icons/shop")),
                    [ShopShelf.Coins] = ("shop_shelf_coins", "shop_shelf_coins_line", Icons.Coin),
                    [ShopShelf.Dust] = ("shop_shelf_dust", "shop_shelf_dust_line", Pictures.Get("icons/dust")),
                    [ShopShelf.ReviveTokens] = (
                        "shop_shelf_revive_tokens",
                        "shop_shelf_revive_tokens_line",
                        Pictures.Get("icons/revive_token")
                    ),
                    [ShopShelf.Boosters] = (
                        "shop_shelf_boosters",
                        "shop_shelf_boosters_line",
                        Pictures.Get("perks/jump-stack")
                    ),
                    [ShopShelf.CardPacks] = (
                        "shop_shelf_card_packs",
                        "shop_shelf_card_packs_line",
                        Pictures.Get(PackPictures.Pack(CardPackTypes.Small))
                    ),
                    [ShopShelf.Looks] = (
                        "shop_shelf_looks",
                        "shop_shelf_looks_line",
                        Pictures.Get("props/golden_goblet")
                    ),
                }
        );

    /// <summary>Two lines of a row's name.</summary>
    const float NameHeight = 100;

    /// <summary>A row's goods, drawn large enough that a booster or a prop reads as the thing it is.</summary>
    const float RewardScale = 1.6f;

    /// <summary>A product or an advertisement offer: its name, what it gives, its sticker and its price.</summary>
    static UISimpleShopFillItem SmallRow()
    {
        // A long name takes a second line rather than shrinking below its neighbours'. Every name has room for two,
        // so that the rows side by side keep their rewards and prices level.
        var name = Ui.Heading(size: 40).Tinted(Theme.Gold).Wrapping().Named("Item name");
        name.Object.Sized(0, NameHeight);
        // Under the count, what sort of thing it is: a look's name alone ("Gilded") does not say that he wears it. Below
        // the picture, since a large one, as the hoard's chest, rises over the name's second line.
        var kind = Ui.Caption(size: Theme.NoteSize).Named("Item kind");
        var rewards = Ui.Row().Spaced(0).Aligned(Anchor.Center).Named("Rewards").Sized(0, 200);
        var price = Ui.Heading(size: 48).Named("Price");
        // The featured offers above carry the orange of the main action; a row's button is a quieter one.
        // An offer paid for by an advertisement shows the advertisement's screen beside its word, as its button on the
        // results does.
        var ad = Ui.Icon(Pictures.Get("icons/ad"), 64).Named("Ad mark");
        // While the offer cools down, the clock of every time left says that the figure is a wait, not a price.
        var wait = Ui.Icon(Pictures.Get("icons/distance"), 56).Named("Wait mark");
        var face = Ui.Row(ad, wait, price.Object.Hugging(height: false))
            .Spaced(8)
            .Aligned(Anchor.Center)
            .Padded(new Insets(24, 0));
        ad.Object.SetActive(false);
        wait.Object.SetActive(false);
        var buy = Ui.ButtonAround(face, ButtonLook.Secondary, 124).Named("Buy");
        var tag = Ui.Tag(null, Color.White);
        var card = Ui.Slab(Theme.Raised, Ui.Spacer().Sized(0, 24), name, rewards, kind, Ui.Spacer(), buy)
            .Spaced(8)
            .Named("Card");
        card.Containing(tag.Anchored(Anchor.Top, 0, 26));
        var row = card.Add(
            new UISimpleShopFillItem
            {
                _nameText = name,
                _rewardParent = rewards,
                _rewardPrefab = RewardLine,
                _tagText = tag.Label(),
                _priceText = price,
                _buyBtn = buy,
                _tagGOs = [tag],
                _tagColorImages = [tag.Get<Image>()!],
                _mostPopularColor = MostPopular,
                _mostValueColor = BestValue,
                _noAdWarnTitle = "shop_no_ad_title",
                _noAdWarnBody = "shop_no_ad_body",
                _noAdWarnOkButon = "common_ok",
                _viewAdButton = "shop_watch_ad",
                _ownedText = "shop_owned",
                _itemRewardMessage = "shop_no_ads_line",
                _pendingLook = PendingLook(buy, price, 34),
                _adMark = ad.Object,
                _waitMark = wait.Object,
                _kindText = kind.Localized(),
                _kindNames = KindNames,
            }
        );
        buy.Clicked += card.AddSound(InterfaceSounds.Click);
        row._onAdClaimed = card.AddSound(ShopSounds.Claimed);
        return row;
    }

    static readonly IReadOnlyDictionary<ShopItemKind, LocalizedString> KindNames = new Dictionary<
        ShopItemKind,
        LocalizedString
    >
    {
        [ShopItemKind.Bundle] = "shop_kind_bundle",
        [ShopItemKind.Skin] = "shop_kind_skin",
        [ShopItemKind.Prop] = "shop_kind_prop",
        [ShopItemKind.Coins] = "shop_kind_coins",
        [ShopItemKind.Dust] = "shop_kind_dust",
        [ShopItemKind.ReviveTokens] = "shop_kind_revive_tokens",
        [ShopItemKind.Boosters] = "shop_kind_boosters",
        [ShopItemKind.CardPack] = "shop_kind_card_pack",
        [ShopItemKind.NoAds] = "shop_kind_no_ads",
    };

    /// <summary>
    /// What a buy button says while the store waits for its payment to clear: dark, in plain words, rather than the
    /// faded grey of a button that is simply off, so that the wait reads as the order on its way.
    /// </summary>
    internal static PendingPaymentLook PendingLook(Button buy, Label price, float? size = null)
    {
        var skin = buy.Object.Get<ButtonSkin>();
        return buy.Object.Add(
            new PendingPaymentLook
            {
                _button = buy,
                _priceText = price,
                _pendingText = "shop_payment_pending",
                _pendingTextSize = size,
                _onPendingChanged = skin is null ? null : waiting => skin.Waiting = waiting,
            }
        );
    }

    static SceneObject Face(Label price, float margin) =>
        Ui.Row(price.Object.Hugging(height: false)).Aligned(Anchor.Center).Padded(new Insets(margin, 0));

    static UIFillIAPReward RewardLine()
    {
        var line = RewardWidgets.Line();
        line.Object.Sized(180, 200);
        line.Transform.LocalScale = new Vector3(RewardScale);
        return line;
    }

    /// <summary>A bundle on its banner, with what it holds, the time it has left and its price.</summary>
    static UIBundleShopFillItem BundleRow()
    {
        var art = Ui.Picture(null).Named("Banner").Inset();
        art.Fit = ImageFit.Cover;
        var title = Ui.Heading(size: 60).Tinted(Theme.Gold).Outlined().Aligned(Anchor.Left).Named("Bundle title");
        var body = Ui.Body(size: 36).Aligned(Anchor.Left).Wrapping().Named("Bundle body");
        var portrait = Ui.Group().Named("Portrait").Sized(260, 260);
        var banner = Ui.Group(art, portrait.Anchored(Anchor.BottomRight, -24, 16)).Sized(0, BannerHeight);

        var rewards = Ui.Row().Spaced(8).Aligned(Anchor.Center).Named("Bundle rewards").Sized(0, 290);
        var noAds = Ui.Body(size: 36).Tinted(Theme.Magic).Named("No ads");
        // The smallest letters, so that the longest time beside the button keeps clear of it in every language.
        var (timeChip, time) = Ui.TimeLeft(Theme.SmallestText, clock: 36, padding: new Insets(16, 6));
        var price = Ui.Heading(size: 52).Named("Price");
        var buy = Ui.ButtonAround(Face(price, 40), ButtonLook.Primary, 132).Named("Buy");
        var foot = Ui.Row(Ui.Group(timeChip.Anchored(Anchor.Left).Hidden()).Growing(), buy.Object.Sized(340, 0))
            .Spaced(12);
        var words = Ui.Column(title, body).Spaced(4).Padded(new Insets(12, 0));
        var card = Ui.Slab(Theme.Raised, banner, words, rewards, noAds, foot).Spaced(12).Named("Bundle");

        var row = card.Add(
            new UIBundleShopFillItem
            {
                _contentParent = rewards,
                _noAdsDaysText = "shop_no_ads_reward",
                _priceText = price,
                _timeText = time,
                _timeHolder = timeChip,
                _titleText = title,
                _descriptionText = body,
                _bundleContent = portrait,
                _background = art,
                _noAds = noAds,
                // Named as on the bundle's own offer, so that a row says what it holds as well as how much.
                _fillRewardPrefab = RewardWidgets.NamedBundleRow,
                _puzzleItemController = PuzzleTiles.Tile,
                _eventEnds = "bundle_ends_in",
                _duskspireData = LairRooms.Catalog,
                _freeText = "shop_free",
                _claimedText = "shop_gift_claimed",
                _nextClaimText = "shop_gift_next",
                _noAdsRunningText = "shop_no_ads_running",
                _noAdsLeftText = "shop_no_ads_left",
                _buyButton = buy,
                _pendingLook = PendingLook(buy, price, Theme.SmallestText),
            }
        );
        buy.Clicked += row.StartBuyProcess;
        buy.Clicked += card.AddSound(InterfaceSounds.Click);
        return row;
    }

    /// <summary>
    /// "Buy it?" over the shop, before the checkout, as a dialog of its own, before which the shop's panel steps aside;
    /// the way back turns the purchase down.
    /// </summary>
    static (SceneObject Root, PurchaseConfirm Panel) Confirmation()
    {
        var description = Ui.Body().Wrapping().Named("Confirmation text");
        var buy = Ui.Button("shop_confirm_buy", ButtonLook.Primary);
        var cancel = Ui.Button("common_back", ButtonLook.Quiet).GoingBack();
        var dialog = Ui.Dialog(
            "shop_confirm_title",
            Ui.Icon(Pictures.Get("icons/shop"), 160),
            description,
            buy,
            cancel
        );
        var root = dialog.Root.Named("Confirmation").Inset();
        var panel = new PurchaseConfirm
        {
            _iapConfirmation = root,
            _buyButton = buy,
            _descriptionTxt = description,
            _localizedDescriptionTxt = "shop_confirm_body",
        };
        buy.Clicked += root.AddSound(LairSounds.PurchaseConfirmed);
        cancel.Clicked += panel.PurchaseCancelled;
        cancel.Clicked += root.AddSound(LairSounds.PurchaseCancelled);
        return (root, panel);
    }
}
