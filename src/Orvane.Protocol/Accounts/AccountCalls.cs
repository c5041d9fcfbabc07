namespace Orvane.Data.Payload;

public sealed class LinkAccount(string? provider, string? credential) : IPayload
{
    public string? Provider = provider;
    public string? Credential = credential;

    public string RpcName => RpcNames.LinkAccount;
}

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

/// <summary>Deletes a guest account and moves its device to the account that a provider is linked to.</summary>
public sealed class ChangeAccountLink(
    string? requestUserId,
    string? requestUserDevice,
    string? targetUserId,
    string? token,
    string? provider
) : IPayload
{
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
