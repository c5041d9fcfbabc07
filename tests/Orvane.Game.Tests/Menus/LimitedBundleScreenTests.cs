/*
 * Checks how limited bundles look and behave on the main menu: their buttons, the offer's popup,
 * and what happens around a purchase. Flag describes the bundles a server offers and Boot starts a
 * game with them; both come from LimitedBundleTests, as does the OnTheMenu setting. Tests then let
 * game time pass, tap or buy, and read the buttons and the popup. Those that need a bundle no
 * server offers start from GameDriver.Boot and hand one to the manager themselves. Anything that
 * touches game objects directly goes through game.Do, followed by time for the change to show.
 */
using System.Reflection;
using Orvane.Controllers;
using Orvane.Data;
using Orvane.Engine.Rendering;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.UI;
using static Orvane.Game.Tests.Progression.LimitedBundleTests;

namespace Orvane.Game.Tests.Menus;

public sealed class LimitedBundleScreenTests
{
    const string Coins = "short_of_coins";
    const string Tokens = "short_of_tokens";
    const string Events = "short_of_event_tokens";

    /// <summary>
    /// Puts a bundle's button on the menu without its popup opening at the start, which would cover
    /// the menu under test.
    /// </summary>
    static readonly object Quiet = new { ShowSettings = new { IsOnMainMenu = true, PopsAtStart = false } };

    /// <summary>
    /// Finds the popup anew at each call, because its object is gone once it closes. Calling this
    /// with no popup in the world gives null in spite of the mark, and the member read next throws.
    /// </summary>
    static LimitedBundlePopUp Popup(GameDriver game) => World.Find<LimitedBundlePopUp>()!;

    /// <summary>
    /// Inactive buttons count too, since buttons are built first and switched on one after another.
    /// </summary>
    static List<LimitedBundleButton> Buttons() => World.FindAll<LimitedBundleButton>(includeInactive: true);

    /// <summary>
    /// Three offers at once stand clear of Vorgath's head and of the menu's buttons, in the name's place, which comes
    /// back when they go; the profile's button stays where it was.
    /// </summary>
    [Fact]
    public void The_offers_stand_clear_of_Vorgath_and_the_buttons_in_place_of_the_name()
    {
        using var game = Boot(server: Flag((Coins, Quiet), (Tokens, Quiet), (Events, Quiet)));
        // Half a second is enough for all three buttons to have been switched on in turn.
        game.Run(0.5f);
        var menu = game.Get<UIMainMenu>();
        var logo = menu._root.FindDescendant("Logo")!;
        // Throws when the control is out of reach, which is why the loop below filters the names
        // first.
        static Rect Area(string name) => GameDriver.ControlWithinReach(name)!.RectTransform.WorldRect;
        // Measured while the offers stand, to be compared once they are gone.
        var profile = Area("Profile");
        Assert.Equal(3, Buttons().Count);
        Assert.False(logo.IsActiveInHierarchy);

        var head = HeadOnScreen(game);
        string[] others = ["Duskspire", "Shop", "Pass", "Profile", "News", "Settings"];
        // Every offer is held against the head and against each menu control in reach. An empty
        // intersection means that the two do not overlap.
        foreach (var offer in Buttons().Select(button => button._button.RectTransform.WorldRect))
        {
            Assert.True(offer.Intersect(head).IsEmpty, $"The offer {offer} stands over Vorgath's head {head}.");
            foreach (var name in others.Where(name => GameDriver.ControlWithinReach(name) is not null))
                Assert.True(offer.Intersect(Area(name)).IsEmpty, $"The offer {offer} stands over {name}.");
        }

        game.Do(() =>
        {
            // The list is emptied and the buttons rebuilt at once, which stands in for all offers
            // ending together.
            game.Get<LimitedBundlesManager>().Bundles.Clear();
            World.Find<DisplayLimitedBundleButtons>()!.BuildButtons();
        });
        game.Run(0.2f);
        Assert.Empty(Buttons());
        Assert.True(logo.IsActiveInHierarchy);
        Assert.Equal(profile, Area("Profile"));
    }

    /// <summary>Where the menu's camera draws Vorgath's head, horns and crown, in interface units.</summary>
    static Rect HeadOnScreen(GameDriver game)
    {
        var terrace = game.Get<MemeReadoutController>();
        var camera = terrace._memeMainCamera.Require<SceneCamera>();
        var head = terrace._firstPanelVorgath.Object.FindDescendant("Head")!;
        // The bounds start inside out, so the first corner drawn sets both of them and later ones
        // can only widen the area.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Takes in every mesh below the head, so parts attached to it widen the area as well.
        foreach (var part in head.GetAllInChildren<MeshRenderer>())
            for (var corner = 0; corner < 8; corner++)
            {
                // The three lowest bits of the number choose low or high for X, Y and Z, which
                // gives all eight corners of the box. Corner 5, binary 101, is high X, low Y, high
                // Z.
                var (low, high) = (part.Bounds.Min, part.Bounds.Max);
                var point = new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                );
                // The camera answers in pixels, while the offers' rectangles are in interface
                // units, so each point is converted before it is compared.
                var drawn = Canvas.FromPixels(camera.WorldToScreen(point).XY);
                (min, max) = (Vector2.Min(min, drawn), Vector2.Max(max, drawn));
            }
        return Rect.Between(min, max);
    }

    [Fact]
    public void The_menu_shows_a_button_for_each_bundle_on_it_one_after_another_with_or_without_its_countdown()
    {
        // Three bundles, two buttons: the first shows its countdown, the second hides it, and the
        // third is kept off the menu.
        using var game = Boot(
            server: Flag(
                (Coins, Quiet),
                (Tokens, new { ShowSettings = new { PopsAtStart = false, ShowEndTimeOnMainMenu = false } }),
                (Events, new { ShowSettings = new { PopsAtStart = false, IsOnMainMenu = false } })
            )
        );
        var display = World.Find<DisplayLimitedBundleButtons>()!;
        bool[] Shown() => [.. display._currentButtons.Select(button => button.IsActive)];

        // Building again restarts the staggered entrance, so the check right after it sees the
        // first button alone, and 0.07 seconds later both.
        game.Do(display.BuildButtons);
        Assert.Equal([true, false], Shown());
        game.Run(0.07f);
        Assert.Equal([true, true], Shown());

        var (coins, tokens) = (Buttons()[0], Buttons()[1]);
        Assert.Equal((Coins, Tokens), (coins._limitedBundle?.Id, tokens._limitedBundle?.Id));
        // The countdown ends in its unit, set smaller than the figure; here that is hours.
        Assert.EndsWith("<size=75%>H</size>", coins._timeleftText.Text);
        Assert.False(tokens._timeleftText.Object.IsActive);

        string[] Names() =>
            [
                .. Buttons()
                    .Select(button =>
                        button.Object.GetAllInChildren<Label>().Single(label => label.Object.Name == "Bundle name").Text
                    ),
            ];
        Assert.Equal(["Coin Rescue", "Second Wind"], Names());
        // The buttons are not rebuilt after this, so their names must follow the language by
        // themselves.
        game.Do(() => Localization.Selected = new Locale("es"));
        Assert.Equal(["Rescate de monedas", "Segundo aliento"], Names());

        game.Tap(tokens._button);
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.Equal(Tokens, Popup(game).Bundle?.Id);
        // Hiding the end time on the menu concerns the button alone; the popup of the same bundle
        // still shows it.
        Assert.True(Popup(game)._remainingTimeBox.IsActive);
        // Opened by the player from its button, the offer's price takes Enter.
        game.Run(1);
        game.Press(Key.Enter);
        game.WaitUntil(() => game.CanTap("checkout_pay"));
    }

    /// <summary>The offer pops up just as the player taps where its buy button comes to stand.</summary>
    [Fact]
    public void A_tap_as_the_offer_pops_up_buys_nothing_and_reaches_nothing_beneath_it()
    {
        using var game = Boot(server: Flag((Tokens, OnTheMenu)));
        game.WaitFor(GamePopupType.LimitedBundle);
        var buy = Popup(game)._buyBtn;
        // The click is fed as soon as the popup counts as open, with no time given to its
        // entrance.
        GameDriver.FeedClick(buy);
        game.Step(2);
        game.Run(1);
        // Three things must hold after the early tap: no other screen has opened, no checkout has
        // started, and the offer is still there.
        Assert.Equal(
            (GameStates.MainMenu, false, true),
            (game.State, game.CanTap("checkout_pay"), game.IsOpen(GamePopupType.LimitedBundle))
        );

        // The same button works a moment later, so the early tap was ignored because of its timing
        // and not because the button was dead.
        game.Tap(buy);
        game.WaitUntil(() => game.CanTap("checkout_pay"));
    }

    /// <summary>The seller comes in with the stage he leans over: its first frames show who offers it, not an empty stage.</summary>
    [Fact]
    public void The_offers_figure_is_seen_as_soon_as_its_card_is()
    {
        using var game = Boot(server: Flag((Tokens, OnTheMenu)));
        game.WaitFor(GamePopupType.LimitedBundle);
        var popup = Popup(game);
        var figure = popup.Object.FindDescendant("Character")!;
        for (var frame = 0; frame < 4; frame++)
        {
            game.Step();
            // The figure must be as visible as its parent in every frame, within 0.01, so it may
            // fade with the card but not later on its own.
            Assert.Equal(SeenAlpha(figure.Parent!), SeenAlpha(figure), 0.01f);
        }
        Assert.True(SeenAlpha(figure) > 0.5f, "The card is not yet seen after four frames.");
    }

    /// <summary>
    /// Multiplies the alpha of every canvas group from the object up to the root; an object without
    /// one counts as 1. Groups of 0.5 and 0.8 on the way up give 0.4.
    /// </summary>
    static float SeenAlpha(SceneObject target)
    {
        var alpha = 1f;
        for (var each = target; each is not null; each = each.Parent)
            alpha *= each.Get<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }

    [Fact]
    public void A_bundle_whose_time_runs_out_loses_its_button_and_closes_its_open_popup()
    {
        // The bundle ends 300 seconds after the driver's starting time, not after the menu
        // appears, so loading uses up part of it.
        var end = GameDriver.StartTime.ToUnixTimeSeconds() + 300;
        using var timed = Boot(
            server: Flag((Coins, new { EndDate = end, ShowSettings = new { IsOnMainMenu = true, PopsAtStart = true } }))
        );
        timed.WaitFor(GamePopupType.LimitedBundle);
        var remaining = end - timed.Clock.GetUtcNow().ToUnixTimeSeconds();
        // At least 60 seconds must be left, or the run below, 45 seconds short of the end, would
        // have too little time to cover.
        Assert.InRange(remaining, 60, 300);
        Assert.Single(Buttons());

        // Leaves about 45 seconds, so the text begins with a 4 and counts in seconds. The 47
        // seconds that follow carry the clock past the end.
        timed.Run(remaining - 45);
        Assert.StartsWith("Ends in 4", Popup(timed)._remaingTime.Text);
        Assert.EndsWith("<size=75%>S</size>", Popup(timed)._remaingTime.Text);
        timed.Run(47);
        timed.Settle();

        Assert.False(timed.IsOpen(GamePopupType.LimitedBundle));
        Assert.Empty(Buttons());
    }

    /// <summary>
    /// A free bundle shows its label in place of a price and says nothing of advertisements; the
    /// paid one shows its price and the 30 days without them.
    /// </summary>
    [Theory]
    [InlineData("free_daily_gift", true, "FREE", "")]
    [InlineData("no_ads_month", false, "€2.99", "+ no ads for 30 days")]
    public void The_popup_shows_a_free_label_or_the_price_and_what_it_says_of_advertisements(
        string item,
        bool isFree,
        string price,
        string noAds
    )
    {
        using var game = Boot(
            server: Flag(
                (
                    Coins,
                    new
                    {
                        Iap = item,
                        IsFree = isFree,
                        ShowSettings = new { PopsAtStart = true },
                    }
                )
            )
        );
        game.WaitFor(GamePopupType.LimitedBundle);

        Assert.Equal((price, noAds), (Popup(game)._priceText.Text, Popup(game)._removeAdsText.Text));
        Assert.False(Popup(game)._moreValueObject!.IsActive);
    }

    [Fact]
    public void A_bundle_that_is_sold_never_says_it_is_free()
    {
        using var game = Boot();
        var bundles = game.Get<LimitedBundlesManager>();
        // The word is taken from the text table, so the test looks for what the shop itself writes
        // on free items.
        var free = new LocalizedString("shop_free").Get();

        // Assert.All passes on an empty list, so this makes sure there are bundles to look at.
        Assert.NotEmpty(bundles.Bundles);
        Assert.All(bundles.Bundles.Where(bundle => !bundle.IsFree), bundle =>
        {
            var look = bundles.GetLimitedBundleSO(bundle.Id)!;
            Assert.All(new[] { look.Title, look.SubTitle, look.Description }.Select(text => text!.Get()), text =>
                Assert.DoesNotContain(free, text, StringComparison.OrdinalIgnoreCase)
            );
        });
    }

    [Fact]
    public void A_purchase_of_any_item_closes_the_popup()
    {
        using var game = Boot(server: Flag((Coins, OnTheMenu)));
        game.WaitFor(GamePopupType.LimitedBundle);
        Assert.True(Popup(game)._moreValueObject!.IsActive);
        Assert.Equal("+150%\nVALUE", Popup(game)._moreValueText!.Text);
        var iap = game.Get<IAPManager>();

        // Buys coins_small and not the offered bundle, to show that the popup closes on a
        // confirmed purchase whatever the item.
        game.Do(() =>
            iap.StartConfirmationProcess(iap.CurrentIAPItems.Single(each => each.Id == "coins_small"), "store", "x")
        );
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);

        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));
        // Beyond being reported closed, the popup's object must have left the world.
        Assert.Null(World.Find<LimitedBundlePopUp>());
    }

    /// <summary>
    /// While the store holds the payment back, the offer says so on its buy button and on its button on the menu, which
    /// open nothing meanwhile, also once the menu's buttons are built again.
    /// </summary>
    [Fact]
    public void A_bundle_whose_payment_waits_says_so_on_its_buttons()
    {
        using var game = Boot(server: Flag((Coins, Quiet)));
        game.Run(0.5f);
        game.Tap(Buttons().Single()._button);
        game.WaitFor(GamePopupType.LimitedBundle);
        // The local store reads its outcome from the device settings, so this has to be saved
        // before the payment is made.
        DeviceSettings.SaveString(Clients.Store.LocalStore.OutcomeKey, Clients.Store.LocalStore.DeferOutcome);
        game.Tap("Buy");
        game.Tap("checkout_pay");
        game.Settle();
        Assert.Equal(("Payment pending", false), (Popup(game)._priceText.Text, Popup(game)._buyBtn.Interactable));

        game.Tap("Close");
        game.WaitUntil(() => !game.IsOpen(GamePopupType.LimitedBundle));
        // Rebuilding makes the button from scratch, so it must learn of the waiting payment from
        // kept state and not from the moment of purchase.
        game.Do(() => World.Find<DisplayLimitedBundleButtons>()!.BuildButtons());
        game.Run(0.5f);
        var button = Buttons().Single();
        Assert.Equal(("Payment pending", false), (button._nameText!.Text!.Text, button._button.Interactable));
    }

    [Fact]
    public void A_bundles_pack_opens_only_once_the_panel_of_what_it_gave_is_closed()
    {
        using var game = Boot(server: Flag((Tokens, OnTheMenu)));
        game.WaitFor(GamePopupType.LimitedBundle);
        var iap = game.Get<IAPManager>();

        game.Do(() =>
            iap.StartConfirmationProcess(
                iap.CurrentIAPItems.Single(each => each.Id == "bundle_short_of_tokens"),
                "store",
                "x"
            )
        );
        game.Tap("checkout_pay");
        game.WaitFor(GamePopupType.RewardPopUp);
        // Three seconds with the panel left open show that the pack waits for the player and not
        // for a timer: it stays in PendingPacks and the game stays on the menu.
        game.Run(3);
        Assert.Equal(GameStates.MainMenu, game.State);
        Assert.Single(iap.PendingPacks);

        game.Tap("common_continue");
        game.WaitFor(GameStates.PackOpeningSequence);
        Assert.False(game.IsOpen(GamePopupType.RewardPopUp));
    }

    [Fact]
    public void A_bundle_without_its_presentation_closes_its_popup_so_that_the_next_one_can_open()
    {
        using var game = GameDriver.Boot();
        var bundles = game.Get<LimitedBundlesManager>();

        // No presentation exists for this id, so there is nothing to show. The popup has to close
        // itself, or it would still count as open when the next bundle arrives.
        game.Do(() => bundles.OpenLimitedBundlePopUp(BundleFixtures.OnOffer("unknown", BundleSubConditions.VORGCOINS)));
        game.Settle();
        Assert.False(game.IsOpen(GamePopupType.LimitedBundle));

        game.Do(() => bundles.OpenLimitedBundlePopUp(BundleFixtures.OnOffer(Coins, BundleSubConditions.VORGCOINS)));
        game.Settle();
        Assert.True(game.IsOpen(GamePopupType.LimitedBundle));
        Assert.True(game.Shows("Coin Rescue"));
    }

    [Fact]
    public void A_popup_closed_from_outside_stops_listening_for_purchases()
    {
        using var game = GameDriver.Boot();
        game.Do(() =>
            game.Get<LimitedBundlesManager>()
                .OpenLimitedBundlePopUp(BundleFixtures.OnOffer(Coins, BundleSubConditions.VORGCOINS))
        );
        game.Settle();
        // Shows that the open popup does listen, without which the empty list at the end would
        // prove nothing.
        Assert.Single(PurchaseListeners(game).OfType<LimitedBundlePopUp>());

        // Closes the popup through the UI manager and not by its own button, so the unsubscribing
        // cannot depend on the player's tap.
        game.Do(() => game.UI.SetPopupActive(GamePopupType.LimitedBundle, false));
        game.Settle();

        Assert.Empty(PurchaseListeners(game).OfType<LimitedBundlePopUp>());
    }

    /// <summary>
    /// Lists the objects whose methods are subscribed to the purchase event. An event declared
    /// without accessors keeps its delegate in a private field of the same name, which is read by
    /// reflection. With no subscriber that field is null and the list is empty; a static handler
    /// would appear as a null target.
    /// </summary>
    static IEnumerable<object?> PurchaseListeners(GameDriver game)
    {
        var field = typeof(IAPManager).GetField(
            nameof(IAPManager.OnPurchaseItemConfirmed),
            BindingFlags.Instance | BindingFlags.NonPublic
        )!;
        var listeners = (Delegate?)field.GetValue(game.Get<IAPManager>());
        return listeners?.GetInvocationList().Select(each => each.Target) ?? [];
    }
}
