using System.Net.Mail;
using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;

namespace Orvane.Server;

/// <summary>
/// The maker accounts: e-mail and password, a hashed slow password hash, one-use refresh tokens and mailed tickets,
/// all kept only as hashes.
/// </summary>
static class MakerAccounts
{
    public static readonly TimeSpan RefreshTokenLife = TimeSpan.FromDays(30);
    public static readonly TimeSpan VerifyTicketLife = TimeSpan.FromDays(2);
    public static readonly TimeSpan ResetTicketLife = TimeSpan.FromHours(1);

    public const string RefreshKind = "refresh";
    public const string VerifyKind = "verify";
    public const string ResetKind = "reset";

    static readonly PasswordHasher<MakerUser> Hasher = new();

    /// <summary>
    /// The whole text is one address, without a display name or blanks around it, whose domain is a named one out
    /// in the world: a bare host name such as "nowhere" could never receive the confirmation.
    /// </summary>
    public static bool IsValidEmail(string? email) =>
        !string.IsNullOrEmpty(email)
        && MailAddress.TryCreate(email, out var parsed)
        && parsed.Address == email
        && parsed.Host.Split('.') is [_, _, ..] labels
        && labels.All(label => label.Length > 0);

    public static string? FindByEmail(Sql sql, string email) =>
        sql.Text("SELECT id FROM identity_users WHERE email = ?1", email);

    public static string? EmailOf(Sql sql, string userId) =>
        sql.Text("SELECT email FROM identity_users WHERE id = ?1", userId);

    public static string Create(Call call, string email, string password, bool marketingOptIn)
    {
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        var user = new MakerUser
        {
            PasswordHash = "",
            CreatedAt = call.Now,
            MarketingOptIn = marketingOptIn,
            LastMailAt = call.Now,
        };
        user.PasswordHash = Hasher.HashPassword(user, password);
        call.Sql.Run("INSERT INTO identity_users VALUES (?1, ?2, ?3)", id, email, Wire.Write(user));
        return id;
    }

    public static MakerUser? Load(Sql sql, string userId) =>
        sql.Text("SELECT user FROM identity_users WHERE id = ?1", userId) is { } text
            ? StoredDocument.Read<MakerUser>(text)
            : null;

    public static bool Exists(Sql sql, string userId) => EmailOf(sql, userId) is not null;

    /// <summary>With the user go its log-ins and mailed tickets; its address may sign up anew.</summary>
    public static void Delete(Sql sql, string userId) => sql.Run("DELETE FROM identity_users WHERE id = ?1", userId);

    public static void Save(Sql sql, string userId, MakerUser user) =>
        sql.Run("UPDATE identity_users SET user = ?2 WHERE id = ?1", userId, Wire.Write(user));

    /// <summary>The user whose password this is, or null; an unknown address costs as much time as a wrong password.</summary>
    public static string? CheckPassword(Sql sql, string email, string password)
    {
        var id = FindByEmail(sql, email);
        var user = id is null ? null : Load(sql, id);
        var result = Hasher.VerifyHashedPassword(user ?? Decoy, user?.PasswordHash ?? DecoyHash, password);
        return user is not null && result != PasswordVerificationResult.Failed ? id : null;
    }

    public static void SetPassword(Sql sql, string userId, string password)
    {
        var user = Load(sql, userId)!;
        user.PasswordHash = Hasher.HashPassword(user, password);
        Save(sql, userId, user);
        // A new password ends every log-in that the old one opened.
        sql.Run("DELETE FROM identity_secrets WHERE user_id = ?1 AND kind = ?2", userId, RefreshKind);
    }

    /// <summary>A new random secret of the kind, good until the life has passed; only its hash is kept.</summary>
    public static string NewSecret(Call call, string userId, string kind, TimeSpan life)
    {
        call.Sql.Run("DELETE FROM identity_secrets WHERE expires_at <= ?1", call.Now);
        var secret = Base64Url(RandomNumberGenerator.GetBytes(32));
        call.Sql.Run(
            "INSERT INTO identity_secrets VALUES (?1, ?2, ?3, ?4)",
            Secrets.Hash(secret),
            userId,
            kind,
            call.Now + (long)life.TotalSeconds
        );
        return secret;
    }

    /// <summary>Uses up a secret: the user it was made for, or null when it is unknown, of another kind or expired.</summary>
    public static string? Redeem(Call call, string? secret, string kind)
    {
        if (string.IsNullOrEmpty(secret))
            return null;
        var hash = Secrets.Hash(secret);
        var userId = call.Sql.Text(
            "SELECT user_id FROM identity_secrets WHERE hash = ?1 AND kind = ?2 AND expires_at > ?3",
            hash,
            kind,
            call.Now
        );
        if (userId is not null)
            call.Sql.Run("DELETE FROM identity_secrets WHERE hash = ?1", hash);
        return userId;
    }

    /// <summary>The user whose live secret of the kind this is, without using it up; null when none is.</summary>
    public static string? Holder(Call call, string? secret, string kind) =>
        string.IsNullOrEmpty(secret)
            ? null
            : call.Sql.Text(
                "SELECT user_id FROM identity_secrets WHERE hash = ?1 AND kind = ?2 AND expires_at > ?3",
                Secrets.Hash(secret),
                kind,
                call.Now
            );

    /// <summary>Looks a secret up without using it, so that a page can show its form first.</summary>
    public static bool IsLive(Call call, string? secret, string kind) => Holder(call, secret, kind) is not null;

    static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    static readonly MakerUser Decoy = new() { PasswordHash = "" };
    static readonly string DecoyHash = Hasher.HashPassword(Decoy, "decoy");
}
