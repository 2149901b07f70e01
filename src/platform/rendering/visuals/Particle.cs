namespace Vantrel.Platform.Hosting;

/// <summary>One speck of an emitter, where it is and how far through its life.</summary>
public struct Particle
{
    /// <summary>Where it is: in the world, or in its emitter's own space if the emitter is local.</summary>
    public Vector3 Position;

    /// <summary>Metres a second.</summary>
    public Vector3 Velocity;

    /// <summary>The share of its life that has passed.</summary>
    public float Age;

    /// <summary>Seconds from its birth to its end.</summary>
    public float Lifetime;

    /// <summary>Its size when born; the emitter scales it with age.</summary>
    public float Size;

    /// <summary>How far it is turned on the screen, in degrees.</summary>
    public float Angle;

    /// <summary>Degrees a second.</summary>
    public float Spin;
}
