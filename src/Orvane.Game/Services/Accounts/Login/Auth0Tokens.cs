using System.Globalization;
using Newtonsoft.Json.Linq;
using Quillon.Login.Utility;

namespace Quillon.Login.SDK;

/// <summary>
/// The token set of a maker-account log-in, named as the token endpoint names its members. It is kept in the
/// protected storage, never in the plain settings.
/// </summary>
public sealed class Auth0Tokens
{
    const string AccessTokenKey = "access_token";
    const string IdTokenKey = "id_token";
    const string RefreshTokenKey = "refresh_token";
    const string ExpiresInKey = "expires_in";
    const string IssuedAtKey = "issuedAt";

    public string access_token = "";
    public string id_token = "";
    public string refresh_token = "";
    public string token_type = "";

    /// <summary>Seconds of validity from <see cref="issuedAt"/>.</summary>
    public double expires_in;
    public string scope = "";

    /// <summary>The device's local time when the set was saved.</summary>
    public DateTime issuedAt;

    /// <summary>A stored access token without a save time counts as freshly issued.</summary>
    public void Load()
    {
        access_token = ProtectedStorage.Get(AccessTokenKey) ?? "";
        id_token = ProtectedStorage.Get(IdTokenKey) ?? "";
        refresh_token = ProtectedStorage.Get(RefreshTokenKey) ?? "";
        expires_in = float.TryParse(
            ProtectedStorage.Get(ExpiresInKey),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var seconds
        )
            ? seconds
            : 0;
        issuedAt = StoredTime.Load(IssuedAtKey, LocalNow);
    }

    /// <summary>Stamps the set with the time now, and stores it.</summary>
    public void Save()
    {
        issuedAt = LocalNow;
        ProtectedStorage.Set(AccessTokenKey, access_token);
        ProtectedStorage.Set(IdTokenKey, id_token);
        ProtectedStorage.Set(RefreshTokenKey, refresh_token);
        ProtectedStorage.Set(ExpiresInKey, ((float)expires_in).ToString("R", CultureInfo.InvariantCulture));
        StoredTime.Save(IssuedAtKey, issuedAt);
    }

    /// <summary>Deletes the stored set; the set in memory stays as it is.</summary>
    public void Clear()
    {
        foreach (var key in (string[])[AccessTokenKey, IdTokenKey, RefreshTokenKey, ExpiresInKey, IssuedAtKey])
            ProtectedStorage.Delete(key);
    }

    public bool IsExpired(double bufferSeconds) =>
        access_token.Length == 0 || LocalNow.AddSeconds(bufferSeconds) >= issuedAt.AddSeconds(expires_in);

    /// <summary>Takes every member from the answer; one that the answer lacks becomes empty.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The answer is not a JSON object.</exception>
    public void ParseResponse(string json)
    {
        var answer = JObject.Parse(json);
        access_token = Text(AccessTokenKey);
        id_token = Text(IdTokenKey);
        refresh_token = Text(RefreshTokenKey);
        token_type = Text(nameof(token_type));
        expires_in = answer.Value<double?>(ExpiresInKey) ?? 0;
        scope = Text(nameof(scope));

        string Text(string member) => answer.Value<string>(member) ?? "";
    }

    /// <summary>A set read from the token endpoint's answer, apart from the one in use.</summary>
    internal static Auth0Tokens FromResponse(string json)
    {
        var tokens = new Auth0Tokens();
        tokens.ParseResponse(json);
        return tokens;
    }

    internal void CopyFrom(Auth0Tokens other) =>
        (access_token, id_token, refresh_token, token_type, expires_in, scope) = (
            other.access_token,
            other.id_token,
            other.refresh_token,
            other.token_type,
            other.expires_in,
            other.scope
        );

    static DateTime LocalNow => GameTime.Clock.GetLocalNow().LocalDateTime;
}
