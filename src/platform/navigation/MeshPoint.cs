namespace Vantrel.Platform;

/// <summary>A place on the navigation mesh: a patch, and x and z within it.</summary>
internal readonly record struct MeshPoint(Patch Patch, Vector2 At)
{
    public Vector3 Position => Patch.Drape(At);
}
