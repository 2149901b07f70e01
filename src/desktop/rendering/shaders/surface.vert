#include scene.glsl

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 colour;

#if defined(SKINNED)
layout(location = 4) in uvec4 joints;
layout(location = 5) in vec4 weights;
layout(std140) uniform Skeleton { mat3x4 bones[256]; };
#elif !defined(SPRITE)
layout(location = 4) in vec3 outward;
layout(location = 6) in mat3x4 placement;
#endif

uniform vec4 tiling;
uniform vec4 sway;  // lean, strength

out vec3 world;
#ifndef DEPTH_ONLY
out vec3 worldNormal;
#endif
#if !defined(DEPTH_ONLY) || defined(CUTOUT)
out vec2 pictureAt;
out vec4 paint;
#endif

// Decals redraw a mesh and must land on exactly its depth.
invariant gl_Position;

vec3 windAt(vec3 place)
{
    float gust = sin(time * 1.3 + place.x * 0.21 + place.z * 0.17);
    float flutter = sin(time * 3.7 + dot(place, vec3(1.1, 1.7, 1.3)));
    return (vec3(0.8, 0.0, 0.5) + sway.xyz * 0.3) * gust + vec3(0.2, 0.45, -0.25) * flutter * (0.4 + wind.w) + wind.xyz * (1.0 + gust);
}

// Without edge smoothing a rope or a rail thinner than a pixel breaks up into dots, so it is widened about its middle line.
vec3 heldToThinnest(vec3 place, vec3 reach)
{
    float girth = length(reach);
    if (girth == 0.0)
        return place;
    vec3 middle = place - reach;
    float scale = length(vec3(viewProjection[0][1], viewProjection[1][1], viewProjection[2][1]));
    float least = thinnest * (viewProjection * vec4(middle, 1.0)).w / scale;
    return middle + reach * max(1.0, least / girth);
}

void main()
{
#if defined(SPRITE)
    world = position;
    vec3 facing = vec3(0.0, 1.0, 0.0);
#else
#ifdef SKINNED
    mat3x4 placement =
        bones[joints.x] * weights.x + bones[joints.y] * weights.y + bones[joints.z] * weights.z + bones[joints.w] * weights.w;
#endif
    world = vec4(position, 1.0) * placement;
    // The cofactors keep normals upright under uneven scale.
    vec3 x = placement[0].xyz, y = placement[1].xyz, z = placement[2].xyz;
    vec3 facing = normal * mat3(cross(y, z), cross(z, x), cross(x, y)) * sign(dot(x, cross(y, z)));
#ifndef SKINNED
    if (thinnest > 0.0)
        world = heldToThinnest(world, vec4(outward, 0.0) * placement);
#endif
#endif

#if defined(FOLIAGE)
    world += windAt(world) * sway.w * clamp(position.y, 0.0, 1.0) * (0.04 + 0.025 * min(length(position.xz), 4.0));
#elif defined(GRASS)
    // A blade's tip carries its height in uv.y, so that far grass can sink into the ground instead of popping.
    world += windAt(world) * uv.y * 0.16;
    world.y -= (uv.y + 0.05) * smoothstep(0.65, 1.0, distance(world, eye) / grassReach);
#endif

    gl_Position = viewProjection * vec4(world, 1.0);
#ifndef DEPTH_ONLY
    worldNormal = facing;
#endif
#if !defined(DEPTH_ONLY) || defined(CUTOUT)
    pictureAt = uv * tiling.xy + tiling.zw;
    paint = colour;
#endif
}
