uniform sampler2D uShadowMap, uPattern;
uniform vec4 uColor, uAccent, uRimLight;
uniform vec3 uToSun, uShadowLoss;
uniform float uRim, uGloss, uTime, uShadowSharpness;

in vec4 vColor;
#ifdef SHADOWED
in vec4 vShadow;
#endif
#ifdef SHINY
in vec4 vNormal;
in vec3 vToEye;
#endif
out vec4 color;

#if defined(MOLTEN) || defined(SEA)
in vec2 vUv;

// Close enough to a sine of period 1, and far cheaper.
vec2 wave(vec2 at)
{
    vec2 ramp = fract(at) * 2.0 - 1.0;
    return 4.0 * ramp * (1.0 - abs(ramp));
}

vec2 flow(float speed)
{
    float time = uTime * speed;
    return texture(uPattern, vUv + wave(vUv.yx * 3.0 + time * vec2(9.0, 7.0)) * 0.014 + time * vec2(1.0, -0.6)).rg;
}
#endif

void main()
{
    vec3 rgb = vColor.rgb;
    float shadow = 0.0;

#ifdef MOLTEN
    vec2 pattern = flow(0.014);
    float cooled = pattern.x + wave(vec2(pattern.y + uTime * 0.15)).x * 0.13;
    vec3 melt = uColor.rgb + vec3(0.1, 0.45, 0.25) * (1.0 - smoothstep(-0.1, 0.28, cooled));
    rgb *= mix(melt, uAccent.rgb, smoothstep(0.2, 0.75, cooled));
#endif

#ifdef SEA
    vec2 pattern = flow(0.01);
    float swell = wave(vec2(pattern.y + uTime * 0.08)).x * 0.5 + 0.5;
    float crest = (1.0 - smoothstep(0.0, 0.06 + 0.16 * swell, pattern.x)) * swell;
    // Far water calms down, or its thin lines would sparkle.
    float nearness = min(gl_FragCoord.w * 35.0, 1.0);
    rgb *= mix(uColor.rgb, uAccent.rgb, (crest * 0.7 * nearness + pattern.y * 0.3) * nearness);
#endif

#ifdef SHADOWED
    // The map holds how much of the sun is covered and, scaled by that, the height of what covers it.
    vec2 cover = texture(uShadowMap, vShadow.xy).rg;
    shadow = clamp((cover.x - vShadow.z * cover.y) * uShadowSharpness, 0.0, cover.y);
    rgb *= 1.0 - uShadowLoss * (shadow * vShadow.w);
#endif

#ifdef SHINY
    vec3 normal = normalize(vNormal.xyz);
    float edge = 1.0 - clamp(dot(normal, vToEye), 0.0, 1.0);
    float glint = smoothstep(0.9, 1.0, dot(normal, normalize(uToSun + vToEye)));
    rgb += uRimLight.rgb * (vNormal.w * uRim * smoothstep(0.3, 1.0, edge) * (normal.y * 0.4 + 0.8));
    rgb += vNormal.w * uGloss * glint * glint * glint * (1.0 - shadow);
#endif

#ifdef BLENDED
    color = vec4(rgb, 1.0) * vColor.a;
#else
    color = vec4(rgb, 1.0);
#endif
}
