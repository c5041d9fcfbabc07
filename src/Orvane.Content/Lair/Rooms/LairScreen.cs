using Orvane.Content.Kit;
using Orvane.Content.Menus;
using Orvane.Content.Run;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Lair;

/// <summary>
/// Duskspire, floor by floor: its roof and the floor being built at the top, the rooms the player owns below, newest
/// first, and the foundry town at its foot.
/// </summary>
public static class LairScreen
{
    const float RoofHeight = 720;
    const float NextFloorHeight = RoomRow.Height;
    const float BaseHeight = 720;
    const float GroundDepth = 2000;

    public static DuskspireController Build()
    {
        var villainy = MenuWidgets.Villainy();
        var collector = CollectorScore.Display();
        var top = Ui.Group(
            Ui.Picture(TowerPictures.Top).Inset(),
            villainy.Object.Anchored(Anchor.TopRight, -30, -40),
            collector.Object.Anchored(Anchor.TopLeft, 30, -30)
        );
        var content = Ui.Group(top.Sized(0, RoofHeight).Docked(Anchor.Top))
            .Named("Tower")
            .Sized(0, RoofHeight + NextFloorHeight + RoomRow.Height + BaseHeight);
        var towerBase = TowerBase();
        content.AddChild(towerBase);
        var (nextFloor, unlock, price, coin) = NextFloor();
        content.AddChild(nextFloor);
        var scroll = Ui.Scroll(content).Named("Rooms").Inset(new Insets(0, Theme.BarHeight - Theme.Gap, 0, 0));
        var rooms = Ui.Group(scroll).Named("Rooms view").Inset();

        var back = Ui.IconButton(Icons.Back).Named("Close").GoingBack();
        var bar = Ui.TopBar(
                back,
                Ui.Title("duskspire_title").Growing(),
                MenuWidgets.Currency(Currencies.Vaduvazid, 300),
                MenuWidgets.Currency(Currencies.Dust, 230)
            )
            .Spaced(18);

        var (paid, appeared, pressed) = (new GameEvent(), new GameEvent(), new GameEvent());
        nextFloor.Sounding(LairSounds.NextFloorShown, appeared);
        appeared.Subscribe(Flourishes.Punch(unlock, 0.12f, 0.4f).Restart);
        pressed.Subscribe(Flourishes.Punch(nextFloor, 0.03f, 0.3f).Restart);
        var sky = Ui.Picture(TowerPictures.Sky).Named("Sky").Inset();
        sky.BlocksPointer = true;
        var dustStore = DustStoreView.Build().Object.Inset(new Insets(0, Theme.BarHeight, 0, 0)).Hidden();
        var screen = Ui.Screen("Duskspire", sky, rooms, dustStore, bar);
        screen.Root.Sounding(LairSounds.Paid, paid);
        var firstRoom = RoomRow.FirstRoom();
        screen.Root.AddChild(firstRoom.Object);

        var lair = screen.Add(
            new DuskspireController
            {
                _root = screen.Root,
                _duskspireData = LairRooms.Catalog,
                _villainsConfigData = Cast.Villains,
                _heroesConfigData = Cast.Heroes,
                _villainyText = villainy._villainyText,
                _scrollRect = scroll,
                _viewport = scroll.Viewport,
                _content = content.Rect(),
                _closeButton = back,
                _firstRoomRow = firstRoom,
                _roomRowTemplate = RoomRow.Build,
                _duskspireCanvasGroup = rooms.Add(new CanvasGroup()),
                _dustShopRoot = dustStore,
                _unlockNextRoomRect = nextFloor.Rect(),
                _unlockNextRoomButton = unlock,
                _nextRoomCostText = price,
                _nextRoomCostCurrencyIcon = coin,
                _towerBase = towerBase.Rect(),
                _onPerkUnlockedByRoomEvent = RunEvents.PerkUnlocked,
                _onHeroRunUnlockedByRoomEvent = RunEvents.HeroRunUnlocked,
                _onPurchaseSuccessfullyEvent = paid,
                _unlockNextRoomAppearEvent = appeared,
                _unlockNextRoomBtnPressEvent = pressed,
                _localizedStringGetText = "duskspire_free",
                _notEnoughCoinsText = "duskspire_need_coins",
                _onNotEnoughCoins = screen.Root.AddSound(LairSounds.NotEnoughCoins),
                _yPosRegular = -RoofHeight,
                _yPosIfNoRooms = -RoofHeight,
                _itemHeight = RoomRow.Height,
                _spacing = 0,
                _topPadding = RoofHeight + NextFloorHeight,
                _topPaddingWhenFinalRoom = RoofHeight,
                _bottomPadding = BaseHeight,
            }
        );
        back.Clicked += lair.CloseDuskspire;
        collector.Object.Require<Button>().Clicked += lair.ShowCollectionLevel;
        unlock.Clicked += lair.NextFloorButtonPressed;
        return lair;
    }

    /// <summary>The floor under construction, with the button that buys the next room.</summary>
    static (SceneObject Root, Button Button, Label Price, Image Coin) NextFloor()
    {
        var price = Ui.Heading(size: 54).Named("Price");
        var coin = Ui.Icon(Icons.Coin, 76);
        var face = Ui.Column(
                Ui.Heading("duskspire_next_floor", 46),
                Ui.Row(coin, price.Object.Hugging(height: false)).Spaced(10)
            )
            .Spaced(0);
        var button = Ui.ButtonAround(face.Padded(new Insets(56, 10)), ButtonLook.Primary, 200)
            .Named("Next floor")
            .Sized(560, 200);
        button.Object.Swaying(Engine.Animation.Motions.ScaleTo(1.03f), 0.9f);
        var root = Ui.Group(
                Ui.Picture(TowerPictures.BaseWall).Inset(),
                Ui.Picture(TowerPictures.Heap).Sized(1000, 400).Anchored(Anchor.Top, 0, -8),
                button.Object.Anchored(Anchor.Center, 0, 30)
            )
            .Named("Next floor plate")
            .Sized(0, NextFloorHeight);
        var rect = root.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        rect.AnchoredPosition = new Vector2(0, -RoofHeight);
        rect.IgnoresLayout = true;
        return (root, button, price, coin);
    }

    /// <summary>The foundry town and the dark ground beneath it, which the lair keeps right under the lowest room.</summary>
    static SceneObject TowerBase()
    {
        var ground = Ui.Block(Theme.Ink).Sized(0, GroundDepth).Docked(Anchor.Bottom);
        var town = Ui.Picture(TowerPictures.Foot).Sized(0, BaseHeight).Docked(Anchor.Top);
        var root = Ui.Group(ground, town).Named("Foundry").Sized(0, BaseHeight + GroundDepth);
        var rect = root.Rect();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1));
        rect.AnchoredPosition = new Vector2(0, -(RoofHeight + NextFloorHeight + RoomRow.Height));
        rect.IgnoresLayout = true;
        return root;
    }
}
