/*
 * Holds the segment's debug data, which is null until set.
 */
using Orvane.Data;

namespace Orvane.Managers;

public sealed class OrchestratorManager : Manager
{
    public SegmentDebugData? DebugData { get; set; }

    public sealed record SegmentDebugData(string Name);
}
