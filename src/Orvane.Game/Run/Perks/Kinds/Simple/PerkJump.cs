using Orvane.Data;

namespace Orvane.Player.Perks;

/// <summary>Jumps in the air. The runner himself asks the controller for each.</summary>
public sealed class PerkJump() : PerkBase(PerkTypes.JumpStack);
