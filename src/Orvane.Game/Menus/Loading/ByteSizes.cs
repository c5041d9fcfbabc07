/*
 * Scales a byte count by steps of 1024 and picks the unit, so 1536 becomes 1.5 KB.
 */
namespace Orvane.UI;

public static class ByteSizes
{
    const float Step = 1024;

    public static string FormatBytes(long bytes) =>
        (float)bytes switch
        {
            < Step => $"{bytes} B",
            < Step * Step => $"{bytes / Step:0.0} KB",
            < Step * Step * Step => $"{bytes / Step / Step:0.0} MB",
            _ => $"{bytes / Step / Step / Step:0.00} GB",
        };
}
