using System.Collections.Concurrent;
using System.Diagnostics;

namespace Orvane.Workbench.RealProgram;

/// <summary>The real program, in a process of its own.</summary>
internal sealed class GameProcess : IDisposable
{
    /// <summary>Longer than anything takes on a busy machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process _process;
    readonly ConcurrentQueue<string> _log = [];
    readonly Task<string> _errors;

    public GameProcess(VirtualScreen? screen, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Desktop.Program).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = screen?.Display ?? "", ["LC_ALL"] = "C" },
        };
        // The game must reach its own server whatever proxy the machine has; nothing listens at this one.
        (start.Environment["http_proxy"], start.Environment["no_proxy"]) = ("http://127.0.0.1:1", "example.org");
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
        _process.OutputDataReceived += (_, received) =>
        {
            if (received.Data is { } line)
                _log.Enqueue(line);
        };
        _process.BeginOutputReadLine();
    }

    public bool HasExited => _process.HasExited;

    /// <summary>The lines that it has logged so far.</summary>
    public IEnumerable<string> Log => _log;

    public (int Code, string Log, string Errors) WaitForExit()
    {
        if (!_process.WaitForExit(Patience))
            throw new TimeoutException("The program is still running.");
        // Only the wait without a limit also waits for the last of the output.
        _process.WaitForExit();
        return (_process.ExitCode, string.Join('\n', _log), _errors.Result.Trim());
    }

    /// <summary>Ends the game as closing its window would.</summary>
    public (int Code, string Log, string Errors) Quit()
    {
        Signals.Terminate(_process);
        return WaitForExit();
    }

    /// <summary>Ends the game with no chance to tidy up.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
