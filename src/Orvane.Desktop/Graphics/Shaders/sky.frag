in vec2 across;

uniform mat4 rays; // right, up and forward, scaled to the edges of the view
uniform vec4 top;  // the stars' brightness in alpha
uniform vec4 middle;
uniform vec4 horizon;
uniform vec4 below;

out vec4 pixel;

float starAt(vec3 ray) {
    vec2 place = ray.xy * 26.0;
    vec2 cell = floor(place);
    vec3 chance = fract(vec3(cell.xyx) * vec3(0.1031, 0.1030, 0.0973));
    chance += dot(chance, chance.yxz + 33.33);
    chance = fract((chance.xxy + chance.yzz) * chance.zyx);
    vec2 offset = place - cell - (0.15 + 0.7 * chance.xy);
    return max(1.0 - dot(offset, offset) * 260.0, 0.0) * max(chance.z * 2.5 - 1.5, 0.0);
}

void main() {
    vec3 ray = normalize(mat3(rays) * vec3(across, 1.0));
    float height = smoothstep(0.06, 0.32, ray.y);
    vec3 shade = mix(horizon.rgb, middle.rgb, smoothstep(-0.07, 0.14, ray.y));
    shade = mix(shade, top.rgb, height);
    shade = mix(shade, below.rgb, clamp(-ray.y * 2.0 - 0.3, 0.0, 1.0));
    pixel = vec4(shade + starAt(ray) * height * top.a, 1.0);
}
