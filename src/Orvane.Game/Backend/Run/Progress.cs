/*
 * Accumulates what happens in a run until it is sent. The Add methods keep counts per id in
 * actions and derive the summary numbers from them, while EarnedForEvent works out the event total
 * on demand. The constructor calls Reset, which creates most of the count dictionaries that the
 * Add methods rely on.
 */
namespace Orvane.Data.Payload;

/// <summary>The run's counters. The public members, in their order, are the body of the end-of-run call.</summary>
public sealed class Progress : IProgress, IPayload
{
    const string PERKS = "perks";
    const string OBSTACLES = "obstacles";
    const string ABILITY_TRIGGER = "ability_trigger";
    const string COLLECT = "collect";
    const string ENEMIES = "enemies";
    const string WALL_RUN_DISTANCE = "wallRunDistance";

    /// <summary>
    /// Keeps the fraction that Distance cuts off. At speed 2 with frames of 0.25 seconds each frame
    /// adds 0.5, so Distance reads 0, then 1; adding to the whole number would stay at 0 forever.
    /// </summary>
    float _distance;
    string? _lastEarnedFor;

    public Progress() => Reset();

    public int Distance { get; set; }
    public float Time { get; set; }
    public int Coins { get; set; }
    public string HeroRun { get; set; } = "";
    public int EventXP { get; set; }
    public long Seed { get; set; }
    public int ObstaclesCleared { get; set; }
    public int EnemiesDefeated { get; set; }

    /// <summary>What was counted, by kind; each kind but the wall-run distance maps ids to counts.</summary>
    public Dictionary<string, object> actions = [];

    public string RpcName => RpcNames.EndOfRun;

    public void AddDistance(float speed)
    {
        _distance += GameTime.Delta * speed;
        Distance = (int)_distance;
    }

    public void AddTime(float time) => Time += time;

    /// <summary>
    /// Relies on the dictionary that Reset created; without that entry in actions the call would
    /// throw.
    /// </summary>
    public void AddPerk(string id) => Add(Counts(PERKS)!, id, 1);

    /// <summary>
    /// The same id twice raises its count to 2 but leaves ObstaclesCleared at 1.
    /// </summary>
    public void AddObstacle(string id) => ObstaclesCleared = Add(Counts(OBSTACLES)!, id, 1);

    public void AddAbilityTrigger(string? id, int quantity)
    {
        if (id is null || Counts(ABILITY_TRIGGER) is not { } counts)
            return;
        Add(counts, id, quantity);
        // The quantity enters EventXP here, so EarnedForEvent leaves the ability counts out;
        // adding them there would count them twice.
        EventXP += quantity;
        _lastEarnedFor = id;
    }

    /// <summary>
    /// Leaves EventXP alone, because EarnedForEvent adds the collect counts itself.
    /// </summary>
    public void AddCollect(string? id, int quantity)
    {
        if (id is not null && Counts(COLLECT) is { } counts)
        {
            Add(counts, id, quantity);
            _lastEarnedFor = id;
        }
    }

    public string? LastEarnedFor() => _lastEarnedFor;

    public int EarnedForEvent()
    {
        // Summed as a long so that large counts cannot wrap before the clamp. EventXP 5 with
        // collects of 3 and 4 gives 12; a negative sum gives 0.
        var earned = (long)EventXP;
        if (Counts(COLLECT) is { } collects)
            foreach (var count in collects.Values)
                earned += count;
        return (int)Math.Clamp(earned, 0, int.MaxValue);
    }

    public void AddEnemy(string id)
    {
        // Reset creates no entry for enemies, so the first one creates it, and a run without
        // enemies has no such key in actions.
        var counts = Counts(ENEMIES) ?? [];
        actions[ENEMIES] = counts;
        EnemiesDefeated = Add(counts, id, 1);
    }

    public void Reset()
    {
        HeroRun = "";
        Seed = -1;
        _distance = 0;
        Coins = Distance = EventXP = ObstaclesCleared = EnemiesDefeated = 0;
        _lastEarnedFor = null;

        actions.Clear();
        foreach (var kind in (ReadOnlySpan<string>)[PERKS, OBSTACLES, ABILITY_TRIGGER, COLLECT])
            actions[kind] = new Dictionary<string, int>();
        // A plain number, not a dictionary, so Counts would return null for this kind.
        actions[WALL_RUN_DISTANCE] = 0;
    }

    Dictionary<string, int>? Counts(string kind) => actions.GetValueOrDefault(kind) as Dictionary<string, int>;

    /// <returns>How many different ids have been counted.</returns>
    static int Add(Dictionary<string, int> counts, string id, int quantity)
    {
        counts[id] = counts.GetValueOrDefault(id) + quantity;
        return counts.Count;
    }
}
