using Orvane.Data;
using Orvane.Data.Payload;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.Server;
using Orvane.Testing;

namespace Orvane.Workbench.Soak;

// The running events' rewards claimed as their panels claim them, with the answers lost on the way back: the server
// pays each step and each mission once, however often the game asks again.
internal sealed partial class NetworkTrial
{
    const int MostEventRuns = 12;
    const int EventRunSeconds = 4;
    const string Powder = "collect_protein_powder";

    readonly Tally _events = new();

    void ClaimEventsBlind(GameDriver game, Random chance)
    {
        var achievements = game.Get<NakamaManager>().AchievementsSystem!;
        game.Await(achievements.RefreshAsync);
        var active = achievements.GetAvailableAchievements("active_event").First();
        var passive = achievements.GetAvailableAchievements("passive_event").First();
        if (FirstUnclaimed(active) is not { } step || FirstUnclaimed(passive) is not { } mission)
        {
            _events.Add("all claimed");
            return;
        }
        var token = active.AdditionalProperties["active_token_id"];
        var cost = int.Parse(active.AdditionalProperties["cost"]);
        game.BackOffice.Grant(Info.NakamaUserId, new Reward { Currencies = { [token] = cost * MostEventRuns } });

        // Event runs count for the passive event as any run does.
        for (var run = 0; run < MostEventRuns && !(IsComplete(game, step.Id) && IsComplete(game, mission.Id)); run++)
            PlayEventRun(game, active.Id);
        if (!IsComplete(game, step.Id))
            throw new GameDriverException($"{MostEventRuns} event runs did not complete {step.Id}.");
        // The menu claims the weekly missions by themselves, and a later one may ask for what event runs do not do.
        if (!IsComplete(game, mission.Id))
        {
            _events.Add("weekly mission out of reach");
            mission = step;
        }

        // The menu's panel claims the weekly mission by itself once it is complete, and may have done so already.
        game.Await(achievements.RefreshAsync);
        var owed = RewardOf([.. new[] { step, mission }.Distinct().Where(goal => !IsClaimed(game, goal.Id))]);
        var before = game.Server;
        game.Network.LoseAnswer(Routes.Game.Claim);
        for (var claim = chance.Next(1, 4); claim > 0; claim--)
            game.Await(() => Claim(achievements, step.Id, mission.Id));
        game.Network.Restore();
        game.Await(() => Claim(achievements, step.Id, mission.Id));
        var after = game.Server;

        var gained = Gained(before, after, owed);
        _events.Add("claimed blind");
        if (gained != Describe(owed))
            throw new GameDriverException(
                $"Claims of {step.Id} and {mission.Id} owed {Describe(owed)} and paid {gained}."
            );
    }

    void PlayEventRun(GameDriver game, string eventId)
    {
        var nakama = game.Get<NakamaManager>();
        var seed = long.Parse(game.Await(() => nakama.SendStartRunAsync(eventId)));
        game.Run(EventRunSeconds);
        var progress = new Progress { Seed = seed, EventXP = 40 };
        progress.AddCollect(Powder, 40);
        game.Await(() => nakama.SendProgressAsync(progress));
        game.Await(nakama.AchievementsSystem!.RefreshAsync);
    }

    /// <summary>A claim whose answer is lost fails in the game, as it does for the panels.</summary>
    static async Task Claim(Orvane.Clients.Metagame.AchievementsSystem achievements, params string[] ids)
    {
        try
        {
            await achievements.ClaimAchievementsAsync(ids);
        }
        catch (Exception e) when (e is not GameDriverException)
        {
            // The next claim asks again.
        }
    }

    static SubAchievement? FirstUnclaimed(Achievement achievement) =>
        achievement
            .SubAchievements.Values.OrderBy(each => int.Parse(each.Id[(each.Id.LastIndexOf('_') + 1)..]))
            .FirstOrDefault(each => each.ClaimTimeSec <= 0);

    static bool IsComplete(GameDriver game, string id) =>
        game.Get<NakamaManager>()
            .AchievementsSystem!.GetAchievements()
            .SelectMany(each => each.SubAchievements.Values)
            .Any(each => each.Id == id && each.Count >= each.MaxCount);

    static bool IsClaimed(GameDriver game, string id) =>
        game.Get<NakamaManager>()
            .AchievementsSystem!.GetAchievements()
            .SelectMany(each => each.SubAchievements.Values)
            .Any(each => each.Id == id && each.ClaimTimeSec > 0);

    static Reward RewardOf(params SubAchievement[] goals) =>
        new()
        {
            Currencies = Total(goals.SelectMany(goal => goal.AvailableRewards.Guaranteed.Currencies)),
            Items = Total(goals.SelectMany(goal => goal.AvailableRewards.Guaranteed.Items)),
        };

    static Dictionary<string, long> Total(IEnumerable<KeyValuePair<string, AvailableReward>> amounts) =>
        amounts.AggregateBy(each => each.Key, 0L, (sum, each) => sum + each.Value.Count.Min).ToDictionary();

    /// <summary>What the player gained of the things owed. A spare piece of a lair item would be paid in Dust instead.</summary>
    static string Gained(PlayerSnapshot before, PlayerSnapshot after, Reward owed) =>
        Describe(
            new Reward
            {
                Currencies = owed.Currencies.Keys.ToDictionary(
                    id => id,
                    id => after.Wallet.GetValueOrDefault(id) - before.Wallet.GetValueOrDefault(id)
                ),
                Items = owed.Items.Keys.ToDictionary(
                    id => id,
                    id => after.Inventory.GetValueOrDefault(id) - before.Inventory.GetValueOrDefault(id)
                ),
            }
        );

    static string Describe(Reward reward) =>
        string.Join(
            ", ",
            reward.Currencies.Concat(reward.Items).OrderBy(each => each.Key).Select(each => $"{each.Value} {each.Key}")
        );
}
