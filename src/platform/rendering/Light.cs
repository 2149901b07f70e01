namespace Vantrel.Platform;

public enum LightKind
{
    Point,
    Spot,
    Directional,
}

public enum ShadowMode
{
    None,
    Hard,
    Soft,
}

/// <summary>A lamp, or the sun or the moon. Spot and directional lights shine along their object's forward axis.</summary>
public sealed class Light : Component
{
    public new LightKind Kind;

    public Colour Colour = Colour.White;

    /// <summary>1 shows a surface that faces the light in its own colour.</summary>
    public float Intensity = 1f;

    /// <summary>Metres at which a point or spot light has faded out.</summary>
    public float Range = 10f;

    /// <summary>Degrees across a spot light's cone.</summary>
    public float SpotAngle = 45f;

    public ShadowMode Shadows;

    protected override void OnEnable() => World.Rendering.Lights.Add(this);

    protected override void OnDisable() => World.Rendering.Lights.Remove(this);
}
