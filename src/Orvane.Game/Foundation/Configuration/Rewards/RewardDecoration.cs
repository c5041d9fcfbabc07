using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The layers of a reward's picture.</summary>
/// <param name="SpriteSizeDelta">How much larger than its frame the icon is; usually negative.</param>
public sealed record RewardDecoration(
    Sprite? Icon,
    int SpriteSizeDelta,
    Sprite? Frame,
    Sprite? Mask,
    Sprite? BackFrame
);
