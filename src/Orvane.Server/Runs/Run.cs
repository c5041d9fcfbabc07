namespace Orvane.Server;

/// <summary>What the server keeps of one run, so that nothing in it is paid twice.</summary>
sealed class Run
{
    public long Seed { get; init; }
    public string ActiveEvent { get; init; } = "";

    /// <summary>Whether the run's cost was taken, so that it counts towards its event.</summary>
    public bool EventPaid { get; init; }

    /// <summary>Unix milliseconds; 0 for a run that was started before the server kept it.</summary>
    public long StartedAt { get; init; }

    /// <summary>
    /// Unix milliseconds at which the player started another run. Nobody runs two at once, so this one's clock stopped
    /// there, even if it is reported later.
    /// </summary>
    public long? StoppedAt { get; set; }
    public bool IsSettled { get; set; }

    /// <summary>The coins credited so far; once the run is settled, all of its coins.</summary>
    public int Coins { get; set; }
    public List<Banking> Bankings { get; } = [];
    public bool IsDoubled { get; set; }

    /// <summary>Revives that advertisements paid for; the advertisement settings cap them for each run.</summary>
    public int AdRevives { get; set; }

    /// <summary>Revives that tokens paid for; each costs twice the one before.</summary>
    public int TokenRevives { get; set; }

    public string? RunwayId { get; set; }

    /// <summary>By the leg's place in the runway.</summary>
    public Dictionary<int, LegPayments> PaidLegs { get; } = [];

    /// <summary>How far along its runway the run got, boost included; known once it is settled.</summary>
    public long? RunwayReach { get; set; }
}

sealed record Banking(int Coins, int Meters);

sealed record LegPayments(int Times, long LastAt);

/// <summary>The members of the end-of-run body that the server acts on.</summary>
sealed record RunReport(
    long Seed,
    int Distance,
    int Coins,
    string? HeroRun,
    int EventXP = 0,
    RunActions? Actions = null
);

/// <summary>What an event run counted, by kind. The collects are the event's pickups, by id.</summary>
sealed record RunActions(Dictionary<string, long>? Collect);
