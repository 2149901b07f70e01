namespace Vantrel.Platform.Hosting;

/// <summary>A mesh with fewer triangles, in the same parts, to draw from afar.</summary>
/// <param name="Error">About how far its surface strays from the original's, in the mesh's units.</param>
public readonly record struct ReducedMesh(Mesh Mesh, float Error);
