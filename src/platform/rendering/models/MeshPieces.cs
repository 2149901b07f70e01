namespace Vantrel.Platform;

/// <summary>
/// Faces that meet edge to edge, measured about the line through their middle that they lie most along.
/// </summary>
/// <param name="Length">How far the piece reaches along that line.</param>
/// <param name="Girth">How far it strays from the line at most.</param>
/// <param name="Flatness">How much wider than deep it is across the line, at least 1.</param>
/// <param name="Thin">The way across it in which it is least deep, square to the line.</param>
/// <param name="IsInRow">Whether it lies side by side with another like it, as the ribs of a wall or the stakes of a palisade do.</param>
internal readonly record struct MeshPiece(
    Vector3 Centre, Vector3 Along, float Length, float Girth, float Flatness, Vector3 Thin = default, bool IsInRow = false)
{
    /// <summary>How much wider than deep a rod may be across: a rope, a rail or a rung is square or round, a plank or a board flat.</summary>
    private const float FlattestRod = 2.5f;

    /// <summary>How many times longer than its girth a rod is at least.</summary>
    private const float SlenderestRod = 4f;

    /// <summary>In girths, the farthest apart that two of them lie side by side in a row.</summary>
    private const float RowSpacing = 3f;

    /// <summary>The cosine of the steepest tilt of a plank that is walked on.</summary>
    private const float SteepestPlank = 0.9f;

    /// <summary>A rope, a rail, a post or a rung: slender, and on its own rather than one of a row that makes a surface.</summary>
    public bool IsRod => IsSlender && !IsInRow;

    /// <summary>
    /// A plank of a deck or a stair's tread: long, flat and lying level, alone or side by side with others like it. Upright boards,
    /// such as those of a wall, are not.
    /// </summary>
    public bool IsPlank => Flatness >= FlattestRod && Length > SlenderestRod * Girth && MathF.Abs(Thin.Y) > SteepestPlank;

    private bool IsSlender => Flatness < FlattestRod && Length > SlenderestRod * Girth;

    /// <summary>Marks those slender pieces that lie side by side with another, along much of their length.</summary>
    public static void FindRows(MeshPiece[] pieces)
    {
        var slender = Enumerable.Range(0, pieces.Length).Where(piece => pieces[piece].IsSlender).ToArray();
        foreach (var one in slender)
        {
            foreach (var other in slender)
            {
                if (one != other && pieces[one].IsBeside(pieces[other]))
                {
                    pieces[one] = pieces[one] with { IsInRow = true };
                    break;
                }
            }
        }
    }

    /// <summary>Whether another lies along this one, side by side with it, and not in its place as a copy of it would.</summary>
    private bool IsBeside(in MeshPiece other)
    {
        var gap = other.Centre - Centre;
        var along = Vector3.Dot(gap, Along);
        var aside = (gap - Along * along).Length();
        var girth = MathF.Max(Girth, other.Girth);
        return MathF.Abs(Vector3.Dot(Along, other.Along)) > 0.95f && MathF.Abs(along) < (Length + other.Length) / 4
            && aside > girth && aside < RowSpacing * girth;
    }
}

/// <summary>Finds the pieces of a mesh: the faces joined where they meet along an edge that no other face has.</summary>
internal static class MeshPieces
{
    /// <summary>
    /// The piece of each face, and the pieces. The lengths of a rail laid end to end, whose ends meet in edges of four faces, are pieces
    /// of their own.
    /// </summary>
    public static (int[] PieceOfFace, MeshPiece[] Pieces) Of(Mesh mesh)
    {
        var points = PointsOf(mesh);
        var edges = new Dictionary<(int, int), List<int>>();
        for (var face = 0; face < points.Length / 3; face++)
        {
            for (var side = 0; side < 3; side++)
            {
                var edge = EdgeOf(points, face, side);
                if (!edges.TryGetValue(edge, out var faces))
                    edges[edge] = faces = [];
                faces.Add(face);
            }
        }

        var (pieceOfFace, count) = Join(points, edges);
        var members = new HashSet<int>[count];
        for (var piece = 0; piece < count; piece++)
            members[piece] = [];
        for (var corner = 0; corner < points.Length; corner++)
            members[pieceOfFace[corner / 3]].Add(points[corner]);
        var pieces = Array.ConvertAll(members, set => Measure([.. set.Select(vertex => mesh.Positions[vertex])]));
        MeshPiece.FindRows(pieces);
        return (pieceOfFace, pieces);
    }

    /// <summary>
    /// For each vertex of a rod, the way from the rod's middle line out to it, as long as the rod is thick there; nothing for a mesh
    /// without rods. A vertex shader can widen a rod along these to keep it at least a pixel wide.
    /// </summary>
    public static Vector3[] OutwardOf(Mesh mesh)
    {
        if (mesh.Rig is not null || mesh.Indices.Length == 0)
            return [];
        var (pieceOfFace, pieces) = Of(mesh);
        if (!pieces.Any(piece => piece.IsRod))
            return [];
        var outward = new Vector3[mesh.Positions.Length];
        for (var corner = 0; corner < mesh.Indices.Length; corner++)
        {
            if (pieces[pieceOfFace[corner / 3]] is { IsRod: true } rod)
            {
                var off = mesh.Positions[mesh.Indices[corner]] - rod.Centre;
                outward[mesh.Indices[corner]] = off - rod.Along * Vector3.Dot(off, rod.Along);
            }
        }
        return outward;
    }

    /// <summary>For each corner, the first vertex at its place.</summary>
    private static int[] PointsOf(Mesh mesh)
    {
        var first = new Dictionary<Vector3, int>();
        return Array.ConvertAll(mesh.Indices, vertex => first.TryGetValue(mesh.Positions[vertex], out var known)
            ? known
            : first[mesh.Positions[vertex]] = vertex);
    }

    private static (int, int) EdgeOf(int[] points, int face, int side)
    {
        var (from, to) = (points[face * 3 + side], points[face * 3 + (side + 1) % 3]);
        return from < to ? (from, to) : (to, from);
    }

    private static (int[] PieceOfFace, int Count) Join(int[] points, Dictionary<(int, int), List<int>> edges)
    {
        var (pieceOfFace, count) = (new int[points.Length / 3], 0);
        Array.Fill(pieceOfFace, -1);
        var waiting = new Stack<int>();
        for (var first = 0; first < pieceOfFace.Length; first++)
        {
            if (pieceOfFace[first] >= 0)
                continue;
            (pieceOfFace[first], count) = (count, count + 1);
            waiting.Push(first);
            while (waiting.TryPop(out var face))
            {
                for (var side = 0; side < 3; side++)
                {
                    var sharing = edges[EdgeOf(points, face, side)];
                    foreach (var other in sharing.Count == 2 ? sharing : [])
                    {
                        if (pieceOfFace[other] < 0)
                        {
                            pieceOfFace[other] = pieceOfFace[face];
                            waiting.Push(other);
                        }
                    }
                }
            }
        }
        return (pieceOfFace, count);
    }

    private static MeshPiece Measure(List<Vector3> places)
    {
        var centre = places.Aggregate(Vector3.Zero, (sum, place) => sum + place) / places.Count;
        var along = MostAlong(places, centre, Vector3.Zero);
        var across = MostAlong(places, centre, along);
        var least = float.MaxValue;
        var most = float.MinValue;
        var girth = 0f;
        var wide = 0f;
        var deep = 0f;
        foreach (var place in places)
        {
            var off = place - centre;
            var at = Vector3.Dot(off, along);
            (least, most) = (Math.Min(least, at), Math.Max(most, at));
            var aside = off - along * at;
            girth = Math.Max(girth, aside.Length());
            wide = Math.Max(wide, Math.Abs(Vector3.Dot(aside, across)));
            deep = Math.Max(deep, Vector3.Cross(aside, across).Length());
        }
        return new MeshPiece(centre, along, most - least, girth, wide / Math.Max(deep, wide * 1e-3f + float.Epsilon),
            Vector3.Cross(along, across));
    }

    /// <summary>The direction, square to another, along which places spread the most about their middle.</summary>
    private static Vector3 MostAlong(List<Vector3> places, Vector3 centre, Vector3 square)
    {
        var spread = new Matrix4x4();
        foreach (var place in places)
        {
            var off = place - centre;
            off -= square * Vector3.Dot(off, square);
            spread += new Matrix4x4(off.X * off.X, off.X * off.Y, off.X * off.Z, 0, off.Y * off.X, off.Y * off.Y, off.Y * off.Z, 0,
                off.Z * off.X, off.Z * off.Y, off.Z * off.Z, 0, 0, 0, 0, 0);
        }
        var seed = new Vector3(0.57f, 0.59f, 0.61f);
        var direction = Vector3.Normalize(seed - square * Vector3.Dot(seed, square));
        for (var step = 0; step < 24 && Vector3.TransformNormal(direction, spread) is var next && next.LengthSquared() > 1e-24f; step++)
            direction = Vector3.Normalize(next);
        return direction;
    }
}
