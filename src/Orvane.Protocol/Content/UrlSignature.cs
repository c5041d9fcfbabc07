using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Protocol;

/// <summary>The signature that the content network asks of every address.</summary>
public static class UrlSignature
{
    /// <summary>
    /// HMAC-SHA1 of the text in unpadded base64url. The secret is in base64 or base64url, with its padding.
    /// </summary>
    public static string Of(string text, string secret)
    {
        var key = Convert.FromBase64String(secret.Replace('-', '+').Replace('_', '/'));
        return Base64Url.EncodeToString(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>Signs one whole address, which has no query yet, until the given time.</summary>
    public static string Sign(string address, DateTimeOffset expires, string keyName, string secret)
    {
        var unsigned = $"{address}?Expires={expires.ToUnixTimeSeconds()}&KeyName={keyName}";
        return $"{unsigned}&Signature={Of(unsigned, secret)}";
    }
}
