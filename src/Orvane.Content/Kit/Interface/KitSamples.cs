/*
 * Builds three sample trees from the Ui builders: a dialog, a full page and a form in a dialog.
 * Each call makes new widgets and shares no state with the others. Values that play would normally
 * drive, such as fill, progress and focus, are set by hand before the finished tree is returned.
 * Page repeats two private pieces, Card and Mission, with differing colours, progress and button
 * looks.
 */
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>Every widget of the kit on two screens, to look at with the workbench after a change.</summary>
public static class KitSamples
{
    public static SceneObject Dialog()
    {
        var ring = Ui.Ring(Theme.Ember).Containing(Ui.Heading(size: 120).Showing("7"));
        // Ring hands back the clockwise fill, not the plate under it, so 0.7 leaves seven tenths
        // of the dial lit.
        ring.FillAmount = 0.7f;
        // The switch's slider is already a child of its button, so only the button is placed
        // below; setting the slider to 1 shows the switch as on.
        var (volume, haptics) = (Ui.Slider().Sized(480, 0), Ui.Switch());
        (volume.Value, haptics.Slider.Value) = (0.6f, 1);
        var dialog = Ui.Dialog(
            "common_continue",
            ring,
            Ui.Body().Showing("Vorgath never <color=#FFC83D>falls</color>. He merely inspects the floor. ¿Otra vez?"),
            Ui.Field("common_ok", volume),
            Ui.Field("common_ok", Ui.Row(Ui.Toggle(), Ui.Toggle(isOn: true), haptics.Button)),
            Ui.Button("common_continue", ButtonLook.Primary, Icons.Coin),
            Ui.Row(Ui.Button("rate_decline", ButtonLook.Quiet).Growing(), Ui.Button("common_back").Growing()),
            Ui.Link("settings_credits")
        );
        dialog.AddCloseButton();
        return dialog;
    }

    public static SceneObject Page()
    {
        var off = Ui.Button("common_ok");
        off.Interactable = false;
        var coins = Ui.Counter(Icons.Coin);
        // The format groups thousands and drops decimals, as in 12,480 for English.
        coins.Amount.SetNumber(12480, "N0");
        var list = Ui.List(
            Ui.Section("common_ok"),
            Ui.Grid(3, new(320, 400), Card(Theme.HeroBlue), Card(Theme.Plum), Card(Theme.Crimson)),
            Mission(0.04f, ButtonLook.Reward),
            Mission(0.5f, ButtonLook.Magic),
            Ui.Well(Ui.Row(Ui.Spinner(), Ui.Title("common_ok"), Ui.Tag("common_ok", Theme.Magic), off)),
            Mission(1, ButtonLook.Danger),
            Mission(1, ButtonLook.Primary)
        );
        // Children lie over one another in order, so the backdrop comes first and the bars last.
        // The list's inset is one gap less than a bar's height, which tucks its ends under both
        // bars.
        return Ui.Screen(
            "Page",
            Ui.Backdrop(),
            list.Inset(new Insets(0, Theme.BarHeight - Theme.Gap)),
            Ui.TopBar(Ui.BackButton(), Ui.Title("common_continue").Growing(), coins),
            Ui.BottomBar(
                Ui.Button("common_ok", ButtonLook.Primary).Growing(),
                Ui.Button("common_back", ButtonLook.Quiet).Growing()
            )
        );
    }

    /// <summary>Text fields as a form shows them: empty, typed, masked, and one with the keyboard and a selected word.</summary>
    public static SceneObject Form()
    {
        var empty = Ui.TextEntry("common_email_hint", TextContent.EmailAddress);
        var typed = Ui.TextEntry("common_email_hint", TextContent.EmailAddress);
        typed.Text = "vorgath@duskspire.example";
        var masked = Ui.TextEntry("common_password_hint", TextContent.Password);
        masked.Text = "crown-two-sizes";
        var focused = Ui.TextEntry("common_email_hint", TextContent.EmailAddress, maxLength: 80);
        focused.Text = "the.magnificent.vorgath.of.duskspire@tower.example";
        focused.Focus();
        // The prefix is 27 characters long, so index 29 falls inside "duskspire". The text has to
        // be set first, since the index counts into it.
        focused.Editing.SelectWordAt("the.magnificent.vorgath.of.".Length + 2);
        return Ui.Dialog(
            "common_continue",
            Ui.Form(Ui.Button("common_continue", ButtonLook.Primary), empty, typed, masked, focused)
        );
    }

    /// <summary>
    /// The rays precede the coin so that they lie behind it.
    /// </summary>
    static SceneObject Card(Color color) =>
        Ui.Slab(
            color,
            Ui.Group(Ui.Rays(Theme.Text, 300), Ui.Icon(Icons.Coin, 150)).Growing(),
            Ui.SmallButton("common_ok", ButtonLook.Reward)
        );

    static SceneObject Mission(float progress, ButtonLook look)
    {
        var bar = Ui.Bar(Theme.Gold);
        bar.Value = progress;
        var details = Ui.Column(
            Ui.Heading(size: 44).Showing("Run 5,000 <size=75%>m</size>").Aligned(Anchor.Left),
            Ui.Caption().Showing("In a single, magnificent run").Aligned(Anchor.Left),
            bar
        );
        // Only the details grow, taking the width that the icon and button leave.
        return Ui.Slab(
            Ui.Row(Ui.Icon(Icons.Coin, 128), details.Spaced(8).Growing(), Ui.SmallButton("common_ok", look))
        );
    }
}
