namespace Orvane.Server;

/// <summary>What the identity service keeps of one account, besides its id and e-mail address.</summary>
sealed class MakerUser
{
    public required string PasswordHash { get; set; }
    public bool EmailVerified { get; set; }
    public long CreatedAt { get; init; }
    public bool MarketingOptIn { get; init; }
    public string Locale { get; init; } = "en";

    /// <summary>
    /// When a validation mail last went to this address. Mails on demand wait <see cref="IdentityService.MailInterval"/> after
    /// one of their own kind only, so that the validation holds no reset back.
    /// </summary>
    public long LastMailAt { get; set; }

    /// <summary>When a reset mail last went to this address.</summary>
    public long LastResetMailAt { get; set; }
}
