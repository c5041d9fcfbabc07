/*
 * Drives the shop in a running game, from the order the server sends to the rows on show, the
 * checkout, the payment and the reward. Boot turns a list of items into the server's StoreItems
 * flag, Open waits for the purchase manager before it taps into the shop, and the small readers at
 * the end pick out live sections, shelves and rows. A row belongs to the opened copy of the shop
 * it was read from, so tests that close and reopen it read the rows again. Time moves in two ways:
 * Run plays the game on, and Clock.Advance jumps the date, after which a short Run lets the
 * countdowns notice.
 */
using System.Globalization;
using Orvane.Clients.Store;
using Orvane.Content.Kit;
using Orvane.Content.Services;
using Orvane.Data;
using Orvane.Data.Enums;
using Orvane.Data.Managers;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;

namespace Orvane.Game.Tests.Menus;

public sealed class ShopTests
{
    /// <summary>
    /// A start in Unix seconds far beyond the tests' clock, so that an item given it has not begun.
    /// </summary>
    const long Later = 4102444800;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Offers_of_one_size_share_a_section_on_shelves_by_sort_and_what_cannot_be_sold_leaves_nothing_headed(
        bool madeAhead
    )
    {
        // Neighbours of one type share a section, so these seven make five: three IAP, a bundle,
        // an ad, a bundle and an IAP. The last does not join the first, since other types stand
        // between them.
        using var game = Boot(
            ("coins_medium", "IAP", 0, 0),
            ("nothing_sold", "IAP", 0, 0),
            ("no_ads_month", "IAP", 0, 0),
            ("coins_large", "BUNDLE", 0, 0),
            ("ad_coins", "AD", 0, 0),
            ("coins_medium", "BUNDLE", Later, 0),
            ("dust_large", "IAP", 0, 0)
        );
        if (madeAhead)
        {
            var record = game.UI._popups.Single(popup => popup.GamePopupType == GamePopupType.ShopPopUp);
            // A copy built once the order has been read makes its rows ahead; the opening fills them.
            game.WaitUntil(() =>
                game.Get<IAPManager>().IsInitialized && game.Get<StoreManager>().ReadItems is not null
            );
            // Any spare built before the order was read is dropped, so that the one waited for
            // next is sure to have had the order to work from.
            game.Do(record.DropSpare);
            game.WaitUntil(() => record.Spare is not null);
            // Makes sure this case really takes the other path: with no rows made ahead it would
            // merely repeat the first one.
            Assert.True(((UISimpleShop)record.Spare!)._ahead.Count > 0);
        }
        var shop = Open(game);

        // The bundle without a layout and the one not yet begun leave their sections empty, and hidden.
        Assert.Equal([true, false, true, false, true], Sections(shop).Select(section => section.Object.IsActive));
        Assert.Equal(["Coins 1", "Bundles 1", "Free 1", "Dust 1"], ShelvesInView(shop));
        var rows = SmallRows(shop);
        // The expected tag colours are read from a row's own fields, so a change of palette does
        // not break the test, while swapped colours do.
        var (popular, value) = (rows[0]._mostPopularColor, rows[0]._mostValueColor);
        // Where the tag is hidden its text and colour are not compared, as they may hold anything.
        // The month without ads has two lines in its reward, joined here with a bar.
        Assert.Equal(
            [
                ("Sack of Coins", "Most popular", popular, "€2.99", "X8,000"),
                ("A Month Without Ads", "", default, "€2.99", "30 days, no ads | X1"),
                ("Free for an ad", "", default, "Watch", "X250"),
                ("Bag of Dust", "Best value", value, "€4.99", "X900"),
            ],
            rows.Select(row =>
                (
                    row._nameText.Text,
                    row._tagGOs[0].IsActive ? row._tagText.Text : "",
                    row._tagGOs[0].IsActive ? row._tagColorImages[0].Color : default,
                    row._priceText.Text,
                    string.Join(" | ", row._rewardParent.Children.Select(line => Line(line).Text))
                )
            )
        );
    }

    [Fact]
    public void Each_card_says_under_its_name_what_sort_of_thing_it_sells()
    {
        using var game = GameDriver.Boot();
        var rows = SmallRows(Open(game));
        // Looks the row up by its sku, which must stand on exactly one row or Single throws. A
        // hidden kind reads as empty, whatever its label still holds.
        string Kind(string sku)
        {
            var kind = rows.Single(row => row.Section?.ShopItem?.Sku == sku)._kindText!;
            return kind.Object.IsActive ? kind.Text!.Text : "";
        }

        // The kind follows what is given, not how it is paid for: the coins earned with an
        // advertisement are called Coins like the bought ones.
        Assert.Equal(
            ["Skin for Vorgath", "Prop for Vorgath", "Coins", "Dust", "Revive tokens", "Perk boosters", "Coins"],
            new[]
            {
                "look_gilded",
                "look_golden_goblet",
                "coins_small",
                "dust_small",
                "revive_tokens_small",
                "booster_pinzak",
                "ad_coins",
            }.Select(Kind)
        );
        Assert.DoesNotContain(rows, row => row._kindText!.Text!.Overflows);
    }

    /// <summary>
    /// Each case is a list of id:amount pairs. Two coin rewards share a kind and stay Coins, while
    /// a skin with a prop, or coins with dust, have none in common and become a Bundle, as does an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("vaduvazid:100,dust:5", ShopItemKind.Bundle)]
    [InlineData("vaduvazid:100,vaduvazid:50", ShopItemKind.Coins)]
    [InlineData("vorgpack_small:1", ShopItemKind.CardPack)]
    [InlineData("skin_gilded:1,prop_golden_goblet:1", ShopItemKind.Bundle)]
    [InlineData("", ShopItemKind.Bundle)]
    public void A_kind_is_the_one_that_every_reward_shares(string rewards, ShopItemKind kind) =>
        Assert.Equal(
            kind,
            ShopItemKinds.Of([
                .. rewards
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(each => StoreItemReward.Of(each.Split(':')[0], long.Parse(each.Split(':')[1]))),
            ])
        );

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_shipped_shop_puts_what_is_free_first_and_heads_each_sort_once_with_what_it_is_for(string language)
    {
        using var game = GameDriver.Boot();
        game.Do(() => Localization.Selected = new Locale(language));
        // The shop is opened after the language is set, so its headings are built in that
        // language.
        var shop = Open(game);
        // The advertisements' cards carry on the gift's shelf, under its heading, though their rows are smaller.
        Assert.Equal(
            [
                .. new[]
                {
                    ("shop_shelf_free", 1),
                    (null, 2),
                    ("shop_shelf_bundles", 2),
                    ("shop_shelf_coins", 3),
                    ("shop_shelf_dust", 2),
                    ("shop_shelf_revive_tokens", 2),
                    ("shop_shelf_boosters", 3),
                    ("shop_shelf_looks", 2),
                }.Select(shelf => $"{(shelf.Item1 is null ? "-" : Localization.Find(shelf.Item1))} {shelf.Item2}"),
            ],
            ShelvesInView(shop)
        );
        // Shelves are taken here whether or not they are on show, and so is the heading of one
        // that carries on another: each must hold text that fits.
        var words = Sections(shop)
            .SelectMany(section => section.Shelves)
            .SelectMany(shelf => new[] { shelf._heading.Text!, shelf._caption.Text! });
        Assert.DoesNotContain(words, label => label.Overflows || label.Text.Length == 0);
    }

    [Fact]
    public void The_daily_gift_once_claimed_says_so_and_counts_down_to_the_next_which_a_later_shop_still_shows()
    {
        using var game = GameDriver.Boot();
        // The balance before the claim, against which the end of the test shows that the gift was
        // paid once.
        var coins = game.Server.Wallet["vaduvazid"];
        var gift = Bundles(Open(game))[0];
        // The menu's shop button, under the shop, is marked while the gift waits.
        var pip = World.FindAll<Image>().Single(each => each.Object.Name == "Shop pip").Object;
        Assert.True(pip.IsActiveInHierarchy);
        Assert.Equal(("Daily Gift", "Free", ""), (gift._titleText!.Text, gift._priceText.Text, gift._timeText.Text));
        Assert.False(gift._timeHolder!.IsActiveInHierarchy, "no time without a countdown");

        game.Tap(BuyButton(gift));
        game.WaitFor(GamePopupType.RewardPopUp);
        // The reward popup gets its time to arrive before the view behind it is checked and its
        // button is tapped.
        game.Run(UiSystem.ArrivalSeconds);
        Assert.True(ShopInView(game), "the gift's reward shows over the shop");
        game.Tap("common_continue");
        game.Settle();
        // The game's clock starts at noon, and a day's gift comes back at midnight, counted down as the other timers
        // are, with small unit letters. The game has lived a second or so by now, which may or may not have taken the
        // countdown below twelve hours.
        Assert.Contains(
            gift._timeText.Text,
            new[] { "12<size=75%>H</size> 0<size=75%>M</size>", "11<size=75%>H</size> 59<size=75%>M</size>" }.Select(
                left => $"Next gift in {left}"
            )
        );
        Assert.Equal(
            ("Claimed", false, true),
            (gift._priceText.Text, BuyButton(gift).Interactable, gift._timeHolder!.IsActiveInHierarchy)
        );
        Assert.False(pip.IsActiveInHierarchy);

        game.Tap("Close");
        game.Settle();
        // The first shop's rows are not reused: the gift must be drawn as claimed by a shop that
        // never saw the claim.
        gift = Bundles(Open(game))[0];
        Assert.Equal(("Claimed", false), (gift._priceText.Text, BuyButton(gift).Interactable));
        // Twelve hours on from a little past noon lies just beyond midnight. The clock jumps
        // without playing the game, so the run of 1.1 seconds gives the row's countdown a chance
        // to notice.
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Run(1.1f);
        Assert.Equal(
            ("Free", "", true, false),
            (
                gift._priceText.Text,
                gift._timeText.Text,
                BuyButton(gift).Interactable,
                gift._timeHolder!.IsActiveInHierarchy
            )
        );
        game.Tap("Close");
        // The mark on the menu may come back later than the row does, hence a wait with a generous
        // limit and not a check at once.
        game.WaitUntil(() => pip.IsActiveInHierarchy, seconds: 30, what: "the shop's mark for the next gift");

        // The gift is free again by now but has not been claimed a second time, so the wallet is
        // up by a single 150.
        Assert.Equal(coins + 150, game.Server.Wallet["vaduvazid"]);
        // A free gift must not go through the store, so no order may have been left there.
        Assert.Empty(ServiceLayers.Store.Orders);
    }

    [Fact]
    public void A_gift_claimed_from_elsewhere_is_refused_at_the_row_which_then_shows_it_as_claimed()
    {
        using var game = GameDriver.Boot();
        var gift = Bundles(Open(game))[0];
        var iap = game.Get<IAPManager>();
        // Claims the gift through the manager, past the row, as another place in the game could;
        // the row is not told.
        game.Do(() => iap.StartConfirmationProcess(iap.CurrentFreeItems.Single(), "store", "storeItemPurchase"));
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Tap("common_continue");
        game.Settle();
        // The row still offers what is already gone, which is the stale state the tap below needs.
        Assert.Equal("Free", gift._priceText.Text);

        // The refusal must show no second reward, and must bring the row's price and button up to
        // date.
        game.Tap(BuyButton(gift));
        game.Settle();

        Assert.False(game.IsOpen(GamePopupType.RewardPopUp));
        Assert.Equal(("Claimed", false), (gift._priceText.Text, BuyButton(gift).Interactable));
    }

    [Fact]
    public void A_purchase_asked_for_while_another_is_paid_answers_false_at_once_without_a_question()
    {
        using var game = Boot(("coins_small", "IAP", 0, 0), ("coins_huge", "IAP", 0, 0));
        var pouch = SmallRows(Open(game)).Single(row => row._nameText.Text == "Pouch of Coins");
        var iap = game.Get<IAPManager>();
        // The checkout is now open and left unanswered, so the first purchase is still under way
        // for the rest of the test.
        game.Tap(pouch._buyBtn);

        Task<bool>? second = null;
        // Called in code, because the open checkout lies over the other row's button. The task is
        // kept without being awaited, to see that it ends by itself.
        game.Do(() =>
            second = iap.PurchaseItemAsync(iap.CurrentIAPItems.First(item => item.Id == "coins_huge"), "store", "x")
        );
        game.Settle();

        // The second request has to end with a plain false: neither an exception, nor a
        // cancellation, nor a wait for the first to finish.
        Assert.True(second is { IsCompletedSuccessfully: true, Result: false });
        Assert.False(game.Shows("Hoard of Coins for"));
    }

    /// <summary>
    /// The answer is either the name of a key or the name of a button. Those that parse as a Key
    /// are pressed and the others tapped, so both ways of answering go through one test.
    /// </summary>
    [Theory]
    [InlineData("checkout_pay", true)]
    [InlineData("checkout_cancel", false)]
    [InlineData("Enter", true)]
    [InlineData("Escape", false)]
    public void A_paid_item_is_asked_about_once_by_the_checkout_and_a_second_request_meanwhile_is_dropped(
        string answer,
        bool isBought
    )
    {
        using var game = Boot(("coins_small", "IAP", 0, 0), ("coins_huge", "IAP", 0, 0));
        var coins = game.Server.Wallet["vaduvazid"];
        var pouch = SmallRows(Open(game)).Single(row => row._nameText.Text == "Pouch of Coins");
        var iap = game.Get<IAPManager>();
        // Cancelled and failed feed one counter, so a refusal must raise exactly one of the two
        // events, once, and a purchase neither.
        var turnedDown = 0;
        iap.OnPurchaseCancelled += () => turnedDown++;
        iap.OnPurchaseFailed += () => turnedDown++;

        game.Tap(pouch._buyBtn);
        // The second request comes while the first is being asked about. It must leave no trace:
        // no other question, no coins and no event.
        game.Do(() =>
            iap.StartConfirmationProcess(iap.CurrentIAPItems.First(item => item.Id == "coins_huge"), "store", "x")
        );
        game.Settle();
        game.Run(UiSystem.ArrivalSeconds);
        Assert.True(game.CanTap("checkout_pay"));
        // The shop asks nothing of its own before the checkout's question.
        Assert.False(game.Shows("Pouch of Coins for €0.99. A bargain, says Vorgath."));
        // The checkout's keys answer as its buttons do.
        if (Enum.TryParse<Key>(answer, out var key))
            game.Press(key);
        else
            game.Tap(answer);
        // A reward is waited for after a payment alone; after a refusal there is none, and waiting
        // would fail.
        if (isBought)
            game.WaitFor(GamePopupType.RewardPopUp);
        game.Settle();

        // The exact balance also shows that the second item was not bought: 2,500 more is the
        // small pouch by itself. The confirmation must be over, so that a later purchase can
        // start, and the shop still open.
        Assert.Equal(
            (isBought ? coins + 2500 : coins, isBought ? 0 : 1, false, true),
            (
                game.Server.Wallet["vaduvazid"],
                turnedDown,
                game.Get<PurchaseConfirm>().IsInConfirmation,
                game.IsOpen(GamePopupType.ShopPopUp)
            )
        );
    }

    [Fact]
    public void A_checkout_turned_down_fades_away_over_the_shop_and_takes_no_press_as_it_goes()
    {
        using var game = Boot(("coins_small", "IAP", 0, 0));
        var pouch = SmallRows(Open(game)).Single();
        game.Tap(pouch._buyBtn);
        game.Run(UiSystem.ArrivalSeconds);

        game.Tap("checkout_cancel");
        // Two steps after the refusal the dialog is still fading: its words can be read, but its
        // pay button must be out of reach already.
        game.Step(2);
        Assert.True(game.Shows("takes no money"));
        Assert.False(game.CanTap("checkout_pay"));
        // After 0.3 seconds more nothing of it may remain over the shop, whose own cross can be
        // tapped again.
        game.Run(0.3f);
        Assert.False(game.Shows("takes no money"));
        Assert.True(game.CanTap("Close"));
    }

    /// <summary>
    /// The store holds the payment back: the offer says so and takes no taps, the shop opened again says it too, and
    /// once the payment clears the price is back.
    /// </summary>
    [Fact]
    public void A_payment_that_waits_to_clear_shows_on_its_offer_until_it_does_and_holds_up_the_others()
    {
        using var game = Boot(("coins_small", "IAP", 0, 0), ("coins_huge", "IAP", 0, 0));
        // Tells the local store to hold back the outcome. It has to be set before the payment is
        // made below.
        DeviceSettings.SaveString(LocalStore.OutcomeKey, LocalStore.DeferOutcome);
        var pouch = SmallRows(Open(game)).Single(row => row._nameText.Text == "Pouch of Coins");
        game.Tap(pouch._buyBtn);
        game.Tap("checkout_pay");
        game.Settle();

        static (string, bool)[] Buttons(UISimpleShop shop) =>
            [.. SmallRows(shop).Select(row => (row._priceText.Text, row._buyBtn.Interactable))];
        // The second offer keeps its price and an enabled button, although a press on it leads
        // nowhere while the first payment waits.
        var waiting = new[] { ("Payment pending", false), ("€9.99", true) };
        Assert.Equal(waiting, Buttons(game.Get<UISimpleShop>()));
        // Dark and in plain words while it waits, not faded as a button that is merely off.
        Assert.True(pouch._buyBtn.Object.Get<ButtonSkin>()!.Waiting);
        // Another offer pressed meanwhile opens no checkout.
        game.Tap(SmallRows(game.Get<UISimpleShop>())[1]._buyBtn);
        game.Settle();
        Assert.False(game.CanTap("checkout_pay"));
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ShopPopUp));
        // These rows are built by a new opening, so the pending state must come from the purchase
        // side and not from what the old row remembered.
        Assert.Equal(waiting, Buttons(Open(game)));

        // The limit is the store's own delay and five seconds on top, so it follows if that delay
        // is changed. The shop stays open meanwhile and its rows must correct themselves.
        game.WaitFor(GamePopupType.RewardPopUp, seconds: LocalStore.DeferredWait + 5);
        Assert.Equal([("€0.99", true), ("€9.99", true)], Buttons(game.Get<UISimpleShop>()));
        Assert.All(SmallRows(game.Get<UISimpleShop>()), row =>
            Assert.False(row._buyBtn.Object.Get<ButtonSkin>()!.Waiting)
        );
    }

    /// <summary>
    /// The offer draws itself anew as its payment clears, before its pending look hears of it: what it drew stays, and
    /// the old price is not put back over it.
    /// </summary>
    [Fact]
    public void An_offer_drawn_anew_as_its_payment_clears_keeps_what_it_drew()
    {
        using var game = Boot(("coins_small", "IAP", 0, 0));
        DeviceSettings.SaveString(LocalStore.OutcomeKey, LocalStore.DeferOutcome);
        UISimpleShopFillItem? pouch = null;
        // Added before the shop is opened, so this handler runs ahead of any that the rows add to
        // the same event. Until a row has been read pouch is null, and the handler does nothing.
        game.Do(() => Manager.Require<IAPManager>()._store.PurchasePending += _ => pouch?.ShowOwned());
        pouch = SmallRows(Open(game)).Single();
        game.Tap(pouch._buyBtn);
        game.Tap("checkout_pay");
        game.Settle();
        Assert.Equal(("Payment pending", false), (pouch._priceText.Text, pouch._buyBtn.Interactable));

        game.WaitFor(GamePopupType.RewardPopUp, seconds: LocalStore.DeferredWait + 5);
        Assert.Equal(("Owned", false), (pouch._priceText.Text, pouch._buyBtn.Interactable));
    }

    /// <summary>Every row's name is written at one size, in either language, however long it is.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void The_rows_names_are_all_written_at_one_size(string language)
    {
        using var game = Boot(
            ("coins_small", "IAP", 0, 0),
            ("revive_tokens_small", "IAP", 0, 0),
            ("booster_grubnash", "IAP", 0, 0),
            ("booster_myrrow", "IAP", 0, 0)
        );
        // Changed before the shop is opened, so the rows get their names in the language under
        // test.
        game.Do(() => game.Get<LocalizationManager>().ChangeLanguage(language));
        var names = SmallRows(Open(game)).Select(row => row._nameText).ToList();
        game.Step(2);

        // Guards the check below, which would pass over a row that was never built.
        Assert.Equal(4, names.Count);
        // A label that had to shrink shows a size below its set one, so equality means that the
        // name fits without shrinking.
        Assert.All(names, name => Assert.True(name.ShownSize == name.Size && !name.Overflows, name.Text));
    }

    /// <summary>The store took its names at the start; a change of language since must not leave the checkout in the other.</summary>
    [Fact]
    public void The_checkout_names_the_item_in_the_language_chosen_since_the_start()
    {
        using var game = Boot(("coins_small", "IAP", 0, 0));
        game.Do(() => game.Get<LocalizationManager>().ChangeLanguage("es"));
        var row = SmallRows(Open(game)).Single();
        game.Tap(row._buyBtn);
        game.Settle();
        game.Run(UiSystem.ArrivalSeconds);

        Assert.True(game.CanTap("checkout_pay"));
        // Two is the row's name in the shop behind and the checkout's own; a checkout left in the
        // first language would give one, and the English name as well.
        Assert.Equal(2, game.Texts.Count(text => text == "Bolsita de monedas"));
        Assert.DoesNotContain("Pouch of Coins", game.Texts);
    }

    [Fact]
    public void A_look_once_bought_is_owned_and_cannot_be_bought_again()
    {
        using var game = Boot(("look_gilded", "IAP", 0, 0));
        var row = SmallRows(Open(game)).Single();
        // The shop, the wardrobe and the reward call the look by one name.
        var wardrobe = Content.Shell.Wardrobe.SkinsAndProps.GetSkinById("skin_gilded")!.LocalizedName!.Get();
        Assert.Equal(wardrobe, row._nameText.Text);
        game.Tap(row._buyBtn);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Run(UiSystem.ArrivalSeconds);
        // A look is a single reward, so Single also fails if the popup lists it twice.
        var reward = game.Get<UIRewardsPopUp>()._parent.Children.Single().Require<UIFillIAPReward>();
        Assert.True(game.Shows("All yours!"));
        // The look itself, large, told by what it is and its name, and the shop it came from still in view behind.
        Assert.Equal(
            ("X1", wardrobe, true, "New skin!", true),
            (
                reward._qtyText.Text,
                reward._nameText!.Text,
                reward._nameText.Object.IsActive,
                reward._kindText!.Text,
                reward._kindText.Object.IsActive
            )
        );
        // Sets a floor of 300 for the picture's height, and no upper limit, as the look is to be
        // shown large.
        Assert.InRange(reward._image.Object.Rect().WorldRect.Height, 300, float.MaxValue);
        Assert.True(ShopInView(game));
        game.Tap("common_continue");
        game.Settle();
        // The same row as before the purchase must have changed under the reward popup, without
        // the shop being opened again.
        Assert.Equal(("Owned", false), (row._priceText.Text, row._buyBtn.Interactable));

        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ShopPopUp));
        // And a new opening must learn of the ownership for itself.
        var again = SmallRows(Open(game)).Single();
        Assert.Equal(("Owned", false), (again._priceText.Text, again._buyBtn.Interactable));

        // One copy, and no more.
        Assert.Equal(1, game.Server.Inventory["skin_gilded"]);
    }

    [Fact]
    public void A_month_without_ads_once_bought_is_named_in_its_reward_and_shows_its_time_running_in_place_of_a_price()
    {
        // Ordered as a BUNDLE, so it takes the large row, which has the countdown that this test
        // reads.
        using var game = Boot(("no_ads_month", "BUNDLE", 0, 0));
        var row = Bundles(Open(game)).Single();
        var buy = BuyButton(row);
        // Its goods are the days, said once under their picture.
        Assert.Equal(("€2.99", false), (row._priceText.Text, row._noAds!.Object.IsActive));

        game.Tap(buy);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        game.Run(UiSystem.ArrivalSeconds);
        var reward = game.Get<UIRewardsPopUp>()._parent.Children.Single().Require<UIFillIAPReward>();
        Assert.Equal(("X1", "A Month Without Ads"), (reward._qtyText.Text, reward._nameText!.Text));
        game.Tap("common_continue");
        // Longer than a second, so that the countdown has ticked at least once and has written its
        // time.
        game.Run(1.5f);
        Assert.Equal(("Running", false, true), (row._priceText.Text, buy.Interactable, row._timeHolder!.IsActive));
        // A moment of the thirty days is already spent, so whole days left read 29 and not 30.
        Assert.StartsWith("29", row._timeText.Text);
        Assert.EndsWith(" left", row._timeText.Text);

        // A shop opened later shows it the same, and when the time is up the offer is for sale again.
        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.ShopPopUp));
        var again = Bundles(Open(game)).Single();
        Assert.Equal(("Running", false), (again._priceText.Text, BuyButton(again).Interactable));
        // Thirty days on from a moment after the purchase, the time is surely over; the run that
        // follows lets the open row find out and put its price back.
        game.Clock.Advance(TimeSpan.FromDays(30));
        game.Run(1.5f);
        Assert.Equal(
            ("€2.99", true, false),
            (again._priceText.Text, BuyButton(again).Interactable, again._timeHolder!.IsActive)
        );
    }

    /// <summary>
    /// A bundle of counts and a pack names the pack beside the counts, so that none of it is left unsaid, and the pass
    /// names its steps.
    /// </summary>
    [Fact]
    public void The_payment_step_names_every_part_of_a_bundle()
    {
        // Gives is asked directly by item id, so no shop or checkout has to be opened, though a
        // booted game must be there to supply the names.
        using var game = GameDriver.Boot();
        Assert.Equal("5 Revive Tokens + Pouch of Pieces + 1,000 Coins", CheckoutDialog.Gives("bundle_short_of_tokens"));
        // Days without ads are counted in days.
        Assert.Equal("30 days with no ads between runs", CheckoutDialog.Gives("no_ads_month"));
        // The premium pass holds nothing but the season's premium steps, and is counted in those.
        Assert.Equal(
            $"All {Orvane.Server.Catalog.Shipped.Season.Steps.Count} premium steps of this season",
            CheckoutDialog.Gives("dere_rade_premium")
        );
    }

    /// <summary>
    /// The item's id and the id of its goods differ: coins_small is sold, but the picture is looked
    /// up under vaduvazid.
    /// </summary>
    [Theory]
    [InlineData("coins_small", "vaduvazid", "2,500 Coins")]
    [InlineData("dust_small", "dust", "300 Dust")]
    [InlineData("booster_myrrow", "perk_myrrow", "Myr-row booster ×3")]
    public void The_payment_step_after_the_question_shows_the_item_s_own_picture_and_what_it_gives(
        string item,
        string goods,
        string gives
    )
    {
        using var game = Boot((item, "IAP", 0, 0));
        var row = SmallRows(Open(game)).Single();
        game.Tap(row._buyBtn);
        game.Settle();
        game.Run(UiSystem.ArrivalSeconds);

        var goodsPicture = game.Get<RewardsManager>().TryGetSprite(goods, out var sprite) ? sprite : null;
        var pictures = World.FindAll<Image>().Where(image => image.Object.IsActiveInHierarchy).Select(i => i.Sprite);
        Assert.True(game.Shows("Payment") && game.CanTap("checkout_pay"));
        // Needed before the search: an image without a sprite puts null into the list, and a
        // missing goods picture would then count as found.
        Assert.NotNull(goodsPicture);
        Assert.Contains(goodsPicture, pictures);
        // The general checkout picture must not stand in for, or beside, the picture of the goods.
        Assert.DoesNotContain(Pictures.Get("services/checkout"), pictures);
        // The label is found by its object's name, not its words, so a wrong text shows up in the
        // comparison and not as a missing label.
        var counts = World
            .FindAll<Label>()
            .Where(label => label.Object.Name == "Checkout gives" && label.Object.IsActiveInHierarchy)
            .Select(label => label.Text);
        // Exactly one such label may be on show, and its text has to match the whole expectation.
        Assert.Equal(gives.Length > 0 ? [gives] : [], counts);
    }

    [Fact]
    public void Rewards_land_and_the_counter_ends_on_the_balance_while_a_tip_holds_the_game_still()
    {
        using var game = Boot(("coins_small", "IAP", 0, 0));
        var row = SmallRows(Open(game)).Single();
        game.Tap(row._buyBtn);
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        // The preview is started and not awaited here, because the tip is meant to stay up, and
        // time to stand still, for the rest of the test.
        game.Do(() => game.Get<ContextualFTUEManager>().PreviewAsync(ContextualFTUEId.GameEventDuskspire).Forget());
        game.WaitUntil(() => game.Get<ContextualFTUEManager>().IsShowing);
        Assert.Equal(0, GameTime.Scale);
        // Four seconds are played with the time scale at 0, so the flying rewards and the counter
        // must move without the game's scaled time.
        game.Run(4);

        Assert.Empty(game.Get<RewardTrailCoordinator>().Object.Children);
        var balance = game.Server.Wallet["vaduvazid"];
        // Each counter of the currency is checked, the shop's and the screen's alike, against what
        // the server holds and not against a sum worked out here.
        Assert.All(
            World.FindAll<UICurrency>().Where(counter => counter._currencyToDisplay == Currencies.Vaduvazid),
            counter => Assert.Equal(balance.ToString("N0", CultureInfo.InvariantCulture), counter._currencyText.Text)
        );
    }

    [Fact]
    public void The_shop_shows_each_currency_once_on_its_own_bar_over_the_screens()
    {
        using var game = Boot(("coins_small", "IAP", 0, 0));
        var shop = Open(game);
        var purse = shop._root.FindDescendant("Shop purse")!.Rect().WorldRect;

        // Climbs from the node through its parents; reaching the root means inside, and running
        // out of parents means outside.
        static bool IsIn(SceneObject? node, SceneObject root) =>
            node is not null && (node == root || IsIn(node.Parent, root));
        var counters = World.FindAll<UICurrency>().Where(counter => counter.Object.IsActiveInHierarchy).ToList();
        var own = counters.Where(counter => IsIn(counter.Object, shop._root)).ToList();
        // The count fixes three counters for the shop, each of which must have its centre within
        // the purse's bar.
        Assert.Equal(3, own.Count);
        Assert.All(own, counter => Assert.True(purse.Contains(counter.Object.Rect().WorldRect.Center)));
        // The screen's own counters lie under the shop's bar, out of sight.
        Assert.All(counters.Except(own), counter =>
            Assert.True(purse.Contains(counter.Object.Rect().WorldRect.Center), counter.Object.Name)
        );
    }

    [Fact]
    public void An_advertisement_offer_pays_once_then_counts_down_greyed_and_comes_back_when_it_ends()
    {
        using var game = Boot(("ad_coins", "AD", 0, 0), ("coins_small", "IAP", 0, 0));
        var coins = game.Server.Wallet["vaduvazid"];
        var rows = SmallRows(Open(game));
        var offer = rows.First(row => row._nameText.Text == "Free for an ad");
        // Only the offer that an advertisement pays for carries the advertisement's mark on its button.
        Assert.Equal([true, false], rows.Select(row => row._adMark!.IsActive));

        // The offer starts the advertisement without a checkout; WatchAd then sees it through, and
        // the reward follows.
        game.Tap(offer._buyBtn);
        game.WatchAd();
        game.WaitFor(GamePopupType.RewardPopUp);
        Assert.Equal(coins + 250, game.Server.Wallet["vaduvazid"]);
        // The wait is four hours and has just begun, so it reads 3 hours 59 minutes once a moment
        // of it has passed.
        Assert.Equal("3<size=75%>H</size> 59<size=75%>M</size>", offer._priceText.Text);
        // The time on the button is a wait: a clock stands where the advertisement's mark was.
        Assert.Equal((false, true), (offer._adMark!.IsActive, offer._waitMark!.IsActive));
        game.Tap("common_continue");
        // Calls past the disabled button, to show that the wait is kept by the offer itself and
        // not by the button alone: no advertisement may open and no coins may be added.
        game.Do(offer.ShowAd);
        game.Run(1);

        Assert.False(game.CanTap("ad_collect"));
        Assert.False(offer._buyBtn.Interactable);
        Assert.Equal(coins + 250, game.Server.Wallet["vaduvazid"]);

        // Four hours on from a later moment than the claim is past the end of the wait, so the
        // price and the mark must change back.
        game.Clock.Advance(TimeSpan.FromHours(4));
        game.Run(1.5f);
        Assert.Equal(("Watch", true), (offer._priceText.Text, offer._buyBtn.Interactable));
        Assert.Equal((true, false), (offer._adMark!.IsActive, offer._waitMark!.IsActive));
    }

    [Fact]
    public void With_no_advertisement_to_show_the_offer_says_so_and_the_shop_stays_until_the_back_key()
    {
        // Allowing no rewarded advertisement per day leaves the server with none to give. Both
        // flags are set here directly, as the Boot helper sets the order alone.
        using var game = GameDriver.Boot(server: options =>
            options
                .WithFlag("AdsSettings", """{"Rewarded":{"PerDay":0}}""")
                .WithFlag("StoreItems", Order(("ad_coins", "AD", 0, 0)))
        );
        var offer = SmallRows(Open(game)).First(row => row._nameText.Text == "Free for an ad");

        game.Tap(offer._buyBtn);
        game.WaitFor(GamePopupType.NoAdWarn);
        Assert.True(game.Shows("The town crier has gone hoarse."));
        game.Tap("common_ok");
        game.Settle();

        // Confirming the warning closes just that; the shop has to be there still for the back key
        // that follows.
        Assert.Equal((false, true), (game.IsOpen(GamePopupType.NoAdWarn), game.IsOpen(GamePopupType.ShopPopUp)));
        game.Press(Key.Escape);
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.ShopPopUp));
    }

    /// <summary>
    /// Zero and a negative number both mean that there is no end. Taken as a date, either would lie
    /// long in the past and the row would go at once.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    public void A_bundle_without_an_end_keeps_its_row_and_shows_no_countdown(long endDate)
    {
        using var game = Boot(("coins_medium", "BUNDLE", 0, endDate));
        var bundle = Bundles(Open(game)).Single();
        // Three seconds give the countdown several chances to tick, so a row removed by mistake
        // would be gone by now.
        game.Run(3);

        Assert.True(bundle.IsAlive());
        Assert.Equal(("", false), (bundle._timeText.Text, bundle._timeHolder!.IsActiveInHierarchy));
    }

    [Fact]
    public void A_bundle_counts_down_from_a_second_after_it_is_shown_and_goes_with_its_heading_when_its_time_is_up()
    {
        // Ten minutes after the game's clock starts, which the test then winds on to a minute and a half before.
        const long End = 1799236800 + 600;
        using var game = Boot(("coins_medium", "BUNDLE", 0, End), ("coins_large", "IAP", 0, 0));
        // Ninety seconds before the end. The clock is moved before the shop is opened, so the row
        // starts with this time.
        game.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(End - 90));
        var shop = Open(game);
        var bundle = Bundles(shop).Single();
        Assert.Equal(["Bundles 1", "Coins 1"], ShelvesInView(shop));
        Assert.Equal("", bundle._timeText.Text);

        // A little over one second leaves between 88 and 89 seconds, shown as 1M 29S; before this
        // first tick the text is empty.
        game.Run(1.02f);
        Assert.Equal(("Ends in 1M 29S", true), (bundle._timeText.Text, bundle._timeHolder!.IsActiveInHierarchy));
        // Ninety seconds more carry the clock past the end. The bundle was alone on its shelf, so
        // the heading has to go with it.
        game.Run(90);
        Assert.False(bundle.IsAlive());
        Assert.Equal(["Coins 1"], ShelvesInView(shop));
    }

    /// <summary>
    /// Everything but the order stays as shipped, so skus must be ones the catalog knows if they
    /// are to give rows.
    /// </summary>
    static GameDriver Boot(params (string Sku, string Type, long StartDate, long EndDate)[] order) =>
        GameDriver.Boot(server: options => options.WithFlag("StoreItems", Order(order)));

    /// <summary>
    /// Writes the order as JSON, keeping the sequence of the arguments, which decides the sections.
    /// Sku and type go in as they stand, so they must hold nothing that JSON would need escaped;
    /// the dates are plain numbers of seconds.
    /// </summary>
    static string Order(params (string Sku, string Type, long StartDate, long EndDate)[] order) =>
        $$"""{"StoreItems":[{{string.Join(
            ",",
            order.Select(item =>
                $$"""{"Sku":"{{item.Sku}}","Type":"{{item.Type}}","StartDate":{{item.StartDate}},"EndDate":{{item.EndDate}}}"""
            )
        )}}]}""";

    /// <summary>
    /// The manager must be ready before the tap. Settling afterwards lets the popup come to rest,
    /// so that callers can read and tap its rows at once.
    /// </summary>
    static UISimpleShop Open(GameDriver game)
    {
        game.WaitUntil(() => game.Get<IAPManager>().IsInitialized);
        game.Tap("Shop");
        game.WaitFor(GamePopupType.ShopPopUp);
        game.Settle();
        return game.WaitFor<UISimpleShop>();
    }

    /// <summary>
    /// Each child of the shop's parent must carry a section; hidden sections are returned too, and
    /// callers filter them where it matters.
    /// </summary>
    static IEnumerable<UIShopSection> Sections(UISimpleShop shop) =>
        shop._parent.Children.Select(section => section.Get<UIShopSection>()!);

    /// <summary>
    /// The shop keeps both sorts of row in one list, so a large one gives null here and OfType
    /// drops it. Rows already destroyed are left out first.
    /// </summary>
    static List<UISimpleShopFillItem> SmallRows(UISimpleShop shop) =>
        [
            .. shop
                ._goItems.Where(row => row.IsAlive())
                .Select(row => row.Get<UISimpleShopFillItem>())
                .OfType<UISimpleShopFillItem>(),
        ];

    /// <summary>
    /// The counterpart for the large rows, read from the same list in the same order, with the
    /// small ones dropped as nulls.
    /// </summary>
    static List<UIBundleShopFillItem> Bundles(UISimpleShop shop) =>
        [
            .. shop
                ._goItems.Where(row => row.IsAlive())
                .Select(row => row.Get<UIBundleShopFillItem>())
                .OfType<UIBundleShopFillItem>(),
        ];

    /// <summary>The shop's panel shows, dimmed, under whatever is over it, rather than stepping aside for it.</summary>
    static bool ShopInView(GameDriver game) =>
        game.Get<UISimpleShop>()._root.Get<DialogLayer>() is { IsRunning: true, IsCovered: false };

    static Button BuyButton(Component row) => row.Object.GetInChildren<Button>()!;

    /// <summary>Each shelf on show, by its heading ("-" where it carries on the one before) and its number of rows.</summary>
    static List<string> ShelvesInView(UISimpleShop shop) =>
        [
            .. Sections(shop)
                .Where(section => section.Object.IsActive)
                .SelectMany(section => section.Shelves)
                .Where(shelf => shelf.Object.IsActive)
                .Select(shelf =>
                    $"{(shelf._header.IsActive ? shelf._heading.Text!.Text : "-")} {shelf._items.Children.Count(row => row.IsAlive())}"
                ),
        ];

    /// <summary>
    /// The object must be one of a row's reward lines, as any other would have no such component to
    /// read the amount from.
    /// </summary>
    static Label Line(SceneObject line) => line.Get<UIFillIAPReward>()!._qtyText;
}
