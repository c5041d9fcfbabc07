namespace Orvane.Data;

/// <summary>The player's progress through one season pass.</summary>
public sealed class BPConfigData
{
    public string Id = "";
    public int NumberOfUnclaimedRewards;
    public int NumberOfFreeUnclaimedRewards;

    public int CurrentStepIndex { get; set; }
    public int CurrentXP { get; set; }
    public int TargetXP { get; set; }
}
