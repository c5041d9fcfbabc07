using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>What the plate of a piece's card says.</summary>
/// <param name="Held">The item's pieces held once this one is counted in; for a spare, all that the item needs.</param>
/// <param name="Dust">Paid in place of a piece that the item no longer needed; 0 for a piece that it needed.</param>
/// <param name="IsNew">A piece that its item still needed, as the packs' guarantee counts them: never a spare.</param>
/// <param name="RarityIndex">The item's rarity, Common 0 to Legendary 3, which colours the card's rim.</param>
public readonly record struct CardFace(Sprite? Rarity, int Held, int Required, int Dust, bool IsNew, int RarityIndex);
