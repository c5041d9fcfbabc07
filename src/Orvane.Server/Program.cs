using Microsoft.Extensions.Configuration;

namespace Orvane.Server;

/// <summary>The services on their own: <c>dotnet run -- [--data FOLDER] [--port PORT]</c>.</summary>
static class Program
{
    const int DefaultPort = 8640;

    static async Task<int> Main(string[] args)
    {
        try
        {
            var options = ReadOptions(args);
            await using var server = await OrvaneServer.StartAsync(options);
            Console.WriteLine($"The Orvane services are listening on {server.Address}");
            Console.WriteLine(
                $"The keys for clients are under \"Client\" in {InstallationKeys.PathIn(options.DataFolder)}"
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
