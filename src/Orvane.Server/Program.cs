using Microsoft.Extensions.Configuration;

namespace Orvane.Server;

/// <summary>The services on their own: <c>dotnet run -- [--data FOLDER] [--port PORT]</c>.</summary>
static class Program
{
    const int DefaultPort = 8640;

    /// <summary>The name that the game looks for in its data folder.</summary>
    const string ClientSettingsFile = "services.json";

    static async Task<int> Main(string[] args)
    {
        try
        {
            var options = ReadOptions(args);
            await using var server = await OrvaneServer.StartAsync(options);
            Console.WriteLine($"The Orvane services are listening on {server.Address}");
            Console.WriteLine(
                $"Copy {WriteClientSettings(server, options.DataFolder)} into the game's data folder to play against it"
            );
            Console.WriteLine(
                $"The identity service is at {server.Address.Authority}{IdentityService.Root}, with the client id {server.IdentityClientId}"
            );
            await server.WaitForInterruptAsync();
            return 0;
        }
        catch (Exception e) when (e is ServerDataException or IOException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Writes the settings that a game needs to use these services, the identity service's client id among them, so
    /// that nobody has to put them together by hand. The file holds the client keys, so only its owner may read it.
    /// </summary>
    static string WriteClientSettings(OrvaneServer server, string folder)
    {
        var path = Path.Combine(folder, ClientSettingsFile);
        var settings = new
        {
            server.Address.Scheme,
            server.Address.Host,
            server.Address.Port,
            server.Keys,
            Vendors = new Dictionary<string, string> { [IdentityService.ClientIdSetting] = server.IdentityClientId },
        };
        using (var writer = new StreamWriter(path, OwnerOnly.NewFile))
            writer.Write(Wire.WriteIndented(settings));
        return path;
    }

    static ServerOptions ReadOptions(string[] args)
    {
        var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
        if (!ushort.TryParse(settings["port"] ?? $"{DefaultPort}", out var port))
            throw new FormatException("--port takes a number from 0 to 65535.");

        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify
        );
        return new ServerOptions
        {
            DataFolder = Path.GetFullPath(settings["data"] ?? Path.Combine(userData, "orvane-server")),
            Port = port,
        };
    }
}
