uniform sampler2D uSource;
uniform vec2 uTexel;

in vec2 vAt;
out vec4 color;

vec4 row(float y)
{
    vec2 at = vAt + vec2(0.0, y), side = vec2(1.8 * uTexel.x, 0.0);
    return (texture(uSource, at - side) + texture(uSource, at + side)) * 0.28 + texture(uSource, at) * 0.44;
}

void main()
{
    color = (row(-1.8 * uTexel.y) + row(1.8 * uTexel.y)) * 0.28 + row(0.0) * 0.44;
}
