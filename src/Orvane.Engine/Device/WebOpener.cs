using System.ComponentModel;
using System.Diagnostics;

namespace Orvane.Engine;

/// <summary>Opens web pages, and nothing but web pages, in the user's browser.</summary>
public static class WebOpener
{
    static WebOpener() => StaticState.OnReset(() => Browser = null);

    /// <summary>An opener that finds no browser says so within this time; one that has not answered by then is showing the page.</summary>
    static readonly TimeSpan OpenerPatience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// What shows a page, and answers whether it could. The desktop program sets it to <see cref="SystemBrowser"/>.
    /// </summary>
    public static Func<Uri, Task<bool>>? Browser { get; set; }

    /// <returns>False, with a warning, for anything but an absolute http or https address.</returns>
    public static bool Open(string? address)
    {
        if (ToPage(address) is not { } page)
            return false;
        _ = Browser?.Invoke(page);
        return true;
    }

    /// <returns>Whether a browser took the page: false for anything but a web address, and where there is no browser.</returns>
    public static async Task<bool> OpenAsync(string? address) =>
        ToPage(address) is { } page && Browser is { } browser && await browser(page);

    static Uri? ToPage(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https")
            return page;
        EngineLog.Warning($"Not a web address: {address}");
        return null;
    }

    /// <summary>Hands the address to the system's opener as one argument, with no shell in between.</summary>
    public static async Task<bool> SystemBrowser(Uri page)
    {
        var start =
            OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler"])
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open")
            : new ProcessStartInfo("xdg-open");
        start.ArgumentList.Add(page.AbsoluteUri);
        try
        {
            using var opener = Process.Start(start);
            if (opener is null)
                return false;
            var exit = opener.WaitForExitAsync();
            if (await Task.WhenAny(exit, Task.Delay(OpenerPatience)) != exit || opener.ExitCode == 0)
                return true;
            EngineLog.Warning($"No browser took the page: the opener answered {opener.ExitCode}");
            return false;
        }
        catch (Win32Exception failure)
        {
            EngineLog.Warning($"No browser could be started: {failure.Message}");
            return false;
        }
    }
}
