namespace Orvane.Data.Payload;

/// <summary>Advances the achievement behind an advertisement item or a limited bundle.</summary>
public sealed class StoreAchievementUpdatePayload(string? achievementId) : IPayload
{
    public string? AchievementId = achievementId;

    public string RpcName => RpcNames.StoreAchievementUpdate;
}

public sealed class StoreAchievementUpdateResponse
{
    public bool Success;
    public NakamaError? Error;
}

public sealed class ClaimBattlePassMission : IPayload
{
    public string[]? ids;

    public string RpcName => RpcNames.ClaimBattlePassMission;
}
