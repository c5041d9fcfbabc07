using Orvane.Clients.GameServer;
using Orvane.Protocol;

namespace Orvane.Clients.Metagame;

/// <summary>The player's achievements, in the server's order. An empty category stands for all of them.</summary>
public sealed class AchievementsSystem(GameServerSystem server)
    : MetagameSystem<AchievementList>(server, Routes.Game.Achievements, new AchievementList([], []))
{
    public IEnumerable<Achievement> GetAchievements(string? category = null) => Of(category, State.Achievements);

    /// <summary>The achievements that can be completed again.</summary>
    public IEnumerable<Achievement> GetRepeatAchievements(string? category = null) =>
        Of(category, State.RepeatAchievements);

    /// <summary>The achievements whose time window was open when the server last answered.</summary>
    public IEnumerable<Achievement> GetAvailableAchievements(string? category = null) =>
        GetAchievements(category)
            .Where(each =>
                each.StartTimeSec <= each.CurrentTimeSec
                && (each.EndTimeSec == 0 || each.CurrentTimeSec <= each.EndTimeSec)
            );

    /// <summary>
    /// Claims the rewards of achievements or sub-achievements. The achievements, the wallet and the inventory are up to
    /// date when it completes.
    /// </summary>
    public async Task<ClaimAck> ClaimAchievementsAsync(params string[] ids)
    {
        var claim = await PostAsync<ClaimAck>(Routes.Game.Claim, new ClaimRequest(ids));
        Server.Announce(claim.Holdings);
        Change(claim.Achievements);
        return claim;
    }

    /// <summary>
    /// Each achievement carries the server's clock, so the answer differs at every reading even when nothing else has
    /// changed; one that differs only there keeps the achievements read before, each with the new clock.
    /// </summary>
    protected override bool TryCarryOver(
        ReadOnlySpan<byte> answer,
        ReadOnlySpan<byte> held,
        AchievementList state,
        out AchievementList carried
    )
    {
        carried = state;
        if (AnswerClock.Beside(answer, held) is not { } now)
            return false;
        carried = new AchievementList(Retimed(state.Achievements, now), Retimed(state.RepeatAchievements, now));
        return true;
    }

    static List<Achievement> Retimed(List<Achievement> achievements, long now)
    {
        var retimed = new List<Achievement>(achievements.Count);
        foreach (var each in achievements)
            retimed.Add(each.CurrentTimeSec == now ? each : each with { CurrentTimeSec = now });
        return retimed;
    }

    static IEnumerable<Achievement> Of(string? category, List<Achievement> achievements) =>
        achievements.Where(each => string.IsNullOrEmpty(category) || each.Category == category);
}
