in vec2 texel;
in vec4 tint;

uniform sampler2D picture;

// Where the picture lies in the texture: its top left corner and its size.
uniform vec4 picture_area;

uniform int _GridX;
uniform int _GridY;
uniform int _SelectedCount;
uniform float _SelectedIndices[64];
uniform float _ShowDividers;

out vec4 pixel;

const vec3 Luma = vec3(0.299, 0.587, 0.114);
const vec3 DividerColor = vec3(0.06, 0.04, 0.09);
// The period of a missing piece's bands on screen, and the share of it over which a band's edge fades.
const float HatchPixels = 7.0;
const float HatchEdge = 0.12;
// Beneath a piece held: a plate of the Dust's teal, and the width and colour of the line round its cell.
const vec3 HeldColor = vec3(0.21, 0.84, 0.75);
const float PlateAlpha = 0.42;
const vec3 RimColor = vec3(0.55, 1.0, 0.92);
const float RimPixels = 3.0;

// How far a point lies from the nearest line between two cells, in pixels on screen; far when there is none.
float FromDivider(float along, int cells) {
    float line = floor(along + 0.5);
    if (line < 0.5 || line > float(cells) - 0.5)
        return 1e6;
    return abs(along - line) / max(fwidth(along), 1e-6);
}

void main() {
    vec4 color = texture(picture, texel) * tint;
    vec2 grid = vec2(max(_GridX, 1), max(_GridY, 1));
    // Across the picture from its lower left corner, so that row 0 is the bottom row.
    vec2 across = (texel - picture_area.xy) / picture_area.zw;
    across.y = 1.0 - across.y;
    vec2 place = clamp(across, 0.0, 0.9999) * grid;
    float cell = floor(place.x) + grid.x * floor(place.y);

    bool selected = false;
    for (int i = 0; i < 64; i++) {
        if (i >= _SelectedCount)
            break;
        if (abs(_SelectedIndices[i] - cell) < 0.5)
            selected = true;
    }
    // A missing piece is grey and dim, but never so dark that the item it belongs to cannot be made out, and it is
    // struck through with fine diagonal bands, the same few pixels apart at any size. A piece held keeps its colours
    // over a lit plate of the Dust's teal, rimmed in a brighter line: an item in greys, such as silverware, or a piece
    // of mostly empty background still reads as held, and one held piece stands out from none.
    vec2 inCell = fract(place);
    vec2 perPixel = max(fwidth(place), vec2(1e-6));
    vec2 toEdge = min(inCell, 1.0 - inCell) / perPixel;
    float edge = min(toEdge.x, toEdge.y);
    if (selected) {
        float plate = PlateAlpha;
        float rim = 1.0 - smoothstep(RimPixels - 1.0, RimPixels, edge);
        // The picture over the plate, as premultiplied colours are laid one over another; the rim over both.
        color = color + vec4(HeldColor * plate, plate) * (1.0 - color.a);
        color = mix(color, vec4(RimColor, 1.0), rim * 0.9);
    } else {
        float grey = dot(color.rgb, Luma);
        float band = fract((gl_FragCoord.x + gl_FragCoord.y) / HatchPixels);
        float dark = smoothstep(0.5 - HatchEdge, 0.5, band) * (1.0 - smoothstep(1.0 - HatchEdge, 1.0, band));
        color.rgb = vec3(grey * mix(0.55, 0.3, dark) + 0.06 * color.a);
    }

    if (_ShowDividers > 0.5) {
        vec2 cells = across * grid;
        float near = min(FromDivider(cells.x, int(grid.x)), FromDivider(cells.y, int(grid.y)));
        // Only across the item itself, not the faint glow around it.
        float line = (1.0 - smoothstep(0.6, 1.6, near)) * smoothstep(0.35, 0.8, color.a);
        color.rgb = mix(color.rgb, DividerColor * color.a, line);
    }
    pixel = color;
}
