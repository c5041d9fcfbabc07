using Orvane.Content.Kit;
using Orvane.Engine.Rendering;

namespace Orvane.Content.Lair;

/// <summary>The tower's own pictures. Drawings made for the lair, where they exist, come before the plain ones.</summary>
public static class TowerPictures
{
    public static Sprite Sky => Preferring("lair/tower/sky", "tower/sky");
    public static Sprite Roof => Preferring("lair/tower/roof", "tower/roof");
    public static Sprite Scaffold => Preferring("lair/tower/scaffold", "tower/scaffold");
    public static Sprite Floor => Preferring("lair/tower/floor", "tower/floor");
    public static Sprite Foundry => Preferring("lair/tower/foundry", "tower/foundry");
    public static Sprite Rubble => Preferring("lair/rubble/first", "tower/rubble");

    static Sprite Preferring(string drawn, string plain) => Pictures.Get(Pictures.Has(drawn) ? drawn : plain);
}
