using Orvane.Data;
using Orvane.Engine.UI;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Testing;
using Orvane.UI;
using Orvane.UI.DereRade;

namespace Orvane.Workbench.Bench;

/// <summary>What the frame that follows a step of the sightseeing is spent on.</summary>
internal enum Moment
{
    /// <summary>Waiting for the game, or paging through something whose opening has been measured.</summary>
    Passing,

    /// <summary>The menu at rest, which the other frames are measured against.</summary>
    Menu,

    /// <summary>From the tap that opens a screen or popup until it has sprung in and settled.</summary>
    Opening,

    Scrolling,
}

internal readonly record struct Sight(Moment Moment, string Name);

/// <summary>
/// Every screen and popup of the metagame, opened from the menu as a player would, each list scrolled from end to end
/// and back, and each of the Dust store's packs bought and opened. It steps through the game one frame at a time, so
/// that it can sit inside the real program as well as beside a driven game: each item it yields is the frame that
/// follows.
/// </summary>
internal static class Sightseeing
{
    /// <summary>A panel springs in within half a second; the rest of this shows that it has settled.</summary>
    const float OpeningSeconds = 1.2f;

    const float MenuSeconds = 2;

    /// <summary>Canvas units a second: a brisk flick, as in the lair's own measurement.</summary>
    const float ScrollSpeed = 1900;

    const float Patience = 30;

    const float PressAgainSeconds = 2;

    static readonly string[] PackSizes = ["Small", "Medium", "Large"];

    static string Reachable =>
        "Within reach: "
        + string.Join(", ", World.FindAll<Control>().Where(UiSystem.Current.CanTap).Select(each => each.Object.Name));

    static float FrameSeconds => GameDriver.FrameSeconds;
    static UIManager UI => Manager.Require<UIManager>();
    static GameStates? State => Manager.Get<GameManager>()?.CurrentGameState;

    /// <summary>Dust enough to buy each of the store's packs once.</summary>
    public const int DustNeeded = 5000;

    public static IEnumerable<Sight> Walk()
    {
        // The news is opened below, where its first frames are measured.
        Manager.Require<GameManager>().NewsOfTheDayShownForSession = true;
        foreach (var frame in AtRest())
            yield return frame;
        foreach (var frame in News())
            yield return frame;
        foreach (var frame in Lair())
            yield return frame;
        foreach (var frame in Shop())
            yield return frame;
        foreach (var frame in Pass())
            yield return frame;
        foreach (var frame in Profile())
            yield return frame;
        foreach (var frame in Events())
            yield return frame;
        foreach (var frame in Settings())
            yield return frame;
    }

    /// <summary>The menu, once whatever has popped up over it has been closed.</summary>
    static IEnumerable<Sight> AtRest()
    {
        // An offer may wait for the menu to stand a while before it pops up, so the menu is at rest only once a
        // whole stretch of it has passed with nothing over it.
        do
        {
            for (var waited = 0f; State != GameStates.MainMenu || UI.ActivePopupCount > 0; waited += FrameSeconds)
            {
                if (waited > Patience)
                    throw new TimeoutException($"Waited {Patience} s for the menu, in the state {State}.");
                // An offer that pops up by itself, or a tip, is closed as a player would.
                if (UI.ActivePopupCount > 0 && GameTime.Frame % 30 == 0)
                    PlayerInput.Current.FeedKey(Key.Escape);
                yield return new(Moment.Passing, "the menu");
            }
            foreach (var frame in During(MenuSeconds, new(Moment.Menu, "menu")))
                yield return frame;
        } while (State != GameStates.MainMenu || UI.ActivePopupCount > 0);
    }

    /// <summary>The news of the day, which the menu shows once a launch, paged through to its end.</summary>
    static IEnumerable<Sight> News()
    {
        foreach (var frame in Open("news", () => UI.SetPopupActive(GamePopupType.NewsOfTheDayPopup, true)))
            yield return frame;
        while (UI.IsPopupActive(GamePopupType.NewsOfTheDayPopup))
            foreach (var frame in Tap("news_ui_next", "news", OpeningSeconds / 2))
                yield return frame;
        foreach (var frame in AtRest())
            yield return frame;
    }

    static IEnumerable<Sight> Lair()
    {
        foreach (
            var frame in Open("lair", "Duskspire", () => World.Find<DuskspireController>() is { CanInteract: true })
        )
            yield return frame;
        var lair = World.Find<DuskspireController>()!;
        foreach (var frame in Scroll("lair", lair._scrollRect))
            yield return frame;

        foreach (var frame in Open("next floor", "Next floor", () => UI.ActivePopupCount > 0))
            yield return frame;
        foreach (var frame in Back("lair"))
            yield return frame;
        foreach (var frame in Swap(lair))
            yield return frame;

        foreach (var frame in Open("vault", "duskspire_view_vault"))
            yield return frame;
        // Its tabs have their own measurement, with no window.
        foreach (var frame in Pass("vault", 0.5f))
            yield return frame;
        foreach (var frame in Open("vault item", "Item tile", GamePopupType.PuzzlePieceHighlightPopup))
            yield return frame;
        foreach (var frame in Back("vault"))
            yield return frame;

        foreach (var size in PackSizes)
        foreach (var frame in Pack(size))
            yield return frame;

        foreach (var frame in Back("menu", () => State == GameStates.MainMenu))
            yield return frame;
        foreach (var frame in AtRest())
            yield return frame;
    }

    /// <summary>The popup of a slot in the first room, at the foot of the tower.</summary>
    static IEnumerable<Sight> Swap(DuskspireController lair)
    {
        lair._scrollRect.Progress = 1;
        foreach (var frame in Pass("lair", 0.3f))
            yield return frame;
        var slot = World
            .FindAll<DuskspireRoomController>()
            .First(row => row.Room?.Id == LairCatalog.Shipped.Rooms[0].Id && row.Object.IsActiveInHierarchy)
            ._puzzleSlots[0]
            .Button;
        foreach (var frame in Open("swap", slot, GamePopupType.SwapPuzzlesPopup))
            yield return frame;
        foreach (var frame in Back("lair"))
            yield return frame;
    }

    /// <summary>A pack bought in the Dust store, opened and paged through to the lair again.</summary>
    static IEnumerable<Sight> Pack(string size)
    {
        foreach (var frame in Open("dust store", "duskspire_view_dust"))
            yield return frame;
        foreach (var frame in Open("pack purchase", $"Buy {size}", GamePopupType.PurchaseRoomPopup))
            yield return frame;
        foreach (
            var frame in Open($"{size.ToLowerInvariant()} pack", "duskspire_buy_confirm", () =>
                State == GameStates.PackOpeningSequence
            )
        )
            yield return frame;
        for (var waited = 0f; State == GameStates.PackOpeningSequence; waited += FrameSeconds)
        {
            if (waited > Patience * 2)
                throw new TimeoutException("The pack did not lead back to the lair.");
            if (World.Find<UIPuzzleUnlockSequence>() is { IsCardFinished: true } && Onward() is { } control)
                GameDriver.FeedClick(control);
            for (var frame = 0; frame < 10; frame++)
                yield return new(Moment.Passing, "pack");
        }
        foreach (var frame in Await("the lair", () => World.Find<DuskspireController>() is { CanInteract: true }))
            yield return frame;

        static Control? Onward() =>
            GameDriver.ControlWithinReach("pack_go_to_lair") ?? GameDriver.ControlWithinReach("pack_next");
    }

    static IEnumerable<Sight> Shop()
    {
        foreach (var frame in Open("shop", "Shop", GamePopupType.ShopPopUp))
            yield return frame;
        var shop = World.Find<UISimpleShop>()!;
        foreach (var frame in Scroll("shop", shop._scroll))
            yield return frame;
        var pouch = shop
            ._goItems.Select(row => row.Get<UISimpleShopFillItem>())
            .OfType<UISimpleShopFillItem>()
            .First(row => row.Section?.ShopItem?.Sku == "coins_small");
        shop._scroll.Offset +=
            shop._scroll.Viewport.WorldRect.Max.Y - pouch.Object.Get<RectTransform>()!.WorldRect.Max.Y - 40;
        foreach (var frame in Pass("shop", 0.3f))
            yield return frame;
        foreach (var frame in Open("shop checkout", () => GameDriver.FeedClick(pouch._buyBtn), IsAtCheckout))
            yield return frame;
        foreach (var frame in Back("shop", () => !IsAtCheckout()))
            yield return frame;
        foreach (var frame in Back("menu"))
            yield return frame;
        foreach (var frame in AtRest())
            yield return frame;
    }

    /// <summary>
    /// The store's own checkout, which asks before a paid item is bought; the way back turns it down. It has opened
    /// once it shows, not once its buttons take a tap a quarter second later: the opening's frames are counted from
    /// there, and would otherwise run on into the rest that follows it.
    /// </summary>
    static bool IsAtCheckout() =>
        World.FindAll<Control>().Any(control => control.Object is { Name: "checkout_pay", IsActiveInHierarchy: true });

    static IEnumerable<Sight> Pass()
    {
        foreach (var frame in Open("pass", "Pass", () => World.Find<UIBattlePass>() is not null))
            yield return frame;
        foreach (var frame in Scroll("pass", World.Find<UIBattlePass>()!._rewardsScrollRect))
            yield return frame;
        foreach (var frame in Open("pass missions", "pass_tab_missions"))
            yield return frame;
        foreach (var frame in Open("pass rewards", "pass_tab_rewards"))
            yield return frame;
        if (GameDriver.ControlWithinReach("pass_header_get_premium") is { } premium)
        {
            foreach (var frame in Open("pass premium", premium, GamePopupType.DereRadePurchasePopup))
                yield return frame;
            foreach (var frame in Back("pass"))
                yield return frame;
        }
        foreach (var frame in Back("menu", () => State == GameStates.MainMenu))
            yield return frame;
        foreach (var frame in AtRest())
            yield return frame;
    }

    static IEnumerable<Sight> Profile()
    {
        foreach (var frame in Open("profile", "Profile", () => World.Find<UIProfileScreen>() is not null))
            yield return frame;
        foreach (var frame in Open("profile props", "profile_tab_props"))
            yield return frame;
        foreach (var frame in Open("profile skins", "profile_tab_skins"))
            yield return frame;
        foreach (var frame in Open("profile stats", "Stats", GamePopupType.ProfileStatsPopup))
            yield return frame;
        foreach (var frame in Back("profile"))
            yield return frame;
        foreach (var frame in Back("menu", () => State == GameStates.MainMenu))
            yield return frame;
        foreach (var frame in AtRest())
            yield return frame;
    }

    /// <summary>Each event that the menu offers, and the bundles' offers, where the server has any.</summary>
    static IEnumerable<Sight> Events()
    {
        foreach (var button in World.FindAll<UIActiveEventButton>().Where(IsShown).ToList())
        {
            foreach (var frame in Open("event", button._actionButton, GamePopupType.ActiveEventPopup))
                yield return frame;
            foreach (var frame in Back("menu"))
                yield return frame;
            foreach (var frame in AtRest())
                yield return frame;
        }
        foreach (var button in World.FindAll<LimitedBundleButton>().Where(IsShown).ToList())
        {
            foreach (var frame in Open("bundle", button._button, GamePopupType.LimitedBundle))
                yield return frame;
            foreach (var frame in Back("menu"))
                yield return frame;
            foreach (var frame in AtRest())
                yield return frame;
        }

        static bool IsShown(Component button) => button.Object.IsActiveInHierarchy;
    }

    static IEnumerable<Sight> Settings()
    {
        foreach (var frame in Open("settings", "Settings", GamePopupType.Settings))
            yield return frame;
        foreach (var frame in Open("credits", "settings_credits", GamePopupType.Credits))
            yield return frame;
        foreach (var frame in Back("settings", () => !UI.IsPopupActive(GamePopupType.Credits)))
            yield return frame;
        foreach (var frame in Back("menu"))
            yield return frame;
        foreach (var frame in AtRest())
            yield return frame;
    }

    static IEnumerable<Sight> Open(string name, string control, GamePopupType popup) =>
        Open(name, control, () => UI.IsPopupActive(popup));

    /// <summary>
    /// Taps the control once it can be reached: a tip that came up over it, once the screen had been calm a moment, is
    /// closed first, as a player would.
    /// </summary>
    static IEnumerable<Sight> Open(string name, Control control, GamePopupType popup)
    {
        foreach (var frame in Await(control.Object.Name, () => UiSystem.Current.CanTap(control)))
            yield return frame;
        foreach (var frame in Open(name, () => GameDriver.FeedClick(control), () => UI.IsPopupActive(popup)))
            yield return frame;
    }

    /// <summary>Taps the control as soon as it can be reached, and counts the frames after it as the opening.</summary>
    static IEnumerable<Sight> Open(string name, string control, Func<bool>? opened = null)
    {
        foreach (var frame in Await($"\"{control}\"", () => GameDriver.ControlWithinReach(control) is not null))
            yield return frame;
        foreach (var frame in Open(name, () => GameDriver.FeedClick(GameDriver.ControlWithinReach(control)!), opened))
            yield return frame;
    }

    static IEnumerable<Sight> Open(string name, Action tap, Func<bool>? opened = null)
    {
        tap();
        for (var waited = 0f; opened?.Invoke() == false; waited += FrameSeconds)
        {
            if (waited > Patience)
                throw new TimeoutException($"The {name} did not open.");
            yield return new(Moment.Opening, name);
        }
        foreach (var frame in During(OpeningSeconds, new(Moment.Opening, name)))
            yield return frame;
    }

    static IEnumerable<Sight> Tap(string control, string name, float seconds)
    {
        foreach (var frame in Await($"\"{control}\"", () => GameDriver.ControlWithinReach(control) is not null))
            yield return frame;
        GameDriver.FeedClick(GameDriver.ControlWithinReach(control)!);
        foreach (var frame in Pass(name, seconds))
            yield return frame;
    }

    /// <summary>From the top to the end and back to the top.</summary>
    static IEnumerable<Sight> Scroll(string name, ScrollView list)
    {
        list.Offset = 0;
        foreach (var frame in Pass(name, 0.3f))
            yield return frame;
        foreach (var direction in new[] { 1, -1 })
            do
            {
                list.Offset = Math.Clamp(list.Offset + direction * ScrollSpeed * FrameSeconds, 0, list.MaxOffset);
                yield return new(Moment.Scrolling, name);
            } while (direction > 0 ? list.Offset < list.MaxOffset : list.Offset > 0);
        foreach (var frame in Pass(name, 0.3f))
            yield return frame;
    }

    /// <summary>
    /// The back key, as a player on a phone would close what is on top, and again, as he would, if nothing has gone a
    /// while after: a press as a layer comes or goes where the way back stands is held back, and so is one that a tip
    /// sprung up in the meantime took.
    /// </summary>
    static IEnumerable<Sight> Back(string to, Func<bool>? arrived = null)
    {
        var popups = UI.ActivePopupCount;
        arrived ??= () => UI.ActivePopupCount < popups;
        for (var presses = 1; ; presses++)
        {
            PlayerInput.Current.FeedKey(Key.Escape);
            var pressedAt = GameTime.UnscaledNow;
            foreach (var frame in Await(to, () => arrived() || GameTime.UnscaledNow - pressedAt > PressAgainSeconds))
                yield return frame;
            if (arrived())
                break;
            if (presses * PressAgainSeconds > Patience)
                throw new TimeoutException($"Pressed back {presses} times for {to}, in the state {State}. {Reachable}");
            Console.Error.WriteLine($"The back key was pressed again for {to}, in the state {State}.");
        }
        foreach (var frame in Pass(to, 0.5f))
            yield return frame;
    }

    static IEnumerable<Sight> Pass(string name, float seconds) => During(seconds, new(Moment.Passing, name));

    /// <summary>
    /// The frames of so many seconds of the game's own clock, however long each takes: the interface comes to rest by
    /// that clock, so an opening counted in frames would take in the rest that follows it on a slow machine.
    /// </summary>
    static IEnumerable<Sight> During(float seconds, Sight sight)
    {
        for (var start = GameTime.UnscaledNow; GameTime.UnscaledNow - start < seconds; )
            yield return sight;
    }

    /// <summary>Waits, closing whatever tip or offer pops up in the way.</summary>
    static IEnumerable<Sight> Await(string what, Func<bool> condition)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > Patience)
                throw new TimeoutException($"Waited {Patience} s for {what}, in the state {State}. {Reachable}");
            if (GameDriver.ControlWithinReach("tip_close") is { } tip)
                GameDriver.FeedClick(tip);
            yield return new(Moment.Passing, what);
        }
    }
}
