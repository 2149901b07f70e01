#include scene.glsl
#include lighting.glsl

in vec3 world;

uniform sampler2D ripples;        // slope in x and z, height, and a web of cells
uniform sampler2D groundHeights;  // height and steepness
uniform vec4 colour;
uniform vec4 emission;            // the colour of the deep
uniform vec4 finish;              // ripple strength, fixed depth or 0

out vec4 result;

// Metres of water below the surface, and metres to the shore.
vec2 sounding()
{
    vec2 ground = textureLod(groundHeights, (world.xz - groundArea.xy) * groundArea.zw, 0.0).rg;
    float depth = world.y - groundLevel - ground.r;
    // Water well below the ground can only be seen in a cave.
    bool isUncharted = finish.y > 0.0 || groundArea.z == 0.0 || depth < -1.5;
    return isUncharted ? vec2(finish.y > 0.0 ? finish.y : 3.0, 100.0) : max(depth, 0.0) / vec2(1.0, max(ground.g, 0.06));
}

float foamAt(float shore, float swell, float web)
{
    float ragged = shore + (swell - 0.5) * 2.2;
    float lap = 0.9 + 0.45 * sin(time * 0.9 + swell * 5.0);
    float edge = smoothstep(lap + 0.12, lap, ragged - web * 0.8);
    float wave = fract(ragged * 0.22 + time * 0.11);
    float breaker = smoothstep(0.0, 0.025, wave) * smoothstep(0.1, 0.06, wave - web * 0.13) * smoothstep(8.0, 2.0, ragged);
    return max(edge * 0.92, breaker * 0.75);
}

void main()
{
    vec3 sight = world - eye;
    float range = length(sight);
    vec3 direction = sight / range;

    vec4 broad = texture(ripples, world.xz * 0.021 + time * vec2(0.006, 0.004));
    vec4 fine = texture(ripples, world.zx * 0.093 + broad.xy * 0.05 - time * vec2(0.013, 0.018));
    vec2 slope = (broad.xy + fine.yx - 1.0) * 0.3 * finish.x;
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));

    vec2 below = sounding();
    float keyShare = keyVisibility(world, vec3(0.0, 1.0, 0.0), range);
    vec3 light = lightAt(world, normal, 0.35 + 0.65 * keyShare);
    float deep = 1.0 - exp2(-below.x * (0.28 + 0.1 * broad.z));
    vec3 body = mix(colour.rgb, emission.rgb, deep * deep * (3.0 - 2.0 * deep));
    body += fine.w * fine.w * (1.0 - deep) * 0.2 * keyShare;
    vec3 shown = toScreen(toLight(body) * light);
    float alpha = clamp(0.22 + sqrt(below.x) * 0.33, 0.0, 1.0);

    vec3 mirrored = reflect(direction, normal);
    mirrored.y = abs(mirrored.y);
    float grazing = 1.0 - abs(dot(direction, normal));
    float fresnel = grazing * grazing;
    fresnel = 0.02 + 0.6 * fresnel * fresnel * fresnel;
    shown = mix(shown, skyTowards(mirrored), fresnel);
    alpha += (1.0 - alpha) * fresnel;

    float sunward = max(dot(mirrored, keyDirection), 0.0);
    float glitter = (smoothstep(0.9955, 0.998, sunward) * 0.9 + pow(sunward, 48.0) * 0.22) * keyShare;
    shown += sqrt(keyColour) * glitter;

    float foam = foamAt(below.y, broad.z, fine.w);
    shown = mix(shown, toScreen(light * 0.92), foam);
    alpha = max(alpha, foam) * smoothstep(0.0, 0.18, below.y) * colour.a;

    if (eye.y < world.y)
    {
        shown = toScreen(toLight(colour.rgb + fine.w * 0.25) * light);
        alpha = 0.55 + 0.45 * grazing;
    }

    // The sea has to reach the horizon's colour before the far plane cuts it off.
    float fog = max(fogAt(range), smoothstep(0.6, 0.98, range / farClip));
    result = vec4(mix(shown, hazeTowards(direction), fog) * alpha, alpha);
}
