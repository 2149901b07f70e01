#include scene.glsl

in vec3 sight;
in vec2 cloudAt;

uniform sampler2D picture;  // a panorama of clouds, from 60 degrees up down to the horizon
uniform vec4 colour;        // the clouds' tint
uniform vec4 emission;      // the sun's colour
uniform vec4 finish;        // towards the moon

out vec4 result;

#ifdef NIGHT
vec3 stars(vec3 direction)
{
    vec3 place = direction * 70.0;
    vec3 cell = floor(place);
    float luck = hash(cell);
    vec3 centre = cell + 0.3 + 0.4 * vec3(hash(cell + 7.0), hash(cell + 19.0), hash(cell + 41.0));
    float twinkle = 0.75 + 0.25 * sin(time * 2.0 + luck * 400.0);
    return vec3(0.85, 0.9, 1.0) * smoothstep(0.2, 0.03, distance(place, centre)) * smoothstep(0.8, 1.0, luck) * twinkle * 1.3;
}

vec3 withMoon(vec3 sky, vec3 direction)
{
    vec3 offset = (direction - finish.xyz) / 0.045;
    float away = length(offset);
    vec3 seas = sin(offset * 3.1 + 1.7 * sin(offset.yzx * 2.3 + 1.0));
    vec3 face = vec3(0.93, 0.95, 1.0) * (1.0 - 0.13 * smoothstep(0.2, 0.6, seas.x + seas.y + seas.z));
    return mix(sky + vec3(0.3, 0.38, 0.55) / (1.0 + away * away * 0.45), face, smoothstep(1.0, 0.95, away));
}
#endif

void main()
{
    vec3 direction = normalize(sight);
    vec3 sky = skyTowards(direction);
#ifdef NIGHT
    sky = mix(sky, withMoon(sky + stars(direction) * smoothstep(0.0, 0.3, direction.y), direction), night);
#endif

    float fromSun = distance(direction, sunDirection);
    float halo = 1.0 / (1.0 + fromSun * fromSun * 90.0);
    sky += emission.rgb * (halo * 0.5 + smoothstep(0.04, 0.034, fromSun) * 2.0) * (1.0 - sky * 0.5);

#ifdef TEXTURED
    vec4 cloud = textureLod(picture, vec2(cloudAt.x, clamp(cloudAt.y, 0.004, 0.996)), 0.0);
    vec3 shade = mix(skyColour, colour.rgb, 0.55) * 0.92;
    vec3 lit = mix(shade, colour.rgb, cloud.g) + emission.rgb * halo * 0.5;
    sky = mix(sky, lit, cloud.a * colour.a * smoothstep(-0.02, 0.12, direction.y));
#endif

    float fog = max(fogAt(25.0 / max(direction.y + 0.05, 0.05)) * fogAt(200.0), smoothstep(0.012, 0.0, direction.y));
    result = vec4(mix(sky, hazeTowards(direction), fog), 1.0);
}
