using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>
/// A collider made of triangles: those of its mesh or its model or, with neither, those drawn on and below its object.
/// Rays meet only their fronts. On a body that the simulation moves, it collides as the hull around them.
/// </summary>
public sealed class MeshVolume : Collider
{
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Trees = [];

    private record struct Part(TriangleTree Tree, Matrix4x4 ToObject, int FirstIndex)
    {
        public Matrix4x4 ToWorld, FromWorld;
        public Aabb Bounds;
        public bool Mirrored, Flat;
    }

    private List<Part>? parts;

    /// <summary>The mesh to collide with.</summary>
    [Data]
    public Mesh? Mesh
    {
        get;
        set
        {
            (field, parts) = (value, null);
            Reshape();
        }
    }

    /// <summary>A model whose meshes to collide with, usually a plainer one than is drawn.</summary>
    [Data]
    public Model? Model
    {
        get;
        set
        {
            (field, parts) = (value, null);
            Reshape();
        }
    }

    /// <summary>Makes ready the tree of a mesh's triangles that its colliders will share. Safe on any thread.</summary>
    internal static void Prepare(Mesh mesh) => TreeOf(mesh);

    internal static bool IsPrepared(Mesh mesh) => Trees.TryGetValue(mesh, out _);

    private Span<Part> Parts => CollectionsMarshal.AsSpan(parts ??= FindParts());

    private protected override Aabb Place()
    {
        Aabb? all = null;
        foreach (ref var part in Parts)
        {
            part.ToWorld = part.ToObject * Transform.Matrix;
            part.Flat = !Matrix4x4.Invert(part.ToWorld, out part.FromWorld);
            part.Mirrored = part.ToWorld.GetDeterminant() < 0;
            part.Bounds = part.Tree.Bounds.Transformed(part.ToWorld);
            all = (all ?? part.Bounds).Including(part.Bounds);
        }

        return all ?? new Aabb(Transform.Position, Transform.Position);
    }

    internal override bool Meets(ref RayTest ray)
    {
        var met = false;
        foreach (ref readonly var part in Parts)
        {
            if (part.Flat || !ray.Crosses(part.Bounds.Min, part.Bounds.Max, out _))
                continue;
            var local = new RayTest(
                Vector3.Transform(ray.Origin, part.FromWorld), Vector3.TransformNormal(ray.Direction, part.FromWorld), ray.Length);
            if (!part.Tree.Meets(ref local))
                continue;
            (ray.Length, ray.Normal) =
                (local.Length, Vector3.TransformNormal(Vector3.Normalize(local.Normal), Matrix4x4.Transpose(part.FromWorld)));
            met = true;
        }

        return met;
    }

    internal override void Gather(in Aabb box, List<Convex> into)
    {
        foreach (ref readonly var part in Parts)
        {
            if (!part.Flat && part.Bounds.Overlaps(box))
                part.Tree.Gather(box.Transformed(part.FromWorld), part.ToWorld, part.Mirrored, part.FirstIndex, into);
        }
    }

    private static TriangleTree TreeOf(Mesh mesh) => Trees.GetValue(mesh, static mesh => new TriangleTree(mesh.Positions, mesh.Indices));

    private List<Part> FindParts()
    {
        var found = new List<Part>();
        if ((Mesh ?? Model?.Whole) is { } mesh)
            AddPart(found, mesh, Matrix4x4.Identity);
        else
            AddDrawn(found, Transform, Matrix4x4.Identity);
        return found;
    }

    /// <summary>A child with a collider or a body of its own looks after itself and what is below it.</summary>
    private static void AddDrawn(List<Part> found, Transform node, Matrix4x4 toObject)
    {
        if (node.Get<MeshVisual>()?.Mesh is { } mesh)
            AddPart(found, mesh, toObject);
        foreach (var child in node.Children)
        {
            if (child.Owner.Active && child.Get<Collider>() is null && child.Get<PhysicsBody>() is null)
                AddDrawn(found, child, LocalMatrix(child) * toObject);
        }
    }

    private static Matrix4x4 LocalMatrix(Transform node) =>
        Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
            * Matrix4x4.CreateTranslation(node.LocalPosition);

    private static void AddPart(List<Part> found, Mesh mesh, Matrix4x4 toObject)
    {
        var tree = TreeOf(mesh);
        if (tree.Count > 0)
            found.Add(new Part(tree, toObject, found.Count == 0 ? 0 : found[^1].FirstIndex + found[^1].Tree.Count));
    }
}
