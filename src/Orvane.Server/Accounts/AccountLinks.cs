namespace Orvane.Server;

/// <summary>
/// Links between game accounts and provider accounts, and the calls that change them: link, unlink, the switch from
/// a guest to the account that a provider is linked to, and deletion. A provider account is proven by its identity
/// token, never by its id, and every id that names the caller must be the session's.
/// </summary>
static class AccountLinks
{
    public static void Map(RpcTable rpc)
    {
        rpc.Add<LinkAccount>(RpcNames.LinkAccount, Link, Refused);
        rpc.Add<UnlinkAccount>(RpcNames.UnlinkAccount, Unlink, Refused);
        rpc.Add(RpcNames.DeleteAccount, Delete, Refused);
        rpc.Add<ChangeAccountLink>(RpcNames.ChangeAccountLink, Switch, error => new ChangeAccountLinkResponse
        {
            Error = error,
        });
        rpc.Add<ReSendEmail>(RpcNames.ReSendEmail, ResendValidation);
    }

    /// <summary>The account that the provider account is linked to, or null.</summary>
    public static string? OwnerOf(Sql sql, ProviderList provider, string subject) =>
        sql.Text("SELECT account_id FROM links WHERE provider = ?1 AND subject = ?2", $"{provider}", subject);

    static GenericResponse Refused(NakamaError error) => new() { Error = error, Payload = "" };

    static GenericResponse Done => new() { Success = true, Payload = "" };

    static GenericResponse Link(Call call, LinkAccount link)
    {
        var (provider, subject) = ProviderProof.Verify(call, link.Provider, link.Credential, link.IdToken);
        var owner = OwnerOf(call.Sql, provider, subject);
        if (owner == call.UserId)
            return Done;
        if (owner is not null)
            throw Refusal.AlreadyDone("This account at the provider is linked to another player.");
        if (
            call.Sql.Text(
                "SELECT subject FROM links WHERE account_id = ?1 AND provider = ?2",
                call.UserId,
                $"{provider}"
            )
            is not null
        )
            throw Refusal.NotNow("Another account at this provider is linked already: unlink it first.");

        call.Sql.Run("INSERT INTO links VALUES (?1, ?2, ?3)", $"{provider}", subject, call.UserId);
        call.Sql.Run("DELETE FROM former_links WHERE subject = ?1", subject);
        return Done;
    }

    static GenericResponse Unlink(Call call, UnlinkAccount unlink)
    {
        if (unlink.FromUserId != call.UserId)
            throw Refusal.Forbidden("Only the signed-in player's own links can be removed.");
        var provider = ProviderProof.ParseProvider(unlink.Provider);
        if (provider == ProviderList.Quillon)
            call.Sql.Run(
                "INSERT OR IGNORE INTO former_links SELECT subject, account_id FROM links WHERE account_id = ?1 AND provider = ?2",
                call.UserId,
                $"{provider}"
            );
        return call.Sql.Run("DELETE FROM links WHERE account_id = ?1 AND provider = ?2", call.UserId, $"{provider}") > 0
            ? Done
            : throw Refusal.NotFound("Nothing of this provider is linked.");
    }

    /// <summary>
    /// Frees the account's devices and links and ends its sessions, and deletes the maker accounts that it is linked
    /// to or has logged out of (unless another player has linked one since), so that nothing can sign in to them
    /// again nor link them to another player, and their addresses may sign up anew. Its devices are remembered as
    /// closed.
    /// </summary>
    static GenericResponse Delete(Call call)
    {
        var makers = call.Sql.Texts(
            """
            SELECT subject FROM links WHERE account_id = ?1 AND provider = ?2
            UNION SELECT subject FROM former_links f WHERE account_id = ?1
                AND NOT EXISTS (SELECT 1 FROM links l WHERE l.provider = ?2 AND l.subject = f.subject)
            """,
            call.UserId,
            $"{ProviderList.Quillon}"
        );
        foreach (var subject in makers)
            if (subject.StartsWith(IdentityService.MakerPrefix, StringComparison.Ordinal))
                MakerAccounts.Delete(call.Sql, subject[IdentityService.MakerPrefix.Length..]);
        call.Sql.Run(
            "INSERT OR IGNORE INTO closed_devices SELECT hash FROM devices WHERE account_id = ?1",
            call.UserId
        );
        call.Sql.Run("DELETE FROM accounts WHERE id = ?1", call.UserId);
        return Done;
    }

    /// <summary>In one transaction: the guest is deleted and its device opens the target account from now on.</summary>
    static ChangeAccountLinkResponse Switch(Call call, ChangeAccountLink change)
    {
        if (change.RequestUserId != call.UserId)
            throw Refusal.Forbidden("Only the signed-in player's own account can be given up.");
        if (
            string.IsNullOrEmpty(change.RequestUserDevice)
            || AccountStore.FindByDevice(call.Sql, change.RequestUserDevice) != call.UserId
        )
            throw Refusal.Forbidden("The device is not the signed-in player's.");
        var (provider, subject) = ProviderProof.Verify(call, change.Provider, change.Token, change.IdToken);
        var target = OwnerOf(call.Sql, provider, subject);
        if (target is null || target != change.TargetUserId || target == call.UserId)
            throw Refusal.Forbidden("The identity token does not prove the account to switch to.");

        call.Sql.Run("DELETE FROM accounts WHERE id = ?1", call.UserId);
        AccountStore.AddDevice(call.Sql, change.RequestUserDevice, target);
        return new ChangeAccountLinkResponse { Success = true };
    }

    /// <summary>One answer whatever the id, so that it tells nobody which accounts exist or await validation.</summary>
    static ReSendEmailResponse ResendValidation(Call call, ReSendEmail resend)
    {
        var id = resend.auth0_id ?? "";
        if (id.StartsWith(IdentityService.MakerPrefix, StringComparison.Ordinal))
            id = id[IdentityService.MakerPrefix.Length..];
        if (call.Services.Address is { } address)
            MailPages.ResendValidation(call, id, address.GetLeftPart(UriPartial.Authority));
        return new ReSendEmailResponse
        {
            Success = true,
            Value = "If the account is waiting for its address to be confirmed, a new mail is on its way.",
        };
    }
}
