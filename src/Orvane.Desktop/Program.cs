namespace Orvane.Desktop;

internal static class Program
{
    static int Main() => 0;
}
