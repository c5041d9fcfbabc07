/*
 * Writes SVG markup in code and turns it into sprites, keeping one for each pair of shape and
 * colour. Each shape method hands Draw its canvas size, its slice margins and a static lambda that
 * lists the layers from back to front, so a later layer covers an earlier one. Draw returns the
 * stored sprite or builds and stores a new one, which makes asking again with the same colour
 * cheap. Margins and shapes share the canvas units, so a change to a corner's radius may need a
 * change to the margins too.
 */
using Orvane.Engine.Rendering;
using Orvane.Engine.UI;

namespace Orvane.Content.Kit;

/// <summary>The kit's surfaces, drawn in any colour with its own lights and shades, which a tint could not give.</summary>
public static class Surfaces
{
    /// <summary>How much of a slab's rectangle, at the bottom, is its shadow.</summary>
    public const float SlabShadow = 12;

    /// <summary>
    /// Keyed by the lambda that writes the markup and the exact colour. Entries are never removed,
    /// so a colour that changes every frame would add a sprite for each value it passes through. It
    /// is a plain dictionary: calls must not overlap on several threads, and a first request for a
    /// surface ends any enumeration of All under way.
    /// </summary>
    static readonly Dictionary<(Delegate, Color), VectorSprite> Drawn = [];
    /// <summary>
    /// Formatted once, as the outline does not depend on the requested colour; static lambdas can
    /// read it because it is a static field.
    /// </summary>
    static readonly string Ink = Hex(Theme.Ink);

    /// <summary>Those that have been asked for so far.</summary>
    public static IEnumerable<VectorSprite> All => Drawn.Values;

    /// <summary>A raised, outlined plate with a lit top edge and a shadow.</summary>
    public static Sprite Slab(Color color) => Draw(color, new(128, 200), new(48, 48, 48, 60), static color => $"""
                {Gradient(color.Lit(0.05f), color.InShade(0.14f))}
                <rect y="12" width="128" height="188" rx="42" fill="#0B0710" opacity=".4"/>
                <rect width="128" height="188" rx="42" fill="{Ink}"/>
                <rect x="7" y="60" width="114" height="121" rx="35" fill="{Hex(color.InShade(0.55f))}"/>
                <rect x="7" y="7" width="114" height="120" rx="35" fill="{Hex(color.Lit(0.3f))}"/>
                <rect x="7" y="13" width="114" height="159" rx="35" fill="url(#g)"/>
                """);

    /// <summary>A recess: the ground of lists, tracks and counters.</summary>
    public static Sprite Well(Color color) => Draw(color, new(96, 96), new(40), static color => $"""
                <rect y="5" width="96" height="91" rx="34" fill="{Hex(Theme.Text)}" opacity=".14"/>
                <rect width="96" height="92" rx="34" fill="#120D16"/>
                <rect x="4" y="12" width="88" height="76" rx="30" fill="{Hex(color)}"/>
                """);

    /// <summary>An outlined recess with a shaded top lip, that text is typed into.</summary>
    public static Sprite Entry(Color color) => Draw(color, new(96, 96), new(40), static color => $"""
                <rect y="4" width="96" height="92" rx="32" fill="{Hex(Theme.Text)}" opacity=".16"/>
                <rect width="96" height="92" rx="32" fill="{Ink}"/>
                <rect x="7" y="7" width="82" height="78" rx="26" fill="{Hex(color.InShade(0.5f))}"/>
                <rect x="7" y="15" width="82" height="70" rx="26" fill="{Hex(color)}"/>
                """);

    /// <summary>A rounded band, drawn around whatever has the keyboard.</summary>
    public static Sprite FocusRing(Color color) => Draw(color, new(96, 96), new(40), static color => $"""
                <rect x="5" y="5" width="86" height="86" rx="36" fill="none" stroke="{Hex(color)}" stroke-width="9"/>
                """);

    /// <summary>A plain rounded rectangle. White, it can be tinted.</summary>
    public static Sprite Rounded(Color color) =>
        Draw(color, new(72, 72), new(32), static color =>
            $"""<rect width="72" height="72" rx="30" fill="{Hex(color)}"/>"""
        );

    /// <summary>A small outlined lozenge, for tags and badges.</summary>
    public static Sprite Chip(Color color) => Draw(color, new(72, 64), new(31), static color => $"""
                {Gradient(color.Lit(0.12f), color.InShade(0.2f))}
                <rect width="72" height="64" rx="30" fill="{Ink}"/>
                <rect x="5" y="5" width="62" height="54" rx="25" fill="{Hex(color.Lit(0.55f))}"/>
                <rect x="5" y="9" width="62" height="50" rx="25" fill="url(#g)"/>
                """);

    /// <summary>The outline, side and shadow on which a button's face sits.</summary>
    public static Sprite ButtonBody(Color color) => Draw(color, new(96, 112), new(44, 44, 44, 54), static color => $"""
                <rect y="10" width="96" height="102" rx="37" fill="#0B0710" opacity=".38"/>
                <rect width="96" height="104" rx="37" fill="{Ink}"/>
                <rect x="7" y="20" width="82" height="77" rx="30" fill="{Hex(color.InShade(0.62f))}"/>
                """);

    /// <summary>
    /// The left margin is wider than the right to hold the slanted glint, which spans about 17 to
    /// 35 across and so keeps its shape inside the 48 by 36 corner. The lit rectangle starts 6
    /// units above the gradient one, which leaves a bright rim along the top.
    /// </summary>
    public static Sprite ButtonFace(Color color) => Draw(color, new(120, 112), new(48, 36, 36, 34), static color => $"""
                {Gradient(color.Lit(0.08f), color.InShade(0.16f))}
                <rect width="120" height="80" rx="30" fill="{Hex(color.Lit(0.55f))}"/>
                <rect y="6" width="120" height="106" rx="30" fill="url(#g)"/>
                <rect x="9" y="14" width="102" height="44" rx="21" fill="{Hex(color.Lit(0.45f))}" opacity=".38"/>
                <ellipse cx="26" cy="24" rx="10" ry="5.5" transform="rotate(-35 26 24)" fill="#FFFFFF" opacity=".7"/>
                """);

    /// <summary>The filling of a bar, with room around it for the track's rim.</summary>
    public static Sprite BarFill(Color color) => Draw(color, new(80, 64), new(31), static color => $"""
                {Gradient(color.Lit(0.1f), color.InShade(0.3f))}
                <rect x="7" y="7" width="66" height="48" rx="24" fill="url(#g)"/>
                <rect x="20" y="13" width="40" height="10" rx="5" fill="#FFFFFF" opacity=".45"/>
                """);

    /// <summary>
    /// It has no slice margins, so it scales as a whole and stays round only in a square rectangle.
    /// The dark side and the domed ellipse both begin at 9, but end at 83 and 75, which leaves 8
    /// units of side showing below.
    /// </summary>
    public static Sprite Knob(Color color) => Draw(color, new(96, 96), default, static color => $"""
                {Gradient(color.Lit(0.15f), color.InShade(0.2f))}
                <circle cx="48" cy="53" r="43" fill="#0B0710" opacity=".4"/>
                <circle cx="48" cy="46" r="44" fill="{Ink}"/>
                <circle cx="48" cy="46" r="37" fill="{Hex(color.InShade(0.6f))}"/>
                <ellipse cx="48" cy="42" rx="36" ry="33" fill="url(#g)"/>
                <circle cx="48" cy="43" r="15" fill="none" stroke="{Hex(color.InShade(0.45f))}" stroke-width="5"/>
                <path d="M22 34a29 29 0 0 1 19-18" fill="none" stroke="#FFFFFF" stroke-width="6" stroke-linecap="round" opacity=".75"/>
                """);

    /// <summary>
    /// The first two strokes share the outer radius 118 (104 + 14 and 107 + 11) but start at 90 and
    /// 96, so 6 units of shade show along the inner edge.
    /// </summary>
    public static Sprite RingFill(Color color) => Draw(color, new(256, 256), default, static color => $"""
                <circle cx="128" cy="128" r="104" fill="none" stroke="{Hex(color.InShade(0.3f))}" stroke-width="28"/>
                <circle cx="128" cy="128" r="107" fill="none" stroke="{Hex(color)}" stroke-width="22"/>
                <circle cx="128" cy="128" r="111" fill="none" stroke="{Hex(color.Lit(0.55f))}" stroke-width="5"/>
                """);

    /// <summary>A title's banner, with folded tails. It stretches sideways only.</summary>
    public static Sprite Ribbon(Color color) => Draw(color, new(320, 168), new(140, 0, 140, 0), static color => $"""
                {Gradient(color.Lit(0.1f), color.InShade(0.25f))}
                <g stroke="{Ink}" stroke-width="7" stroke-linejoin="round">
                  <path d="M110 46H5l28 54-28 54h105zM210 46h105l-28 54 28 54H210z" fill="{Hex(color.InShade(0.5f))}"/>
                  <path d="M66 126l44 28v-28zM254 126l-44 28v-28z" fill="{Hex(color.InShade(1))}"/>
                  <rect x="62" y="5" width="196" height="126" rx="18" fill="url(#g)"/>
                </g>
                <path d="M80 13h160" stroke="{Hex(color.Lit(0.5f))}" stroke-width="7" stroke-linecap="round"/>
                <path d="M67 116h186" stroke="{Hex(Theme.Gold)}" stroke-width="5"/>
                """);

    /// <summary>
    /// Size and border are not part of the key, so a given lambda must always come with the same
    /// ones. Callers share the returned sprite, and a change made to it shows wherever that surface
    /// is used.
    /// </summary>
    static Sprite Draw(Color color, Vector2 size, SliceBorder border, Func<Color, string> markup)
    {
        // Delegates are equal when method and target are, so a lambda that captures nothing
        // matches on each call; one that captured a local would miss every time.
        if (Drawn.TryGetValue((markup, color), out var sprite))
            return sprite;
        // Whole sizes print alike in every culture, as in "0 0 128 200"; a fraction would take the
        // culture's decimal separator.
        var svg = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size.X} {size.Y}">{markup(color)}</svg>""";
        return Drawn[(markup, color)] = new VectorSprite(svg) { Border = border };
    }

    /// <summary>
    /// Runs from top to bottom over the box of each shape that it fills, not over the canvas. The
    /// id is fixed, so a markup can hold one such gradient, and must include it before "url(#g)"
    /// can work.
    /// </summary>
    static string Gradient(Color top, Color bottom) =>
        $"""<linearGradient id="g" x2="0" y2="1"><stop stop-color="{Hex(top)}"/><stop offset="1" stop-color="{Hex(bottom)}"/></linearGradient>""";

    /// <summary>
    /// Gives six digits, such as "#FFC83D" for 255, 200 and 61. Two digits for each part keep a
    /// small value from shortening the code: 11 becomes "0B".
    /// </summary>
    static string Hex(Color color)
    {
        // The fourth part is dropped, so a see-through layer needs its own opacity attribute.
        var (red, green, blue, _) = Rgba.From(color);
        return $"#{red:X2}{green:X2}{blue:X2}";
    }
}
