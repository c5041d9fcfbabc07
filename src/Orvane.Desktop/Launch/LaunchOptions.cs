namespace Orvane.Desktop.Launch;

internal sealed record LaunchOptions(string DataFolder, bool IsDevelopmentBuild)
{
    static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Application.ProductName
        );

    public static LaunchOptions Parse(ReadOnlySpan<string> arguments) =>
        arguments switch
        {
            [] => new LaunchOptions(DefaultDataFolder, IsDevelopmentBuild: false),
            ["--dev", .. var rest] => Parse(rest) with { IsDevelopmentBuild = true },
            ["--data", { Length: > 0 } folder, .. var rest] => Parse(rest) with
            {
                DataFolder = Path.GetFullPath(folder),
            },
            _ => throw new LaunchFailure(
                $"Cannot make sense of \"{arguments[0]}\": the options are --data DIR and --dev."
            ),
        };
}
