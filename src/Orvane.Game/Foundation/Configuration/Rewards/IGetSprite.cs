using System.Diagnostics.CodeAnalysis;
using Orvane.Engine.Rendering;

namespace Orvane.Data.Interfaces;

/// <summary>A configuration asset that knows pictures by reward id.</summary>
public interface IGetSprite
{
    /// <summary>True for a known id, even while its picture is not loaded.</summary>
    bool TryGetSprite(string key, out Sprite? sprite);

    bool TryGetRewardDecoration(string spriteId, [NotNullWhen(true)] out RewardDecoration? decoration);
}
