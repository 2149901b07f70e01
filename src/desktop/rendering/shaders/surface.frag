#include scene.glsl
#include lighting.glsl

in vec3 world;
in vec3 worldNormal;
in vec2 pictureAt;
in vec4 paint;

uniform sampler2D picture;
uniform sampler2D groundColours;
uniform vec4 colour;
uniform vec4 emission;  // or the landscape's rock, with the cosine of the angle at which it shows
uniform vec4 finish;    // gloss, share of fog, dissolve progress, 1 to cover what is behind or 0 to add to it
uniform mat4 projector;

out vec4 result;

#ifdef DISSOLVE
float blotches(vec3 place)
{
    vec3 waves = sin(place * 7.0 + 2.0 * sin(place.yzx * 5.0));
    return 0.5 + (waves.x + waves.y + waves.z) * 0.13 + (hash(floor(place * 24.0)) - 0.5) * 0.2;
}
#endif

#ifdef LAND
// Near by, the ground is a mosaic of small uneven triangles, each of one colour: its map would only be a blur there.
vec4 groundColour(float range)
{
    const mat2 ToLattice = mat2(1.5, 0.4, -0.4, 1.5) * mat2(1.0, 0.0, 0.58, 1.15);
    vec2 zigzag = abs(fract(world.zx * vec2(0.37, 0.29)) - 0.5) + abs(fract((world.xz + world.zx * vec2(0.8, -0.7)) * 0.23) - 0.5);
    vec2 lattice = ToLattice * world.xz + zigzag * 1.1;
    vec2 within = fract(lattice);
    float side = step(within.y, within.x);
    vec2 toMiddle = inverse(ToLattice) * (vec2(1.0 + side, 2.0 - side) / 3.0 - within);
    float near = smoothstep(70.0, 25.0, range);
    vec2 place = (world.xz + toMiddle * near - groundArea.xy) * groundArea.zw;
    vec4 ground = textureLod(groundColours, place, range < 120.0 ? 0.0 : 1.0);
    ground.rgb *= 1.0 + (hash(vec3(floor(lattice), side * 37.0)) - 0.5) * near * (0.035 + 0.12 * max(ground.g - ground.r, 0.0));
    return ground;
}
#endif

vec4 baseColour(inout vec3 normal, float range)
{
#if defined(LAND)
    vec3 facet = normalize(cross(dFdy(world), dFdx(world)));
    facet *= sign(facet.y);
    vec4 ground = groundColour(range);
    float cliff = smoothstep(0.03, -0.03, mix(facet.y, normal.y, 0.5) - emission.w) * ground.a;
    float strata = 1.0 + 0.05 * sin(world.y * 1.7 + facet.x * 3.0) + 0.05 * sin(dot(facet, vec3(31.0, 17.0, 23.0)));
    normal = normalize(mix(normal, facet, 0.75 + 0.25 * cliff));
    return vec4(mix(ground.rgb, emission.rgb * strata, cliff), 1.0);
#elif defined(DECAL)
    vec3 at = (projector * vec4(world, 1.0)).xyz;
    vec3 axis = normalize(vec3(projector[0].z, projector[1].z, projector[2].z));
    float inside = step(max(abs(at.x), abs(at.y)), 1.0) * smoothstep(1.0, 0.8, abs(at.z)) * smoothstep(0.05, 0.3, -dot(normal, axis));
#ifdef TEXTURED
    vec4 mark = texture(picture, at.xy * vec2(0.5, -0.5) + 0.5);
#else
    vec4 mark = vec4(1.0, 1.0, 1.0, smoothstep(1.0, 0.8, length(at.xy)));
#endif
    return colour * mark * vec4(1.0, 1.0, 1.0, inside);
#elif defined(TEXTURED)
    return colour * paint * texture(picture, pictureAt);
#elif defined(SPRITE)
    return colour * paint * vec4(1.0, 1.0, 1.0, smoothstep(0.5, 0.1, distance(pictureAt, vec2(0.5))));
#else
    return colour * paint;
#endif
}

vec3 shade(vec3 albedo, vec3 normal, vec3 direction, float range)
{
    float keyShare = keyVisibility(world, normal, range);
    vec3 light = lightAt(world, normal, keyShare);
#ifdef FOLIAGE
    float behind = max(-dot(normal, keyDirection), 0.0) * 0.3 + pow(max(dot(direction, keyDirection), 0.0), 4.0) * 0.35;
    light += keyColour * translucency.rgb * behind * (0.5 + 0.5 * keyShare);
#endif
#ifdef GRASS
    light *= mix(vec3(1.0), grassTint.rgb, pictureAt.y * 0.5);
#endif
    light *= toLight(albedo);
#ifdef GLOSSY
    float highlight = pow(max(dot(reflect(direction, normal), keyDirection), 0.0), 24.0);
    float rim = pow(1.0 - abs(dot(direction, normal)), 4.0);
    light += finish.x * (keyColour * highlight * keyShare + toLight(skyColour) * rim * 0.5);
#endif
    return light;
}

void main()
{
    vec3 sight = world - eye;
    float range = length(sight);
    vec3 direction = sight / range;
    vec3 normal = normalize(worldNormal);
#ifdef TWO_SIDED
    normal = gl_FrontFacing ? normal : -normal;
#endif

    vec4 base = baseColour(normal, range);
#ifdef CUTOUT
    if (base.a < 0.5)
    {
        discard;
    }
#endif
#ifdef THINNED
    if (range < foliageClearance * (0.6 + 0.4 * hash(vec3(gl_FragCoord.xy, 1.0))))
    {
        discard;
    }
#endif

#if defined(UNLIT)
    vec3 shown = base.rgb;
#elif defined(DISSOLVE)
    float margin = finish.z * 1.12 - blotches(world);
    if (margin < 0.0)
    {
        discard;
    }

    vec3 shown = mix(emission.rgb, toScreen(shade(base.rgb, normal, direction, range)), smoothstep(0.04, 0.12, margin));
#elif defined(LAND) || defined(GRASS)
    vec3 shown = toScreen(shade(base.rgb, normal, direction, range));
#else
    vec3 shown = toScreen(shade(base.rgb, normal, direction, range) + toLight(emission.rgb));
#endif

    shown = mix(shown, hazeTowards(direction) * finish.w, fogAt(range) * finish.y);
#ifdef BLENDED
    float alpha = clamp(base.a, 0.0, 1.0);
    result = vec4(shown * alpha, alpha * finish.w);
#else
    result = vec4(shown, 1.0);
#endif
}
