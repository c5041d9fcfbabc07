using Orvane.Clients.Accounts;
using Orvane.Content.Kit;
using Orvane.Engine.Text;
using Orvane.Engine.UI;

namespace Orvane.Content.Services;

/// <summary>
/// The local stand-in for a social network's sign-in: the test identities that this machine's server keeps, a field to
/// name a new one, and the plain word that it is local. It asks for no password.
/// </summary>
static class LocalIdentityDialog
{
    const int LongestName = 40;
    const int ShownIdentities = 4;

    public static SceneObject Build(LocalIdentityPrompt prompt)
    {
        var name = Ui.TextEntry("local_sign_in_name_hint", maxLength: LongestName);
        var create = Ui.Button("local_sign_in_create", ButtonLook.Primary);
        create.Clicked += () =>
        {
            if (name.Text.Trim() is { Length: > 0 } typed)
                prompt.Answer(LocalIdentityChoice.Create(typed));
        };

        var dialog = Ui.Dialog(
            new LocalizedString("local_sign_in_title"),
            Ui.Heading(size: 52).Showing(prompt.Network).Tinted(Theme.Gold),
            Ui.Body("local_sign_in_body"),
            Identities(prompt),
            Ui.Form(create, name),
            Ui.Caption("local_sign_in_note"),
            Ui.SmallButton("local_sign_in_cancel", ButtonLook.Quiet).GoingBack().Answering(prompt, null)
        );
        // A cross of its own, beside its ribbon, covers the one of the screen that asked for the sign-in.
        dialog.AddCloseButton().Answering(prompt, null);
        return dialog;
    }

    /// <summary>The newest few, as one tap each.</summary>
    static SceneObject Identities(LocalIdentityPrompt prompt)
    {
        if (prompt.Identities.Count == 0)
            return Ui.Caption("local_sign_in_none").Object;
        var column = Ui.Column();
        foreach (var identity in prompt.Identities.TakeLast(ShownIdentities))
        {
            var pick = Ui.ButtonAround(Ui.Body(size: 44).Showing(identity.Name).Object, ButtonLook.Secondary);
            pick.Object.Named($"Identity {identity.Name}");
            pick.Answering(prompt, LocalIdentityChoice.Pick(identity.Id));
            column.Containing(pick);
        }
        return column;
    }
}
