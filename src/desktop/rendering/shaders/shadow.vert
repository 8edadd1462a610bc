layout(location = 0) in vec3 aPosition;
layout(location = 4) in mat4 iWorld;

uniform mat4 uShadowSpace;

out float vHeight;

void main()
{
    vec3 at = (uShadowSpace * vec4((iWorld * vec4(aPosition, 1.0)).xyz, 1.0)).xyz;
    vHeight = at.z;
    gl_Position = vec4(at.xy * 2.0 - 1.0, 0.0, 1.0);
}
