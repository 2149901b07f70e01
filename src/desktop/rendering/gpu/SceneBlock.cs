using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>The uniform block of scene.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SceneBlock
{
    public const int MaxLamps = 16;
    public const int LampShadowLayers = 8;

    public Matrix4x4 ViewProjection;
    public Vector3 Eye;
    public float Time;
    public Vector3 Ambient;
    public float FarClip;
    public Vector3 FogColour;
    public float FoliageClearance;
    public Vector4 FogShape;
    public Vector3 KeyDirection;

    /// <summary>Half the least width of a rod, in the view's heights from its middle to its top; 0 leaves rods as they are.</summary>
    public float Thinnest;
    public Vector3 KeyColour;
    public float KeyShadowReach;
    public Vector3 FillDirection;
    public float GrassReach;
    public Vector3 FillColour;
    public float GroundLevel;
    public Vector3 SkyColour;
    public float Night;
    public Vector3 SunDirection;
    public float KeyShadowTexel;
    public Vector3 SunGlow;
    public float CascadeCount;
    public Vector4 Wind;
    public Vector4 Translucency;
    public Vector4 GrassTint;
    public Vector4 GroundArea;
    public Vector4 CascadeBias;
    public InlineArray2<Matrix4x4> KeyShadow;
    public InlineArray8<Matrix4x4> LampShadow;
    public InlineArray16<Vector4> LampPlace;
    public InlineArray16<Vector4> LampColour;
    public InlineArray16<Vector4> LampCone;
}
