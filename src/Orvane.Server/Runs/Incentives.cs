/*
 * Pays and describes rewards tied to the player's run count, computing both from the catalogue and
 * that count alone.
 */
namespace Orvane.Server;

/// <summary>
/// Rewards for coming back for another run. The results screen announces them; the settlement pays them.
/// </summary>
static class Incentives
{
    /// <summary>
    /// Nothing here remembers a payment, so call it once per counted run; a second call at the same
    /// count pays again.
    /// </summary>
    public static void PayDue(Call call)
    {
        var runs = call.Player.Runs;
        foreach (var incentive in call.Catalog.Runs.Incentives)
        {
            // With Runs at 5, a repeating incentive pays at 5, 10 and 15, a single one only at 5.
            if (incentive.Repeats ? runs % incentive.Runs == 0 : runs == incentive.Runs)
                Rewards.Grant(call, incentive.Reward);
        }
    }

    public static IEnumerable<Achievement> Describe(Call call) =>
        call.Catalog.Runs.Incentives.Select(incentive =>
            AchievementBook.Active(call) with
            {
                Id = incentive.Id,
                Name = incentive.Id,
                Count = incentive.Repeats
                    ? call.Player.Runs % incentive.Runs
                    : Math.Min(call.Player.Runs, incentive.Runs),
                MaxCount = incentive.Runs,
                AvailableRewards = Rewards.Promise(incentive.Reward),
            }
        );
}
