namespace Orvane.Engine;

/// <summary>A desktop has nothing to shake, so this is only the player's switch.</summary>
public static class Haptics
{
    static Haptics() => StaticState.OnReset(() => Enabled = true);

    public static bool Enabled { get; set; } = true;
}
