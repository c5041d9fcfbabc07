namespace Orvane.Data.Payload;

public sealed class ChangeAccountLinkResponse
{
    public bool Success;
    public NakamaError? Error;
}

public sealed class ReSendEmailResponse
{
    public bool Success;
    public string? Value;
}
