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
}
