using Orvane.Content.Kit;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>The player's record: how villainous he is, what he has hoarded, and his best run.</summary>
public static class ProfileStats
{
    public static ProfileStatsPopup Popup()
    {
        var villainy = Stat(
            "profile_stats_villainy",
            Pictures.Get("vorgath/smug"),
            UIFillValues.ValuesTypeSupported.VILLANY
        );
        var coins = Stat("profile_stats_coins", Icons.Coin, UIFillValues.ValuesTypeSupported.COINS);
        var ok = Ui.Button("common_ok", ButtonLook.Primary).GoingBack();
        var dialog = Ui.Dialog("profile_stats_title", villainy, coins, HighScore(), ok);
        var popup = dialog.Add(new ProfileStatsPopup { _root = dialog.Root });
        ok.Clicked += popup.ClosePopup;
        dialog.AddCloseButton().Clicked += popup.ClosePopup;
        return popup;
    }

    static SceneObject Stat(string text, Sprite icon, UIFillValues.ValuesTypeSupported values)
    {
        var figure = Ui.Heading(size: 64).Tinted(Theme.Gold).Named("Figure");
        figure.Object.Add(new UIFillValues { _values = values });
        return Stat(text, icon, figure);
    }

    /// <summary>His best run, while there is one to boast of.</summary>
    static SceneObject HighScore()
    {
        var figure = Ui.Heading(size: 64).Tinted(Theme.Gold).Named("Figure");
        var slab = Stat("menu_high_score", Pictures.Get("icons/trophy"), figure);
        var widget = Ui.Group(slab.Inset()).Named("High score").Sized(0, 138);
        widget.Add(new UIPersonalHighScore { _contentRoot = slab, _scoreText = figure });
        return widget;
    }

    static SceneObject Stat(string text, Sprite icon, Label figure) =>
        Ui.Slab(
                Theme.Raised,
                Ui.Row(Ui.Icon(icon, 110), Ui.Heading(text, 44).Aligned(Anchor.Left).Growing(), figure).Spaced(24)
            )
            .Padded(new Insets(30, 14))
            .Named(text);
}
