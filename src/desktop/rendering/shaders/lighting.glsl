#ifdef KEY_SHADOW
uniform sampler2DArrayShadow keyShadowMap;

float keyVisibility(vec3 world, vec3 normal, float range)
{
    vec3 near = (keyShadow[0] * vec4(world + normal * cascadeBias.x, 1.0)).xyz;
    vec3 far = (keyShadow[1] * vec4(world + normal * cascadeBias.y, 1.0)).xyz;
    bool isFar = cascadeCount > 1.0 && max(abs(near.x - 0.5), abs(near.y - 0.5)) > 0.49;
    vec4 at = isFar ? vec4(far.xy, 1.0, far.z) : vec4(near.xy, 0.0, near.z);
#ifdef SOFT_SHADOW
    vec2 reach = vec2(0.4, 1.0) * keyShadowTexel;
    float lit = texture(keyShadowMap, at + vec4(reach.x, reach.y, 0.0, 0.0)) + texture(keyShadowMap, at - vec4(reach.x, reach.y, 0.0, 0.0))
        + texture(keyShadowMap, at + vec4(reach.y, -reach.x, 0.0, 0.0)) + texture(keyShadowMap, at - vec4(reach.y, -reach.x, 0.0, 0.0));
    lit *= 0.25;
#else
    float lit = texture(keyShadowMap, at);
#endif
    float edge = smoothstep(0.44, 0.5, max(abs(at.x - 0.5), abs(at.y - 0.5))) * (isFar || cascadeCount < 2.0 ? 1.0 : 0.0);
    return mix(lit, 1.0, max(edge, smoothstep(0.8, 1.0, range / keyShadowReach)));
}
#else
float keyVisibility(vec3 world, vec3 normal, float range) { return 1.0; }
#endif

#ifdef LAMPS
uniform int lampMask;

#ifdef LAMP_SHADOW
uniform sampler2DArrayShadow lampShadowMap;

float lampVisibility(int lamp, vec3 world, vec3 fromLamp)
{
    int layer = int(lampColour[lamp].w);
    if (layer < 0)
    {
        return 1.0;
    }

    if (lampCone[lamp].xyz == vec3(0.0))
    {
        vec3 size = abs(fromLamp);
        int axis = size.x >= max(size.y, size.z) ? 0 : size.y >= size.z ? 1 : 2;
        layer += axis * 2 + (fromLamp[axis] < 0.0 ? 1 : 0);
    }

    vec4 at = lampShadow[layer] * vec4(world, 1.0);
    return texture(lampShadowMap, vec4(at.xy / at.w, layer, at.z / at.w));
}
#endif

vec3 lampLight(vec3 world, vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int lamp = 0; (lampMask >> lamp) != 0; lamp++)
    {
        if ((lampMask >> lamp & 1) == 0)
        {
            continue;
        }

        vec3 offset = world - lampPlace[lamp].xyz;
        float squared = dot(offset, offset) + 1e-4;
        vec3 direction = offset * inversesqrt(squared);
        float share = squared * lampPlace[lamp].w;
        float reach = max(1.0 - share, 0.0);
        float cone = clamp(dot(direction, lampCone[lamp].xyz) + lampCone[lamp].w, 0.0, 1.0);
        float facing = clamp(0.15 - 0.85 * dot(normal, direction), 0.0, 1.0);
        float amount = reach * reach / (0.6 + 3.0 * share) * cone * cone * facing;
#ifdef LAMP_SHADOW
        vec3 lifted = normal * (0.02 + 0.012 * sqrt(squared));
        amount *= lampVisibility(lamp, world + lifted, offset + lifted);
#endif
        sum += lampColour[lamp].rgb * amount;
    }

    return sum;
}
#else
vec3 lampLight(vec3 world, vec3 normal) { return vec3(0.0); }
#endif

// Cool from the sky, warm from the ground, and a little from one side, so that facets still read where no light shines.
vec3 ambientLight(vec3 normal)
{
    return ambient * (mix(vec3(0.86, 0.76, 0.62), vec3(0.96, 1.0, 1.08), normal.y * 0.5 + 0.5) + dot(normal.xz, vec2(0.1, -0.06)));
}

vec3 lightAt(vec3 world, vec3 normal, float keyShare)
{
    float facing = max(dot(normal, keyDirection), 0.0);
    return ambientLight(normal) + keyColour * (facing * (1.5 - 0.5 * facing) * keyShare)
        + fillColour * max(dot(normal, fillDirection), 0.0) + lampLight(world, normal);
}
