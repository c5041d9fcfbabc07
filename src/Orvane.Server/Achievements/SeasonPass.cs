namespace Orvane.Server;

/// <summary>
/// The current season's two tracks. Both fill with the same experience; the premium one pays only its owners.
/// </summary>
static class SeasonPass
{
    const string Category = "battle_pass";

    public static Track Free(Call call) => BuildTrack(call, "free", step => step.Free, requires: null);

    public static Track Premium(Call call) => BuildTrack(call, "premium", step => step.Premium, Ownership(call));

    /// <summary>Complete while the player owns this season's premium pass.</summary>
    public static Goal Ownership(Call call) =>
        new("has_dere_rade_premium", Category, 1, new Reward()) { ResetAt = Season(call).End };

    public static void AddExperience(Call call, long amount)
    {
        Fill(Free(call).Goals);
        Fill(Premium(call).Goals.Skip(1));

        void Fill(IEnumerable<Goal> steps)
        {
            var left = amount;
            foreach (var step in steps)
                left = step.Advance(call, left);
        }
    }

    static Period Season(Call call) => Period.Containing(call.Now, call.Catalog.Season.Days);

    /// <summary>
    /// A required goal heads the track: the game stops counting claimable steps at the first incomplete one.
    /// </summary>
    static Track BuildTrack(Call call, string name, Func<PassStep, Reward> rewardOf, Goal? requires)
    {
        var season = Season(call);
        var id = $"dere_rade_s{season.Number}_{name}";
        var steps = call.Catalog.Season.Steps.Select(
            (step, index) =>
                new Goal($"{id}_{index + 1}", Category, step.Xp, rewardOf(step))
                {
                    ResetAt = season.End,
                    Requires = requires,
                }
        );
        return new Track(id, Category, [.. requires is null ? steps : steps.Prepend(requires)], season);
    }
}
