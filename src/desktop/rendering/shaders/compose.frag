in vec2 at;

uniform sampler2D picture;
uniform sampler2D depths;
uniform sampler2D blurred;
uniform sampler2D glow;
uniform sampler2D occlusion;
uniform vec4 lens;
uniform vec4 settings;  // vignette, grain, twirl in radians, time
uniform vec4 finish;    // focus distance, depth of the sharp zone, exposure, saturation
uniform vec4 colour;    // the pause tint, with its loss of colour

out vec4 result;

float grey(vec3 shown) { return dot(shown, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec2 place = at;
#ifdef FLIPPED
    place.y = 1.0 - place.y;
#endif
#ifdef TWIRL
    vec2 offset = place - 0.5;
    float angle = settings.z * smoothstep(0.5, 0.0, length(offset));
    place = 0.5 + mat2(cos(angle), sin(angle), -sin(angle), cos(angle)) * offset;
#endif

#ifdef BLUR
    vec4 scene = vec4(texture(blurred, place).rgb, 1.0);
#else
    vec4 scene = texture(picture, place);
#endif
    vec3 shown = scene.rgb;
#ifdef FOCUS
    float range = lens.x * lens.y / (lens.y - texture(depths, place).r * (lens.y - lens.x));
    float softness = max(smoothstep(0.0, finish.y, range - finish.x - finish.y), smoothstep(0.04, 0.01, range / finish.x));
    shown = mix(shown, texture(blurred, place).rgb, softness);
#endif
#ifdef OCCLUSION
    shown *= mix(vec3(0.1, 0.12, 0.25), vec3(1.0), texture(occlusion, place).r);
#endif
#ifdef GLOW
    shown += texture(glow, place).rgb * (1.0 - shown * 0.7);
#endif
#ifdef TONE
    shown = clamp(shown * finish.z, 0.0, 1.0);
    shown = mix(shown, shown * shown * (3.0 - 2.0 * shown), 0.24 * smoothstep(0.1, 0.5, grey(shown)));
    shown = mix(vec3(grey(shown)), shown, finish.w);
#endif
#ifdef PAUSED
    shown = mix(shown, vec3(grey(shown)), colour.a) * colour.rgb;
#endif
    shown *= 1.0 - settings.x * smoothstep(0.1, 0.6, dot(at - 0.5, at - 0.5));
#ifdef GRAIN
    shown += (fract(sin(dot(gl_FragCoord.xy, vec2(12.9898, 78.233)) + settings.w) * 43758.5453) - 0.5) * settings.y;
#endif
    result = vec4(shown, scene.a);
}
