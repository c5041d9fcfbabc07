/*
 * Turns the command line into one immutable record, or throws a LaunchFailure that quotes the
 * argument it could not take.
 */
namespace Orvane.Desktop.Launch;

internal sealed record LaunchOptions(string DataFolder, bool IsDevelopmentBuild, Uri? Link = null)
{
    static string DefaultDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            Application.ProductName
        );

    /// <summary>
    /// Takes one option off the front, parses the rest, then lays its own value over that result,
    /// so the first of two equal options wins: "--data a --data b" gives a. A missing or empty
    /// folder, or a link that is not absolute, falls through to the last case.
    /// </summary>
    public static LaunchOptions Parse(ReadOnlySpan<string> arguments) =>
        arguments switch
        {
            [] => new LaunchOptions(DefaultDataFolder, IsDevelopmentBuild: false),
            ["--dev", .. var rest] => Parse(rest) with { IsDevelopmentBuild = true },
            ["--data", { Length: > 0 } folder, .. var rest] => Parse(rest) with
            {
                DataFolder = Path.GetFullPath(folder),
            },
            ["--link", var link, .. var rest] when Uri.TryCreate(link, UriKind.Absolute, out var address) => Parse(
                rest
            ) with
            {
                Link = address,
            },
            _ => throw new LaunchFailure(
                $"Cannot make sense of \"{arguments[0]}\": the options are --data DIR, --link URL and --dev."
            ),
        };
}
