using System.Buffers.Text;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Orvane.Server;

/// <summary>The two kinds of signed address. Each has its own key, and neither key opens the other's folder.</summary>
sealed class ContentSigning(InstallationKeys keys, TimeProvider time)
{
    /// <summary>The game asks for the query once and keeps it for as long as it runs.</summary>
    public static readonly TimeSpan QueryLife = TimeSpan.FromDays(30);

    const string ContentKeyName = "orvane-content-key-1";
    const string SignatureMark = "&Signature=";

    /// <summary>A query that opens every file of the downloadable content.</summary>
    public string IssueQuery()
    {
        var prefix = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Routes.Content.Addressables));
        var expires = (time.GetUtcNow() + QueryLife).ToUnixTimeSeconds();
        var unsigned = $"URLPrefix={prefix}&Expires={expires}&KeyName={ContentKeyName}";
        return unsigned + SignatureMark + UrlSignature.Of(unsigned, keys.ContentSecret);
    }

    public void RequireIssuedQuery(HttpRequest request)
    {
        var query = request.QueryString.ToString();
        var start = Math.Max(0, query.IndexOf("URLPrefix=", StringComparison.Ordinal));
        Require(query[start..], ContentKeyName, keys.ContentSecret);
    }

    /// <summary>A client signs the whole address, exactly as it sends it.</summary>
    public void RequireSignedAddress(HttpRequest request)
    {
        var target = request.HttpContext.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        Require(
            $"{request.Scheme}://{request.Host}{target}",
            ServiceKeys.PublicKeyName,
            keys.Client.PublicSigningSecret
        );
    }

    void Require(string signed, string keyName, string secret)
    {
        if (signed.Split(SignatureMark) is not [var unsigned, var signature])
            throw Refusal.Forbidden("The address is not signed.");
        if (!Secrets.AreEqual(signature, UrlSignature.Of(unsigned, secret)))
            throw Refusal.Forbidden("The signature is wrong.");

        // Read from the signed text alone: anything else in the address is the caller's to choose.
        if (unsigned.Split('?', '&') is not [.., var expiry, var key] || key != $"KeyName={keyName}")
            throw Refusal.Forbidden("The key name is wrong.");
        if (
            expiry.Split('=') is not ["Expires", var seconds]
            || !long.TryParse(seconds, out var expiresAt)
            || expiresAt < time.GetUtcNow().ToUnixTimeSeconds()
        )
            throw Refusal.Forbidden("The signature has expired.");
    }
}
