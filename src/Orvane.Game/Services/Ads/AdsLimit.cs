namespace Orvane.Data;

/// <summary>The advertisements shown in a window of one day, as the device keeps them.</summary>
public sealed class AdsLimit
{
    /// <summary>When the window began, in Unix seconds.</summary>
    public long Timestamp = GameTime.Clock.GetUtcNow().ToUnixTimeSeconds();
    public int InterstitialCount;
    public int RewardedCount;
}
