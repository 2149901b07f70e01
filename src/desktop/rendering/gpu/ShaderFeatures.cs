namespace Vantrel.Desktop;

/// <summary>The switches a shader is compiled with. Each becomes a macro of its name in capitals: TwoSided is TWO_SIDED.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Skinned = 1 << 0,
    Sprite = 1 << 1,
    Foliage = 1 << 2,
    Grass = 1 << 3,
    Land = 1 << 4,
    Decal = 1 << 5,
    Textured = 1 << 6,
    Cutout = 1 << 7,
    Blended = 1 << 8,
    TwoSided = 1 << 9,
    Glossy = 1 << 10,
    Unlit = 1 << 11,
    Dissolve = 1 << 12,
    Thinned = 1 << 13,
    KeyShadow = 1 << 14,
    SoftShadow = 1 << 15,
    Lamps = 1 << 16,
    LampShadow = 1 << 17,
    DepthOnly = 1 << 18,
    Night = 1 << 19,
    Shrink = 1 << 20,
    Blur = 1 << 21,
    Shafts = 1 << 22,
    Occlusion = 1 << 23,
    Flipped = 1 << 24,
    Twirl = 1 << 25,
    Focus = 1 << 26,
    Glow = 1 << 27,
    Tone = 1 << 28,
    Paused = 1 << 29,
    Grain = 1 << 30,
}
