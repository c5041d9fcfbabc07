namespace Orvane.Protocol;

/// <summary>
/// The lair's rooms, in the order in which they are sold. The server and the game read this one file.
/// </summary>
/// <param name="CollectorBonusPerLevel">
/// What each collector level adds to the run's score multiplier, in hundredths: the server pays it, and the lair says
/// it.
/// </param>
public sealed record LairCatalog(int SlotsPerRoom, int CollectorBonusPerLevel, IReadOnlyList<LairRoom> Rooms)
{
    public static LairCatalog Shipped { get; } = Load();

    static LairCatalog Load()
    {
        using var reader = new StreamReader(typeof(LairCatalog).Assembly.GetManifestResourceStream("lair.json")!);
        return Wire.Read<LairCatalog>(reader.ReadToEnd())!;
    }
}

/// <param name="Id">The id of the villain or hero whose room it is.</param>
/// <param name="Team">"villain" or "hero".</param>
/// <param name="PerkBoost">At level 1: seconds or activations for a villain, a fraction for a hero.</param>
public sealed record LairRoom(
    string Id,
    string Team,
    int Cost,
    double PerkBoost,
    double PerkBoostPerLevel,
    IReadOnlyList<LairItem> Items
);

/// <summary>
/// A collection item. Its id contains the id of its own room and of no other: the game groups them by that.
/// </summary>
public sealed record LairItem(string Id, string Name, int Rarity, int SizeType);
