namespace Vantrel.Platform;

/// <summary>How a mesh is tied to bones.</summary>
internal sealed class MeshRig
{
    /// <summary>Limbs can reach farther than they do in the pose that the mesh was made in.</summary>
    private const float Slack = 1.25f;

    public MeshRig(Mesh mesh, Matrix4x4[] unposed)
    {
        Unposed = unposed;
        var carried = new Aabb[unposed.Length];
        Array.Fill(carried, Aabb.Empty);
        for (var vertex = 0; vertex < mesh.Positions.Length; vertex++)
        {
            ref var box = ref carried[mesh.Joints[vertex] & byte.MaxValue];
            box = box.Including(mesh.Positions[vertex]);
        }
        MainBone = carried.Index().MaxBy(bone => Volume(bone.Item)).Index;
        Middle = carried[MainBone].Centre;
        Reach = mesh.Positions.Max(position => Vector3.Distance(position, Middle)) * Slack;
    }

    /// <summary>For each bone, takes the mesh's points into the bone's own space.</summary>
    public Matrix4x4[] Unposed { get; }

    /// <summary>The bone that carries the bulkiest piece.</summary>
    public int MainBone { get; }

    /// <summary>The middle of that piece.</summary>
    public Vector3 Middle { get; }

    /// <summary>How far from there the mesh may get.</summary>
    public float Reach { get; }

    private static float Volume(Aabb box) => box == Aabb.Empty ? -1f : box.Size.X * box.Size.Y * box.Size.Z;
}
