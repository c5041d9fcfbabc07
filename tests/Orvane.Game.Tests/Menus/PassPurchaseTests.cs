/*
 * Takes the premium pass offer from popup to checkout in a booted game, checking what the popup
 * shows, when it closes and which events reach the server. Open raises the popup and lets the game
 * settle, Popup and Rows read what is then on screen, and Count reads the server's event list. Two
 * of the tests come to the checkout from the developer tools instead, which they enable with the
 * DebugMenu flag at boot. Ownership is asked of the running game's manager, so a game has to be
 * booted before Pass is used.
 */
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.UI.DereRade;

namespace Orvane.Game.Tests.Menus;

public sealed class PassPurchaseTests
{
    static BattlePassAchievementManager Pass => Manager.GetInstance<BattlePassAchievementManager>();

    /// <summary>
    /// Looked up afresh on each call, since a closed popup is gone from the world. Use it only
    /// while the popup is open; checks for a closed one ask World directly and expect null.
    /// </summary>
    static BPPurchasePopup Popup() => World.Find<BPPurchasePopup>()!;

    /// <summary>
    /// Settles before counting, so that events caused by the step just taken are in the server's
    /// list.
    /// </summary>
    static int Count(GameDriver game, string name)
    {
        game.Settle();
        return game.Server.Events.Count(each => each.Name == name);
    }

    static Reward Of(string currency, long amount) => new() { Currencies = { [currency] = amount } };

    /// <summary>
    /// Asks for the popup without promising that it stays: for an owner, or a season without its
    /// look, it is closed again once the game settles, so callers check IsOpen themselves.
    /// </summary>
    static void Open(GameDriver game)
    {
        game.Do(() => game.UI.SetPopupActive(GamePopupType.DereRadePurchasePopup, true));
        game.Settle();
    }

    /// <summary>
    /// Writes each active row as picture:name:quantity, the quantity being empty when its label is
    /// hidden. A thousand coins read "True:Coins:1,000" and a single skin "True:Frostbite:".
    /// Inactive rows are skipped, so the length is the number of rewards on show.
    /// </summary>
    static string[] Rows() =>
        [
            .. Popup()
                ._rewards.Where(row => row.Object.IsActive)
                .Select(row =>
                    $"{row._rewardImage._icon.Sprite is not null}:{row._rewardNameText!.Text}:"
                    + (row._rewardQtyText.Object.IsActive ? row._rewardQtyText.Text : "")
                ),
        ];

    [Fact]
    public void The_pass_bought_through_the_checkout_closes_its_offer_and_an_owner_is_not_offered_it_again()
    {
        using var game = GameDriver.Boot();
        Open(game);

        Assert.True(game.IsOpen(GamePopupType.DereRadePurchasePopup));
        Assert.Equal("€4.99", Popup()._currencyBtnText.Text);
        Assert.Equal(6, Rows().Length);
        // The leading True is the sprite check made in Rows, so a reward listed without a picture
        // fails here whatever its name.
        Assert.All(Rows(), row => Assert.StartsWith("True:", row));
        Assert.False(Popup()._moreValueObj!.IsActive || Popup()._bonusRewardItem!.Object.IsActive);
        Assert.True(game.Shows("Every premium step"));
        Assert.Equal((1, 1), (Count(game, "offerClicked"), Count(game, "offerImpression")));

        game.Tap("Buy");
        game.Tap("checkout_pay");
        game.Settle();

        Assert.False(game.IsOpen(GamePopupType.DereRadePurchasePopup));
        Assert.Null(World.Find<BPPurchasePopup>());
        Assert.Equal(1, Count(game, "offerDismissed"));
        Assert.True(Pass.UserHasPremiumPass());
        // Buying also claims the premium marker, which a filled count alone would not show; the
        // claim time turns positive.
        Assert.True(Pass.GetHasPremiumSubAchievement()!.ClaimTimeSec > 0);

        Open(game);
        Assert.False(game.IsOpen(GamePopupType.DereRadePurchasePopup));
        // Both counts still stand at one, so the refused second opening reported neither an
        // impression nor a dismissal.
        Assert.Equal((1, 1), (Count(game, "offerImpression"), Count(game, "offerDismissed")));
    }

    [Fact]
    public void In_the_last_chance_the_offer_shows_its_bonus_and_lists_by_name_only_rewards_it_can_picture()
    {
        var mystery = new Reward { Items = { ["mystery_box"] = 5 } };
        var skin = new Reward { Items = { ["skin_frostbite"] = 1 } };
        PassStep Step(Reward premium) => new(10, Of("dust", 1), premium);
        // The rows are made from the premium side of the steps: dust of 50 and 10 adds up to one
        // row of 60, and the mystery box is left out for want of a picture. The free dust of 1 per
        // step and the last chance bonus of 75 stay out of that sum.
        var season = Catalog.Shipped.Season with
        {
            Steps =
            [
                Step(Of("vaduvazid", 1000)),
                Step(mystery),
                Step(Of("dust", 50)),
                Step(skin),
                Step(Of("dust", 10)),
            ],
            LastChance = new(28, Of("dust", 75)),
        };
        using var game = GameDriver.Boot(server: options =>
            options with
            {
                Catalog = Catalog.Shipped with { Season = season },
            }
        );
        Open(game);

        // A single thing is told by its name alone; a count stands over the name of what it counts.
        Assert.Equal(["True:Frostbite:", "True:Coins:1,000", "True:Dust:60"], Rows());
        // The look says what sort of thing it is over its picture; a count needs no such word.
        Assert.Equal(
            ["Skin", "", ""],
            Popup()._rewards.Take(3).Select(row => row._lookKind!.Object.IsActive ? row._lookKind._word.Text : "")
        );
        Assert.True(Popup()._bonusRewardItem!.Object.IsActive);
        Assert.Equal("75", Popup()._bonusRewardItem!._rewardQtyText.Text);
        Assert.True(game.Shows("The season ends in a few days."));

        // Tells the popup directly that a different product was bought; the offer must stay open,
        // because the pass was not.
        game.Do(() => Popup().ConfirmPurchase(new IAPItem { Sku = "coins_small" }));
        game.Settle();
        Assert.True(game.IsOpen(GamePopupType.DereRadePurchasePopup));

        game.Tap("Close");
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.DereRadePurchasePopup));
        Assert.Equal(1, Count(game, "offerDismissed"));
        // Turning the offer down does not end it: unlike for an owner, the same call opens it
        // again.
        Open(game);
        Assert.True(game.IsOpen(GamePopupType.DereRadePurchasePopup));
    }

    [Fact]
    public void Without_a_seasons_look_the_popup_closes_so_that_it_can_open_again_later()
    {
        using var game = GameDriver.Boot(server: options => options.WithFlag("AssetContent", null));
        Open(game);
        Assert.False(game.IsOpen(GamePopupType.DereRadePurchasePopup));
        Assert.Null(World.Find<BPPurchasePopup>());
        // The popup closed by itself and no player turned it down, so no dismissal may be counted.
        Assert.Equal(0, Count(game, "offerDismissed"));
    }

    [Fact]
    public void A_tester_buys_the_pass_from_the_developer_tools_through_the_checkout()
    {
        using var game = GameDriver.Boot(server: options => options.WithFlag("DebugMenu", "true"));
        Assert.False(Pass.UserHasPremiumPass());

        game.Tap("Tools");
        game.Tap("Buy pass");
        game.Tap("checkout_pay");
        game.Settle();

        Assert.True(Pass.UserHasPremiumPass());
        // The featureID tells where a purchase was started, here the tools and not the pass offer.
        Assert.Equal("Debug", game.Server.Events.Last(each => each.Name == "purchaseIntent").Metadata!["featureID"]);
    }

    [Fact]
    public void A_tester_chooses_at_the_checkout_how_the_payment_ends_and_a_player_is_never_offered_the_choice()
    {
        // Declared outside the block because the player's game is disposed before the tester's
        // boots, while its rectangle is needed for the comparison further down.
        Rect players;
        using (var player = GameDriver.Boot())
        {
            Open(player);
            player.Tap("Buy");
            // Both games run for the same half second before Pay is measured, so the two
            // rectangles are compared at the same point of the sheet's opening.
            player.Run(0.5f);
            Assert.True(player.Shows("This build of the game takes no money"));
            Assert.False(player.Shows("Test: the payment"));
            players = player.FindControl("checkout_pay")!.RectTransform.WorldRect;
        }

        using var game = GameDriver.Boot(server: options => options.WithFlag("DebugMenu", "true"));
        game.Tap("Tools");
        game.Tap("Buy pass");
        game.Run(0.5f);
        Assert.True(game.Shows("Test: the payment pays at once"));
        // The tool moves nothing of the sheet: a tester's Pay stands where a player's does.
        Assert.Equal(players, game.FindControl("checkout_pay")!.RectTransform.WorldRect);
        // The outcomes go round in a ring: two taps lead from paying at once to declined, and the
        // single tap further down leads from declined back to paying.
        game.Tap("Payment outcome");
        game.Tap("Payment outcome");
        Assert.True(game.Shows("Test: the payment is declined"));
        // The declined payment logs an error, so its text has to be allowed before the tap that
        // causes it.
        game.AllowError("failed due PaymentDeclined");
        game.Tap("checkout_pay");
        game.Settle();
        Assert.False(Pass.UserHasPremiumPass());
        Assert.True(game.Shows("Purchase failed. Nothing was taken."));

        // The choice stays for the next checkout, and comes round to paying again.
        game.Run(5.5f);
        // The tools are still open from the first purchase, so this needs no tap on Tools before
        // it.
        game.Tap("Buy pass");
        Assert.True(game.Shows("Test: the payment is declined"));
        game.Tap("Payment outcome");
        game.Tap("checkout_pay");
        game.Settle();
        Assert.True(Pass.UserHasPremiumPass());
    }
}
