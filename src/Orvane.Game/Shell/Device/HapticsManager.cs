/*
 * Forwards the haptics switch to Haptics.Enabled and keeps no copy.
 */
namespace Orvane.Managers;

public sealed class HapticsManager : Manager
{
    public bool IsHapticsEnabled
    {
        get => Haptics.Enabled;
        set => Haptics.Enabled = value;
    }
}
