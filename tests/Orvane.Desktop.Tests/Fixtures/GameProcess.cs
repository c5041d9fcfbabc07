using System.Diagnostics;

namespace Orvane.Desktop.Tests.Fixtures;

/// <summary>The real program, in a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>Longer than anything takes on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process _process;
    readonly Task<string> _log;
    readonly Task<string> _errors;

    public GameProcess(VirtualScreen? screen, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen?.Display ?? "", ["LC_ALL"] = "C" },
        };
        // The game must reach its own server whatever proxy the machine has; nothing listens at this one.
        (start.Environment["http_proxy"], start.Environment["no_proxy"]) = ("http://127.0.0.1:1", "example.org");
        _process = Process.Start(start)!;
        (_log, _errors) = (_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
    }

    public (int Code, string Log, string Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The program is still running.");
        return (_process.ExitCode, _log.Result, _errors.Result.Trim());
    }

    /// <summary>Ends the game as closing its window would.</summary>
    public (int Code, string Log, string Errors) Quit()
    {
        Signals.Terminate(_process);
        return WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
