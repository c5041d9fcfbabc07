namespace Orvane.Workbench;

internal static class Program
{
    static int Main() => 0;
}
