namespace Vantrel.Platform.Hosting;

/// <summary>One speck of an emitter, where it is and how far through its life.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>The share of its life that has passed.</summary>
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
}
