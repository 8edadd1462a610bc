uniform vec4 uTop, uBottom;

in vec2 vAt;
out vec4 color;

void main()
{
    vec2 offCenter = vAt - 0.5;
    float vignette = 1.08 - 0.55 * dot(offCenter, offCenter);
    // A dark gradient shows bands without a little grain.
    float grain = (fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5) / 255.0;
    color = vec4(mix(uBottom.rgb, uTop.rgb, vAt.y) * vignette + grain, 1.0);
}
