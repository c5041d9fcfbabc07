using System.Buffers.Text;
using System.Text;
using Newtonsoft.Json;

namespace Orvane.Protocol;

/// <summary>What a token says of itself. Nothing is verified here: only the server can do that.</summary>
public sealed record TokenClaims(
    [property: JsonProperty("sub")] string UserId,
    [property: JsonProperty("exp")] long ExpiresAtSec
)
{
    /// <summary>Null for text that is not a token.</summary>
    public static TokenClaims? Read(string? token)
    {
        if (token?.Split('.') is not [_, var payload, _] || !Base64Url.IsValid(payload))
            return null;

        try
        {
            var claims = Wire.Read<TokenClaims>(Encoding.UTF8.GetString(Base64Url.DecodeFromChars(payload)));
            return string.IsNullOrEmpty(claims?.UserId) ? null : claims;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public bool HasExpired(DateTimeOffset at) => at.ToUnixTimeSeconds() >= ExpiresAtSec;
}
