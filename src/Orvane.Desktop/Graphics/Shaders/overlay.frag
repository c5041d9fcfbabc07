in vec2 texel;
in vec4 tint;

uniform sampler2D picture;
#ifdef LETTERS
uniform sampler2D letters;
uniform float letters_offset;
#endif

out vec4 pixel;

void main() {
#if defined(LETTERS)
    pixel = (texel.x >= letters_offset - 1.0
        ? texture(letters, texel - vec2(letters_offset, 0.0))
        : texture(picture, texel)) * tint;
#elif defined(TEXTURED)
    pixel = texture(picture, texel) * tint;
#else
    pixel = tint;
#endif
}
