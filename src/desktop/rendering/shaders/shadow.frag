in float vHeight;
out vec4 color;

void main()
{
    color = vec4(vHeight, 1.0, 0.0, 1.0);
}
