namespace Orvane.Protocol;

/// <summary>The keys that a client needs for one installation of the services.</summary>
/// <param name="GameServerKey">Opens the game server's session routes.</param>
/// <param name="LiveOpsKey">Opens the live-operations session routes.</param>
/// <param name="PublicSigningSecret">Signs addresses below "/public/", and no others.</param>
public sealed record ServiceKeys(string GameServerKey, string LiveOpsKey, string PublicSigningSecret)
{
    /// <summary>The name under which the content network knows <see cref="PublicSigningSecret"/>.</summary>
    public const string PublicKeyName = "orvane-public-key-1";

    public override string ToString() => nameof(ServiceKeys);
}
