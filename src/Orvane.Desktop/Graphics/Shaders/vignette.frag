in vec2 across;

uniform vec4 color;

out vec4 pixel;

void main() {
    pixel = vec4(color.rgb, 1.0) * color.a * smoothstep(0.25, 1.7, dot(across, across));
}
