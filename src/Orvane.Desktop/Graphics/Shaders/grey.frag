in vec2 texel;
in vec4 tint;

uniform sampler2D picture;

out vec4 pixel;

// The picture by its brightness, with its alpha premultiplied as it came.
void main() {
    vec4 color = texture(picture, texel) * tint;
    float grey = dot(color.rgb, vec3(0.299, 0.587, 0.114));
    pixel = vec4(vec3(grey), color.a);
}
