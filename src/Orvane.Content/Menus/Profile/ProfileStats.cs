using Orvane.Content.Kit;
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Menus;

/// <summary>
/// The player's record: how villainous he is, what he has hoarded, and his best run. Each reads at a glance as a large
/// figure beside what it is, with a line under the name on what it counts.
/// </summary>
public static class ProfileStats
{
    const float FigureSize = 76;
    const float IconSize = 124;

    public static ProfileStatsPopup Popup()
    {
        var villainy = Stat(
            "profile_stats_villainy",
            Pictures.Get("vorgath/smug"),
            UIFillValues.ValuesTypeSupported.VILLANY,
            Theme.Crimson
        );
        var coins = Stat("profile_stats_coins", Icons.Coin, UIFillValues.ValuesTypeSupported.COINS, Theme.Gold);
        var ok = Ui.Button("common_ok", ButtonLook.Primary).GoingBack().TakingEnter();
        var dialog = Ui.Dialog("profile_stats_title", villainy, coins, HighScore(), ok);
        var popup = dialog.Add(new ProfileStatsPopup { _root = dialog.Root });
        ok.Clicked += popup.ClosePopup;
        dialog.AddCloseButton().Clicked += popup.ClosePopup;
        return popup;
    }

    static SceneObject Stat(string text, Sprite icon, UIFillValues.ValuesTypeSupported values, Color tint)
    {
        var figure = Figure();
        figure.Object.Add(new UIFillValues { _values = values });
        return Stat(text, icon, figure, tint);
    }

    /// <summary>His best run, while there is one to boast of.</summary>
    static SceneObject HighScore()
    {
        var figure = Figure();
        var slab = Stat("menu_high_score", Pictures.Get("icons/trophy"), figure, Theme.Ember);
        var widget = Ui.Group(slab.Inset()).Named("High score").Sized(0, 190);
        widget.Add(new UIPersonalHighScore { _contentRoot = slab, _scoreText = figure });
        return widget;
    }

    static Label Figure() => Ui.Heading(size: FigureSize).Tinted(Theme.Gold).Outlined().Named("Figure");

    /// <summary>
    /// The stat's name with its figure on one line beside its picture, on a glow of the stat's own colour, and under
    /// them, across the slab, what it counts.
    /// </summary>
    static SceneObject Stat(string text, Sprite icon, Label figure, Color tint)
    {
        var picture = Ui.Group(
                Ui.Glow(tint.WithAlpha(0.8f), IconSize * 1.4f).Object.Anchored(Anchor.Center),
                Ui.Icon(icon, IconSize).Object.Anchored(Anchor.Center)
            )
            .Sized(IconSize, IconSize);
        var named = Ui.Row(Ui.Heading(text, 44).Wrapping().Aligned(Anchor.Left).Growing(), figure)
            .Spaced(16)
            .Aligned(Anchor.Center);
        var counts = Ui.Body($"{text}_what", Theme.CaptionSize).Tinted(Theme.MutedText).Wrapping().Aligned(Anchor.Left);
        var words = Ui.Column(named, counts).Spaced(0).Growing();
        return Ui.Slab(Theme.Raised, Ui.Row(picture, words).Spaced(24).Aligned(Anchor.Center))
            .Padded(new Insets(26, 12, 30, 16 + Surfaces.SlabShadow))
            .Named(text);
    }
}
