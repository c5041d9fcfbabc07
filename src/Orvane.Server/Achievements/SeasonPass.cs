namespace Orvane.Server;

/// <summary>
/// The current season's two tracks. Both fill with the same experience; the premium one pays only its owners.
/// </summary>
static class SeasonPass
{
    const string Category = "battle_pass";
    const string MarkerId = "has_dere_rade_premium";
    const string TypeKey = "type";
    const string LastChanceType = "last_chance";

    static readonly KeptFor<long, Track> FreeTracks = new(
        (catalog, season) => BuildTrack(catalog, Numbered(catalog, season), "free", step => step.Free, requires: null)
    );

    /// <summary>Keyed by the season, and by whether its last chance has come, which changes the marker's bonus.</summary>
    static readonly KeptFor<(long Season, bool IsLastChance), Track> PremiumTracks = new(
        (catalog, key) =>
        {
            var season = Numbered(catalog, key.Season);
            var ownership = OwnershipOf(season, key.IsLastChance ? catalog.Season.LastChance : null);
            return BuildTrack(catalog, season, "premium", step => step.Premium, ownership) with
            {
                Properties = PremiumShowcase(catalog.Season.Steps),
            };
        }
    );

    public static Track Free(Call call) => FreeTracks.Get(call.Catalog, Season(call).Number);

    public static Track Premium(Call call)
    {
        var season = Season(call);
        return PremiumTracks.Get(call.Catalog, (season.Number, LastChanceOf(call, season) is not null));
    }

    /// <summary>
    /// Complete and claimed while the player owns this season's premium pass. In the season's last chance it carries
    /// the bonus that buying then pays, so that the offer can show it.
    /// </summary>
    public static Goal Ownership(Call call) => Premium(call).Goals[0];

    static Goal OwnershipOf(Period season, LastChance? lastChance) =>
        new(MarkerId, Category, 1, lastChance?.Bonus ?? new Reward())
        {
            ResetAt = season.End,
            Properties = lastChance is null ? [] : new() { [TypeKey] = LastChanceType },
        };

    /// <summary>Opens the premium track, and gives the last-chance bonus if any; nothing on a second purchase.</summary>
    public static Reward Unlock(Call call)
    {
        var marker = Ownership(call);
        marker.Advance(call, marker.Target);
        return marker.Claim(call) ?? new Reward();
    }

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

    static Period Numbered(Catalog catalog, long season) => Period.Numbered(season, catalog.Season.Days);

    static LastChance? LastChanceOf(Call call, Period season) =>
        call.Catalog.Season.LastChance is { } lastChance
        && call.Now >= season.End - lastChance.Days * TimeSpan.SecondsPerDay
            ? lastChance
            : null;

    /// <summary>
    /// What the premium track gives over the season, for the offer to list: each reward once with its total, the
    /// wardrobe first. A key is a two-digit place and "_" before the reward's id, so that the keys keep the order.
    /// </summary>
    static Dictionary<string, string> PremiumShowcase(IEnumerable<PassStep> steps)
    {
        var totals = steps
            .SelectMany(step => step.Premium.Currencies.Concat(step.Premium.Items))
            .AggregateBy(entry => entry.Key, 0L, (sum, entry) => sum + entry.Value)
            .OrderBy(entry => IsWardrobe(entry.Key) ? 0 : 1);
        return totals
            .Select((entry, index) => (Key: $"{index + 1:00}_{entry.Key}", Value: $"{entry.Value}"))
            .ToDictionary(entry => entry.Key, entry => entry.Value);
    }

    static bool IsWardrobe(string id) =>
        id.Contains("skin_", StringComparison.Ordinal) || id.Contains("prop_", StringComparison.Ordinal);

    /// <summary>
    /// A required goal heads the track: the game stops counting claimable steps at the first incomplete one.
    /// </summary>
    static Track BuildTrack(
        Catalog catalog,
        Period season,
        string name,
        Func<PassStep, Reward> rewardOf,
        Goal? requires
    )
    {
        var id = $"dere_rade_s{season.Number}_{name}";
        var steps = catalog.Season.Steps.Select(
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
