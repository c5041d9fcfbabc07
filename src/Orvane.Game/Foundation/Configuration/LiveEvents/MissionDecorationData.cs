using Orvane.Engine.Rendering;

namespace Orvane.Data;

/// <summary>The badge and colour of a mission, by its difficulty.</summary>
public sealed class MissionDecorationData
{
    internal SpriteColor[] _data = [];

    public SpriteColor this[int difficulty] => _data[difficulty];
}

public readonly record struct SpriteColor(Sprite? Sprite, Color Color);
