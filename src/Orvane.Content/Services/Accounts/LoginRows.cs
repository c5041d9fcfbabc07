using Orvane.Content.Kit;
using Orvane.Data;
using Orvane.Engine.Text;
using Orvane.Engine.UI;
using Orvane.UI;

namespace Orvane.Content.Services;

/// <summary>A provider's row: its logo, its name and whether it is linked, on one slab that signs in or logs out.</summary>
static class LoginRows
{
    const float RowHeight = 168;

    /// <summary>The maker account's row names the address under its name, and whether it is confirmed.</summary>
    const float AddressRowHeight = 204;

    /// <summary>The rows that the live operations may offer, each hiding itself when it is not offered.</summary>
    public static SceneObject Providers(UILoginAccount screen) =>
        Ui.Column(
                Row(ProviderList.Quillon, screen),
                Row(ProviderList.Google, screen),
                Row(ProviderList.Facebook, screen),
                Row(ProviderList.Apple, screen)
            )
            .Named("Sign-in rows")
            .Spaced(20);

    /// <summary>The main way on, which stays whatever the flag offers. Enter takes it, named beside its mark.</summary>
    public static SceneObject Guest(UILoginAccount screen)
    {
        var row = Row(ProviderList.Device, screen, ButtonLook.Primary, LoginStatuses.GuestStatuses, "login_guest_note");
        var button = row.Require<Button>();
        button.Object.Add(new KeyShortcut(button, Key.Enter));
        var mark = row.FindDescendant("Mark")!;
        mark.Parent!.AddChild(Ui.Tag("key_enter", Theme.Raised).Named("Key")).SiblingIndex = mark.SiblingIndex;
        return row;
    }

    static SceneObject Row(
        ProviderList provider,
        UILoginAccount screen,
        ButtonLook look = ButtonLook.Secondary,
        IReadOnlyList<LoginStatusConfig>? statuses = null,
        LocalizedString? note = null
    )
    {
        var logo = Ui.Icon(null, 116);
        var name = Ui.Heading(size: 50).Aligned(Anchor.Left).Named("Provider");
        var status = Ui.Caption(note).Tinted(Theme.Text.WithAlpha(0.8f)).Aligned(Anchor.Left).Named("Status");
        var mark = Ui.Icon(provider == ProviderList.Device ? Pictures.Get("icons/play") : null, 76).Named("Mark");
        var words = Ui.Column(name, status).Spaced(0).Growing();
        var face = Ui.Row(logo, words, mark).Spaced(26).Padded(new Insets(22, 0, 30, 0));
        var height = provider == ProviderList.Quillon ? AddressRowHeight : RowHeight;
        var button = Ui.ButtonAround(face, look, height)
            .Named(provider == ProviderList.Device ? "login_guest" : $"{provider} row");
        var row = button.Object.Add(
            new UILoginMethod
            {
                _provider = provider,
                _btn = button,
                _buttonImage = mark,
                _infoText = status,
                _providerName = name,
                _providerLogo = logo,
                _loginAccount = screen,
                _loginStatusTranslations = statuses ?? LoginStatuses.Statuses,
            }
        );
        // The guest's row is always there: only the providers' rows give way to the flag.
        if (provider != ProviderList.Device)
            row.OnNotOS += () => button.Object.SetActive(false);
        return button.Object;
    }
}
