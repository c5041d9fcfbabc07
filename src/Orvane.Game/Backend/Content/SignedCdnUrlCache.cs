namespace Orvane.Payload;

/// <summary>The query with which the game server has signed content addresses. It is never renewed.</summary>
public static class SignedCdnUrlCache
{
    static SignedCdnUrlCache() => StaticState.OnReset(() => SignedQuery = null);

    public static string? SignedQuery { get; set; }

    public static bool HasSignature() => !string.IsNullOrEmpty(SignedQuery);

    /// <summary>Stores the query, and has it added to the address of all remote content from now on.</summary>
    public static void Set(string? signedQuery)
    {
        SignedQuery = signedQuery ?? "";
        AddressablesSignedUrlTransform.Install();
    }
}
