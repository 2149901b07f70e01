// What one view knows of the world. SceneBlock.cs mirrors this layout.
// Light is summed in squared colours, which are close enough to linear and cost only a square root to show.
layout(std140) uniform Scene
{
    mat4 viewProjection;
    vec3 eye;           float time;
    vec3 ambient;       float farClip;
    vec3 fogColour;     float foliageClearance;
    vec4 fogShape;      // linear start, linear 1 / length, exponential density, squared density
    vec3 keyDirection;  float thinnest;  // rods are held this wide at least, in half heights of the view; 0 for not at all
    vec3 keyColour;     float keyShadowReach;
    vec3 fillDirection; float grassReach;
    vec3 fillColour;    float groundLevel;
    vec3 skyColour;     float night;
    vec3 sunDirection;  float keyShadowTexel;
    vec3 sunGlow;       float cascadeCount;
    vec4 wind;
    vec4 translucency;
    vec4 grassTint;
    vec4 groundArea;    // the landscape's corner and 1 / its size, in x and z
    vec4 cascadeBias;
    mat4 keyShadow[2];
    mat4 lampShadow[8];
    vec4 lampPlace[16];   // position, 1 / range squared
    vec4 lampColour[16];  // colour, first shadow layer or -1
    vec4 lampCone[16];    // dot(xyz, direction) + w is the share of light in that direction
};

vec3 toLight(vec3 colour) { return colour * colour; }

vec3 toScreen(vec3 light)
{
    // Bright light rolls off towards white instead of clipping one channel at a time.
    vec3 excess = max(light - 0.75, 0.0);
    return sqrt(max(light, 0.0) - excess + excess / (1.0 + 3.0 * excess));
}

float fogAt(float range)
{
    float squared = range * fogShape.w;
    float clear = exp2(-1.4427 * (range * fogShape.z + squared * squared));
    return 1.0 - clear * (1.0 - clamp((range - fogShape.x) * fogShape.y, 0.0, 1.0));
}

// The colour of distance. It is shared by the fog and the horizon, so that land and sea melt into the sky.
vec3 hazeTowards(vec3 direction)
{
    float sunward = dot(direction, sunDirection) * 0.5 + 0.5;
    sunward *= sunward;
    return fogColour * (1.0 + sunGlow * sunward * sunward);
}

vec3 skyTowards(vec3 direction)
{
    float low = 1.0 - clamp(direction.y, 0.0, 1.0);
    float lower = low * low;
    return mix(skyColour, hazeTowards(direction), lower * (0.45 + 0.55 * lower * lower * lower));
}

float hash(vec3 cell)
{
    cell = fract(cell * 0.1031);
    cell += dot(cell, cell.zyx + 31.32);
    return fract((cell.x + cell.y) * cell.z);
}
