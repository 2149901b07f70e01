namespace Vantrel.Tests;

public sealed class LandscapeTests : IDisposable
{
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
        Assert.Equal(height + 1, Ground.HeightAt(x + 100, z)!.Value, 0.01f);
        if (surface is not null)
            Assert.Equal(surface, Ground.SurfaceAt(new Vector3(x + 100, 0, z)));
    }

    [Fact]
    public void Things_stand_on_the_very_triangles_that_are_drawn_and_holes_have_none()
    {
        Assert.Equal(8, world["Crate"].Transform.Position.Y, 0.01f);
        Assert.Null(Ground.HeightAt(201, 0));
        foreach (var (a, b, c) in Ground.Tiles.Squares.SelectMany(tile => Triangles(Ground.Tiles.Mesh, tile.Fine)))
        {
            var middle = (a + b + c) / 3;
            Assert.Equal(middle.Y, Ground.Field.HeightAt(new Vector2(middle.X, middle.Z)), 0.001f);
            Assert.False(Math.Abs(middle.X - 10) < 2 && Math.Abs(middle.Z - 10) < 2);
        }
    }

    [Fact]
    public void The_ground_seen_from_afar_has_fewer_triangles_but_still_faces_up_and_covers_everything()
    {
        var far = Ground.Tiles.Squares.SelectMany(tile => Triangles(Ground.Tiles.Mesh, tile.Coarse)).ToList();
        var areas = far.ConvertAll(corners => (double)Vector3.Cross(corners.B - corners.A, corners.C - corners.A).Y / 2);
        Assert.InRange(far.Count, 1, Ground.Field.ToMesh().Indices.Length / 3 / 2);
        Assert.True(areas.Min() > 0);
        Assert.Equal(200 * 200 - 4 * 4, areas.Sum(), 0.1);
    }

    private static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, MeshPart part) =>
        mesh.Indices.Skip(part.Start).Take(part.Count).Select(index => mesh.Positions[index]).Chunk(3).Select(at => (at[0], at[1], at[2]));
}
