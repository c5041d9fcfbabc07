/*
 * Each method returns a changed copy of the server options and leaves the ones passed in as they
 * were, so calls can be chained.
 */
using Orvane.Data;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Testing;

/// <summary>Changes to what the server serves.</summary>
public static class ServerTweaks
{
    const string Features = "EnabledFeatures";

    /// <summary>
    /// The record copy alone would share the dictionary, so the flag is set in a new one.
    /// </summary>
    public static ServerOptions WithFlag(this ServerOptions server, string name, string? value) =>
        server with
        {
            Flags = new Dictionary<string, string?>(server.Flags) { [name] = value },
        };

    /// <summary>Announces a maintenance that ends three hours from now.</summary>
    public static ServerOptions WithMaintenance(this ServerOptions server, int startsInHours)
    {
        // At 12:00 on the server's clock, startsInHours 1 gives a banner from 10:00 and a window
        // from 13:00 to 15:00; keep it below 3, and 0 or less means already begun.
        var window = new Maintenance
        {
            BannerShowTimeSec = At(-2),
            StartTimeSec = At(startsInHours),
            EndTimeSec = At(3),
        };
        var health = new HealthCheck { MinVersion = "1.0.0", Maintenances = [window] };
        return server with { HealthDocument = Wire.Write(health) };

        long At(int hours) => server.Time.GetUtcNow().AddHours(hours).ToUnixTimeSeconds();
    }

    /// <summary>Switches one feature and leaves the others as they are.</summary>
    public static ServerOptions WithFeature(this ServerOptions server, FeatureFlagTypes feature, bool isOn = true)
    {
        // An earlier call's result comes first, so switches add up; a missing or null flag falls
        // back to the catalogue.
        var served = server.Flags.GetValueOrDefault(Features) ?? (server.Catalog ?? Catalog.Shipped).Flags[Features];
        var features = Wire.Read<FeatureFlagsData>(served)!;
        features.SetFeatureEnabled(feature.ToLower(), isOn);
        return server.WithFlag(Features, Wire.Write(features));
    }
}
