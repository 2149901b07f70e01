namespace Vantrel.Platform.Hosting;

/// <summary>A mesh with fewer triangles, in the same parts, to draw from afar.</summary>
/// <param name="Error">About how far its surface strays from the original's, in the mesh's units.</param>
/// <param name="IsRough">Whether it loses a little more than a copy may, or saves a little less, and is drawn only where the picture
/// is traded for speed.</param>
public readonly record struct ReducedMesh(Mesh Mesh, float Error, bool IsRough = false);
