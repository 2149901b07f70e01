namespace Vantrel.Platform;

/// <summary>A mesh as it stood when a chart was surveyed.</summary>
internal sealed record ChartPiece(Mesh Mesh, Matrix4x4 Matrix, Material?[] Materials, Aabb Bounds)
{
    /// <summary>Metres across from which a thing may be a cave, and is too big to come or go without the chart being redrawn.</summary>
    private const float LandmarkSize = 5f;

    public bool IsWater => Materials is [{ shader: MaterialShader.Water }, ..];

    public bool IsLandmark => !IsWater && Math.Max(Bounds.Size.X, Bounds.Size.Z) >= LandmarkSize;

    /// <summary>The middle of its base.</summary>
    public Vector3 Foot => Bounds.Centre with { Y = Bounds.Min.Y };

    /// <summary>Whether it is seen from within, as a cave is: its faces look inwards, so the volume they enclose is negative.</summary>
    public static bool IsHollow(Mesh mesh)
    {
        const float LeastShare = 0.1f;
        var centre = mesh.Bounds.Centre;
        var size = mesh.Bounds.Size;
        var volume = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            volume += Vector3.Dot(a - centre, Vector3.Cross(b - a, c - a)) / 6f;
        }
        return !mesh.IsPlant && volume < -LeastShare * size.X * size.Y * size.Z;
    }

    /// <summary>The colour of a part at a vertex, before light.</summary>
    public Vector3 ColourAt(Material material, int vertex)
    {
        var packed = Mesh.Colours.Length > 0 ? Mesh.Colours[vertex] : uint.MaxValue;
        return new Vector3(packed & 0xFF, (packed >> 8) & 0xFF, (packed >> 16) & 0xFF) / 255f * (material.colour * material.tint).Rgb;
    }
}
