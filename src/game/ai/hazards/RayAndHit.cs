namespace Quelbrand;

/// <summary>An orb's shot and what it met.</summary>
public sealed class RayAndHit(Ray ray, CastHit hit)
{
    public Ray ray = ray;

    public CastHit hit = hit;
}
