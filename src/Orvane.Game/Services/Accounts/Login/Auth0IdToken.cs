using System.Text;
using Newtonsoft.Json;

namespace Quillon.Login.SDK;

/// <summary>The claims of an identity token's payload. Parsing reads them and checks nothing: see <see cref="IdTokenVerifier"/>.</summary>
public sealed class Auth0IdToken
{
    const string AudienceList = "\"aud\":[";

    public string? iss;
    public string? sub;

    /// <summary>A list of audiences is read as one text, the audiences apart by commas.</summary>
    public string? aud;
    public long exp;
    public long iat;
    public long nbf;
    public string? name;
    public string? given_name;
    public string? family_name;
    public string? nickname;
    public string? email;
    public bool email_verified;
    public string? picture;
    public string? locale;
    public string? azp;
    public string? nonce;
    public string? org_id;
    public string? org_name;

    /// <exception cref="ArgumentException">The text is empty or not a token.</exception>
    /// <exception cref="FormatException">The payload is not base64url.</exception>
    /// <exception cref="JsonException">The payload is not JSON of claims.</exception>
    public static Auth0IdToken Parse(string? jwt)
    {
        if (string.IsNullOrWhiteSpace(jwt))
            throw new ArgumentException("JWT is null or empty.", nameof(jwt));
        var parts = jwt.Split('.');
        if (parts.Length < 2)
            throw new ArgumentException("Invalid JWT format: expected header.payload.signature");

        var payload = JoinAudiences(DecodeBase64Url(parts[1]));
        return JsonConvert.DeserializeObject<Auth0IdToken>(payload)
            ?? throw new JsonSerializationException("The token's payload holds no claims.");
    }

    static string DecodeBase64Url(string text)
    {
        var base64 = text.Replace('-', '+').Replace('_', '/');
        base64 = (base64.Length % 4) switch
        {
            2 => base64 + "==",
            3 => base64 + "=",
            1 => throw new FormatException("Invalid Base64URL string."),
            _ => base64,
        };
        return Encoding.UTF8.GetString(Convert.FromBase64String(base64));
    }

    static string JoinAudiences(string payload)
    {
        var start = payload.IndexOf(AudienceList, StringComparison.Ordinal);
        if (start < 0)
            return payload;
        var listStart = start + AudienceList.Length;
        var end = payload.IndexOf(']', listStart);
        if (end < 0)
            return payload;
        var joined = string.Concat(payload[listStart..end].Where(each => each != '"' && !char.IsWhiteSpace(each)));
        return payload[..start] + $"\"aud\":\"{joined}\"" + payload[(end + 1)..];
    }
}
