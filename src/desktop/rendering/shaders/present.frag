uniform sampler2D uSource;
uniform vec2 uTexel;

in vec2 vAt;
out vec4 color;

float brightness(vec4 texel)
{
    return dot(texel, vec4(0.35, 0.5, 0.15, 0.5));
}

void main()
{
#ifdef SMOOTH_EDGES
    // Finds which way an edge runs from the four diagonal neighbours, and blurs along it but never across.
    float nw = brightness(texture(uSource, vAt + uTexel * vec2(-0.5, 0.5)));
    float ne = brightness(texture(uSource, vAt + uTexel * vec2(0.5, 0.5)));
    float sw = brightness(texture(uSource, vAt + uTexel * vec2(-0.5, -0.5)));
    float se = brightness(texture(uSource, vAt + uTexel * vec2(0.5, -0.5)));
    vec2 along = vec2((sw + se) - (nw + ne), (ne + se) - (nw + sw));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.04), -3.0, 3.0) * uTexel * 0.3;
    color = (texture(uSource, vAt + along) + texture(uSource, vAt - along)) * 0.5;
#else
    color = texture(uSource, vAt);
#endif
}
