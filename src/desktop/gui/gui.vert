#version 330 core

layout(location = 0) in vec2 position;
layout(location = 1) in vec2 texel;
layout(location = 2) in vec4 colour;
layout(location = 3) in float fill;

uniform vec2 screenSize;
uniform vec4 maskBox;

out vec2 uv;
out vec2 maskUv;
flat out vec4 tint;
flat out int source;

void main()
{
    uv = texel;
    maskUv = (position - maskBox.xy) / max(maskBox.zw, 1.0);
    tint = colour;
    source = int(fill);
    gl_Position = vec4((position / screenSize - 0.5) * vec2(2.0, -2.0), 0.0, 1.0);
}
