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
    public string TokenId { get; init; } = $"{LevelKey}_token";
    public int Cost { get; init; } = 3;
    public int XpPerAction { get; init; } = 5;

    /// <summary>How long after the driver's start the event ends.</summary>
    public TimeSpan EndsIn { get; init; } = TimeSpan.FromDays(3);
    public TimeSpan StartedAgo { get; init; } = TimeSpan.FromDays(1);

    /// <summary>A card pack is an item; anything else here a currency.</summary>
    public string Reward { get; init; } = "vorgpack_small";

    /// <summary>How much of a currency each step pays.</summary>
    public long Amount { get; init; } = 500;

    bool IsItem => Reward.Contains("pack");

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
        game.Network.Answer(Routes.Game.Achievements, Wire.Write(List(game, events)));
        game.Await(() => game.Get<NakamaManager>().AchievementsSystem!.RefreshAsync());
        if (World.Find<UIActiveEventOverlay>() is { } overlay)
            game.Do(overlay.Initialize);
        game.Step();
    }

    /// <summary>
    /// Has the next claims answered as if they had paid this trial's reward and left the events as given, which the
    /// later reads of the list find too.
    /// </summary>
    public void AnswerClaims(GameDriver game, params ActiveEventTrial[] after)
    {
        game.Network.Answer(Routes.Game.Achievements, Wire.Write(List(game, after)));
        game.Network.Answer(Routes.Game.Claim, ClaimAnswer(game, after));
    }

    /// <summary>A claim's answer: this trial's reward, the events as given, and what the game holds now.</summary>
    public string ClaimAnswer(GameDriver game, params ActiveEventTrial[] after)
    {
        var nakama = game.Get<NakamaManager>();
        var holdings = new Holdings(new(nakama.EconomySystem!.Wallet), [.. nakama.InventorySystem!.Items]);
        var reward = IsItem
            ? new Reward { Items = { [Reward] = 1 } }
            : new Reward { Currencies = { [Reward] = Amount } };
        return Wire.Write(new ClaimAck(reward, List(game, after), holdings));
    }

    /// <summary>
    /// Has the next reads of the achievements find the running event with the rest of its first unpaid step filled and
    /// some points in the step after it, as a run that earned them leaves it once the server has counted them. Gives
    /// the event's steps in order and the index of the step filled.
    /// </summary>
    public static (List<SubAchievement> Steps, int Filled) AnswerOneStepFilled(GameDriver game, string eventId)
    {
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        var before = achievements.GetAchievements().Single(each => each.Id == eventId);
        var steps = ActiveEventSteps.Ordered(before);
        var filled = steps.FindIndex(step => step.ClaimTimeSec <= 0);
        var after = before with
        {
            SubAchievements = steps
                .Select(
                    (step, index) =>
                        index == filled ? step with { Count = step.MaxCount }
                        : index == filled + 1 ? step with { Count = PointsIntoTheNext }
                        : step
                )
                .ToDictionary(step => step.Id),
        };
        game.Network.Answer(
            Routes.Game.Achievements,
            Wire.Write(
                new AchievementList(
                    [.. achievements.GetAchievements().Select(each => each.Id == eventId ? after : each)],
                    [.. achievements.GetRepeatAchievements()]
                )
            )
        );
        return (steps, filled);
    }

    public const long PointsIntoTheNext = 5;

    /// <summary>The game's other achievements, with the events in place of any active event it holds.</summary>
    static AchievementList List(GameDriver game, ActiveEventTrial[] events)
    {
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        var now = game.Clock.GetUtcNow();
        return new AchievementList(
            [
                .. achievements.GetAchievements().Where(each => each.Category != Category),
                .. events.Select(each => each.Describe(now)),
            ],
            [.. achievements.GetRepeatAchievements()]
        );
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
                IsItem
                    ? new RewardContents { Items = { [Reward] = new AvailableReward(new RewardRange(1, 1)) } }
                    : new RewardContents
                    {
                        Currencies = { [Reward] = new AvailableReward(new RewardRange(Amount, Amount)) },
                    }
            ),
            AdditionalProperties = new() { ["order"] = (index + 1).ToString() },
        };
}
