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
    public LightKind kind;

    public Colour colour = Colour.White;

    /// <summary>1 shows a surface that faces the light in its own colour.</summary>
    public float intensity = 1f;

    /// <summary>Metres at which a point or spot light has faded out.</summary>
    public float range = 10f;

    /// <summary>Degrees across a spot light's cone.</summary>
    public float spotAngle = 45f;

    public ShadowMode shadows;

    protected override void OnEnable() => World.Rendering.Lights.Add(this);

    protected override void OnDisable() => World.Rendering.Lights.Remove(this);
}
