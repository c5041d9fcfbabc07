using Orvane.Workbench.Bench;

/// <summary>The runtime calls this, by name, in a program that <see cref="LaunchBench"/> has started.</summary>
internal static class StartupHook
{
    public static void Initialize() => Visitor.Enter();
}
