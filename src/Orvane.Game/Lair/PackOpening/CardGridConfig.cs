using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>One card laid out for one piece of a pack.</summary>
/// <param name="AllIds">The ids of the cells that the picture is cut into; none shows it whole.</param>
/// <param name="FocusId">The cell that the card shows.</param>
/// <param name="Face">What its plate says of the piece.</param>
public sealed record CardGridConfig(Sprite? Sprite, IReadOnlyList<string>? AllIds, string FocusId, CardFace Face);
