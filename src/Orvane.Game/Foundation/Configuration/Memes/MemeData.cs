namespace Orvane.Data;

/// <summary>The memes that ship with the game, for when none have been downloaded.</summary>
public sealed class MemeData
{
    public List<MemeSequenceData> MemeSequences = [];

    /// <summary>The JSON of a <see cref="MemeConfigs"/>.</summary>
    public required string DefaultConfig;
}

/// <summary>A staged meme. Nothing reads these yet.</summary>
public sealed record MemeSequenceData(int Id, Template Sequence);
