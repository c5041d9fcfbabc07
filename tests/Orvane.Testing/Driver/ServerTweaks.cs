using Orvane.Data;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Testing;

/// <summary>Changes to what live operations serve.</summary>
public static class ServerTweaks
{
    const string Features = "EnabledFeatures";

    public static ServerOptions WithFlag(this ServerOptions server, string name, string? value) =>
        server with
        {
            Flags = new Dictionary<string, string?>(server.Flags) { [name] = value },
        };

    /// <summary>Switches one feature and leaves the others as they are.</summary>
    public static ServerOptions WithFeature(this ServerOptions server, FeatureFlagTypes feature, bool isOn = true)
    {
        var served = server.Flags.GetValueOrDefault(Features) ?? (server.Catalog ?? Catalog.Shipped).Flags[Features];
        var features = Wire.Read<FeatureFlagsData>(served)!;
        features.SetFeatureEnabled(feature.ToLower(), isOn);
        return server.WithFlag(Features, Wire.Write(features));
    }
}
