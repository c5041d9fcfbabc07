using Newtonsoft.Json;
using Orvane.Clients.Services;
using Orvane.Protocol;
using Orvane.Server;

namespace Orvane.Desktop.Launch;

/// <summary>
/// The services that the game talks to: a server inside this process, unless a file in the data folder names one that
/// runs elsewhere.
/// </summary>
internal sealed class HostedServices : IDisposable
{
    /// <summary>The JSON of a <see cref="ServiceSettings"/>.</summary>
    public const string SettingsFile = "services.json";

    public const string ServerFolder = "server";

    readonly OrvaneServer? _server;

    HostedServices(ServiceSettings settings, OrvaneServer? server) => (Settings, _server) = (settings, server);

    public ServiceSettings Settings { get; }

    /// <summary>Works on the thread pool, so that the window can open meanwhile.</summary>
    public static async Task<HostedServices> StartAsync(string dataFolder)
    {
        var settingsPath = Path.Combine(dataFolder, SettingsFile);
        if (File.Exists(settingsPath))
            return new HostedServices(ReadSettings(settingsPath), null);
        try
        {
            var server = await OrvaneServer.StartAsync(
                new ServerOptions { DataFolder = Path.Combine(dataFolder, ServerFolder) }
            );
            var settings = ServiceSettings.At(server.Address, server.Keys) with
            {
                Vendors = new Dictionary<string, string>
                {
                    [IdentityService.ClientIdSetting] = server.IdentityClientId,
                },
            };
            return new HostedServices(settings, server);
        }
        catch (ServerDataException damage)
        {
            throw new LaunchFailure(damage.Message, damage);
        }
    }

    public void Dispose() => _server?.Dispose();

    static ServiceSettings ReadSettings(string path)
    {
        try
        {
            if (
                Wire.Read<ServiceSettings>(File.ReadAllText(path)) is
                {
                    Scheme: "http" or "https",
                    Host.Length: > 0,
                    Port: > 0 and <= ushort.MaxValue,
                    Keys: not null
                } settings
            )
                return settings;
        }
        catch (JsonException)
        {
            // The parser's own message could quote a key.
        }
        throw new LaunchFailure($"{path} must be JSON with the Scheme, Host, Port and Keys of a server.");
    }
}
