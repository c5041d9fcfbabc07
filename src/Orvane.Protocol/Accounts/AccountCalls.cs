namespace Orvane.Data.Payload;

/// <summary>
/// Links a provider account to the session's account. <see cref="IdToken"/> is the provider's identity token; it may
/// be left out where the credential is that token. A credential beside it must be the token's sub.
/// </summary>
public sealed class LinkAccount(string? provider, string? credential, string? idToken = null) : IPayload
{
    public string? Provider = provider;
    public string? Credential = credential;
    public string? IdToken = idToken;

    public string RpcName => RpcNames.LinkAccount;
}

/// <summary>Unlinks the session's account from its account at the provider; FromUserId must be the session's user.</summary>
public sealed class UnlinkAccount(string? fromUserId, string? provider, string? token) : IPayload
{
    public string? FromUserId = fromUserId;
    public string? Provider = provider;
    public string? Token = token;
    public bool DeleteIfLast;

    public string RpcName => RpcNames.UnlinkAccount;
}

/// <summary>Sent without a body.</summary>
public sealed class DeleteAccount : IPayload
{
    public string RpcName => RpcNames.DeleteAccount;
}

/// <summary>
/// Deletes a guest account and moves its device to the account that a provider is linked to. The guest and its device
/// must be the session's; <see cref="IdToken"/> (or the token, when it is the identity token) must prove the provider
/// account that the target is linked to.
/// </summary>
public sealed class ChangeAccountLink(
    string? requestUserId,
    string? requestUserDevice,
    string? targetUserId,
    string? token,
    string? provider,
    string? idToken = null
) : IPayload
{
    public string? IdToken = idToken;
    public string? RequestUserId = requestUserId;
    public string? RequestUserDevice = requestUserDevice;
    public string? TargetUserId = targetUserId;
    public string? Token = token;
    public string? Provider = provider;

    public string RpcName => RpcNames.ChangeAccountLink;
}

public sealed class ChangeAccountLinkResponse
{
    public bool Success;
    public NakamaError? Error;
}

public sealed class ReSendEmail(string? auth) : IPayload
{
    public string? auth0_id = auth;

    public string RpcName => RpcNames.ReSendEmail;
}

public sealed class ReSendEmailResponse
{
    public bool Success;
    public string? Value;
}
