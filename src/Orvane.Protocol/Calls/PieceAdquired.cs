namespace Orvane.Data.Payload;

/// <summary>One piece of a collection item, gained from a run or a card pack and already credited.</summary>
public sealed class PieceAdquired(string id, int rarity, int villainy, int isNew, int dust)
{
    public string Id { get; set; } = id;
    public int Rarity { get; set; } = rarity;
    public int Villainy { get; set; } = villainy;

    /// <summary>Non-zero when the player did not own the piece before.</summary>
    [Newtonsoft.Json.JsonConverter(typeof(Protocol.FlagAsIntegerConverter))]
    public int IsNew { get; set; } = isNew;

    /// <summary>Dust paid instead of a piece that the item no longer needs.</summary>
    public int Dust { get; set; } = dust;
}
