using Orvane.Data;

namespace Orvane.Protocol;

/// <summary>
/// The identity service that holds the maker's accounts and issues the local social sign-ins. It answers at the game
/// server's origin followed by <see cref="Root"/>, which is what a client takes as the service's domain.
/// </summary>
public static class IdentityService
{
    public const string Root = "/identity";

    /// <summary>POST, form: log-in (<see cref="PasswordRealmGrant"/>) or refresh ("refresh_token").</summary>
    public const string Token = Root + "/oauth/token";

    /// <summary>POST, form: client_id, email, password, connection and the user_metadata fields.</summary>
    public const string SignUp = Root + "/dbconnections/signup";

    /// <summary>POST, JSON: client_id, email, connection. Answers 200 whether or not the address is known.</summary>
    public const string ChangePassword = Root + "/dbconnections/change_password";

    /// <summary>GET: the public keys that sign every identity token.</summary>
    public const string SigningKeys = Root + "/.well-known/jwks.json";

    /// <summary>GET with "?ticket=": the page that a validation mail links to.</summary>
    public const string VerifyPage = Root + "/mail/verify";

    /// <summary>GET with "?ticket=": the page that a reset mail links to; its form POSTs back to it.</summary>
    public const string ResetPage = Root + "/mail/reset";

    /// <summary>
    /// Followed by a provider's lower-case name ("google", "facebook") and one of <see cref="SocialIdentities"/> or
    /// <see cref="SocialToken"/>. These take the game server's key.
    /// </summary>
    public const string Social = Root + "/social/";

    /// <summary>GET → array of <see cref="LocalIdentity"/>; POST <see cref="NewLocalIdentity"/> → <see cref="LocalIdentity"/>.</summary>
    public const string SocialIdentities = "/identities";

    /// <summary>POST <see cref="LocalIdentityReference"/> → <see cref="LocalToken"/>.</summary>
    public const string SocialToken = "/token";

    /// <summary>The name, among a client's vendor settings, of the identity service's client id.</summary>
    public const string ClientIdSetting = "QAuthClientId";

    /// <summary>The grant_type of a log-in with e-mail and password.</summary>
    public const string PasswordRealmGrant = "urn:orvane:password-realm";

    /// <summary>The one connection, named in sign-up, log-in (as the realm) and reset.</summary>
    public const string Connection = "users";

    /// <summary>
    /// The least time between two mails of one kind that someone asked for on an address's behalf. The game holds its
    /// "send it again" for as long, so that it never offers a mail that the service would not send.
    /// </summary>
    public static readonly TimeSpan MailInterval = TimeSpan.FromMinutes(1);

    /// <summary>The iss of a maker-account identity token; a social token's is this, "/" and the provider's name.</summary>
    public const string Issuer = "orvane-identity";

    /// <summary>
    /// A token's sub is its provider's prefix and the user's id. A sign-up answers the bare id in "_id", so the client
    /// puts <see cref="MakerPrefix"/> before it.
    /// </summary>
    public static readonly string MakerPrefix = SubjectPrefix(ProviderList.Quillon);

    public static string SubjectPrefix(ProviderList provider) => $"{provider}".ToLowerInvariant() + "|";

    public static string SocialIssuer(ProviderList provider) => $"{Issuer}/{provider}".ToLowerInvariant();
}

/// <summary>A named test identity of a local social sign-in. Its id is what follows the prefix in sub.</summary>
public sealed record LocalIdentity(string Id, string Name);

public sealed record NewLocalIdentity(string Name);

/// <summary>Names the identity to issue a token for.</summary>
public sealed record LocalIdentityReference(string Id);

/// <summary>An identity token for one local identity, good for <see cref="ExpiresIn"/> seconds.</summary>
public sealed record LocalToken(string IdToken, string UserId, long ExpiresIn);
