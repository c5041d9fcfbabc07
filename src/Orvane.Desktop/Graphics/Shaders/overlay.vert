layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec4 size;

out vec2 texel;
out vec4 tint;

void main() {
    texel = uv;
    tint = color;
    gl_Position = vec4(position / size.xy * 2.0 - 1.0, 0.0, 1.0);
}
