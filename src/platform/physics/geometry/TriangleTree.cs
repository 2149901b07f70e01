/*
 * Builds a tree of bounding boxes over a mesh's triangles once, then answers ray tests and box
 * searches by walking it with a small stack. The constructor drops degenerate triangles and Split
 * sorts the rest in place, so that each leaf owns a run of the face array. Nodes lie in
 * depth-first order, which lets a branch store only its second child. An empty mesh yields no
 * nodes, so check Count before using Bounds, Meets or Gather.
 */
namespace Vantrel.Platform;

/// <summary>A mesh's triangles in a tree of boxes, in the mesh's own space. It never changes, so all its copies share one.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 4;
    /// <summary>
    /// Room for the walks' stacks. A walk holds at most one more node than the levels it has
    /// descended, and halving brings even the largest int count down to a leaf in about thirty
    /// levels.
    /// </summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// A leaf holds <c>Count</c> triangles from <c>First</c>; a branch has none, and its children are next and at <c>First</c>.
    /// </summary>
    private readonly record struct Node(Aabb Box, int First, int Count);

    private readonly record struct Face(Vector3 A, Vector3 B, Vector3 C);

    private readonly Face[] faces;
    private readonly Node[] nodes;

    public TriangleTree(ReadOnlySpan<Vector3> points, ReadOnlySpan<int> indices)
    {
        var sound = new List<Face>(indices.Length / 3);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var face = new Face(points[indices[i]], points[indices[i + 1]], points[indices[i + 2]]);
            // The length is twice the triangle's area; slivers below the limit have no dependable
            // normal, and corners that are NaN fail the comparison as well.
            if (Vector3.Cross(face.B - face.A, face.C - face.A).Length() > 1e-7f)
                sound.Add(face);
        }

        // Split reorders this array and reads it through the field, so it must be set before the
        // call.
        faces = [.. sound];
        var built = new List<Node>();
        if (faces.Length > 0)
            Split(built, new float[faces.Length], 0, faces.Length);
        nodes = [.. built];
    }

    public int Count => faces.Length;

    public Aabb Bounds => nodes[0].Box;

    public bool Meets(ref RayTest ray)
    {
        Span<int> pending = stackalloc int[MaxDepth];
        var met = false;
        for (var waiting = 1; waiting > 0;)
        {
            var index = pending[--waiting];
            ref readonly var node = ref nodes[index];
            if (!ray.Crosses(node.Box.Min, node.Box.Max, out _))
                continue;
            // Each hit shortens the ray, so later boxes and faces must be nearer to count. The |=
            // evaluates its right side even after a hit, which the search for the nearest needs.
            foreach (ref readonly var face in Held(node))
                met |= ray.MeetsTriangle(face.A, face.B, face.C);
            if (node.Count == 0)
                (pending[waiting++], pending[waiting++]) = (node.First, index + 1);
        }

        return met;
    }

    /// <summary>Adds the triangles near a box of the mesh's space, carried into the world and numbered from <c>firstIndex</c>.</summary>
    public void Gather(in Aabb box, in Matrix4x4 toWorld, bool mirrored, int firstIndex, List<Convex> into)
    {
        Span<int> pending = stackalloc int[MaxDepth];
        for (var waiting = 1; waiting > 0;)
        {
            var index = pending[--waiting];
            ref readonly var node = ref nodes[index];
            if (!node.Box.Overlaps(box))
                continue;
            for (var i = node.First; i < node.First + node.Count; i++)
            {
                var (a, b, c) = faces[i];
                // A leaf's box covers up to four triangles, so each one is checked by itself
                // before the cost of carrying it into the world.
                if (!Convex.Triangle(a, b, c, 0).Bounds.Overlaps(box))
                    continue;
                a = Vector3.Transform(a, toWorld);
                b = Vector3.Transform(b, toWorld);
                c = Vector3.Transform(c, toWorld);
                // Mirroring reverses the winding, and swapping two corners restores the side that
                // the face looks to. The number follows the sorted array, not the mesh's index
                // order.
                into.Add(mirrored ? Convex.Triangle(a, c, b, firstIndex + i) : Convex.Triangle(a, b, c, firstIndex + i));
            }

            if (node.Count == 0)
                (pending[waiting++], pending[waiting++]) = (node.First, index + 1);
        }
    }

    private ReadOnlySpan<Face> Held(in Node node) => node.Count == 0 ? [] : faces.AsSpan(node.First, node.Count);

    private void Split(List<Node> built, float[] keys, int first, int count)
    {
        var box = new Aabb(faces[first].A, faces[first].A);
        foreach (var face in faces.AsSpan(first, count))
            box = box.Including(Convex.Triangle(face.A, face.B, face.C, 0).Bounds);
        var index = built.Count;
        built.Add(new Node(box, first, count));
        if (count <= LeafSize)
            return;

        var size = box.Max - box.Min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Z >= size.Y ? 2 : 1;
        // The sum of the corners is three times the centroid, which sorts the same.
        for (var i = first; i < first + count; i++)
            keys[i] = (faces[i].A + faces[i].B + faces[i].C)[axis];
        Array.Sort(keys, faces, first, count);
        Split(built, keys, first, count / 2);
        // Only now is the second child's index known, as the whole first half has just been
        // appended. Ten triangles split 5 and 5: the first half fills nodes 1 to 3, so the root
        // stores 4.
        built[index] = new Node(box, built.Count, 0);
        Split(built, keys, first + count / 2, count - count / 2);
    }
}
