namespace Orvane.Content.Kit;

/// <summary>The colours and measures of the interface. Measures are in canvas units.</summary>
public static class Theme
{
    public const float TitleSize = 76;
    public const float HeadingSize = 56;
    public const float BodySize = 40;
    public const float CaptionSize = 32;

    /// <summary>A note that a player must read in passing, in the middle of other things: larger than a caption.</summary>
    public const float NoteSize = 38;

    /// <summary>No text shrinks below this.</summary>
    public const float SmallestText = 30;

    public const float Gap = 24;
    public const float Margin = 40;
    public const float OutlineWidth = 7;
    public const float ButtonHeight = 148;
    public const float SmallButtonHeight = 108;
    public const float DialogWidth = 940;
    public const float BarHeight = 200;

    /// <summary>Outlines and the deepest shade.</summary>
    public static readonly Color Ink = Color.Hex(0x1B1420);

    public static readonly Color Panel = Color.Hex(0x33263A);
    public static readonly Color Raised = Color.Hex(0x4D3A52);
    public static readonly Color Text = Color.Hex(0xFFF3DC);
    public static readonly Color MutedText = Color.Hex(0xCDB8CB);

    /// <summary>Coins and rewards.</summary>
    public static readonly Color Gold = Color.Hex(0xFFC83D);

    /// <summary>The main action.</summary>
    public static readonly Color Ember = Color.Hex(0xFF7A29);

    /// <summary>Danger, and Vorgath.</summary>
    public static readonly Color Crimson = Color.Hex(0xD9363E);

    /// <summary>Dust and magic.</summary>
    public static readonly Color Magic = Color.Hex(0x35D6C0);

    public static readonly Color HeroSteel = Color.Hex(0xDDE8F0);
    public static readonly Color HeroBlue = Color.Hex(0x4FA3E3);
    public static readonly Color SkyTop = Color.Hex(0x1F3B4D);

    /// <summary>Everyday buttons.</summary>
    public static readonly Color Plum = Color.Hex(0x9159C4);

    public static readonly Color Disabled = Color.Hex(0x6B6470);

    /// <summary>A colour in the light, which is warm.</summary>
    public static Color Lit(this Color color, float amount) =>
        Color.Lerp(color.Shaded(1 + amount * 1.2f), Text, amount * 0.6f);

    /// <summary>A colour in the shade, which is a reddish purple.</summary>
    public static Color InShade(this Color color, float amount) =>
        Color.Lerp(color, color * new Color(0.42f, 0.2f, 0.42f), amount);
}
