namespace Orvane.Player.Perks;

/// <summary>What is left of one villain's picks.</summary>
public sealed class PerkStack
{
    public const float NoCooldown = -1;

    /// <summary>Into the configuration's list of villains.</summary>
    public required int VillainIndex;

    /// <summary>Activations left.</summary>
    public int Stack;

    /// <summary>Seconds until the stack may fire again.</summary>
    public float Cooldown = NoCooldown;
}
