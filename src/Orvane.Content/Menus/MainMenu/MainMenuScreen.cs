using Orvane.Content.Kit;
using Orvane.Content.Lair;
using Orvane.Content.RunUI;
using Orvane.Content.Shell;
using Orvane.Data;
using Orvane.Engine.Animation;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.Generic;
using Orvane.UI;
using Orvane.Utilities;

namespace Orvane.Content.Menus;

/// <summary>The interface in front of <see cref="MenuWorld"/>.</summary>
public static class MainMenuScreen
{
    const float PlayHeight = 220;

    /// <summary>
    /// How far below the bar the offers' row begins: under the news, and ending above Vorgath's crown, which the
    /// camera frames from a little over 310 below the bar.
    /// </summary>
    const float OffersTop = 104;

    /// <summary>How far the news reaches below the bar, over the offers' row.</summary>
    const float NewsBelowBar = 86;

    /// <summary>Under the name, level with the lair's button across Vorgath.</summary>
    const float ProfileTop = 356;

    /// <summary>The foot's margin under Play, whose bottom the development build's tools stand level with.</summary>
    const float PlayBottom = 110;

    /// <summary>How far up from the foot Play, or the hero run's button in its place, reaches: a notice stands above.</summary>
    internal const float FootButtonsTop = PlayBottom + PlayHeight;

    public static UIMainMenu Build()
    {
        var play = StartButton("menu_play", ButtonLook.Primary, Pictures.Get("icons/play")).Named("Play");
        var heroRun = StartButton("menu_hero_run", ButtonLook.Danger, Pictures.Get("icons/hero"));
        var offline = Ui.SmallButton("menu_offline", ButtonLook.Danger, Pictures.Get("icons/offline"));
        var (lair, lairPip) = LairButton();
        var (pass, passPip) = PassButton();
        var (profile, profilePip) = ProfileButton();
        var (shop, shopPip) = ShopButton();
        var news = NewsButton();
        var header = Header(lair, shop, pass, news);
        var logo = Logo();
        // Three offers side by side are wider than the room beside Vorgath, so they stand above him, where the name
        // does, which gives way to them while any is on sale.
        var offers = BundlePopups.MenuButtons();
        header.AddChild(offers.Object.Anchored(Anchor.TopLeft, 30, -Theme.BarHeight - OffersTop));
        header.AddChild(profile.Object.Anchored(Anchor.TopLeft, 30, -Theme.BarHeight - ProfileTop));
        // The word that the game is offline stands in the name's place too, under any offer, rather than over
        // Vorgath's legs above the weekly panel, where the foot has no room left.
        offers.Object.AddChild(offline.Object);
        header.Add(new GivesWay { _to = [offers._parent, offline.Object], _yielding = logo });

        var foot = Ui.Column(PassiveEventPanel.Build(), MenuWidgets.HighScore(), play, heroRun)
            .Docked(Anchor.Bottom, new Insets(Theme.Margin, PlayBottom))
            .SpringingIn();
        var events = ActiveEventButtons.Overlay().Anchored(Anchor.Bottom, 0, 350);
        var screen = Ui.Screen("Main menu", logo, events, header, foot);
        if (DeveloperTools.AreAvailable)
            screen.Root.AddChild(DeveloperTools.Buttons().Anchored(Anchor.BottomLeft, Theme.Gap / 2, PlayBottom));
        Curtain.Conceal(screen.Root);
        var menu = screen.Add(
            new UIMainMenu
            {
                _root = screen.Root,
                _buttonsCanvasGroup = header.Add(new CanvasGroup()),
                _offlineBanner = offline.Object,
                _playBtn = play,
                _heroRunBtn = heroRun,
                _duskspireData = LairRooms.Catalog,
                _duskspireBtn = lair,
                _duskspireNotificationPip = lairPip,
                _battlePassBtn = pass,
                _battlePassNotificationPip = passPip,
                _profileBtn = profile,
                _profileNotificationPip = profilePip,
                _shopNotificationPip = shopPip,
                _newsBtn = news,
            }
        );
        // The news' way on stands over Play, where a quick extra click on it would otherwise start a run.
        screen.Root.WaitingForTips(orWhile: () => menu.IsShowingNews);
        news.Clicked += menu.OpenNews;
        offline.Clicked += menu.OfflineBannerClickAction;
        lair.Clicked += () => menu.OpenDuskspire().Forget();
        pass.Clicked += menu.OpenBattlePass;
        profile.Clicked += menu.OpenProfileScreen;
        Guard(lair);
        Guard(pass);
        Guard(profile);
        Guard(offline);
        Guard(news);
        return menu;
    }

    static SceneObject Header(Button lair, Button shop, Button pass, Button news)
    {
        var settings = Ui.IconButton(Pictures.Get("icons/settings"), size: 120).Named("Settings");
        var bar = Ui.TopBar(
                MenuWidgets.Currency(Currencies.Vaduvazid, 330),
                MenuWidgets.Currency(Currencies.Dust, 270),
                MenuWidgets.Currency(Currencies.Revive_Token, 210),
                Ui.Spacer(),
                settings
            )
            .Spaced(18);
        var header = bar.Add(new UIMainMenuHeader());
        settings.Clicked += header.OpenSettings;
        shop.Clicked += header.OpenShop;
        Guard(shop);
        return bar.Containing(
            MenuWidgets.Villainy().Anchored(Anchor.BottomRight, -24, -110),
            // The bar has no room left, so the news stands under it, between the name and the villainy.
            news.Object.Anchored(Anchor.BottomRight, -292, -NewsBelowBar),
            lair.Object.Anchored(Anchor.BottomRight, -30, -480),
            shop.Object.Anchored(Anchor.BottomRight, -30, -730),
            pass.Object.Anchored(Anchor.BottomRight, -30, -980)
        );
    }

    /// <summary>The way into the store, with a mark while a free gift there waits to be claimed.</summary>
    static (Button Button, SceneObject Pip) ShopButton() =>
        WithPip(SideButton("icons/shop", "menu_shop", "Shop"), Mark("Shop pip"));

    /// <summary>The news again, smaller than the ways to other screens, since it only opens over the menu.</summary>
    static Button NewsButton()
    {
        var face = Ui.Column(Ui.Icon(Pictures.Get("icons/notice"), 76), Ui.Heading("menu_news", 32)).Spaced(0);
        return Ui.ButtonAround(face.Padded(new Insets(8, 6)), ButtonLook.Secondary, 140).Named("News").Sized(168, 140);
    }

    /// <summary>The way into the lair, with a mark while something there can be bought or levelled up.</summary>
    static (Button Button, SceneObject Pip) LairButton() =>
        WithPip(SideButton("icons/home", "menu_lair", "Duskspire"), Mark("Lair pip"));

    /// <summary>The way into the season pass, with a badge that counts the rewards waiting, each time it is shown.</summary>
    static (Button Button, SceneObject Pip) PassButton() =>
        WithPip(SideButton("icons/pass", "menu_pass", "Pass"), PassTrack.RewardsPip().Object);

    /// <summary>The way to his wardrobe, with a mark while he owns something that he has not seen there.</summary>
    static (Button Button, SceneObject Pip) ProfileButton() =>
        WithPip(SideButton("icons/crown", "menu_profile", "Profile"), Mark("Profile pip"));

    /// <summary>One of the square buttons beside Vorgath: an icon over its label.</summary>
    static Button SideButton(string icon, string label, string name)
    {
        var face = Ui.Column(Ui.Icon(Pictures.Get(icon), 130), Ui.Heading(label, 36)).Spaced(0);
        return Ui.ButtonAround(face.Padded(new Insets(18, 8)), ButtonLook.Secondary, 230).Named(name).Sized(230, 230);
    }

    static SceneObject Mark(string name) => Ui.Icon(Pictures.Get("icons/pip"), 76).Named(name).Object;

    /// <summary>The pip throbs at the button's top right corner.</summary>
    static (Button Button, SceneObject Pip) WithPip(Button button, SceneObject pip)
    {
        pip.Anchored(Anchor.TopRight, 18, 18);
        pip.Throbbing();
        button.Object.AddChild(pip);
        return (button, pip);
    }

    /// <summary>The name, and under it a ribbon that is lettered in the player's language.</summary>
    static SceneObject Logo() =>
        Ui.Group(
                Ui.Icon(Pictures.Get("menus/logo")).Sized(590, 206).Anchored(Anchor.Top),
                LocalizedPictures.Image(LocalizedPictures.Tagline).Sized(560, 133).Anchored(Anchor.Bottom)
            )
            .Sized(590, 316)
            .Named("Logo")
            .Anchored(Anchor.TopLeft, 24, -Theme.BarHeight - 24)
            .SpringingIn(0.1f);

    /// <summary>
    /// Whether the run is a hero run is the run scene's decision, so both buttons do the same. Only one of them shows
    /// at a time, and it is the menu's one way on, so Enter presses it.
    /// </summary>
    static Button StartButton(string text, ButtonLook look, Sprite icon)
    {
        var button = Ui.Button(text, look, icon, PlayHeight).Sized(720, 0);
        // The menu comes up under a player who may still be pressing Enter on through the pages before it, the pack's
        // or the results': Enter starts a run only once the keys have rested a moment since it came.
        button.TakingEnterOnceRested();
        button.Object.Swaying(Motions.ScaleTo(1.035f), 0.8f);
        var trigger = button.Object.Add(new TriggerGameEvents());
        button.Clicked += () => trigger.TriggerGameEvent(GameEvents.GameStart);
        button.Clicked += () => trigger.TriggerGameEvent(GameEvents.IntroToMeme);
        Guard(button);
        return button;
    }

    static void Guard(Button button)
    {
        var guard = button.Object.Add(new ButtonAntiSpam { _button = button });
        button.Clicked += () => guard.DisableButtonTemporarily(1);
    }
}

/// <summary>Keeps one object out of sight while any of the others, which stand in its place, is shown.</summary>
sealed class GivesWay : Component
{
    public required SceneObject[] _to;
    public required SceneObject _yielding;

    protected override void OnLateFrame() => _yielding.SetActive(!Array.Exists(_to, other => other.IsActive));
}
