namespace Orvane.Data;

public static class Tags
{
    public const string Player = "Player";
    public const string Coin = "Coin";
    public const string Lava = "Lava";

    /// <summary>A wall that the runner cannot run along.</summary>
    public const string NoWallRun = "NoWallRun";
}
