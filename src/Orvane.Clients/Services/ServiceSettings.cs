using Orvane.Protocol;

namespace Orvane.Clients.Services;

/// <summary>Where the hosted services are, and their keys. The program sets <see cref="Current"/> before it boots.</summary>
public sealed record ServiceSettings(string Scheme, string Host, int Port, ServiceKeys Keys)
{
    static readonly ServiceSettings Unset = new(Uri.UriSchemeHttps, "localhost", 443, new ServiceKeys("", "", ""));

    static ServiceSettings() => StaticState.OnReset(() => Current = Unset);

    public static ServiceSettings Current { get; set; } = Unset;

    /// <summary>The live-operations host, when it is not <see cref="Host"/>.</summary>
    public string? LiveOpsHost { get; init; }

    /// <summary>The content network's host, when it is not <see cref="Host"/>. "{env}" stands for the environment.</summary>
    public string? ContentHost { get; init; }

    /// <summary>Ids and keys at outside vendors, by name. The local stand-ins need none.</summary>
    public IReadOnlyDictionary<string, string> Vendors { get; init; } = new Dictionary<string, string>();

    /// <summary>All services at one address.</summary>
    public static ServiceSettings At(Uri address, ServiceKeys keys) =>
        new(address.Scheme, address.Host, address.Port, keys);

    /// <summary>Scheme, host and port, with no slash at the end.</summary>
    public static string Origin(string scheme, string host, int port) =>
        new UriBuilder(scheme, host, port).Uri.GetLeftPart(UriPartial.Authority);

    public string ContentOrigin(string environment) =>
        Origin(Scheme, ContentHost?.Replace("{env}", environment) ?? Host, Port);
}
