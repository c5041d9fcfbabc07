using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI;

namespace Orvane.Testing;

/// <summary>
/// An active event as the server describes it, to serve to the game in place of the achievements list. Its steps are
/// given as (count, max count, claimed) in their order; each pays a card pack.
/// </summary>
public sealed record ActiveEventTrial(string LevelKey, params (long Count, long MaxCount, bool Claimed)[] Steps)
{
    public const string Category = "active_event";

    public string Id => $"event_{LevelKey}";
    public string TokenId => $"{LevelKey}_token";
    public int Cost { get; init; } = 3;
    public int XpPerAction { get; init; } = 5;

    /// <summary>How long after the driver's start the event ends.</summary>
    public TimeSpan EndsIn { get; init; } = TimeSpan.FromDays(3);
    public TimeSpan StartedAgo { get; init; } = TimeSpan.FromDays(1);
    public string Reward { get; init; } = "vorgpack_small";

    public static string StepId(int index) => $"step_{index + 1:00}";

    public Achievement Describe(DateTimeOffset now)
    {
        var items = LairCatalog.Shipped.Rooms[0].Items;
        return new Achievement
        {
            Id = Id,
            Category = Category,
            IsActive = true,
            StartTimeSec = (now - StartedAgo).ToUnixTimeSeconds(),
            EndTimeSec = (now + EndsIn).ToUnixTimeSeconds(),
            CurrentTimeSec = now.ToUnixTimeSeconds(),
            AdditionalProperties = new()
            {
                ["ld_to_load"] = LevelKey,
                ["active_token_id"] = TokenId,
                ["cost"] = Cost.ToString(),
                ["xp_per_action"] = XpPerAction.ToString(),
                ["highlight_01"] = items[0].Id,
                ["highlight_02"] = items[1].Id,
                ["highlight_03"] = items[2].Id,
            },
            SubAchievements = Steps.Select((step, index) => Step(index, step, now)).ToDictionary(step => step.Id),
        };
    }

    /// <summary>
    /// Adds the events to the achievements that the game holds, serves that list from now on, and has the game read
    /// it again and the menu build its event buttons anew.
    /// </summary>
    public static void Serve(GameDriver game, params ActiveEventTrial[] events)
    {
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        var now = game.Clock.GetUtcNow();
        var list = new AchievementList(
            [
                .. achievements.GetAchievements().Where(each => each.Category != Category),
                .. events.Select(each => each.Describe(now)),
            ],
            [.. achievements.GetRepeatAchievements()]
        );
        game.Network.Answer(Routes.Game.Achievements, Wire.Write(list));
        game.Await(() => achievements.RefreshAsync());
        if (World.Find<UIActiveEventOverlay>() is { } overlay)
            game.Do(overlay.Initialize);
    }

    /// <summary>Puts tokens in the wallet and has the game read it again.</summary>
    public void GiveTokens(GameDriver game, long tokens)
    {
        game.BackOffice.SetHoldings(Orvane.Data.Info.NakamaUserId, new() { [TokenId] = tokens }, []);
        game.Await(() => game.Get<NakamaManager>().EconomySystem!.RefreshAsync());
    }

    SubAchievement Step(int index, (long Count, long MaxCount, bool Claimed) step, DateTimeOffset now) =>
        new()
        {
            Id = StepId(index),
            Category = Category,
            Count = step.Count,
            MaxCount = step.MaxCount,
            ClaimTimeSec = step.Claimed ? now.ToUnixTimeSeconds() - 60 : 0,
            AvailableRewards = new(
                new RewardContents { Items = { [Reward] = new AvailableReward(new RewardRange(1, 1)) } }
            ),
            AdditionalProperties = new() { ["order"] = (index + 1).ToString() },
        };
}
