using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Run;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// Duskspire, floor by floor: its roof and the floor being built at the top, the rooms the player owns below, newest
/// first, and the foundry town at its foot.
/// </summary>
public static class LairScreen
{
    /// <summary>
    /// The roof's picture is taller than its place: the floor below covers the foot of its walkway, so that a first
    /// room stands whole between the roof and the view buttons.
    /// </summary>
    const float RoofHeight = 630;
    const float RoofPictureHeight = 720;
    const float TowerPictureWidth = 1080;
    const float NextFloorHeight = RoomRow.Height;
    const float BaseHeight = 720;
    const float GroundDepth = 2000;

    public static DuskspireController Build()
    {
        // Wide enough for a tall tower's thousands, grouped in any language.
        var villainyTip = Ui.IconButton(Pictures.Get("icons/notice"), ButtonLook.Quiet, CollectorScore.TipSize)
            .Named("Villainy tip");
        var villainy = MenuWidgets.VillainyCounter(width: 250, tip: villainyTip);
        var villainyGain = VillainyGain(villainy);
        var collector = CollectorScore.Display();
        var top = Ui.Group(
            Ui.Picture(TowerPictures.Top).Sized(0, RoofPictureHeight).Docked(Anchor.Top),
            // Meshed gears turn against each other, the smaller one faster by the ratio of their teeth.
            Gear(LairPictures.BrassGear, 164, 842, 425, 24),
            Gear(LairPictures.CopperGear, 106, 900, 316, -24 * 14 / 10f),
            villainy.Object.Anchored(Anchor.TopRight, -30, -40),
            collector.Object.Anchored(Anchor.TopLeft, 30, -30),
            villainyGain.Root
        );
        var content = Ui.Group(top.Sized(0, RoofHeight).Docked(Anchor.Top))
            .Named("Tower")
            .Sized(0, RoofHeight + NextFloorHeight + RoomRow.Height + BaseHeight);
        var towerBase = TowerBase();
        content.AddChild(towerBase);
        var (nextFloor, unlock, price, coin, heap, heading) = NextFloor();
        content.AddChild(nextFloor);
        // The list's rows come with the screen, so that they are built, and their letters made, before it opens.
        DuskspireRoomController[] rows =
        [
            .. Enumerable.Range(0, DuskspireController.ITEMS_TO_SHOW).Select(_ => RoomRow.Build()),
        ];
        foreach (var row in rows)
            content.AddChild(row.Object.Hidden());
        // The tower stops at the view buttons, so that no room's words are ever hidden beneath them.
        var scroll = Ui.Scroll(content)
            .Named("Rooms")
            .Inset(new Insets(0, Theme.BarHeight - Theme.Gap, 0, ViewsBarHeight));
        var rooms = Ui.Group(scroll).Named("Rooms view").Inset();
        var (vaultRoot, vault, vaultToDust) = VaultView.Build();
        vaultRoot.Inset(new Insets(0, Theme.BarHeight - Theme.Gap, 0, ViewsBarHeight));
        var dustStore = Ui.Group(DustStoreView.Build().Object.Inset())
            .Named("Dust store")
            .Inset(new Insets(0, Theme.BarHeight - Theme.Gap, 0, ViewsBarHeight));
        var (roomsTab, vaultTab, dustTab, upgradePip, showView) = ViewButtons();
        vaultToDust.Clicked += dustTab.Click;
        dustTab.Object.SetActive(dustStore.Children.Count > 0);

        var back = Ui.BackButton();
        var coins = MenuWidgets.Currency(Currencies.Vaduvazid, 300);
        var bar = Ui.TopBar(
                back,
                Ui.Title("duskspire_title").Growing(),
                coins,
                MenuWidgets.Currency(Currencies.Dust, 230)
            )
            .Spaced(18);

        var (paid, appeared, pressed) = (new GameEvent(), new GameEvent(), new GameEvent());
        nextFloor.Sounding(LairSounds.NextFloorShown, appeared);
        appeared.Subscribe(Flourishes.Punch(unlock, 0.12f, 0.4f).Restart);
        pressed.Subscribe(Flourishes.Punch(nextFloor, 0.03f, 0.3f).Restart);
        var sky = Ui.Picture(TowerPictures.Sky).Named("Sky").Inset();
        sky.IsOpaque = true;
        sky.BlocksPointer = true;
        var views = ViewsBar(roomsTab, vaultTab, dustTab);
        var screen = Ui.Screen("Duskspire", sky, rooms, vaultRoot, dustStore.Hidden(), bar, views);
        screen.Root.Sounding(LairSounds.Paid, paid);
        // The works wind up under the heap while the server raises the floor; Vorgath gloats as its lodger is presented.
        var (assembling, presenting) = (new GameEvent(), new GameEvent());
        screen.Root.Sounding(LairSounds.WorksWound, assembling);
        assembling.Subscribe(Flourishes.Punch(heap, 0.08f, 0.5f).Restart);
        screen.Root.Sounding(LairSounds.NewLodger, presenting);
        var firstRoom = RoomRow.FirstRoom();
        screen.Root.AddChild(firstRoom.Object);

        var lair = screen.Add(
            new DuskspireController
            {
                _root = screen.Root,
                _duskspireData = LairRooms.Catalog,
                _villainsConfigData = Cast.Villains,
                _heroesConfigData = Cast.Heroes,
                _villainyText = villainy.Amount,
                _villainyCount = villainy.Amount.Rolling(),
                _onVillainyRaised = villainyGain.Show,
                _villainyShown = villainy.Object.Rect(),
                _scrollRect = scroll,
                _viewport = scroll.Viewport,
                _content = content.Rect(),
                _closeButton = back,
                _firstRoomRow = firstRoom,
                _roomRowTemplate = RoomRow.Build,
                _builtRows = rows,
                _duskspireCanvasGroup = rooms.Add(new CanvasGroup()),
                _itemCollectionRoot = vaultRoot,
                _itemCollectionController = vault,
                _dustShopRoot = dustStore,
                _duskspireButton = roomsTab,
                _itemCollectionButton = vaultTab,
                _dustShopButton = dustTab,
                ItemUpgradeNotificationPip = upgradePip,
                _onViewShown = showView,
                _unlockNextRoomRect = nextFloor.Rect(),
                _unlockNextRoomButton = unlock,
                _nextRoomCostText = price,
                _nextRoomCostCurrencyIcon = coin,
                // The next floor is the tower's main action only while the player can pay for it; a tap on its muted button
                // says what is missing.
                _onNextRoomAffordable = RoomRow.ShowAffordable(unlock, price, ButtonLook.Primary),
                _towerBase = towerBase.Rect(),
                _onPerkUnlockedByRoomEvent = RunEvents.PerkUnlocked,
                _onHeroRunUnlockedByRoomEvent = RunEvents.HeroRunUnlocked,
                _onPurchaseSuccessfullyEvent = paid,
                _onCollectionAssamble = assembling,
                _onHeroUnlockEvent = presenting,
                // The coins of a level-up are counted out of the purse.
                _onRoomLevelUpPressed =
                    screen.Root.AddSound(LairSounds.Paid) + Flourishes.Punch(coins, 0.12f, 0.35f).Restart,
                _unlockNextRoomAppearEvent = appeared,
                _unlockNextRoomBtnPressEvent = pressed,
                _localizedStringGetText = "duskspire_free",
                _nextFloorHeading = heading.Localized(),
                _firstFloorText = "duskspire_first_floor",
                _nextFloorText = "duskspire_next_floor",
                _notEnoughCoinsText = "duskspire_need_coins",
                _onNotEnoughCoins = screen.Root.AddSound(LairSounds.NotEnoughCoins),
                _yPosRegular = -RoofHeight,
                _yPosIfNoRooms = -RoofHeight,
                // Long enough for a bought floor's rubble to clear and its room to come in before its tenant is presented.
                _delayBeforeShowingUnlockedPerkPopup = 2.4f,
                _itemHeight = RoomRow.Height,
                _spacing = 0,
                _topPadding = RoofHeight + NextFloorHeight,
                _topPaddingWhenFinalRoom = RoofHeight,
                _bottomPadding = BaseHeight,
            }
        );
        // While the vault is shown, the back button is the vault's own way back to the menu.
        back.Clicked += () =>
        {
            if (lair.CurrentView == DuskspireController.CollectionView.ItemCollection)
                vault.ReturnToMainMenu();
            else
                lair.CloseDuskspire();
        };
        vaultTab.Clicked += vault.PopulateShownItems;
        collector.Object.Require<Button>().Clicked += lair.ShowCollectionLevel;
        // The villainy beside the plate is explained in the same popup, and wears the plate's tip button to say so, on
        // its word's chip, clear of the plate.
        Ui.Tappable(villainy.Object).Clicked += lair.ShowCollectionLevel;
        villainyTip.Clicked += lair.ShowCollectionLevel;
        unlock.Clicked += lair.NextFloorButtonPressed;
        // A tip comes up by itself as coins arrive or an item changes, over a tower that takes taps.
        screen.Root.WaitingForTips();
        return lair;
    }

    /// <summary>
    /// Under the villainy's figure, over the roof's sky: it scrolls with the tower, so that it never stands over a
    /// room's words. The figure swells as it takes the gain in.
    /// </summary>
    static (SceneObject Root, Action<long> Show) VillainyGain(CounterPill villainy) =>
        VillainyFloat.Build(
            Anchor.TopRight,
            -VillainyGainRight,
            -VillainyGainFrom,
            -VillainyGainTo,
            Flourishes.Punch(villainy.Amount, 0.3f, 0.3f).Restart
        );

    /// <summary>How far under the roof's top the gain starts and ends: up to the foot of the figure's word.</summary>
    const float VillainyGainFrom = 440 - Theme.BarHeight + Theme.Gap;
    const float VillainyGainTo = 370 - Theme.BarHeight + Theme.Gap;
    const float VillainyGainRight = 40;

    /// <summary>
    /// A gear of the tower's works turning on its axle, at a point of the roof's or the foot's picture in its own units.
    /// A wide window stretches the picture, and the gear keeps to its share of the width.
    /// </summary>
    static SceneObject Gear(string picture, float size, float x, float y, float degreesPerSecond)
    {
        var gear = Ui.Icon(Pictures.Get(picture), size).Anchored(Anchor.Center);
        gear.Object.Add(new Whirl(degreesPerSecond));
        var root = Ui.Group(gear).Named("Gear").Sized(size, size).Anchored(Anchor.Top, 0, size / 2 - y);
        var rect = root.Rect();
        (rect.AnchorMin, rect.AnchorMax) = (
            new Vector2(x / TowerPictureWidth, 1),
            new Vector2(x / TowerPictureWidth, 1)
        );
        return root;
    }

    public const float ViewsBarHeight = 150;

    /// <summary>The buttons along the foot that switch between the tower, the vault and the Dust store.</summary>
    static (
        Button Rooms,
        Button Vault,
        Button Dust,
        SceneObject Pip,
        Action<DuskspireController.CollectionView> Show
    ) ViewButtons()
    {
        var (rooms, _, roomsLit) = ViewButton("duskspire_view_rooms", Pictures.Get("icons/home"));
        var (vault, vaultIcon, vaultLit) = ViewButton("duskspire_view_vault", Pictures.Get("lair/collector"));
        var (dust, _, dustLit) = ViewButton("duskspire_view_dust", Pictures.Get("icons/dust"));
        // An item placed in a room can go up a level.
        var pip = Ui.Icon(Pictures.Get("icons/pip"), 56).Named("Vault pip").Anchored(Anchor.TopRight, 34, 14);
        pip.Object.Throbbing();
        vaultIcon.Object.AddChild(pip.Object.Hidden());
        // From the vault or the Dust store, the back key goes to the tower first.
        var backToTower = rooms.Object.Add(new BackControl { _button = rooms, Enabled = false });
        return (rooms, vault, dust, pip.Object, view =>
        {
            backToTower.Enabled = view != DuskspireController.CollectionView.Duskspire;
            roomsLit(view == DuskspireController.CollectionView.Duskspire);
            vaultLit(view == DuskspireController.CollectionView.ItemCollection);
            dustLit(view == DuskspireController.CollectionView.DustStore);
        });
    }

    static SceneObject ViewsBar(Button rooms, Button vault, Button dust)
    {
        var row = Ui.Row(rooms.Object.Growing(), vault.Object.Growing(), dust.Object.Growing())
            .Named("Views")
            .Spaced(12)
            .Padded(new Insets(24, 12, 24, 6))
            .With(new Image { Sprite = Pictures.Get("kit/beam_bottom"), BlocksPointer = true })
            .Sized(0, ViewsBarHeight)
            .Docked(Anchor.Bottom);
        return row;
    }

    /// <summary>An icon over its word, on a plate that lights while its view is shown.</summary>
    static (Button Button, Image Icon, Action<bool> Lit) ViewButton(string text, Engine.Rendering.Sprite icon)
    {
        var plate = Ui.Picture(Surfaces.Chip(Theme.Raised)).Inset(new Insets(30, 2, 30, 8));
        plate.Object.Hidden();
        var picture = Ui.Icon(icon, 76);
        var label = Ui.Heading(text, 32).Outlined();
        var face = Ui.Group(plate, Ui.Column(picture, label).Spaced(0).Anchored(Anchor.Center)).Named(text);
        var button = Ui.Tappable(face);
        return (button, picture, lit =>
        {
            plate.Object.SetActive(lit);
            label.Color = lit ? Theme.Gold : Theme.Text;
            picture.Color = lit ? Color.White : Theme.Text.WithAlpha(0.75f);
        });
    }

    /// <summary>The floor under construction, with the button that buys the next room.</summary>
    static (SceneObject Root, Button Button, Label Price, Image Coin, Image Heap, Label Heading) NextFloor()
    {
        var price = Ui.Heading(size: 54).Named("Price");
        var coin = Ui.Icon(Icons.Coin, 76);
        var heading = Ui.Heading("duskspire_next_floor", 46);
        var face = Ui.Column(heading, Ui.Row(coin, price.Object.Hugging(height: false)).Spaced(10)).Spaced(0);
        var button = Ui.ButtonAround(face.Padded(new Insets(56, 10)), ButtonLook.Primary, 200)
            .Named("Next floor")
            .Sized(560, 200);
        button.Object.Swaying(Engine.Animation.Motions.ScaleTo(1.03f), 0.9f);
        var heap = Ui.Picture(TowerPictures.Heap);
        var root = Ui.Group(
                Ui.Picture(TowerPictures.BaseWall).Inset(),
                heap.Sized(1000, 400).Anchored(Anchor.Top, 0, -8),
                button.Object.Anchored(Anchor.Center, 0, 30)
            )
            .Named("Next floor plate")
            .Sized(0, NextFloorHeight);
        var rect = root.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        rect.AnchoredPosition = new Vector2(0, -RoofHeight);
        rect.IgnoresLayout = true;
        return (root, button, price, coin, heap, heading);
    }

    /// <summary>The foundry town and the dark ground beneath it, which the lair keeps right under the lowest room.</summary>
    static SceneObject TowerBase()
    {
        var ground = Ui.Block(Theme.Ink).Sized(0, GroundDepth).Docked(Anchor.Bottom);
        var town = Ui.Group(Ui.Picture(TowerPictures.Foot).Inset(), Gear(LairPictures.BrassGear, 150, 540, 58, -12))
            .Sized(0, BaseHeight)
            .Docked(Anchor.Top);
        var root = Ui.Group(ground, town).Named("Foundry").Sized(0, BaseHeight + GroundDepth);
        var rect = root.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        rect.AnchoredPosition = new Vector2(0, -(RoofHeight + NextFloorHeight + RoomRow.Height));
        rect.IgnoresLayout = true;
        return root;
    }
}
