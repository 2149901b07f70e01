#include scene.glsl

in vec3 world;

uniform sampler2D groundColours;
uniform sampler2D groundHeights;
uniform vec4 colour;
uniform vec4 emission;  // the colour of the deep

out vec4 result;

void main()
{
    vec2 at = (world.xz - groundArea.xy) * groundArea.zw;
    float height = texture(groundHeights, at).r + groundLevel;
    float relief = texture(groundHeights, at + vec2(1.5, -1.5) * groundArea.zw).r + groundLevel - height;
    vec3 land = texture(groundColours, at).rgb * (1.0 + clamp(relief * 0.2, -0.35, 0.2));
    vec3 sea = mix(emission.rgb + 0.22, emission.rgb, smoothstep(0.0, -4.0, height));
    result = vec4(mix(sea, land, smoothstep(-0.1, 0.1, height)) * colour.rgb, 1.0);
}
