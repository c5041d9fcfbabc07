// Surfaces are flat-shaded, so light and fog are worked out here, once per vertex. That leaves next to nothing to do
// per pixel, which is what keeps a software renderer fast.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in float glow;
layout(location = 4) in vec2 uv;
layout(location = 5) in mat4 model;
layout(location = 9) in vec4 tint;
layout(location = 10) in vec4 emission;

uniform mat4 viewProjection;
uniform mat4 grading;
uniform vec4 eye;
uniform vec4 curvature; // amount x, amount y, start z
uniform vec4 toSun;
uniform vec4 sunColor;
uniform vec4 ambientSky;
uniform vec4 ambientEquator;
uniform vec4 ambientGround;
uniform vec4 rim;
uniform vec4 fogColor;
uniform vec4 fogShape; // linear slope, linear offset, exponential density, squared density
uniform vec4 switches; // lit, bent, fogged, covers what lies behind
uniform vec4 motion;   // how far the ripples have drifted; flip-book frames

out vec4 surface;
#if defined(TEXTURED) || defined(FLOWING)
out vec3 added;
#endif
#ifdef TEXTURED
out vec2 texel;
#endif
#ifdef FLOWING
out vec3 ripple;
#endif

vec3 worldNormal() {
    mat3 axes = mat3(model);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 direction = axes * (normal / max(squaredScale, 1e-12));
    return direction * inversesqrt(max(dot(direction, direction), 1e-20));
}

// A little light comes from the eye, so that the shaded side of a thing keeps its form.
vec3 lightOn(vec3 n, float squareOn) {
    float facing = dot(n, toSun.xyz);
    vec3 bands = clamp((facing - vec3(0.02, 0.34, 0.64)) * 10.0, 0.0, 1.0);
    float sun = dot(bands, vec3(0.28, 0.26, 0.21)) + 0.25 * max(facing, 0.0);
    vec3 ambient = mix(ambientEquator.rgb, n.y > 0.0 ? ambientSky.rgb : ambientGround.rgb, abs(n.y));
    return ambient * (1.0 + 0.3 * squareOn * (1.0 - sun)) + sunColor.rgb * sun * 0.52;
}

// Floors and distant walls are always seen edge-on, so they are left out.
float rimOn(vec3 n, float squareOn, float range) {
    float edge = 1.0 - squareOn;
    return edge * edge * edge * (1.0 - n.y * n.y) * clamp(1.6 - range / 20.0, 0.0, 1.0) * rim.a;
}

float clarityAt(float range) {
    float squared = range * fogShape.w;
    return clamp(range * fogShape.x + fogShape.y, 0.0, 1.0) * exp(-range * fogShape.z - squared * squared);
}

vec3 graded(vec3 shade) {
    return mat3(grading) * shade;
}

void main() {
    vec3 world = (model * vec4(position, 1.0)).xyz;
    vec3 toEye = eye.xyz - world;
    float range = max(length(toEye), 1e-4);
    vec4 base = color * tint;
    vec3 n = worldNormal();
    float squareOn = abs(dot(n, toEye)) / range;

    float lit = switches.x * (1.0 - glow);
    float clarity = mix(1.0, clarityAt(range), switches.z);
    vec3 own = base.rgb * mix(vec3(1.0), lightOn(n, squareOn), lit);
    vec3 extra = emission.rgb + rim.rgb * (0.45 + 0.55 * base.rgb) * rimOn(n, squareOn, range) * lit;
    own = graded(own * clarity) * base.a;
    extra = graded(mix(fogColor.rgb * switches.w, extra, clarity)) * base.a;

#if defined(TEXTURED) || defined(FLOWING)
    surface = vec4(own, base.a * switches.w);
    added = extra;
#else
    surface = vec4(own + extra, base.a * switches.w);
#endif
#ifdef TEXTURED
    texel = vec2((uv.x + mod(emission.w, motion.w)) / motion.w, uv.y);
#endif
#ifdef FLOWING
    ripple = world - motion.xyz;
#endif

    float ahead = max(world.z - curvature.z, 0.0);
    world.xy += curvature.xy * ahead * ahead * switches.y;
    gl_Position = viewProjection * vec4(world, 1.0);
}
