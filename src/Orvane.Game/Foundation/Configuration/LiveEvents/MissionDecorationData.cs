namespace Orvane.Data;

/// <summary>The icon and colour of each difficulty of mission, from the easiest.</summary>
public sealed class MissionDecorationData
{
    public required SpriteColor[] Decorations { get; init; }

    public int Count => Decorations.Length;

    public SpriteColor this[int index] => Decorations[index];
}
