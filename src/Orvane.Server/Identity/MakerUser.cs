namespace Orvane.Server;

/// <summary>What the identity service keeps of one account, besides its id and e-mail address.</summary>
sealed class MakerUser
{
    public required string PasswordHash { get; set; }
    public bool EmailVerified { get; set; }
    public long CreatedAt { get; init; }
    public bool MarketingOptIn { get; init; }
    public string Locale { get; init; } = "en";

    /// <summary>When a mail last went to this address; mails on demand wait <see cref="Outbox.MailInterval"/>.</summary>
    public long LastMailAt { get; set; }
}
