uniform sampler2D uSource;
uniform vec2 uTexel;

in vec2 vAt;
out vec4 color;

void main()
{
    vec2 a = uTexel * vec2(1.7, 0.6), b = uTexel * vec2(-0.6, 1.7);
    color = (texture(uSource, vAt + a) + texture(uSource, vAt - a)
        + texture(uSource, vAt + b) + texture(uSource, vAt - b)) * 0.25;
}
