// The part of the source texture that the viewport spans.
uniform vec2 uSpan;

out vec2 vAt;

void main()
{
    vec2 corner = vec2(gl_VertexID >> 1, gl_VertexID & 1) * 2.0;
    vAt = corner * uSpan;
    gl_Position = vec4(corner * 2.0 - 1.0, 1.0, 1.0);
}
