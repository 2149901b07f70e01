/*
 * Checks a landscape built from a list of shapes, first as heights and surfaces at chosen places,
 * then as the triangles of its tiles. One scene serves the tests, and each test case gets a fresh
 * copy of it. Heights and surfaces are asked for in world coordinates, but the field and the tile
 * mesh work in the landscape's own, which lie 100 lower in x and 1 lower in y. Triangles turns a
 * part of the mesh into corners, from which the tests derive areas, rims and, through HeightOver,
 * heights.
 */
namespace Vantrel.Tests;

public sealed class LandscapeTests : IDisposable
{
    /// <summary>
    /// The numbers in the tests follow from these shapes. With 200 by 200 around x = 100, the
    /// ground spans x from 0 to 200 and z from -100 to 100. The pad is turned by 90 degrees, so its
    /// 30 m lie along z and its 6 m along x.
    /// </summary>
    private readonly TestWorld world = TestWorld.With("""
        Ground:
          position: [100, 1, 0]
          components:
            Landscape:
              size: [200, 200]
              shapes:
                - { kind: island, radius: 70, height: 4, blend: 10 }
                - { kind: hill, at: [-30, 30], height: 20, blend: 15 }
                - { kind: hill, at: [30, -30], height: 5, blend: 20, bumps: 3, ragged: 4 }
                - { kind: hollow, at: [30, 30], radius: 4, height: -2 }
                - { kind: pad, at: [0, -40], size: [30, 6], yaw: 90, height: 7, blend: 2, surface: Wood }
                - { kind: road, path: [[-50, 4, 0], [-10, 12, 0]] }
                - { kind: hole, at: [10, 10], size: [4, 4] }
        Crate: { onGround: [100, -40] }
        """);

    private Landscape Ground => world.Get<Landscape>("Ground");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Places are relative to the middle of the landscape. The hill adds its 20 to the island's 4
    /// to make 24. The road climbs from 4 to 12 and is at 8 halfway. The point 12 m from the pad's
    /// middle along z is on the pad, while 12 m along x is off it, which shows that the yaw is
    /// applied.
    /// </summary>
    [Theory]
    [InlineData(96, 96, -8, "Sand")]
    [InlineData(70, 0, 0, "Sand")]
    [InlineData(0, 0, 4, "Dirt")]
    [InlineData(-30, 30, 24, null)]
    [InlineData(30, 30, -2, "Sand")]
    [InlineData(0, -52, 7, "Wood")]
    [InlineData(-12, -40, 4, "Dirt")]
    [InlineData(-30, 0, 8, "Dirt")]
    public void Each_shape_gives_the_ground_its_height_and_surface(float x, float z, float height, string? surface)
    {
        // Adds the landscape's own position, 100 in x and 1 in y, to the place and to the expected
        // height.
        Assert.Equal(height + 1, Ground.HeightAt(x + 100, z)!.Value, 0.01f);
        if (surface is not null)
            Assert.Equal(surface, Ground.SurfaceAt(new Vector3(x + 100, 0, z)));
    }

    [Fact]
    public void Things_stand_on_the_very_triangles_that_are_drawn_and_holes_have_none()
    {
        // The crate's place is in world coordinates and falls on the middle of the pad: 7 for the
        // pad and 1 for the landscape's position.
        Assert.Equal(8, world["Crate"].Transform.Position.Y, 0.01f);
        Assert.Null(Ground.HeightAt(201, 0));
        foreach (var (a, b, c) in Ground.Tiles.Squares.SelectMany(tile => Triangles(Ground.Tiles.Mesh, tile.Fine)))
        {
            // The middle of a triangle tells more than its corners. Those agree however a square
            // is cut, but the middle agrees only if the field cuts it along the same diagonal as
            // the mesh.
            var middle = (a + b + c) / 3;
            Assert.Equal(middle.Y, Ground.Field.HeightAt(new Vector2(middle.X, middle.Z)), 0.001f);
            // The hole is 4 by 4 around (10, 10), so no middle may lie within 2 of it on both
            // axes.
            Assert.False(Math.Abs(middle.X - 10) < 2 && Math.Abs(middle.Z - 10) < 2);
        }
    }

    [Fact]
    public void The_ground_seen_from_afar_has_fewer_triangles_but_still_faces_up_and_covers_everything()
    {
        var far = Ground.Tiles.Squares.SelectMany(tile => Triangles(Ground.Tiles.Mesh, tile.Coarse)).ToList();
        // Half the y of the cross product is the triangle's area seen from above, positive only
        // when it faces up. Slopes do not enlarge it, so the areas can be compared with the ground
        // plan.
        var areas = far.ConvertAll(corners => (double)Vector3.Cross(corners.B - corners.A, corners.C - corners.A).Y / 2);
        Assert.InRange(far.Count, 1, Ground.Field.ToMesh().Indices.Length / 3 / 2);
        Assert.True(areas.Min() > 0);
        // The whole square less the hole, 40000 - 16 = 39984. With no negative areas to hide
        // behind, a gap or an overlap would change the sum.
        Assert.Equal(200 * 200 - 4 * 4, areas.Sum(), 0.1);
    }

    [Fact]
    public void The_rougher_ground_meets_its_neighbours_and_strays_only_as_far_as_it_says()
    {
        var (mesh, cell) = (Ground.Tiles.Mesh, Ground.Field.CellSize);
        var flatter = 0;
        foreach (var tile in Ground.Tiles.Squares.Where(tile => tile.Rougher.Length > 0))
        {
            var coarse = Triangles(mesh, tile.Coarse).ToList();
            // Takes the points of the whole mesh that lie over the tile, its rim included, so the
            // coarser triangles are measured against the fine ones too. Distinct drops points that
            // are stored more than once.
            var points = mesh.Positions.Where(point => IsIn(point, tile.Bounds)).Distinct().ToList();
            foreach (var rough in tile.Rougher)
            {
                var triangles = Triangles(mesh, rough.Part).ToList();
                var areas = triangles.ConvertAll(corners => (double)Vector3.Cross(corners.B - corners.A, corners.C - corners.A).Y / 2);
                Assert.True(areas.Min() > 0);
                // Compared with the coarse part and not with the box, because a tile may have a
                // hole in it.
                var coarseArea = coarse.Sum(corners => (double)Vector3.Cross(corners.B - corners.A, corners.C - corners.A).Y / 2);
                Assert.Equal(coarseArea, areas.Sum(), 0.1);
                // A rougher part may have as many triangles as the coarse one. Only at least one
                // in the whole landscape must have fewer, which is checked after the loops.
                flatter += triangles.Count < coarse.Count ? 1 : 0;

                // Every point of the rim is kept, so no crack opens against a neighbour drawn finer.
                foreach (var (a, b) in triangles.SelectMany(t => new[] { (t.A, t.B), (t.B, t.C), (t.C, t.A) }))
                {
                    // A common bit means that both ends lie on the same side of the tile. A corner
                    // has two bits, so it pairs with points on either of its sides. An edge there
                    // must be one cell long, as a longer one would skip a point of the rim.
                    if ((RimOf(a, tile.Bounds) & RimOf(b, tile.Bounds)) != 0)
                        Assert.Equal(cell, new Vector2(a.X - b.X, a.Z - b.Z).Length(), 0.01f);
                }

                // Where the coarse ground lies within the error, so does the rougher one.
                foreach (var point in points)
                {
                    var stray = Math.Abs(HeightOver(triangles, point) - point.Y);
                    Assert.True(stray <= Math.Max(rough.Error, Math.Abs(HeightOver(coarse, point) - point.Y)) + 0.01f, $"{point}: {stray}");
                }
            }
        }
        Assert.True(flatter > 0);
    }

    /// <summary>
    /// Looks from above and ignores y. The millimetre of slack keeps points on the rim in despite
    /// rounding.
    /// </summary>
    private static bool IsIn(Vector3 point, Aabb box) =>
        point.X >= box.Min.X - 1e-3f && point.X <= box.Max.X + 1e-3f && point.Z >= box.Min.Z - 1e-3f && point.Z <= box.Max.Z + 1e-3f;

    // One bit for each side of the box that the point lies on.
    private static int RimOf(Vector3 point, Aabb box) =>
        (MathF.Abs(point.X - box.Min.X) < 1e-3f ? 1 : 0) | (MathF.Abs(point.X - box.Max.X) < 1e-3f ? 2 : 0)
        | (MathF.Abs(point.Z - box.Min.Z) < 1e-3f ? 4 : 0) | (MathF.Abs(point.Z - box.Max.Z) < 1e-3f ? 8 : 0);

    /// <summary>
    /// Finds the triangle over the place, seen from above, and blends the heights of its corners.
    /// With corners (0, 1, 0), (2, 3, 0) and (0, 5, 2) and a place at x = 1, z = 0.5, u is 0.5 and
    /// v is 0.25, so the height is 1 + 0.5 * 2 + 0.25 * 4 = 3.
    /// </summary>
    private static float HeightOver(List<(Vector3 A, Vector3 B, Vector3 C)> triangles, Vector3 place)
    {
        foreach (var (a, b, c) in triangles)
        {
            var ab = new Vector2(b.X - a.X, b.Z - a.Z);
            var ac = new Vector2(c.X - a.X, c.Z - a.Z);
            var ap = new Vector2(place.X - a.X, place.Z - a.Z);
            var area = ab.X * ac.Y - ab.Y * ac.X;
            var (u, v) = ((ap.X * ac.Y - ap.Y * ac.X) / area, (ab.X * ap.Y - ab.Y * ap.X) / area);
            // The slack lets a place on a shared edge belong to either triangle. The first found
            // wins, and both give nearly the same height there.
            if (u >= -1e-4f && v >= -1e-4f && u + v <= 1 + 1e-4f)
                return a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y);
        }
        // A place that nothing covers is a gap in the ground, so the test must fail here and not
        // go on with a made-up height.
        throw new InvalidOperationException($"nothing covers {place}");
    }

    /// <summary>
    /// Start and Count are in indices, three to a triangle. The sequence is lazy and walks the
    /// indices anew each time, so callers that go over it repeatedly make a list first.
    /// </summary>
    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, MeshPart part) =>
        mesh.Indices.Skip(part.Start).Take(part.Count).Select(index => mesh.Positions[index]).Chunk(3).Select(at => (at[0], at[1], at[2]));
}
