using Orvane.Content.Lair;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Payload;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI;

namespace Orvane.Game.Tests.Lair;

public sealed class DustStoreTests
{
    [Theory]
    [InlineData(CardPackTypes.Small, "Pouch of Pieces", 3, 1, 60)]
    [InlineData(CardPackTypes.Medium, "Crate of Pieces", 7, 3, 220)]
    [InlineData(CardPackTypes.Large, "Hoard of Pieces", 15, 7, 500)]
    public void Each_pack_is_bought_for_its_dust_opened_once_and_handed_to_the_cards(
        CardPackTypes size,
        string title,
        int pieces,
        int newPieces,
        int price
    )
    {
        // Every item is complete, so every piece is a spare and paid in Dust.
        var (game, cards) = Boot(dust: 1000, everything: true);
        using var _ = game;
        var store = OpenStore(game);
        var panel = store._packs.Single(pack => pack.Type == size).View;
        Assert.Equal(
            (title, $"Contains {pieces} pieces", $"({newPieces} guaranteed new)", $"{price}", true, $"×{pieces}"),
            (
                panel._titleText.Text,
                panel._subtitleText.Text,
                panel._descriptionText.Text,
                panel._costText.Text,
                panel.PurchaseButton.Interactable,
                panel._pieceCountText!.Text
            )
        );

        game.Tap($"Buy {size}");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        Assert.True(game.Shows("Buy this pack?"));
        var ask = game.Get<PurchasePopupController>();
        Assert.Same(panel.Data!.Sprite, ask._roomIcon.Sprite);
        Assert.Equal((title, true), (ask._itemNameText.Text, ask._itemNameText.Object.IsActiveInHierarchy));
        game.Tap("duskspire_buy_confirm");
        game.WaitUntil(() => cards.HandedOver.Count == 1);

        Assert.Equal((size, pieces, GameStates.Duskspire), cards.HandedOver[0]);
        Assert.False(game.IsOpen(GamePopupType.PurchaseRoomPopup));
        var server = game.Server;
        var spares = server.Wallet["dust"] - (1000 - price);
        Assert.InRange(spares, pieces, pieces * 100);
        Assert.Equal(0, server.Inventory.GetValueOrDefault($"vorgpack_{size}".ToLowerInvariant()));
        Assert.Single(game.Network.RequestsTo(Routes.Game.Purchase));

        // Dust paid for spare pieces can be spent as soon as the cards are closed.
        cards.Close(game);
        game.WaitFor(GameStates.Duskspire);
        game.Settle();
        // The lair opens again on the store that the pack was bought in, not on its tower.
        Assert.Equal(DuskspireController.CollectionView.DustStore, game.Get<DuskspireController>().CurrentView);
        Assert.Equal(server.Wallet["dust"], game.Get<NakamaManager>().GetCurrency(Currencies.Dust));
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
    }

    [Fact]
    public void Nothing_is_spent_unasked_and_every_way_out_leaves_the_store_usable()
    {
        var (game, cards) = Boot(dust: 150);
        using var _ = game;
        var store = OpenStore(game);
        Assert.Equal([true, false, false], store._packs.Select(pack => pack.View.PurchaseButton.Interactable));
        // A greyed price says how much Dust it still wants.
        Assert.Equal(
            [null, "70 more Dust needed", "350 more Dust needed"],
            store._packs.Select(pack => pack.View.SaysShortfall ? pack.View._shortOfDustText!.Text : null)
        );
        // On a bar of the Dust in hand against the price.
        Assert.Equal(
            [150 / 220f, 150 / 500f],
            store._packs.Skip(1).Select(pack => pack.View._shortOfDustBar!.Fraction)
        );

        game.Tap("Buy Small");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        Assert.False(store.CanBuyPack);
        // The question names the pack and what it holds, beside the words on what a spare piece turns into.
        Assert.True(game.Shows("Pouch of Pieces") && game.Shows("Contains 3 pieces") && game.Shows("1 guaranteed new"));
        Assert.True(game.Shows("turns back into Dust"));
        game.Tap("common_back");
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.PurchaseRoomPopup));

        game.Network.Fail(Routes.Game.Purchase);
        game.AllowError("answered 500");
        game.Tap("Buy Small");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Tap("duskspire_buy_confirm");
        game.Settle();
        Assert.True(store.CanBuyPack);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));

        // A price that the wallet cannot meet is said on its panel, reported and never sent, though its button is
        // greyed; no notice at the foot stands over the panels as well.
        game.Tap("Buy Large");
        game.Settle();
        Assert.True(game.Shows("more Dust needed"));
        Assert.False(game.Shows("Not enough Dust"));
        Assert.False(game.IsOpen(GamePopupType.PurchaseRoomPopup));
        Assert.Single(game.Server.Events, each => each.Name == "notEnoughCurrency");

        game.Network.Restore();
        game.Tap("Buy Small");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Tap("duskspire_buy_confirm");
        game.WaitUntil(() => cards.HandedOver.Count == 1);
        Assert.Equal(2, game.Network.RequestsTo(Routes.Game.Purchase).Count);
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("vorgpack_small"));
    }

    /// <summary>
    /// The server may have carried out a call whose answer went astray. A pack that it holds still closed opens at the
    /// menu; one that it opened is not opened again, and one that was never paid for is never shown.
    /// </summary>
    [Theory]
    [InlineData(Routes.Game.Purchase, false, 1)]
    [InlineData(Routes.Game.Purchase, true, 0)]
    [InlineData(RpcNames.ConsumeCardPack, true, 1)]
    [InlineData(RpcNames.ConsumeCardPack, false, 0)]
    public void A_pack_whose_calls_go_astray_in_the_store_opens_at_the_menu_once_if_it_is_still_closed(
        string call,
        bool refused,
        int openedAtTheMenu
    )
    {
        var (game, cards) = Boot(dust: 1000);
        using var _ = game;
        var store = OpenStore(game);
        if (refused)
            game.Network.Fail(call);
        else
            game.Network.LoseAnswer(call);
        game.AllowError(refused ? "answered 500" : "answer was lost");
        game.Tap("Buy Small");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Tap("duskspire_buy_confirm");
        game.Settle();
        Assert.Empty(cards.HandedOver);
        Assert.True(store.CanBuyPack);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));

        game.Network.Restore();
        game.Tap("Close");
        game.WaitFor(GameStates.MainMenu);
        game.Settle();
        Assert.Equal(openedAtTheMenu, cards.HandedOver.Count);
        Assert.Equal(0, game.Server.Inventory.GetValueOrDefault("vorgpack_small"));
        Assert.Empty(game.Get<IAPManager>().PendingPacks);
        Assert.False(game.IsOpen(GamePopupType.ConnectionBlocker));
    }

    [Fact]
    public void A_slow_answer_for_a_pack_keeps_the_interface_from_resting_until_its_cards_are_handed_over()
    {
        var (game, cards) = Boot(dust: 1000);
        using var _ = game;
        OpenStore(game);
        game.Tap("Buy Small");
        game.WaitFor(GamePopupType.PurchaseRoomPopup);
        game.Network.Delay(Routes.Game.Purchase, 3);
        game.Tap("duskspire_buy_confirm");

        var ui = game.Get<UIManager>();
        var rested = false;
        game.WaitUntil(() =>
        {
            rested |= ui.IsUndisturbed;
            return cards.HandedOver.Count == 1;
        });
        Assert.False(rested);
        game.WaitUntil(() => ui.IsUndisturbed);
    }

    [Fact]
    public void A_pack_short_of_dust_says_so_on_its_own_line_inside_its_panel_and_answers_a_tap()
    {
        var (game, _) = Boot(dust: 35);
        using var __ = game;
        var store = OpenStore(game);
        game.Run(1);

        foreach (var pack in store._packs.Select(pack => pack.View))
        {
            var (line, button) = (pack._shortOfDustText!.RectTransform.WorldRect, pack.PurchaseButton.Object.Rect());
            var panel = pack.Object.Rect().WorldRect;
            Assert.True(
                line.Intersect(button.WorldRect).IsEmpty,
                $"\"{pack._shortOfDustText.Text}\" is under its button."
            );
            Assert.Equal(button.WorldRect, panel.Intersect(button.WorldRect));
            // Nor does it hang over the frame's inner line, some 30 units in from the panel's foot.
            Assert.True(button.WorldRect.Y >= panel.Y + 30, $"{button.WorldRect} hangs over the foot of {panel}.");
            Assert.True(
                Opening(store).Contains(panel),
                $"{pack.Object.Name} at {panel} leaves the stall's bare wall {Opening(store)}."
            );
            // The frame's brass brackets stand in its corners, which its slices keep at their size.
            var border = pack.Object.Get<Image>()!.Sprite!.Border;
            Rect[] corners =
            [
                new(panel.X, panel.Y, border.Left, border.Bottom),
                new(panel.Max.X - border.Right, panel.Y, border.Right, border.Bottom),
                new(panel.X, panel.Max.Y - border.Top, border.Left, border.Top),
                new(panel.Max.X - border.Right, panel.Max.Y - border.Top, border.Right, border.Top),
            ];
            foreach (var control in new[] { button.WorldRect, line })
                Assert.All(corners, corner =>
                    Assert.True(corner.Intersect(control).IsEmpty, $"{control} is over a bracket.")
                );
        }
        Assert.True(game.Shows("25 more Dust needed"));

        var small = store._packs[0].View;
        var sources = World.FindAll<RectTransform>().Single(rect => rect.Object.Name == "Dust sources").Object;
        game.Tap("Buy Small");
        var (swell, pointed, turn) = (0f, 0f, 0f);
        for (var frame = 0; frame < 10; frame++, game.Step())
        {
            swell = Math.Max(swell, small._shortOfDustText!.Object.Transform.LocalScale.X);
            pointed = Math.Max(pointed, sources.Transform.LocalScale.X);
            turn = Math.Max(turn, Math.Abs(small.PurchaseButton.Object.Transform.LocalRotation.Z));
        }
        Assert.True(swell > 1.02f, "A tap on a pack short of Dust goes unanswered.");
        Assert.True(turn > 0.01f, "The refused button does not shake its head.");
        Assert.True(pointed > 1.02f, "A refused tap does not point at where Dust comes from.");
        Assert.False(game.IsOpen(GamePopupType.PurchaseRoomPopup));
        // The refusal leads somewhere: the way to more Dust springs up on that panel alone, beside the price, over none
        // of the panel's words, and stays there to be read and pressed until the stall is left.
        Assert.Equal([true, false, false], store._packs.Select(pack => pack.View.ShowsWayToDust));
        game.Run(10);
        Assert.True(small.ShowsWayToDust);
        var way = small._refusedAnswer!.Rect().WorldRect;
        var price = small.PurchaseButton.Object.Rect().WorldRect;
        var smallPanel = small.Object.Rect().WorldRect;
        Assert.True(smallPanel.Intersect(way) == way, $"{way} leaves {smallPanel}");
        Assert.True(way.Intersect(price).IsEmpty, $"{way} is over the price");
        var cost = small._costText.RectTransform.WorldRect;
        Assert.True(
            price.Intersect(cost) == cost,
            $"The price's figure at {cost} spills out of its button at {price}."
        );
        Label[] words = [small._titleText, small._subtitleText, small._descriptionText, small._shortOfDustText!];
        Assert.All(words, line =>
            Assert.True(line.RectTransform.WorldRect.Intersect(way).IsEmpty, $"{way} covers \"{line.Text}\"")
        );
        store.Object.SetActive(false);
        store.Object.SetActive(true);
        Assert.False(small.ShowsWayToDust);

        // The line on where Dust comes from leads to the shop, at an offer that gives some.
        game.Tap("Dust from the shop");
        game.WaitFor(GamePopupType.ShopPopUp);
        game.Run(0.5f);
        // The row brought to the middle of the view sells Dust: the free gift that also gives some is passed over.
        var shop = World.Find<UISimpleShop>()!;
        var middle = shop._scroll.Viewport.WorldRect.Center.Y;
        var centred = shop
            ._goItems.Where(row => row.IsActiveInHierarchy)
            .MinBy(row => MathF.Abs(row.Require<RectTransform>().WorldRect.Center.Y - middle))!;
        Assert.False(centred.Get<UIBundleShopFillItem>() is { IsFree: true }, "The shop opens at a free gift");
        game.Get<UIManager>().SetPopupActive(GamePopupType.ShopPopUp, false);
        game.Settle();
    }

    /// <summary>Runs bring Dust for nothing: the refused price's answer, and the line's other way, lead to one.</summary>
    [Theory]
    [InlineData("Run for Dust")]
    [InlineData("Dust from runs")]
    public void A_way_to_Dust_leads_to_a_run_as_well_as_to_the_shop(string way)
    {
        var (game, _) = Boot(dust: 0);
        using var _ = game;
        OpenStore(game);
        if (way == "Run for Dust")
            game.Tap("Buy Small");
        game.Run(0.5f);
        game.Tap(way);
        game.WaitFor(GameStates.MainMenu);
        Assert.False(game.IsOpen(GamePopupType.ShopPopUp));
    }

    [Fact]
    public void The_dust_tutorial_points_at_the_largest_pack_and_buys_it_without_asking()
    {
        var (game, cards) = Boot(dust: 500);
        using var _ = game;
        // No account reaches this step any more; one that stood there when it left the tutorial's line would.
        var shown = new List<string>();
        OpenStore(game, () =>
        {
            game.Manager.CurrentFTUEStep = FTUEStep.DustTutorial;
            game.UI.OnShowFTUE += (step, highlight, pointer, _) =>
                shown.Add($"{step} {highlight?.Object.Name} {pointer?.Object.Name}");
        });

        var popups = 0;
        game.UI.OnPopupOpened += kind => popups += kind == GamePopupType.PurchaseRoomPopup ? 1 : 0;
        Assert.Equal(FTUEStep.DustTutorial, game.Manager.CurrentFTUEStep);
        Assert.Equal(["DustPurchasePack Large pack Buy Large"], shown);
        game.Tap("Buy Large");
        game.WaitUntil(() => cards.HandedOver.Count == 1);
        Assert.Equal((CardPackTypes.Large, 0), (cards.HandedOver[0].Size, popups));
        game.WaitUntil(() => game.Manager.CurrentFTUEStep == FTUEStep.Done);
    }

    static (GameDriver Game, CardOpening Cards) Boot(int dust, bool everything = false)
    {
        var rarities = Catalog.Shipped.LairRules.Rarities;
        var items = everything
            ? LairCatalog
                .Shipped.Rooms.SelectMany(room => room.Items)
                .ToDictionary(item => item.Id, item => (long)rarities[item.Rarity].Pieces)
            : [];
        var game = GameDriver.Launch(TestPlayer.Returning with { Dust = dust, Items = items });
        var cards = CardOpening.StandIn(game);
        game.FinishLoading();
        return (game, cards);
    }

    /// <summary>The stall's wall between its posts, awning and counter, where its picture covers the store.</summary>
    static Rect Opening(UIDustStore store)
    {
        var stall = store.Object.FindChild("Stall")!.Rect().WorldRect;
        var size = PackPictures.StallSize;
        var scale = Math.Max(stall.Width / size.X, stall.Height / size.Y);
        var top = new Vector2(stall.Center.X - size.X * scale / 2, stall.Center.Y + size.Y * scale / 2);
        var wall = PackPictures.StallOpening;
        return new Rect(top.X + wall.X * scale, top.Y - wall.Max.Y * scale, wall.Width * scale, wall.Height * scale);
    }

    static UIDustStore OpenStore(GameDriver game, Action? beforeShowing = null)
    {
        if (game.State != GameStates.Duskspire)
        {
            game.Tap("Duskspire");
            game.WaitFor(GameStates.Duskspire);
        }
        game.WaitUntil(() => World.Find<DuskspireController>() is { CanInteract: true });
        if (beforeShowing is not null)
            game.Do(beforeShowing);
        game.Tap("duskspire_view_dust");
        game.Settle();
        return game.Get<UIDustStore>();
    }
}
