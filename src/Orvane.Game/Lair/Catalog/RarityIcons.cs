/*
 * Pairs a rarity with its icon, which DuskspireData finds by position.
 */
using Orvane.Engine.Rendering;

namespace Orvane.Data;

public readonly record struct RarityIcons(Rarities.PuzzleRarities Rarity, Sprite? Icon);
