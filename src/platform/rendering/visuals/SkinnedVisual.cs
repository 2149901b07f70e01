namespace Vantrel.Platform;

/// <summary>Shows a mesh that follows bones, which are ordinary transforms.</summary>
public sealed class SkinnedVisual : MeshVisual
{
    /// <summary>In the order that the mesh numbers them.</summary>
    public Transform?[] bones = [];

    /// <summary>Room for any pose, around the bone that carries most of the mesh, so that it follows a ragdoll too.</summary>
    public override Aabb Bounds
    {
        get
        {
            if (!IsSkinned || Mesh!.Rig is not { } rig)
                return base.Bounds;
            var matrix = BoneMatrix(rig.MainBone);
            return Aabb.Around(Vector3.Transform(rig.Middle, matrix), new Vector3(2f * rig.Reach * matrix.Y.Length()));
        }
    }

    /// <summary>The box around the mesh as its bones hold it now, as it is drawn.</summary>
    internal Aabb PosedBounds
    {
        get
        {
            if (!IsSkinned)
                return base.Bounds;
            var (mesh, box) = (Mesh!, Aabb.Empty);
            var matrices = Enumerable.Range(0, bones.Length).Select(BoneMatrix).ToArray();
            for (var vertex = 0; vertex < mesh.Positions.Length; vertex++)
            {
                var (joints, weights, posed) = (mesh.Joints[vertex], mesh.Weights[vertex], Vector3.Zero);
                for (var tie = 0; tie < 4; tie++)
                    posed += Vector3.Transform(mesh.Positions[vertex], matrices[(joints >> (8 * tie)) & byte.MaxValue]) * weights[tie];
                box = box.Including(posed / MathF.Max(weights.X + weights.Y + weights.Z + weights.W, 1e-6f));
            }
            return box;
        }
    }

    internal bool IsSkinned => Mesh?.Rig is { } rig && rig.Unposed.Length == bones.Length;

    /// <summary>Takes the mesh's points to where one bone holds them in the world.</summary>
    internal Matrix4x4 BoneMatrix(int index) => bones[index] is { } bone ? Mesh!.Rig!.Unposed[index] * bone.Matrix : Transform.Matrix;
}
