namespace Orvane.Data;

/// <summary>The ages at which the law, and so the game, treats a player differently.</summary>
public static class AgeRules
{
    /// <summary>The youngest adult.</summary>
    public const int AGE_LIMIT = 18;

    /// <summary>Below this, the rules for children apply.</summary>
    public const int COPPA_LIMIT = 13;

    /// <summary>0, and so a child, until the player has given an age.</summary>
    public static int StoredAge => DeviceSettings.GetInt(Info.USER_AGE);

    public static bool IsAdult => StoredAge >= AGE_LIMIT;
    public static bool IsChild => StoredAge < COPPA_LIMIT;
}
