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

    internal bool IsSkinned => Mesh?.Rig is { } rig && rig.Unposed.Length == bones.Length;

    /// <summary>Takes the mesh's points to where one bone holds them in the world.</summary>
    internal Matrix4x4 BoneMatrix(int index) => bones[index] is { } bone ? Mesh!.Rig!.Unposed[index] * bone.Matrix : Transform.Matrix;
}
