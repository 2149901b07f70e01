namespace Vantrel.Desktop;

/// <summary>The texture units. A shader's sampler is tied to the slot whose name it has.</summary>
internal enum TextureSlot
{
    Picture,
    KeyShadowMap,
    LampShadowMap,
    GroundColours,
    GroundHeights,
    Ripples,
    Depths,
    Blurred,
    Glow,
    Occlusion,
}
