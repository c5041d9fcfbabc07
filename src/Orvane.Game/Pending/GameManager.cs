/*
 * Holds the round's number, the flag callback and one FeatureFlagsData for other code.
 */
using Orvane.Data;

namespace Orvane.Managers;

public sealed class GameManager : Manager
{
    public int RoundID { get; set; }
    public Action<string, bool>? OnFeatureFlagUpdated;
    public FeatureFlagsData FeatureFlagsData { get; } = new();
}
