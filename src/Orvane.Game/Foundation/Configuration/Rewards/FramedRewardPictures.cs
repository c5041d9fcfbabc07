/*
 * Turns a sprite lookup into a layered picture: a subclass supplies TryGetSprite, and
 * TryGetRewardDecoration puts the icon it finds together with the shared frame, mask and back
 * frame.
 */
using System.Diagnostics.CodeAnalysis;
using Orvane.Data.Interfaces;
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>Pictures of rewards that are all shown in the same frame.</summary>
public abstract class FramedRewardPictures(int iconDelta = 0) : IGetSprite
{
    internal Sprite? _rewardFrame = null;
    internal Sprite? _rewardMask = null;
    internal Sprite? _rewardBackFrame = null;
    internal int _rewardIconDelta = iconDelta;

    public abstract bool TryGetSprite(string key, out Sprite? sprite);

    public bool TryGetRewardDecoration(string spriteId, [NotNullWhen(true)] out RewardDecoration? decoration)
    {
        // A known id whose picture is not loaded still gives a decoration, with a null icon.
        decoration = TryGetSprite(spriteId, out var icon)
            ? new(icon, _rewardIconDelta, _rewardFrame, _rewardMask, _rewardBackFrame)
            : null;
        return decoration is not null;
    }
}
