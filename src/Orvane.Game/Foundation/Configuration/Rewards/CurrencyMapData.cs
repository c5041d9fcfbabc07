using Orvane.Data.Interfaces;
using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The pictures of currencies and other plain rewards. It answers nothing until it is initialised.</summary>
public sealed class CurrencyMapData() : FramedRewardPictures(iconDelta: -40), IInitialize
{
    internal List<(string Name, Sprite Sprite)> _map = [];
    readonly Dictionary<string, Sprite> _dictionary = [];

    public IReadOnlyList<(string Name, Sprite Sprite)> Map => _map;

    public void Initialize()
    {
        _dictionary.Clear();
        foreach (var (name, sprite) in _map)
            _dictionary[name] = sprite;
    }

    public override bool TryGetSprite(string key, out Sprite? sprite) => _dictionary.TryGetValue(key, out sprite);

    public Sprite? GetSprite(string key) => _dictionary.GetValueOrDefault(key);

    public bool TryGetSprite(Currencies value, out Sprite? sprite) => TryGetSprite(value.ToServerID(), out sprite);

    /// <exception cref="KeyNotFoundException">The currency has no picture.</exception>
    public Sprite GetSprite(Currencies value) => _dictionary[value.ToServerID()];
}
