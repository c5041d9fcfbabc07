in vec2 texel;
in vec4 tint;

uniform sampler2D picture;

out vec4 pixel;

void main() {
#ifdef TEXTURED
    pixel = texture(picture, texel) * tint;
#else
    pixel = tint;
#endif
}
