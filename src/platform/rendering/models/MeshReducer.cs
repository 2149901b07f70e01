namespace Vantrel.Platform;

/// <summary>
/// Takes triangles out of a mesh by merging the two ends of an edge, always where that changes the surface least
/// (Garland and Heckbert's quadric error). Each point sums the planes that it has to stay near.
/// </summary>
internal sealed class MeshReducer
{
    private const int FewestWorthReducing = 40;
    private const float WorthKeeping = 0.7f;

    /// <summary>A palm is all thin things, each too small to matter; together they do.</summary>
    private const float LeastAreaKeptOfPlant = 0.5f;

    /// <summary>
    /// A mast, a ladder or a rail is thin things too, but whose lattice shows from afar: a copy that loses more of their surface
    /// than this is not kept, and the finer one is drawn farther out instead.
    /// </summary>
    private const float LeastAreaKept = 0.85f;

    /// <summary>
    /// Characters and plants also get rough copies, for the lowest quality: a character's may lose a little more of its surface, as
    /// fingers and straps go first, and a plant's may save fewer triangles. Walls, masts and fences get none, as their windows and
    /// bars would break, and neither does a plant lose more, as a palm's trunk would crumble into dots.
    /// </summary>
    private const float LeastAreaKeptOfRoughSkin = 0.8f;

    /// <summary>Smaller ones, a tuft of grass or a fern, would gain little and lose their blades.</summary>
    private const int FewestWorthRough = 500;

    /// <summary>A rough copy is kept if it has this share of the triangles of the last copy kept, or fewer.</summary>
    private const float RoughWorthKeeping = 0.78f;

    /// <summary>In errors, the length of a thin member below which it may be merged away.</summary>
    private const float ShortestMember = 3f;

    /// <summary>Out of 255, the most by which each of the red, green and blue of two faces of about one colour differ.</summary>
    private const int AlikeColours = 64;

    /// <summary>The surface that one merge may take away, in squares of the error.</summary>
    private const float AreaToSpare = 5f;

    /// <summary>The errors at which to stop and keep a copy, as shares of the mesh's radius.</summary>
    private static readonly float[] Errors = [0.008f, 0.02f, 0.045f];

    /// <summary>Those of a large plant's rough copies, which go a step coarser; a character's would lose too much at it.</summary>
    private static readonly float[] RoughErrors = [.. Errors, 0.1f];

    private readonly Mesh mesh;
    private readonly Point[] corners;
    private readonly bool[] removed;
    private readonly int[] pieceOf;
    private readonly MeshPiece[] pieces;

    /// <summary>The height of the ground that the mesh stands on, about its middle.</summary>
    private readonly float ground;
    private readonly PriorityQueue<(Point From, Point To, int Changes), float> merges = new();

    private MeshReducer(Mesh mesh)
    {
        this.mesh = mesh;
        var points = new Dictionary<Vector3, Point>();
        corners = Array.ConvertAll(mesh.Indices, vertex => points.TryGetValue(mesh.Positions[vertex], out var known)
            ? known
            : points[mesh.Positions[vertex]] = new Point(vertex, mesh.Positions[vertex] - mesh.Bounds.Centre));
        removed = new bool[corners.Length / 3];
        for (var corner = 0; corner < corners.Length; corner++)
            corners[corner].Faces.Add(corner / 3);
        for (var face = 0; face < removed.Length; face++)
            AddPlanes(face);
        ground = -mesh.Bounds.Centre.Y;
        (pieceOf, pieces) = MeshPieces.Of(mesh);
    }

    /// <summary>Ever coarser copies; none of a mesh that is small already, or whose pictures would be torn.</summary>
    public static ReducedMesh[] Reduce(Mesh mesh)
    {
        if (mesh.Indices.Length < FewestWorthReducing * 3 || mesh.Materials.Length == 0
            || mesh.Materials.Any(material => material.picture is not null))
            return [];
        var reducer = new MeshReducer(mesh);
        var copies = new List<ReducedMesh>();
        var (indices, roughIndices) = (mesh.Indices.Length, mesh.Indices.Length);
        var area = reducer.Area();
        var leastArea = area * (mesh.IsPlant ? LeastAreaKeptOfPlant : LeastAreaKept);
        var mayBeRough = (mesh.IsPlant || mesh.Joints.Length > 0) && mesh.Indices.Length >= FewestWorthRough * 3;
        var isRoughSkin = mayBeRough && mesh.Joints.Length > 0 && !mesh.IsPlant;
        var leastRoughArea = isRoughSkin ? area * LeastAreaKeptOfRoughSkin : leastArea;
        var shares = mayBeRough && mesh.IsPlant ? RoughErrors : Errors;
        for (var step = 0; step < shares.Length; step++)
        {
            var error = shares[step] * mesh.Bounds.HalfSize.Length();
            reducer.MergeWithin(error);
            var kept = reducer.Area();
            if (kept < leastRoughArea)
                break;
            var copy = reducer.Build();
            if (step < Errors.Length && kept >= leastArea && copy.Indices.Length < indices * WorthKeeping)
            {
                copies.Add(new ReducedMesh(copy, error));
                (indices, roughIndices) = (copy.Indices.Length, copy.Indices.Length);
            }
            else if (mayBeRough && copy.Indices.Length < roughIndices * RoughWorthKeeping)
            {
                copies.Add(new ReducedMesh(copy, error, IsRough: true));
                roughIndices = copy.Indices.Length;
            }
        }
        return [.. copies];
    }

    private static Vector3 AreaNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>Whether two colours are near enough for an edge between them to go unseen, each of red, green and blue.</summary>
    private static bool IsAlike(uint one, uint other)
    {
        for (var shift = 0; shift < 24; shift += 8)
        {
            if (Math.Abs((int)((one >> shift) & 0xFF) - (int)((other >> shift) & 0xFF)) > AlikeColours)
                return false;
        }
        return true;
    }

    private uint ColourOf(int face) => mesh.Colours.Length == 0 ? 0 : mesh.Colours[mesh.Indices[face * 3]];

    private Span<Point> CornersOf(int face) => corners.AsSpan(face * 3, 3);

    private Vector3 AreaNormal(int face) => AreaNormal(corners[face * 3].Place, corners[face * 3 + 1].Place, corners[face * 3 + 2].Place);

    private float Area() => Enumerable.Range(0, removed.Length).Sum(face => removed[face] ? 0f : AreaNormal(face).Length() / 2f);

    private bool IsBackOf(int face, int other)
    {
        var (one, two) = (AreaNormal(face), AreaNormal(other));
        return Vector3.Dot(one, two) <= -0.7f * one.Length() * two.Length();
    }

    private void AddPlanes(int face)
    {
        var normal = AreaNormal(face);
        for (var side = 0; side < 3; side++)
        {
            var (from, to) = (CornersOf(face)[side], CornersOf(face)[(side + 1) % 3]);
            from.Hold(normal, normal.Length());

            // The edge of a leaf or a roof has nothing beyond it to hold it in place, and neither has a stripe of paint where the
            // colour changes.
            if (!from.Faces.Exists(other => other != face && CornersOf(other).Contains(to) && !IsBackOf(other, face)
                    && IsAlike(ColourOf(other), ColourOf(face))))
            {
                var along = to.Place - from.Place;
                from.Hold(Vector3.Cross(along, normal), along.LengthSquared());
                to.Hold(Vector3.Cross(along, normal), along.LengthSquared());
            }
        }
    }

    private void OfferMerges(Point point)
    {
        foreach (var face in point.Faces)
        {
            foreach (var other in CornersOf(face))
            {
                if (other == point)
                    continue;
                merges.Enqueue((point, other, point.Changes + other.Changes), point.CostOfMovingTo(other));
                if (point.Changes > 0)
                    merges.Enqueue((other, point, point.Changes + other.Changes), other.CostOfMovingTo(point));
            }
        }
    }

    private void MergeWithin(float error)
    {
        merges.Clear();
        foreach (var point in corners.Distinct())
            OfferMerges(point);
        while (merges.TryPeek(out var merge, out var cost) && cost <= error * error)
        {
            merges.Dequeue();
            if (merge.Changes == merge.From.Changes + merge.To.Changes && !WouldSpoil(merge.From, merge.To, error))
                Merge(merge.From, merge.To);
        }
    }

    /// <summary>
    /// Planes alone would let a face turn over, and let a thin pole or sheet shrink to nothing. Their mean would also let a corner
    /// stay on some of its faces and leave the others far behind, and they do not see a board whose edge slides in along it until
    /// the board is gone: sandbags folded flat and board walls worn away are seen through from afar. Nor do they know the ground:
    /// a footing whose top slides down its slope sinks out of sight. And a rope, a rail or a rung thinner than the error may be
    /// twisted into a sliver that shows from one side only, and so may a plank of a deck or the tread of a stair, so such a member is
    /// kept as it is, unless it is too short to matter.
    /// </summary>
    private bool WouldSpoil(Point from, Point to, float error)
    {
        if ((from.Place.Y > ground && to.Place.Y < ground) || IsThinMember(from, error))
            return true;
        var lostArea = 0f;
        foreach (var face in from.Faces)
        {
            var points = CornersOf(face);
            var at = points.IndexOf(from);
            var moved = AreaNormal(to.Place, points[(at + 1) % 3].Place, points[(at + 2) % 3].Place);
            var normal = AreaNormal(face);
            var strays = MathF.Abs(Vector3.Dot(normal.Normalized, to.Place - from.Place)) > error;
            if (!points.Contains(to) && (strays || Vector3.Dot(moved, normal) < 0f))
                return true;
            lostArea += (normal.Length() - moved.Length()) / 2f;
        }
        return lostArea > AreaToSpare * error * error || !StaysNear(from, to, error);
    }

    /// <summary>Whether a point is of a rod or a plank longer than a few errors that lies within one error of a line.</summary>
    private bool IsThinMember(Point point, float error)
    {
        foreach (var face in point.Faces)
        {
            var member = pieces[pieceOf[face]];
            if ((member.IsRod || member.IsPlank) && !mesh.IsPlant && member.Girth <= error && member.Length > ShortestMember * error)
                return true;
        }
        return false;
    }

    /// <summary>Whether the places that the two points have taken in stay within the error of the faces left around them.</summary>
    private bool StaysNear(Point from, Point to, float error)
    {
        foreach (var place in from.Originals)
        {
            if (!IsNear(place))
                return false;
        }
        foreach (var place in to.Originals)
        {
            if (!IsNear(place))
                return false;
        }
        return true;

        bool IsNear(Vector3 place)
        {
            foreach (var face in from.Faces)
            {
                var points = CornersOf(face);
                var at = points.IndexOf(from);
                var (next, last) = (points[(at + 1) % 3].Place, points[(at + 2) % 3].Place);
                if (!points.Contains(to) && DistanceToTriangle(place, to.Place, next, last) <= error)
                    return true;
            }
            foreach (var face in to.Faces)
            {
                var points = CornersOf(face);
                if (!points.Contains(from) && DistanceToTriangle(place, points[0].Place, points[1].Place, points[2].Place) <= error)
                    return true;
            }
            return false;
        }
    }

    private static float DistanceToTriangle(Vector3 point, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = AreaNormal(a, b, c);
        var squared = normal.LengthSquared();
        if (squared > 1e-12f)
        {
            var height = Vector3.Dot(point - a, normal) / squared;
            var onPlane = point - normal * height;
            if (Vector3.Dot(AreaNormal(a, b, onPlane), normal) >= 0 && Vector3.Dot(AreaNormal(b, c, onPlane), normal) >= 0
                && Vector3.Dot(AreaNormal(c, a, onPlane), normal) >= 0)
                return MathF.Abs(height) * MathF.Sqrt(squared);
        }
        return MathF.Min(MathF.Min(ToEdge(a, b), ToEdge(b, c)), ToEdge(c, a));

        float ToEdge(Vector3 from, Vector3 to)
        {
            var along = to - from;
            return Vector3.Distance(point, from + along * Maths.Clamp01(Maths.Ratio(Vector3.Dot(point - from, along), along.LengthSquared())));
        }
    }

    private void Merge(Point from, Point to)
    {
        foreach (var face in from.Faces.ToArray())
        {
            removed[face] = CornersOf(face).Contains(to);
            if (removed[face])
            {
                foreach (var point in CornersOf(face))
                    point.Faces.Remove(face);
                continue;
            }
            CornersOf(face).Replace(from, to);
            to.Faces.Add(face);
        }
        from.Faces.Clear();
        to.Absorb(from);
        OfferMerges(to);
    }

    // Faces of about one colour and facing share their vertices: from afar that does not show, and vertices are most of the cost.
    private Mesh Build()
    {
        const uint CoarseColour = 0xE0E0E0;
        var builder = new MeshBuilder();
        foreach (var part in mesh.Parts)
        {
            var shared = new Dictionary<(Point, uint, Vector3), int>();
            foreach (var face in Enumerable.Range(part.Start / 3, part.Count / 3).Where(face => !removed[face]))
            {
                var normal = AreaNormal(face).Normalized is var facing && facing != Vector3.Zero ? facing : Vector3.Up;
                builder.AddTriangle(Vertex(face * 3), Vertex(face * 3 + 1), Vertex(face * 3 + 2));

                int Vertex(int corner)
                {
                    var (point, colour) = (corners[corner], mesh.Colours[mesh.Indices[corner]]);
                    var key = (point, colour & CoarseColour, Vector3.Round(normal * 0.75f));
                    if (shared.TryGetValue(key, out var index))
                        return index;
                    if (mesh.Rig is not null)
                        builder.Tie(mesh.Joints[point.Vertex], mesh.Weights[point.Vertex]);
                    return shared[key] = builder.AddVertex(mesh.Positions[point.Vertex], normal, default, colour);
                }
            }
            builder.EndPart();
        }
        var copy = builder.Build();
        copy.Outward = MeshPieces.OutwardOf(copy);
        return copy;
    }

    /// <summary>All the vertices at one place.</summary>
    private sealed class Point(int vertex, Vector3 place)
    {
        private Matrix4x4 planes;
        private float weight = float.Epsilon;

        public int Vertex => vertex;

        public Vector3 Place => place;

        public List<int> Faces { get; } = [];

        /// <summary>Where it and the points that it has taken in were to begin with.</summary>
        public List<Vector3> Originals { get; } = [place];

        /// <summary>Counts up, so that a merge that was priced earlier can be told to be out of date.</summary>
        public int Changes { get; private set; }

        /// <summary>Adds the plane through it that has a normal.</summary>
        public void Hold(Vector3 normal, float strength)
        {
            normal /= Math.Max(normal.Length(), 1e-20f);
            var plane = new Vector4(normal, -Vector3.Dot(normal, place));
            planes += Matrix4x4.Create(plane * plane.X, plane * plane.Y, plane * plane.Z, plane * plane.W) * strength;
            weight += strength;
        }

        /// <summary>The mean squared distance of another point from this one's planes.</summary>
        public float CostOfMovingTo(Point other) =>
            Vector4.Dot(Vector4.Transform(other.Place, planes), new Vector4(other.Place, 1f)) / weight;

        public void Absorb(Point other)
        {
            (planes, weight) = (planes + other.planes, weight + other.weight);
            Originals.AddRange(other.Originals);
            Changes++;
            other.Changes++;
        }
    }
}
