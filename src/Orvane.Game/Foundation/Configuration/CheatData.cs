/*
 * Holds plain values with their defaults and no logic: three of the display switches start on, and
 * the switches for difficulty, flight and invincibility start off.
 */
namespace Orvane.Data;

/// <summary>Developer switches. Nothing reads them yet.</summary>
public sealed class CheatData
{
    public const string NONE = "None";
    public const string NORMAL = "Normal";

    public bool UIShowFPSLabels = true;
    public bool UIShowFPSGraph = true;
    public bool UIShowSegmentData = true;
    public bool UIShowMemoryUsage;
    public int UIFPSThreshold = 30;
    public bool FixedDifficulty;
    /// <summary>
    /// Zero is the default, so the value alone cannot show that a difficulty was chosen.
    /// </summary>
    public float FixedDifficultyValue;
    public bool UnlimitedFlight;
    public bool InvincibleVorgath;
    public bool OverRunAdLimit;
    public bool ShowRunNumber;
    public string ForcedPerk = "";
    public string ForcedHero = "";
    public bool BPShowFixedData;
    public bool ShowFTUE;
}
