using System.Net;

namespace Orvane.Server;

/// <summary>The validation and reset mails, and the pages that their links open.</summary>
static class MailPages
{
    public static void SendValidation(Call call, string userId, string origin)
    {
        var ticket = MakerAccounts.NewSecret(call, userId, MakerAccounts.VerifyKind, MakerAccounts.VerifyTicketLife);
        Mail(
            call,
            userId,
            "Confirm your Orvane account",
            $"Welcome to Orvane! Confirm your e-mail address by opening this link:\r\n{Link(origin, IdentityService.VerifyPage, ticket)}"
        );
    }

    public static void SendReset(Call call, string userId, string origin)
    {
        if (!MayMail(call, userId, MakerAccounts.ResetKind))
            return;
        var ticket = MakerAccounts.NewSecret(call, userId, MakerAccounts.ResetKind, MakerAccounts.ResetTicketLife);
        Mail(
            call,
            userId,
            "Reset your Orvane password",
            $"Someone asked to reset the password of your Orvane account. To choose a new one, open this link within the hour:\r\n{Link(origin, IdentityService.ResetPage, ticket)}\r\n\r\nIf it was not you, ignore this mail: your password stays as it is."
        );
    }

    /// <summary>Sends the validation again, to an account that still awaits it and has had no mail for a while.</summary>
    public static void ResendValidation(Call call, string userId, string origin)
    {
        if (
            MakerAccounts.Load(call.Sql, userId) is { EmailVerified: false }
            && MayMail(call, userId, MakerAccounts.VerifyKind)
        )
            SendValidation(call, userId, origin);
    }

    /// <summary>
    /// A confirmation link can only confirm, so it stays good for its whole life: opened again, or after a newer
    /// mail's link, it says that the address is already confirmed rather than that the link has gone.
    /// </summary>
    public static string Verify(Call call, string? ticket)
    {
        if (
            MakerAccounts.Holder(call, ticket, MakerAccounts.VerifyKind) is not { } userId
            || MakerAccounts.Load(call.Sql, userId) is not { } user
        )
            return Html("Link expired", "<p>This link has expired. Ask the game to send the mail again.</p>");
        if (user.EmailVerified)
            return Html(
                "Already confirmed",
                "<p>Your e-mail address was already confirmed. There is nothing more to do: go back to the game.</p>"
            );
        user.EmailVerified = true;
        MakerAccounts.Save(call.Sql, userId, user);
        return Html("Address confirmed", "<p>Your e-mail address is confirmed. You can go back to the game.</p>");
    }

    public static string ResetForm(Call call, string? ticket) =>
        MakerAccounts.IsLive(call, ticket, MakerAccounts.ResetKind)
            ? Html("Choose a new password", Form(ticket!, $"<p>{PasswordRule.Wording}</p>"))
            : Html("Link expired", "<p>This link has been used or has expired. Ask the game for a new one.</p>");

    public static string Reset(Call call, string? ticket, string? password, string? repeated)
    {
        if (!MakerAccounts.IsLive(call, ticket, MakerAccounts.ResetKind))
            return Html("Link expired", "<p>This link has been used or has expired. Ask the game for a new one.</p>");
        if (password != repeated)
            return Html(
                "Choose a new password",
                Form(ticket!, $"<p class=\"error\">The two passwords differ. {PasswordRule.Wording}</p>")
            );
        if (password is null || !PasswordRule.IsStrong(password))
            return Html(
                "Choose a new password",
                Form(ticket!, $"<p class=\"error\">That password is too weak. {PasswordRule.Wording}</p>")
            );
        var userId = MakerAccounts.Redeem(call, ticket, MakerAccounts.ResetKind)!;
        MakerAccounts.SetPassword(call.Sql, userId, password);
        return Html("Password changed", "<p>Your password is changed. Log in with it in the game.</p>");
    }

    /// <summary>Stamps the mail of that kind (a ticket's kind) unless one of the same kind went out too lately.</summary>
    static bool MayMail(Call call, string userId, string kind)
    {
        var user = MakerAccounts.Load(call.Sql, userId)!;
        var isReset = kind == MakerAccounts.ResetKind;
        if (
            call.Now - (isReset ? user.LastResetMailAt : user.LastMailAt)
            < (long)IdentityService.MailInterval.TotalSeconds
        )
            return false;
        if (isReset)
            user.LastResetMailAt = call.Now;
        else
            user.LastMailAt = call.Now;
        MakerAccounts.Save(call.Sql, userId, user);
        return true;
    }

    static void Mail(Call call, string userId, string subject, string body) =>
        Outbox.Send(call, MakerAccounts.EmailOf(call.Sql, userId)!, subject, body);

    static string Link(string origin, string path, string ticket) =>
        $"{origin}{path}?ticket={Uri.EscapeDataString(ticket)}";

    static string Form(string ticket, string note) =>
        $"""
            {note}
            <form method="post">
              <input type="hidden" name="ticket" value="{WebUtility.HtmlEncode(ticket)}">
              <label>New password <input type="password" name="password" autocomplete="new-password" required></label>
              <label>The same again <input type="password" name="repeat" autocomplete="new-password" required></label>
              <label class="show"><input type="checkbox" onclick="for (const field of this.form.querySelectorAll('[autocomplete]')) field.type = this.checked ? 'text' : 'password'"> Show the passwords</label>
              <button type="submit">Change password</button>
            </form>
            """;

    /// <summary>The game's own colours: a panel at dusk, its title on a crimson ribbon, the main action in orange.</summary>
    const string Style = """
        body{margin:0;min-height:100vh;display:flex;align-items:center;justify-content:center;
          background:linear-gradient(#1F3B4D,#F29E6B);color:#FFF3DC;font:18px/1.5 "Roboto","Helvetica Neue",Arial,sans-serif}
        main{box-sizing:border-box;width:min(30em,100vw - 2em);margin:2em 0;padding:3.2em 2em 2em;background:#33263A;border:6px solid #1B1420;
          border-radius:28px;box-shadow:0 10px 0 #1B1420;position:relative;text-align:center}
        h1{position:absolute;top:-1.1em;left:50%;transform:translateX(-50%);margin:0;padding:.25em 1.2em;
          white-space:nowrap;font-size:1.4em;background:#D9363E;border:5px solid #1B1420;border-radius:14px;
          text-shadow:0 3px 0 #1B1420}
        p{margin:.6em 0}.error{color:#FFC83D;font-weight:bold}
        label{display:block;text-align:left;font-weight:bold;margin:1em 0 .3em}
        input{box-sizing:border-box;width:100%;margin-top:.4em;padding:.6em .8em;font-size:1em;color:#FFF3DC;
          background:#1B1420;border:3px solid #4D3A52;border-radius:14px}
        input:focus{outline:none;border-color:#35D6C0}
        .show{display:flex;align-items:center;gap:.6em;font-weight:normal}
        .show input{width:1.4em;height:1.4em;margin:0;accent-color:#35D6C0}
        button{width:100%;margin-top:1.2em;padding:.6em;font-size:1.15em;font-weight:bold;color:#FFF3DC;cursor:pointer;
          background:#FF7A29;border:5px solid #1B1420;border-radius:18px;box-shadow:0 6px 0 #1B1420;
          text-shadow:0 2px 0 #1B1420}
        button:active{transform:translateY(4px);box-shadow:0 2px 0 #1B1420}
        """;

    static string Html(string title, string body) =>
        $"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{title} · Orvane</title><style>{Style}</style></head>
            <body><main><h1>{title}</h1>{body}</main></body></html>
            """;
}
