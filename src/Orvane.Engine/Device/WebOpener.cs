using System.ComponentModel;
using System.Diagnostics;

namespace Orvane.Engine;

/// <summary>Opens web pages, and nothing but web pages, in the user's browser.</summary>
public static class WebOpener
{
    static WebOpener() => StaticState.OnReset(() => Browser = null);

    /// <summary>What shows a page. The desktop program sets it to <see cref="SystemBrowser"/>.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <returns>False, with a warning, for anything but an absolute http or https address.</returns>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var page) || page.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning($"Not a web address: {address}");
            return false;
        }
        Browser?.Invoke(page);
        return true;
    }

    /// <summary>Hands the address to the system's opener as one argument, with no shell in between.</summary>
    public static void SystemBrowser(Uri page)
    {
        var start =
            OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler"])
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open")
            : new ProcessStartInfo("xdg-open");
        start.ArgumentList.Add(page.AbsoluteUri);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Win32Exception failure)
        {
            EngineLog.Warning($"No browser could be started: {failure.Message}");
        }
    }
}
