/*
 * Checks that closed pieces of the generated models face outwards, and that rays meet the hangar's
 * wall from both sides. The model test gives corners in the same place one number, joins triangles
 * that share edges into pieces, and keeps the pieces whose edges all cancel. The sign of a kept
 * piece's volume then tells which way it faces. The helpers pass triangle numbers around, and
 * triangle t owns corners 3t to 3t+2 of the index list.
 */
namespace Vantrel.Tests;

public sealed class SolidModelTests
{
    /// <summary>
    /// Casts meet only the fronts of faces, so a closed piece turned inside out is met at its far side. Open sheets, and those
    /// seen from both sides, enclose nothing and pass.
    /// </summary>
    [Theory]
    [InlineData("models", "*.solid.glb")]
    [InlineData("models", "*.glb")]
    public void Every_closed_piece_of_a_model_faces_outwards(string under, string pattern)
    {
        using var world = new TestWorld();
        var folder = Path.Combine(TestWorld.Options().ContentFolder, "generated");
        var files = Directory.GetFiles(Path.Combine(folder, under), pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/')).Order().ToArray();

        // The allowance grows with the bounding box and has a small fixed part, so rounding in
        // thin or tiny pieces is not reported. An inverted cube of side 1 measures -1, far below
        // its limit of -0.00011.
        var inverted = files.SelectMany(file => ClosedPieces(world.World.Content.Load<Model>(file)!.Whole)
            .Where(piece => piece.Volume < -(piece.BoxVolume * 1e-4f) - 1e-5f).Select(piece => $"{file}: {piece.Volume} m3 round {piece.Centre}")).ToArray();

        // Without this, a pattern that matches no file would pass with nothing checked.
        Assert.NotEmpty(files);
        Assert.True(inverted.Length == 0, "Turned inwards:\n" + string.Join('\n', inverted));
    }

    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void A_cast_from_inside_the_hangar_meets_the_inner_surface_of_its_wall(float x, float y, float z)
    {
        using var world = TestWorld.With("Hangar: { extends: scenery/hangar }");
        var (inside, towards) = (new Vector3(3f, 2f, 0f), new Vector3(x, y, z));
        var outside = inside + towards * 14f;

        Assert.True(Casts.Ray(inside, towards, out var inner));
        Assert.True(Casts.Ray(outside, -towards, out var outer));
        Assert.Equal(("Hangar", "Hangar"), (inner.Owner.Name, outer.Owner.Name));
        // Both rays run along one line towards each other, so the difference between the two hits
        // is the thickness of the wall.
        Assert.InRange(Vector3.Distance(inside, outer.Point) - inner.Distance, 0.1f, 0.25f);
    }

    private readonly record struct Piece(float Volume, float BoxVolume, Vector3 Centre);

    /// <summary>The pieces of a mesh whose faces join at their edges and leave no edge unmatched, with their signed volumes.</summary>
    private static IEnumerable<Piece> ClosedPieces(Mesh mesh)
    {
        var corners = Welded(mesh);
        var triangles = Enumerable.Range(0, mesh.Indices.Length / 3).ToArray();
        var balance = new Dictionary<(int, int), int>();
        foreach (var piece in triangles.GroupBy(Joined(corners, triangles)))
        {
            balance.Clear();
            // An edge walked from the lower to the higher corner number counts 1, the other way
            // -1, so neighbours wound alike cancel. An edge with one triangle keeps 1 or -1 and
            // marks the piece as open. A sheet with both sides cancels too, but its volume is
            // about zero and stays within the allowance.
            foreach (var (from, to) in piece.SelectMany(triangle => Edges(corners, triangle)))
                balance[Unturned(from, to)] = balance.GetValueOrDefault(Unturned(from, to)) + (from < to ? 1 : -1);
            if (balance.Values.All(count => count == 0))
                yield return Measured(mesh, piece);
        }
    }

    /// <summary>A number for each corner of each triangle, the same for corners in the same place.</summary>
    private static int[] Welded(Mesh mesh)
    {
        var places = new Dictionary<Vector3, int>();
        // The first corner at a place takes the count so far as its number, starting at 0. Places
        // must be exactly equal: corners a hair apart stay separate, leave their edges unmatched
        // and make the piece count as open.
        return [.. mesh.Indices.Select(index => mesh.Positions[index])
            .Select(point => places.TryGetValue(point, out var place) ? place : places[point] = places.Count)];
    }

    /// <summary>
    /// The order of the corners is kept, since it carries the facing: corners 6, 7 and 8 of
    /// triangle 2 give the edges 6-7, 7-8 and 8-6.
    /// </summary>
    private static IEnumerable<(int From, int To)> Edges(int[] corners, int triangle) =>
        Enumerable.Range(0, 3).Select(side => (corners[3 * triangle + side], corners[3 * triangle + (side + 1) % 3]));

    private static (int, int) Unturned(int from, int to) => (Math.Min(from, to), Math.Max(from, to));

    /// <summary>For each triangle, the first of those that it reaches across shared edges.</summary>
    private static Func<int, int> Joined(int[] corners, int[] triangles)
    {
        var parent = triangles.ToArray();
        // Follows parents to the triangle that stands for the group and shortens the path on the
        // way. Which member that is depends on the order of the joins, so it serves only as a key
        // for grouping.
        int Root(int triangle) => parent[triangle] == triangle ? triangle : parent[triangle] = Root(parent[triangle]);
        var firstOnEdge = new Dictionary<(int, int), int>();
        foreach (var triangle in triangles)
        {
            foreach (var (from, to) in Edges(corners, triangle))
            {
                // The first triangle on an edge is remembered, and each later one on that edge
                // joins its whole group to that triangle's group.
                if (!firstOnEdge.TryAdd(Unturned(from, to), triangle))
                    parent[Root(triangle)] = Root(firstOnEdge[Unturned(from, to)]);
            }
        }

        return Root;
    }

    private static Piece Measured(Mesh mesh, IEnumerable<int> triangles)
    {
        var volume = 0f;
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var triangle in triangles)
        {
            var a = mesh.Positions[mesh.Indices[3 * triangle]];
            var b = mesh.Positions[mesh.Indices[3 * triangle + 1]];
            var c = mesh.Positions[mesh.Indices[3 * triangle + 2]];
            // Adds the signed volume of the tetrahedron from the origin to the triangle: corners
            // at 1 on the x, y and z axes give 1/6. Only for a closed surface is the sum
            // independent of where the origin lies.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            (low, high) = (Vector3.Min(Vector3.Min(low, a), Vector3.Min(b, c)), Vector3.Max(Vector3.Max(high, a), Vector3.Max(b, c)));
        }

        var size = high - low;
        return new Piece(volume, size.X * size.Y * size.Z, (low + high) / 2);
    }
}
