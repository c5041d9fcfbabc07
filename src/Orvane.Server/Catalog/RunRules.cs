namespace Orvane.Server;

/// <summary>
/// The first four figures are worked out from the shipped levels and the runner's tuning, and a test of the game keeps
/// them in step with those.
/// </summary>
/// <param name="TopSpeed">No honest run's distance grows faster, in metres a second, flight included.</param>
/// <param name="CoinReach">
/// The length of track, in metres, from which a runner can gather coins at one moment, with the magnet on.
/// </param>
/// <param name="CoinsInReach">
/// The most coins that any stretch of that length holds, counting every coin as doubled and every guard as felled.
/// </param>
/// <param name="Opening">What the track holds near the place where every run starts.</param>
/// <param name="MetersPerPiece">A run earns a piece for each stretch of this length; 0 switches that off.</param>
public sealed record RunRules(
    double TopSpeed,
    double CoinReach,
    int CoinsInReach,
    RunOpening Opening,
    int MetersPerPiece,
    int MaxPieces,
    IReadOnlyList<Incentive> Incentives,
    IReadOnlyList<Runway> Runways
);

/// <summary>
/// Every run starts at the same place on the same line, and any segment may follow it. What lies further on is bounded by
/// <see cref="RunRules.CoinsInReach"/> alone.
/// </summary>
/// <param name="Meters">How far ahead of the runner's starting place the steps go.</param>
/// <param name="Coins">
/// By distance: the most coins that lie no further ahead of the runner's starting place than that, counted as
/// <see cref="RunRules.CoinsInReach"/> counts them.
/// </param>
public sealed record RunOpening(double Meters, IReadOnlyList<CoinStep> Coins)
{
    /// <summary>The coins that lie no further than the given distance ahead, which is at most <see cref="Meters"/>.</summary>
    public int Within(double meters) => Coins.LastOrDefault(step => step.Meters <= meters)?.Coins ?? 0;
}

public sealed record CoinStep(double Meters, int Coins);

/// <summary>
/// Paid when the player's run count reaches <paramref name="Runs"/>, or each multiple of it if it repeats.
/// </summary>
public sealed record Incentive(string Id, int Runs, bool Repeats, Reward Reward);

/// <param name="RepeatLast">How many of the last legs go round for as long as the run lasts.</param>
public sealed record Runway(string Id, int RepeatLast, IReadOnlyList<RunwayLeg> Legs)
{
    /// <summary>The length of one round of the repeating legs.</summary>
    public long LapMeters => Legs.TakeLast(RepeatLast).Sum(leg => leg.Meters);

    /// <summary>The game orders the legs by the number at the end of their ids.</summary>
    public string LegId(int index) => $"{Id}_{index + 1}";

    public bool Repeats(int index) => index >= Legs.Count - RepeatLast;

    /// <summary>How often a run of this length completes a leg.</summary>
    public long TimesPassed(int index, long meters)
    {
        var beyond = meters - Legs.Take(index + 1).Sum(leg => leg.Meters);
        return beyond < 0 ? 0
            : Repeats(index) ? 1 + beyond / LapMeters
            : 1;
    }
}

public sealed record RunwayLeg(int Meters, Reward Reward);
