// Blurs each pixel along whatever edge runs through it, which hides the edge's steps and leaves it crisp.

uniform sampler2D picture;
uniform vec4 area; // the viewport's corner; the size of a pixel in the picture

out vec4 pixel;

const float FAINTEST_EDGE = 0.06;
const float LONGEST_REACH = 2.5;

float brightnessAt(ivec2 place) {
    return dot(texelFetch(picture, place, 0), vec4(0.3, 0.55, 0.15, 0.3));
}

void main() {
    vec2 here = gl_FragCoord.xy - area.xy;
    ivec2 place = ivec2(here);
    ivec2 low = max(place - 1, 0);
    ivec2 high = min(place + 1, textureSize(picture, 0) - 1);
    float rising = brightnessAt(high) - brightnessAt(low);
    float falling = brightnessAt(ivec2(high.x, low.y)) - brightnessAt(ivec2(low.x, high.y));

    vec2 along = vec2(falling - rising, falling + rising);
    vec2 size = abs(along);
    float longer = max(size.x, size.y);
    along *= step(FAINTEST_EDGE, longer) / (2.0 * min(size.x, size.y) + longer / LONGEST_REACH + 1e-5);
    along *= 0.5 * area.zw;
    pixel = 0.5 * (textureLod(picture, here * area.zw + along, 0.0) + textureLod(picture, here * area.zw - along, 0.0));
}
