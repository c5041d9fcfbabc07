namespace Orvane.Content.Run;

/// <summary>The colours that the run's models share. Whatever kills is warm and saturated; scenery is not.</summary>
static class Paints
{
    public static readonly Color Ink = Color.Hex(0x1B1420);
    public static readonly Color Cream = Color.Hex(0xFFF3DC);
    public static readonly Color Gold = Color.Hex(0xFFC83D);
    public static readonly Color Ember = Color.Hex(0xFF7A29);
    public static readonly Color Danger = Color.Hex(0xD9363E);
    public static readonly Color Magic = Color.Hex(0x35D6C0);
    public static readonly Color HeroSteel = Color.Hex(0xDDE8F0);
    public static readonly Color HeroBlue = Color.Hex(0x4FA3E3);

    public static readonly Color HeroCoat = Color.Hex(0x3F86CF);
    public static readonly Color Leather = Color.Hex(0x7A4630);
    public static readonly Color Blush = Color.Hex(0xF7848E);
    public static readonly Color Rust = Color.Hex(0x9C2B33);
    public static readonly Color Copper = Color.Hex(0xE0662F);
    public static readonly Color Brass = Color.Hex(0xE3A83B);
    public static readonly Color OldBrass = Color.Hex(0xA58A55);
    public static readonly Color Iron = Color.Hex(0x433C55);
    public static readonly Color Steel = Color.Hex(0x7F849E);
    public static readonly Color Timber = Color.Hex(0xD9853B);
    public static readonly Color OldTimber = Color.Hex(0x6E5558);
    public static readonly Color Rope = Color.Hex(0xCDB88E);
    public static readonly Color Bone = Color.Hex(0xE8DCC4);
    public static readonly Color Lamplight = Color.Hex(0xFFD884);
    public static readonly Color Lava = Color.Hex(0xFF5A1F);
    public static readonly Color Ice = Color.Hex(0xA9E6F7);
    public static readonly Color Banner = Color.Hex(0x8E3450);

    /// <summary>Cloth hung by the track is cool and dull, so that none of it is taken for the red of what to dodge.</summary>
    public static readonly Color Pennant = Color.Hex(0x3F4A86);
}
