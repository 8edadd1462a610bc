uniform sampler2D uSource;
uniform vec2 uTexel;

in vec2 vAt;
out vec4 color;

void main()
{
#ifdef SMOOTH_EDGES
    // Blurs along an edge but never across it. Pixels are shaded in blocks of four: each reads at its outer corner,
    // so the differences within a block tell which way an edge runs through it, for one read a pixel.
    vec2 odd = mod(floor(gl_FragCoord.xy), 2.0);
    vec2 outwards = (odd - 0.5) * vec2(dFdx(odd.x), dFdy(odd.y));
    float brightness = dot(texture(uSource, vAt + outwards * uTexel), vec4(0.35, 0.5, 0.15, 0.5));
    vec2 along = vec2(-dFdy(brightness), dFdx(brightness));
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.025), -3.0, 3.0) * uTexel * 0.3;
    color = (texture(uSource, vAt + along) + texture(uSource, vAt - along)) * 0.5;
#else
    color = texture(uSource, vAt);
#endif
}
