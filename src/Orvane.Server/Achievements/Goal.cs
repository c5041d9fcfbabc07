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

    /// <summary>What it pays, as the game is told: made once, since goals are kept while their span lasts.</summary>
    AvailableRewards Promised
    {
        get
        {
            if (Volatile.Read(ref _promised) is not { } kept || !ReferenceEquals(kept.For, Reward))
                Volatile.Write(ref _promised, kept = new Promise(Reward, Rewards.Promise(Reward)));
            return kept.Rewards;
        }
    }

    Promise? _promised;

    /// <summary>A class and not a record, as the goal's own equality takes it in.</summary>
    sealed class Promise(Reward reward, AvailableRewards rewards)
    {
        public Reward For => reward;
        public AvailableRewards Rewards => rewards;
    }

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

    /// <summary>
    /// The same description as last time while the player's progress is the same, as it is at most readings: a goal
    /// is kept while its span lasts, and a long list described anew for each reading was most of what it cost.
    /// </summary>
    public SubAchievement Describe(Call call)
    {
        var progress = Progress(call);
        if (Volatile.Read(ref _described) is { } last && ReferenceEquals(last.Goal, this) && last.Progress == progress)
            return last.Description;
        var described = Describe(call, new SubAchievement());
        Volatile.Write(ref _described, new Described(this, progress, described));
        return described;
    }

    /// <summary>A copy made with <c>with</c> starts with its original's, which the goal check sets aside.</summary>
    Described? _described;

    /// <summary>A class and not a record, as the goal's own equality takes it in: it would go round in circles.</summary>
    sealed class Described(Goal goal, Counter progress, SubAchievement description)
    {
        public Goal Goal => goal;
        public Counter Progress => progress;
        public SubAchievement Description => description;
    }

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
            AvailableRewards = Promised,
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
