#version 330 core

const int PICTURE = 1;
const int LETTER = 2;

uniform sampler2D picture;
uniform sampler2D letters;
uniform sampler2D mask;
uniform vec4 maskBox;

in vec2 uv;
in vec2 maskUv;
flat in vec4 tint;
flat in int source;

out vec4 result;

void main()
{
    result = tint;
    // Leaning towards the larger mip level keeps icons and thin edges sharp.
    if (source == PICTURE)
        result *= texture(picture, uv, -0.5);
    else if (source == LETTER)
        result.a *= textureLod(letters, uv, 0.0).r;
    if (maskBox.z > 0.0)
        result.a *= maskUv == clamp(maskUv, 0.0, 1.0) ? textureLod(mask, maskUv, 0.0).a : 0.0;
}
