/*
 * Hooks into remote content loading so that each address passes through Transform, which reads the
 * query held by SignedCdnUrlCache at that moment.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Clients.Content;

namespace Orvane.Payload;

/// <summary>Adds the stored signature to remote addresses that have none.</summary>
public static class AddressablesSignedUrlTransform
{
    public static void Install() => RemoteContent.Current.AddressTransform = address => Transform(address);

    [return: NotNullIfNotNull(nameof(address))]
    public static string? Transform(string? address)
    {
        if (
            address?.StartsWith("http", StringComparison.OrdinalIgnoreCase) != true
            || !SignedCdnUrlCache.HasSignature()
            || address.Contains("Signature=", StringComparison.OrdinalIgnoreCase)
        )
            return address;
        return address + (address.Contains('?') ? '&' : '?') + SignedCdnUrlCache.SignedQuery;
    }
}
