namespace Orvane.Server;

/// <summary>
/// Everything that is stored of a player's progress. Stats and the progress record are worked out from this, so they
/// cannot fall behind it.
/// </summary>
sealed class Player
{
    public long CreatedAt { get; init; }
    public long LastRunAt { get; set; }
    public int FtueStep { get; set; }
    public long Runs { get; set; }
    public long HighScore { get; set; }
    public int PacksOpened { get; set; }

    /// <summary>The seed of the run whose coins an advertisement would double; 0 when there is none.</summary>
    public long LastSettledRun { get; set; }

    public Dictionary<string, long> Wallet { get; } = Ids.Currencies.ToDictionary(id => id, _ => 0L);

    /// <summary>In the order in which they were first gained. An item that is used up is removed.</summary>
    public OrderedDictionary<string, OwnedItem> Items { get; } = [];

    /// <summary>Progress by achievement or sub-achievement id.</summary>
    public Dictionary<string, Counter> Counters { get; } = [];

    /// <summary>When each item of the news was last seen, by its id.</summary>
    public Dictionary<string, long> NewsSeen { get; } = [];

    public long CountOf(string itemId) => Items.GetValueOrDefault(itemId)?.Count ?? 0;
}

sealed class OwnedItem
{
    public long Count { get; set; }
    public int Level { get; set; } = 1;

    /// <summary>Where a collection item stands; null when it is not placed.</summary>
    public Placement? Place { get; set; }
    public long OwnedAt { get; init; }
    public long UpdatedAt { get; set; }
}

sealed record Placement(string Room, int Slot);

/// <summary>Forgotten at <paramref name="ResetAt"/>, unless that is 0.</summary>
sealed record Counter(long Count = 0, long ClaimedAt = 0, long ResetAt = 0);
