uniform sampler2D uSource;

in vec2 vAt;
out vec4 color;

void main()
{
    color = texture(uSource, vAt);
}
