#include scene.glsl

layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;

uniform vec4 tiling;  // x: the clouds' turn, as a share of a circle

out vec3 sight;
out vec2 cloudAt;

void main()
{
    sight = position;
    cloudAt = vec2(uv.x + tiling.x, uv.y * 3.0 - 0.5);
    gl_Position = (viewProjection * vec4(position, 0.0)).xyww;
}
