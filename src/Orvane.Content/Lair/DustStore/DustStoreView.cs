using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// The Dust store of the lair: a stall under the tower with a panel for each card pack, small at the top and large at
/// the foot, each with the pack, what it holds and its price in Dust.
/// </summary>
public static class DustStoreView
{
    public const float PanelHeight = 374;

    /// <summary>Clear of the stall's posts, with room for the brackets that stand at the panels' corners.</summary>
    const float PanelWidth = 960;

    /// <summary>How far in from the panel's edge its frame's inner line runs.</summary>
    const float FrameRim = 34;

    /// <summary>The buttons keep out of the panel's brass corners.</summary>
    const float CornerRoom = 72;

    /// <summary>The pack stands within its panel's rim, the large one's crown included.</summary>
    const float PackHeight = PanelHeight - 80;

    const float PackWidth = PackHeight * 520 / 640;

    static readonly CardPackTypes[] Sizes = [CardPackTypes.Small, CardPackTypes.Medium, CardPackTypes.Large];

    public static UIDustStore Build()
    {
        // The panels' way to more Dust opens the shop through the store, which is made once they are.
        UIDustStore? made = null;
        var panels = Sizes.Select((size, slot) => Panel(size, slot, () => made?.GoRunForDust())).ToArray();
        var heading = Ui.Title("dust_store_title").Outlined();
        var (sources, toRuns, toShop) = Sources();
        var column = Ui.Column([heading, sources, .. panels.Select(panel => (Widget)panel.Object)])
            .Spaced(4)
            .Named("Packs")
            .Sized(PanelWidth, 0)
            .Anchored(Anchor.Center, 0, OpeningOffset);
        var root = Ui.Group(Backdrop(), column).Named("Dust stall").Inset();
        // A press that the purse refuses points at where Dust is to be had.
        var pointAtSources = sources
            .Add(new TweenPlayer(Motions.Punch(0.15f, 3), 0.45f) { AutoPlay = false, Unscaled = true })
            .Restart;
        var store = root.Add(
            new UIDustStore
            {
                _containsText = "dust_store_contains",
                _piecesText = "dust_store_pieces",
                _descriptionText = "dust_store_new",
                _packSizeLocalizations =
                [
                    new("vorgpack_small", "dust_store_pack_small"),
                    new("vorgpack_medium", "dust_store_pack_medium"),
                    new("vorgpack_large", "dust_store_pack_large"),
                ],
                _packs = [.. Sizes.Zip(panels, (size, panel) => new DustStorePack(size, PackPicture(size), panel))],
                _onPackBought = root.AddSound(LairSounds.PackBought),
                _onNotEnoughDust = root.AddSound(LairSounds.NotEnoughDust) + pointAtSources,
                _notEnoughDustText = "dust_store_need_dust",
            }
        );
        toShop.Clicked += store.OpenShopAtDust;
        toRuns.Clicked += store.GoRunForDust;
        made = store;
        return store;
    }

    /// <summary>
    /// Where Dust comes from, on a line of its own under the stall's name: runs, whose prizes and spare pieces bring it
    /// for nothing, and the shop, which sells it. Each is a button that goes there.
    /// </summary>
    static (SceneObject Line, Button ToRuns, Button ToShop) Sources()
    {
        var lead = Ui.Body("dust_store_from", 36).Tinted(Theme.MutedText);
        var toRuns = Source("dust_store_from_runs", Pictures.Get("icons/play")).Named("Dust from runs");
        var toShop = Source("dust_store_from_shop", Pictures.Get("icons/shop")).Named("Dust from the shop");
        var line = Ui.Row(lead.Object.Hugging(height: false), toRuns, toShop).Spaced(12).Named("Dust sources");
        return (line.Aligned(Anchor.Center), toRuns, toShop);
    }

    static Button Source(string words, Sprite icon) =>
        Ui.ButtonAround(
            Ui.Row(Ui.Icon(icon, 48), Ui.Heading(words, 36)).Spaced(8).Padded(new Insets(20, 0)),
            ButtonLook.Secondary,
            Theme.SmallButtonHeight
        );

    /// <summary>The pack as the store and its confirmation show it, or a card's back until the pack is drawn.</summary>
    public static Sprite PackPicture(CardPackTypes size) =>
        Pictures.Get(Pictures.Has(PackPictures.Pack(size)) ? PackPictures.Pack(size) : "lair/reward-back");

    /// <summary>A pack on its panel. The panels spring in one after another each time the stall is shown.</summary>
    static DustStoreSubPanelView Panel(CardPackTypes size, int slot, Action goRun)
    {
        var icon = Ui.Picture(PackPicture(size)).Named("Pack").Sized(PackWidth, PackHeight);
        icon.Fit = ImageFit.Contain;
        var title = Ui.Heading(size: 50).Tinted(Theme.Gold).Aligned(Anchor.Left).Named("Pack title");
        var contents = Ui.Body().Aligned(Anchor.Left).Named("Pack contents");
        var fresh = Ui.Body(size: 36).Tinted(Theme.Magic).Aligned(Anchor.Left).Named("Pack new pieces");
        var cost = Ui.Heading(size: 56).Named("Cost");
        var face = Ui.Row(Ui.Icon(Pictures.Get("icons/dust"), 64), cost.Object.Hugging(height: false))
            .Spaced(12)
            .Aligned(Anchor.Center);
        // The smaller button leaves the shortfall its own line above it, inside the panel.
        var buy = Ui.ButtonAround(face.Padded(new Insets(40, 0)), ButtonLook.Magic, Theme.SmallButtonHeight)
            .Named($"Buy {size}")
            .Sized(BuyWidth, 0);
        // The greyed button is the same button to the player, so a tap on it answers: the button and the line that
        // says what is short swell and settle. A scale, not a move, since the column places them every frame.
        var shortOfDust = Ui.TapArea($"Buy {size}");
        buy.Object.AddChild(shortOfDust.Object.Hidden());
        // What is short stands beside a bar of the Dust in hand against the price, so that a pack out of reach still
        // shows how near it is.
        var shortBy = Ui.Caption().Tinted(RoomRow.ShortPrice).Aligned(Anchor.Left).Named("Dust short");
        var shortBar = Ui.Bar(Theme.Magic, 16);
        var shortMeter = Ui.Row(shortBy, shortBar.Object.Sized(0, 18).Growing())
            .Spaced(14)
            .Named("Dust short bar")
            .Sized(BuyWidth, 0);
        foreach (var answering in new[] { buy.Object, shortBy.Object })
            shortOfDust.Clicked += answering
                .Add(new TweenPlayer(Motions.Punch(0.08f, 3), 0.35f) { AutoPlay = false, Unscaled = true })
                .Restart;
        // The button shakes its head too: it turns, which the column leaves alone.
        shortOfDust.Clicked += buy
            .Object.Add(new TweenPlayer(Motions.Wiggle(new(0, 0, 7), 4), 0.45f) { AutoPlay = false, Unscaled = true })
            .Restart;
        // The way to more Dust comes up beside the greyed price, on its line, and the price gives it room: every line
        // of what the pack holds and of what is short stays in sight.
        var wayToDust = WayToDust(goRun);
        var buyLine = Ui.Row(buy, wayToDust).Spaced(WayToDustGap).Aligned(Anchor.Center).Named("Buy line");
        // Everything keeps inside the frame's inner line, which runs some 32 units in from the panel's edge.
        var details = Ui.Column(title, contents, fresh, Ui.Spacer(), shortMeter, buyLine)
            .Spaced(2)
            .Padded(new Insets(0, FrameRim, CornerRoom, FrameRim))
            .Growing();
        // The count of pieces on the pack itself, a piece beside it, at its foot's corner, clear of the stars of its size.
        var count = Ui.Heading(size: 54).Outlined().Named("Pack pieces");
        var countBadge = Ui.Row(Ui.Icon(Pictures.Get("lair/shard"), 58), count)
            .Spaced(4)
            .OnChip(Theme.Ink.WithAlpha(0.9f), new Insets(14, 2, 22, 6))
            .Named("Pack count")
            .Anchored(Anchor.BottomRight, 0, 12);
        var panel = Ui.Row(
                Ui.Group(PackLight(size), icon.Object.Anchored(Anchor.Center), countBadge).Sized(PackWidth + 110, 0),
                details
            )
            .Named($"{size} pack")
            .Sized(0, PanelHeight)
            .With(new Image { Sprite = PanelSurface() });
        panel.SpringingIn(delay: slot * 0.06f);
        var view = panel.Add(
            new DustStoreSubPanelView
            {
                _titleText = title,
                _subtitleText = contents,
                _descriptionText = fresh,
                _costText = cost,
                _icon = icon,
                _pieceCountText = count,
                _purchaseButton = buy,
                _shortOfDustButton = shortOfDust,
                _shortOfDustText = shortBy,
                _shortOfDustRoot = shortMeter,
                _shortOfDustBar = shortBar,
                _shortOfDustFormat = "dust_store_short_by",
                _refusedAnswer = wayToDust,
                _onRefusedAnswerShown = shown => buy.Object.Sized(shown ? BuyBesideWayWidth : BuyWidth, 0),
            }
        );
        shortOfDust.Clicked += view.AnswerRefusedPress;
        buy.Clicked += () => view.PurchaseClickedAsync().Forget();
        shortOfDust.Clicked += () => view.PurchaseClickedAsync().Forget();
        return view;
    }

    /// <summary>
    /// The answer to a press that the purse refuses: a bright button that springs up beside the greyed price and leads
    /// to a run, which brings Dust for nothing; the line of where Dust comes from, which swells with it, has the shop.
    /// </summary>
    static SceneObject WayToDust(Action goRun)
    {
        var face = Ui.Row(Ui.Icon(Pictures.Get("icons/play"), 48), Ui.Heading("dust_store_get_more", 36))
            .Spaced(10)
            .Aligned(Anchor.Center)
            .Padded(new Insets(16, 0));
        var button = Ui.ButtonAround(face, ButtonLook.Primary, Theme.SmallButtonHeight).Named("Run for Dust");
        button.Clicked += goRun;
        return button.Object.Sized(WayToDustWidth, 0).SpringingIn().Hidden();
    }

    /// <summary>The price's button on its own, and beside the way to Dust, which together fill the same line.</summary>
    const float BuyWidth = 440;

    const float BuyBesideWayWidth = 236;
    const float WayToDustWidth = 280;
    const float WayToDustGap = 10;

    /// <summary>
    /// The light behind a pack, grander with its size as the lair's items are with their rarity: a teal glow behind the
    /// crate, and gold rays behind the hoard, so that the stall's best pack stands out before its words are read.
    /// </summary>
    static Widget PackLight(CardPackTypes size) =>
        size switch
        {
            CardPackTypes.Large => Ui.Group(
                    Ui.Rays(Theme.Gold.WithAlpha(0.9f), PackHeight + 90),
                    Ui.Glow(Theme.Gold.WithAlpha(0.6f), PackHeight + 130)
                )
                .Sized(10, 10)
                .Anchored(Anchor.Center),
            CardPackTypes.Medium => Ui.Glow(Theme.Magic.WithAlpha(0.7f), PackHeight + 130).Anchored(Anchor.Center),
            _ => Ui.Group().Sized(10, 10).Anchored(Anchor.Center),
        };

    /// <summary>
    /// How far the middle of the stall's bare wall lies above the middle of the view, which the stall covers: the view
    /// is the canvas less the lair's bars, and the stall is drawn at its size about the view's middle.
    /// </summary>
    static float OpeningOffset => PackPictures.StallSize.Y / 2 - PackPictures.StallOpening.Center.Y;

    static Sprite PanelSurface() =>
        Pictures.Has(PackPictures.PanelFrame) ? Pictures.Get(PackPictures.PanelFrame) : Surfaces.Slab(Theme.Panel);

    /// <summary>It takes every tap, so that none reaches the rooms hidden beneath the store.</summary>
    static Widget Backdrop()
    {
        var stall = Pictures.Has(PackPictures.Stall)
            ? Ui.Picture(Pictures.Get(PackPictures.Stall))
            : Ui.Block(Theme.Ink.WithAlpha(0.55f));
        stall.BlocksPointer = true;
        return stall.Named("Stall").Inset();
    }
}
