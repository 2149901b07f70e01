namespace Quelbrand;

/// <summary>Fades an image in or out, a step at each call.</summary>
public sealed partial class FadeGUITexture : Component
{
    /// <summary>Seconds of a whole fade.</summary>
    public float fadeDuration = 0.5f;
}
