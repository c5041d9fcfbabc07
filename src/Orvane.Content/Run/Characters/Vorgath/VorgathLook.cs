using Orvane.Content.Kit.Modelling;

namespace Orvane.Content.Run;

/// <summary>What a skin may change about Vorgath. Start from <see cref="Classic"/> and use <c>with</c>.</summary>
public sealed record VorgathLook
{
    public static VorgathLook Classic { get; } = new();

    public Color Skin { get; init; } = Color.Hex(0xE03A44);
    public Color Belly { get; init; } = Color.Hex(0xF7926E);
    public Color Horn { get; init; } = Color.Hex(0xFFF3DC);
    public Color Eyes { get; init; } = Color.Hex(0xFFE27A);
    public Color Cape { get; init; } = Color.Hex(0x2E2339);
    public Color Lining { get; init; } = Color.Hex(0xFF7A29);
    public Color Metal { get; init; } = Color.Hex(0xFFC23D);
    public Color Gems { get; init; } = Color.Hex(0x35D6C0);

    /// <summary>Worn instead of the crown. It stands on the origin and is about 0.7 wide.</summary>
    public Shape? Hat { get; init; }

    /// <summary>Worn in place of his own horns, drawn on the right of his head; the left is its mirror. Empty for none.</summary>
    public Shape? Horns { get; init; }

    /// <summary>Sits on his right shoulder and swings with the arm; the left is its mirror.</summary>
    public Shape? Shoulder { get; init; }

    /// <summary>Armour or bones worn over his chest and belly.</summary>
    public Shape? Chest { get; init; }

    /// <summary>How much higher and wider than the classic collar its points stand at his sides, in metres.</summary>
    public float CollarRise { get; init; }

    /// <summary>The cape's length, spread and hem.</summary>
    public CapeCut Cut { get; init; } = CapeCut.Classic;

    /// <summary>Glowing seams that break up his hide, as on cooling lava.</summary>
    public Color? Cracks { get; init; }

    /// <summary>Little glowing stars scattered over the outside of the cape.</summary>
    public Color? Stars { get; init; }

    /// <summary>Worn on his face over his eyes, drawn where it sits on his head.</summary>
    public Shape? Mask { get; init; }

    /// <summary>Worn in place of the spade at the end of his tail, drawn where the spade would be.</summary>
    public Shape? TailTip { get; init; }

    /// <summary>How long his legs are, how stout his trunk and how big his head.</summary>
    public Stature Build { get; init; } = Stature.Classic;
}

/// <summary>
/// Factors on the classic figure: <see cref="Legs"/> lengthens his thighs and lifts all above them,
/// <see cref="Girth"/> widens and deepens his trunk about the belly and sets his arms, legs, cape and tail out to
/// suit, and <see cref="Head"/> sizes his head, crown and all, about his neck.
/// </summary>
public sealed record Stature
{
    public static Stature Classic { get; } = new();

    public float Legs { get; init; } = 1;
    public float Girth { get; init; } = 1;
    public float Head { get; init; } = 1;
}

/// <summary>
/// The cape hangs from his shoulders and widens toward its hem, which falls in points: the points hang
/// <see cref="Depth"/> below its <see cref="Length"/> and the folds between them as far above, and
/// <see cref="Ragged"/> makes the points hang unevenly.
/// </summary>
public sealed record CapeCut
{
    public static CapeCut Classic { get; } = new();

    public float Length { get; init; } = 0.66f;

    /// <summary>How much wider than at his shoulders it is at the hem, on each side.</summary>
    public float Spread { get; init; } = 0.27f;

    /// <summary>The folds across the hem; the points are one more.</summary>
    public int Folds { get; init; } = 4;

    public float Depth { get; init; } = 0.05f;

    /// <summary>From 0, all alike, to 1, some points barely there and others twice as long.</summary>
    public float Ragged { get; init; }
}
