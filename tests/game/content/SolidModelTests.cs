namespace Vantrel.Tests;

public sealed class SolidModelTests
{
    /// <summary>
    /// Casts meet only the fronts of faces, so a closed piece turned inside out is met at its far side. Open sheets, and those
    /// seen from both sides, enclose nothing and pass.
    /// </summary>
    [Fact]
    public void Every_closed_piece_of_a_solid_model_faces_outwards()
    {
        using var world = new TestWorld();
        var folder = Path.Combine(TestWorld.Options().ContentFolder, "generated");
        var files = Directory.GetFiles(folder, "*.solid.glb", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).Order().ToArray();

        var inverted = files.SelectMany(file => ClosedPieces(world.World.Content.Load<Model>(file)!.Whole)
            .Where(piece => piece.Volume < -piece.Bounds * 1e-4f).Select(piece => $"{file}: {piece.Volume} m3 near {piece.Near}"));

        Assert.NotEmpty(files);
        Assert.Empty(inverted);
    }

    [Fact]
    public void A_cast_from_inside_the_hangar_meets_the_inner_surface_of_its_wall()
    {
        using var world = TestWorld.With("Hangar: { extends: scenery/hangar }");
        var (inside, outside) = (new Vector3(0f, 2f, 0f), new Vector3(-12f, 2f, 0f));

        Assert.True(Casts.Ray(inside, Vector3.Left, out var inner));
        Assert.True(Casts.Ray(outside, Vector3.Right, out var outer));
        Assert.Equal(("Hangar", "Hangar"), (inner.Owner.Name, outer.Owner.Name));
        Assert.InRange(inner.Point.X - outer.Point.X, 0.1f, 0.25f);
    }

    private readonly record struct Piece(float Volume, float Bounds, Vector3 Near);

    /// <summary>The pieces of a mesh whose faces join along their edges and leave no edge unmatched, with their signed volumes.</summary>
    private static IEnumerable<Piece> ClosedPieces(Mesh mesh)
    {
        var (points, indices) = (mesh.Positions, mesh.Indices);
        var triangles = indices.Length / 3;
        var corner = new int[indices.Length];
        var welded = new Dictionary<Vector3, int>();
        for (var i = 0; i < indices.Length; i++)
        {
            var point = points[indices[i]];
            if (!welded.TryGetValue(point, out corner[i]))
                welded[point] = corner[i] = welded.Count;
        }

        var piece = Enumerable.Range(0, triangles).ToArray();
        int Root(int triangle) => piece[triangle] == triangle ? triangle : piece[triangle] = Root(piece[triangle]);
        var edges = new Dictionary<(int, int), int>();
        for (var triangle = 0; triangle < triangles; triangle++)
        {
            for (var side = 0; side < 3; side++)
            {
                var (a, b) = (corner[3 * triangle + side], corner[3 * triangle + (side + 1) % 3]);
                if (edges.TryGetValue((Math.Min(a, b), Math.Max(a, b)), out var other))
                    piece[Root(other)] = Root(triangle);
                else
                    edges[(Math.Min(a, b), Math.Max(a, b))] = triangle;
            }
        }

        var balance = new Dictionary<(int, int), int>();
        foreach (var group in Enumerable.Range(0, triangles).GroupBy(Root))
        {
            balance.Clear();
            var (volume, low, high) = (0f, new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var triangle in group)
            {
                var (a, b, c) = (points[indices[3 * triangle]], points[indices[3 * triangle + 1]], points[indices[3 * triangle + 2]]);
                volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
                (low, high) = (Vector3.Min(Vector3.Min(low, a), Vector3.Min(b, c)), Vector3.Max(Vector3.Max(high, a), Vector3.Max(b, c)));
                for (var side = 0; side < 3; side++)
                {
                    var (from, to) = (corner[3 * triangle + side], corner[3 * triangle + (side + 1) % 3]);
                    balance[(Math.Min(from, to), Math.Max(from, to))] =
                        balance.GetValueOrDefault((Math.Min(from, to), Math.Max(from, to))) + (from < to ? 1 : -1);
                }
            }

            if (balance.Values.All(count => count == 0))
            {
                var size = high - low;
                yield return new Piece(volume, size.X * size.Y * size.Z, (low + high) / 2);
            }
        }
    }
}
