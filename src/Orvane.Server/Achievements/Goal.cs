namespace Orvane.Server;

/// <summary>
/// The rules of one achievement or sub-achievement. The player's side of it is a <see cref="Counter"/>.
/// </summary>
sealed record Goal(string Id, string Category, long Target, Reward Reward)
{
    public string Name { get; init; } = Id;
    public string Description { get; init; } = "";
    public Dictionary<string, string> Properties { get; init; } = [];

    /// <summary>When its progress is forgotten; 0 for never.</summary>
    public long ResetAt { get; init; }

    /// <summary>Seconds after a claim at which it starts again; 0 for never.</summary>
    public long Cooldown { get; init; }

    /// <summary>Another goal that must be complete before this one can be claimed.</summary>
    public Goal? Requires { get; init; }

    public Counter Progress(Call call) =>
        call.Player.Counters.GetValueOrDefault(Id) is { } stored && (stored.ResetAt == 0 || call.Now < stored.ResetAt)
            ? stored
            : new Counter(ResetAt: ResetAt);

    public bool IsComplete(Call call) => Progress(call).Count >= Target;

    /// <summary>Counts up to the target, and gives back what was left over.</summary>
    public long Advance(Call call, long amount)
    {
        var progress = Progress(call);
        var used = Math.Clamp(Target - progress.Count, 0, amount);
        if (used > 0)
            Store(call, progress with { Count = progress.Count + used });
        return amount - used;
    }

    /// <summary>Pays the reward; null when the goal is incomplete, locked or already claimed.</summary>
    public Reward? Claim(Call call)
    {
        var progress = Progress(call);
        if (progress.ClaimedAt > 0 || !IsComplete(call) || Requires?.IsComplete(call) == false)
            return null;

        Store(
            call,
            progress with
            {
                ClaimedAt = call.Now,
                ResetAt = Cooldown > 0 ? call.Now + Cooldown : progress.ResetAt,
            }
        );
        return Rewards.Grant(call, Reward);
    }

    public SubAchievement Describe(Call call) => Describe(call, new SubAchievement());

    /// <summary>Fills the members that achievements and sub-achievements share.</summary>
    public T Describe<T>(Call call, T blank)
        where T : SubAchievement
    {
        var progress = Progress(call);
        return blank with
        {
            Id = Id,
            Name = Name,
            Description = Description,
            Category = Category,
            Count = progress.Count,
            MaxCount = Target,
            ClaimTimeSec = progress.ClaimedAt,
            ResetTimeSec = progress.ResetAt,
            AvailableRewards = Rewards.Promise(Reward),
            Reward = progress.ClaimedAt > 0 ? Reward : null,
            AdditionalProperties = Properties,
        };
    }

    /// <summary>Also drops the counters of past days and seasons, which would otherwise pile up.</summary>
    void Store(Call call, Counter progress)
    {
        var counters = call.Player.Counters;
        foreach (var (id, counter) in counters)
        {
            if (counter.ResetAt > 0 && counter.ResetAt <= call.Now)
                counters.Remove(id);
        }
        counters[Id] = progress;
    }
}
