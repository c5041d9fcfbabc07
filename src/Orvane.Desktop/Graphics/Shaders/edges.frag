// Blurs each pixel along whatever edge runs through it, which hides the edge's steps and leaves it crisp.

uniform sampler2D picture;
uniform vec4 area; // the viewport's corner; the size of a pixel in the picture

out vec4 pixel;

const float FAINTEST_EDGE = 0.04;
const float LONGEST_REACH = 2.5;

vec4 colorAt(vec2 place) {
    return textureLod(picture, place * area.zw, 0.0);
}

// At a pixel's corner this is the mean of the four pixels that meet there.
float brightnessAt(vec2 place) {
    return dot(colorAt(place), vec4(0.3, 0.55, 0.15, 0.3));
}

void main() {
    vec2 here = gl_FragCoord.xy - area.xy;
    float rising = brightnessAt(here + 0.5) - brightnessAt(here - 0.5);
    float falling = brightnessAt(here + vec2(0.5, -0.5)) - brightnessAt(here - vec2(0.5, -0.5));

    vec2 along = vec2(falling - rising, falling + rising);
    vec2 size = abs(along);
    float longer = max(size.x, size.y);
    along *= step(FAINTEST_EDGE, longer) / (2.0 * min(size.x, size.y) + longer / LONGEST_REACH + 1e-5);
    pixel = 0.5 * (colorAt(here + 0.5 * along) + colorAt(here - 0.5 * along));
}
