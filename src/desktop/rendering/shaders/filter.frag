// The small passes that prepare the image effects; compose.frag puts their results together.
in vec2 at;

uniform sampler2D picture;
uniform sampler2D depths;
uniform vec4 settings;
uniform vec4 colour;
uniform vec4 emission;
uniform vec4 lens;  // near, far, and the view's half width and half height at one metre

out vec4 result;

float rangeAt(vec2 place) { return lens.x * lens.y / (lens.y - textureLod(depths, place, 0.0).r * (lens.y - lens.x)); }

vec3 pointAt(vec2 place) { return vec3((place * 2.0 - 1.0) * lens.zw, 1.0) * rangeAt(place); }

void main()
{
#if defined(SHRINK)
    // settings: a source texel, then the brightness below which nothing is kept, and the gain.
    vec3 mean = (texture(picture, at + settings.xy) + texture(picture, at - settings.xy)
        + texture(picture, at + vec2(settings.x, -settings.y)) + texture(picture, at - vec2(settings.x, -settings.y))).rgb * 0.25;
    float brightness = mix(dot(mean, vec3(0.299, 0.587, 0.114)), max(mean.r, mean.g), 0.6);
    result = vec4(mean * (settings.z > 0.0 ? smoothstep(settings.z, 1.0, brightness) : 1.0) * settings.w, 0.0);
#elif defined(BLUR)
    // settings: one step.
    result = texture(picture, at) * 0.227
        + (texture(picture, at + settings.xy * 1.385) + texture(picture, at - settings.xy * 1.385)) * 0.3162
        + (texture(picture, at + settings.xy * 3.231) + texture(picture, at - settings.xy * 3.231)) * 0.0703;
#elif defined(SHAFTS)
    // settings: the sun on screen, and the strength. Open sky on the way to the sun shines through; emission is the threshold.
    const int Steps = 20;
    vec3 sum = vec3(0.0);
    float jitter = fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    for (int i = 0; i < Steps; i++)
    {
        vec2 place = mix(at, settings.xy, (float(i) + jitter) / float(Steps));
        float nearSun = max(1.0 - length((place - settings.xy) * lens.zw) * 3.0, 0.0);
        sum += step(1.0, textureLod(depths, place, 0.0).r) * nearSun * max(textureLod(picture, place, 0.0).rgb - emission.rgb, 0.0);
    }

    result = vec4(sum / float(Steps) * colour.rgb * settings.z / (1.0 + 4.0 * length((at - settings.xy) * lens.zw)), 0.0);
#elif defined(OCCLUSION)
    // settings: a source texel, the radius in metres, the strength.
    const int Samples = 8;
    vec2 middle = (floor(at / settings.xy) + 0.5) * settings.xy;
    vec3 centre = pointAt(middle);
    vec3 right = pointAt(middle + vec2(settings.x, 0.0)) - centre, left = centre - pointAt(middle - vec2(settings.x, 0.0));
    vec3 up = pointAt(middle + vec2(0.0, settings.y)) - centre, down = centre - pointAt(middle - vec2(0.0, settings.y));
    vec3 normal = normalize(cross(abs(up.z) < abs(down.z) ? up : down, abs(right.z) < abs(left.z) ? right : left));
    float turn = 6.2832 * fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698)));
    vec2 reach = min(settings.z / centre.z, 0.2) * 0.5 / lens.zw;
    float hidden = 0.0;
    for (int i = 0; i < Samples; i++)
    {
        float angle = turn + float(i) * 2.4;
        vec2 place = middle + vec2(cos(angle), sin(angle)) * reach * (float(i) + 1.0) / float(Samples);
        vec3 offset = pointAt((floor(place / settings.xy) + 0.5) * settings.xy) - centre;
        float away = length(offset) + 1e-3;
        hidden += max(dot(offset, normal) / away - 0.2, 0.0) * smoothstep(2.0, 0.8, away / settings.z);
    }

    result = vec4(vec3(1.0 - hidden / float(Samples) * settings.w * smoothstep(70.0, 30.0, centre.z)), 1.0);
#endif
}
