using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Workbench.RealProgram;

internal static class Signals
{
    const int Termination = 15;

    /// <summary>Asks a process to end, which <see cref="Process.Kill()"/> does not.</summary>
    public static void Terminate(Process process) => Send(process.Id, Termination);

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Send(int process, int signal);
}
