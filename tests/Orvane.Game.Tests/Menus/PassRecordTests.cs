/*
 * Checks how the battle pass screen turns achievements into the records it draws, first with the
 * season a booted server sends, then with missions written by hand. The season test also feeds
 * made-up states to PopulatePopup to see which step counts as current. The mission test builds a
 * bare screen around a two-entry decoration table, so that the fallbacks are easy to reach.
 */
using Orvane.Data;
using Orvane.Managers;
using Orvane.Protocol;
using Orvane.UI.DereRade;
using Orvane.UI.DereRade.Data;

namespace Orvane.Game.Tests.Menus;

public sealed class PassRecordTests
{
    [Fact]
    public void The_season_of_the_server_becomes_steps()
    {
        using var game = GameDriver.Boot();
        var tracks = game.Get<NakamaManager>().AchievementsSystem!.GetAchievements("battle_pass").ToList();
        // Both tracks come under the one name, and only the end of the id tells them apart; First
        // throws if either is missing.
        var (free, premium) = (
            tracks.First(track => track.Id.EndsWith("_free")),
            tracks.First(track => track.Id.EndsWith("_premium"))
        );
        var steps = UIBattlePass.ParseBattlePassSteps(free, Color.White, isLocked: false);

        // These are the second and third steps: the item carries no amount while the currency
        // shows 200, and steps[2] below is that currency step.
        Assert.Equal(
            [("vorgpack_small", ""), ("vaduvazid", "200")],
            steps.Skip(1).Take(2).Select(step => (step.RewardId, step.RewardAmount))
        );
        Assert.NotNull(steps[2].Decoration.RewardDecoration);
        Assert.False(UIBattlePass.HasBattlePassPremium(premium));
        Assert.Equal(
            Enumerable.Repeat(EntryState.Locked, steps.Count),
            UIBattlePass.ParseBattlePassSteps(premium, Color.White, isLocked: true).Select(step => step.State)
        );

        // Copies one parsed step and changes its state alone, so the number that comes back can
        // depend on nothing but the states.
        int Current(params EntryState[] states) =>
            UIBattlePass.PopulatePopup([.. states.Select(state => steps[0] with { State = state })]);
        Assert.Equal(
            3,
            Current(EntryState.Claimed, EntryState.Completed, EntryState.InCompleted, EntryState.InCompleted)
        );
        Assert.Equal(
            (2, 1, 0),
            (Current(EntryState.Claimed, EntryState.Claimed), Current(EntryState.InCompleted), Current())
        );
    }

    [Fact]
    public void Claimed_missions_are_left_out_and_odd_ones_get_defaults()
    {
        using var game = GameDriver.Boot();
        // Easy sits at index 0 and hard at 1, which makes 2 the first difficulty beyond the table.
        SpriteColor easy = new(null, Color.White),
            hard = new(null, Color.Black);
        var screen = new UIBattlePass
        {
            _root = new(),
            _missionDecorationData = new() { _data = [easy, hard] },
        };
        SubAchievement[] missions =
        [
            Mission("1") with
            {
                Count = 5,
            },
            Mission("0") with
            {
                ClaimTimeSec = 1,
            },
            Mission("2"),
            Mission("-1"),
            Mission("hard"),
        ];

        var parsed = screen.ParseMissions(
            new Achievement { SubAchievements = missions.ToDictionary(mission => mission.Id) }
        );
        // Mission "1" is full at 5 of 5 and takes hard; "0" is claimed and drops out. The other
        // three, "2", "-1" and "hard", match no index and fall back to easy. None names a reward,
        // so each shows 10.
        Assert.Equal(
            [("10", hard, EntryState.Completed), .. Enumerable.Repeat(("10", easy, EntryState.InCompleted), 3)],
            parsed.Select(mission => (mission.Reward, mission.Decoration, mission.State))
        );

        static SubAchievement Mission(string difficulty) =>
            new()
            {
                Id = difficulty,
                MaxCount = 5,
                AdditionalProperties = new() { ["difficulty"] = difficulty },
            };
    }
}
