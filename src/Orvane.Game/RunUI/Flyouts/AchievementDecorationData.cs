using Orvane.Data;
using Orvane.Data.Interfaces;

namespace Orvane.UI;

/// <summary>The picture and colour of an achievement, by a key among its properties.</summary>
public sealed class AchievementDecorationData : IInitialize
{
    /// <summary>Of two entries with one key, the later counts.</summary>
    public List<DecorationKey> DecorationKeys = [];

    readonly Dictionary<string, SpriteColor> _map = [];

    public void Initialize()
    {
        _map.Clear();
        foreach (var (key, decoration) in DecorationKeys)
            _map[key] = decoration;
    }

    public bool TryGetDecoration(string key, out SpriteColor decoration) => _map.TryGetValue(key, out decoration);

    public sealed record DecorationKey(string Key, SpriteColor Decoration);
}
