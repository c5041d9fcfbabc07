in vec4 surface;
#if defined(TEXTURED) || defined(FLOWING)
in vec3 added;
#endif
#ifdef TEXTURED
in vec2 texel;
uniform sampler2D picture;
#endif
#ifdef FLOWING
in vec3 ripple;
#endif

out vec4 pixel;

void main() {
    pixel = surface;
#ifdef FLOWING
    float along = (ripple.y + ripple.z) * 0.9;
    float across = (ripple.x + ripple.z * 0.2) * 2.3;
    float wave = sin(along + 1.4 * sin(across)) + 0.7 * sin(across * 0.8 - along * 1.7);
    float crest = smoothstep(0.75, 0.9, wave);
    pixel.rgb *= 0.84 + 0.16 * smoothstep(-0.7, -0.55, wave);
    pixel.rgb += crest * (0.3 * pixel.rgb + 0.16 * max(pixel.r, pixel.b));
#endif
#if defined(TEXTURED) || defined(FLOWING)
    pixel.rgb += added;
#endif
#ifdef TEXTURED
    pixel *= texture(picture, texel);
#endif
}
