/*
 * Checks how pictures, models and meshes come through loading, and how far the coarser copies of a
 * mesh may differ from it. Tests that need files of their own write them to a temporary folder and
 * then call Launch, which loads a scene over that folder; the others build meshes in memory or
 * load shipped models through a plain TestWorld. The comparisons of coarser copies rest on one
 * small ray caster: AssertLike calls Matching, which calls FirstColour and so FirstFront, while
 * the deck test calls FirstFront itself because it also needs distances. Only front faces count
 * there, so a copy whose surface has gone or turned round shows up as a hole.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Tests;

public sealed class AssetTests : IDisposable
{
    /// <summary>
    /// One pixel wide and two high, with the first four bytes as the upper row: red on top, blue
    /// below. The tests rely on that order, since PixelAt(0, 1) must be red and y therefore counts
    /// from the bottom.
    /// </summary>
    private static readonly byte[] RedOverBlue = new Picture(1, 2, [255, 0, 0, 255, 0, 0, 255, 255]).Encode();

    /// <summary>Two sides, a corner a little from above, and the top.</summary>
    private static readonly Vector3[] Around =
        [Vector3.UnitZ, -Vector3.UnitX, Vector3.Normalize(new(-1, -0.3f, 1)), Vector3.Normalize(new(0.3f, -1, 0.5f))];

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this
    /// folder, and Dispose removes it with whatever the case wrote.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_model_is_mirrored_in_x_and_keeps_its_front_its_picture_and_its_nodes_when_copied()
    {
        // Nine floats, 36 bytes, for the corners (0, 0, 0), (1, 0, 0) and (0, 1, 0). The
        // byteLength of 36 in the JSON below must change with them.
        var triangle = Convert.ToBase64String(MemoryMarshal.AsBytes<float>([0, 0, 0, 1, 0, 0, 0, 1, 0]));
        // Arm turns a quarter about y, which carries Leaf's offset (0, 0, 1) to (1, 0, 0). With
        // Arm at x = 2 the leaf stands at x = 3 in the file, and so at x = -3 once mirrored.
        File.WriteAllText(Path.Combine(folder, "leaf.gltf"), $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }],
              "nodes": [{ "name": "Arm", "translation": [2, 0, 0], "rotation": [0, 0.70710678, 0, 0.70710678], "children": [1] },
                        { "name": "Leaf", "translation": [0, 0, 1], "mesh": 0 }],
              "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 }, "material": 0 }] }],
              "materials": [{ "name": "foliage", "alphaMode": "MASK",
                              "pbrMetallicRoughness": { "baseColorFactor": [0.214, 1, 1, 1], "baseColorTexture": { "index": 0 } } }],
              "textures": [{ "source": 0 }], "images": [{ "uri": "data:image/png;base64,{{Convert.ToBase64String(RedOverBlue)}}" }],
              "accessors": [{ "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] }],
              "bufferViews": [{ "buffer": 0, "byteLength": 36 }],
              "buffers": [{ "byteLength": 36, "uri": "data:application/octet-stream;base64,{{triangle}}" }] }
            """);
        using var world = Launch("Plant: { model: leaf.gltf }");

        // The copy is searched rather than the object that was loaded, so this also shows that the
        // tree of nodes, the mesh and the material survive copying.
        var leaf = world["Plant"].Copy(Vector3.Zero, Quaternion.Identity).Transform.Child("Arm/Leaf")!.Get<MeshVisual>()!;
        Assert.True(Maths.Near(new Vector3(-3, 0, 0), leaf.Transform.Position));
        // Follows the indices to get the corners in drawing order, which the cross product below
        // depends on.
        var corners = Array.ConvertAll(leaf.Mesh!.Indices, index => leaf.Mesh.Positions[index]);
        Assert.Contains(new Vector3(-1, 0, 0), corners);
        // Negating x alone would turn the triangle's normal to -z. It still points to +z only
        // because the order of the corners is reversed as well.
        Assert.Equal(Vector3.UnitZ, Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        Assert.Equal((MaterialShader.Foliage, MaterialBlend.Cutout), (leaf.Material!.shader, leaf.Material.blend));
        // The factor in the file is linear, and 0.214 linear is about 0.5 in sRGB, which is what
        // the material holds.
        Assert.Equal(0.5f, leaf.Material.colour.R, 0.01f);
        Assert.Equal(Colour.Red, leaf.Material.picture!.PixelAt(0, 1));
        // Loaded as one Mesh, the file has its nodes' transforms applied to the points. The
        // quarter turn lays the triangle in a plane of constant x, so its centre is at -3 and not
        // merely near it.
        Assert.Equal(-3, world.World.Content.Load<Mesh>("leaf.gltf")!.Bounds.Centre.X, 0.001f);
    }

    [Theory]
    [InlineData("broken.glb", "{ model: broken.glb }")]
    [InlineData("broken.png", "{ components: { MeshVisual: { material: { picture: broken.png } } } }")]
    public void A_damaged_file_is_reported_by_name_and_the_rest_of_the_scene_loads(string file, string user)
    {
        // The first 45 bytes of an encoded picture end before the picture does, and under the name
        // of a model they are no glTF either. Both cases thus fail on reading and not on a missing
        // file.
        File.WriteAllBytes(Path.Combine(folder, file), RedOverBlue[..45]);
        using var world = Launch($"User: {user}\nOther: {{}}");
        // Single fails on no error as well as on two, so the damage must be reported exactly once.
        Assert.Contains(file, Assert.Single(world.TakeErrors()));
        Assert.True(world["Other"].ActiveInScene);
    }

    [Fact]
    public void A_picture_is_sampled_from_the_bottom_left_and_only_one_that_the_game_made_can_be_destroyed()
    {
        var (read, made) = (Picture.Decode(RedOverBlue), Picture.Solid(Colour.Green));
        // The middles of the two pixels lie at v = 0.25 and 0.75, so v = 0.5 is an even mix of
        // both. Pure blue at -1 and pure red at 1 hold only if v is clamped; wrapping round would
        // mix the two rows there.
        Assert.Equal([Colour.Blue, new Colour(0.5f, 0, 0.5f), Colour.Red], new[] { -1f, 0.5f, 1f }.Select(v => read.Sample(0.5f, v)));
        // Destroying a decoded picture must leave it in being, while the same call on one made in
        // code ends it.
        read.Destroy();
        made.Destroy();
        Assert.Equal((true, false), (read.Exists(), made.Exists()));
    }

    [Fact]
    public void A_large_picture_is_let_go_and_decoded_again_unchanged()
    {
        var pixels = new byte[128 * 128 * 4];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(pixels);
        // Alpha is every fourth byte, starting at index 3. It is made opaque, and the colours stay
        // random.
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 255;
        var read = Picture.Decode(new Picture(128, 128, pixels).Encode());
        // Frees whatever the picture holds only weakly. The picture itself is used on the next
        // line, so it outlives the collection and has to give the same bytes again.
        GC.Collect();
        Assert.Equal(pixels, read.Pixels.ToArray());
    }

    [Fact]
    public void A_mesh_seen_from_afar_loses_triangles_but_not_its_thin_roof()
    {
        var builder = new MeshBuilder();
        var (sphere, sheet) = (Mesh.Of(MeshShape.Sphere)!, Mesh.Of(MeshShape.Plane)!);
        builder.AddPart(sphere, sphere.Parts[0], Matrix4x4.CreateScale(2));
        builder.EndPart(new Material());
        // The roof is two sheets at the same height, the second mirrored in y. Having no
        // thickness, it is the kind of part that simplifying could easily drop.
        builder.AddPart(sheet, sheet.Parts[0], Matrix4x4.CreateTranslation(0, 2, 0));
        builder.AddPart(sheet, sheet.Parts[0], Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, 2, 0));
        builder.EndPart(new Material());
        var mesh = builder.Build();

        // Within takes the error that is allowed. A whole metre has to give a much coarser copy,
        // and a millimetre the very same object, not an equal one.
        var far = mesh.Within(1);
        Assert.Same(mesh, mesh.Within(0.001f));
        // At least one triangle must be left, and at most a quarter of the original indices.
        Assert.InRange(far.Indices.Length, 3, mesh.Indices.Length / 4);
        // Parts follow the order of the EndPart calls, so part 1 is the roof. Being the last part,
        // its indices run to the end of the array, and Skip alone is enough.
        var roof = far.Indices.Skip(far.Parts[1].Start).Aggregate(Aabb.Empty, (box, index) => box.Including(far.Positions[index]));
        Assert.True(roof.Size is { X: > 0.8f, Z: > 0.8f }, $"The roof is {roof.Size}.");
    }

    [Fact]
    public void Only_the_rods_of_a_mesh_know_the_way_out_from_their_middle_line()
    {
        var (builder, cube) = (new MeshBuilder(), Mesh.Of(MeshShape.Cube)!);
        // Equal in x and y and long in z, this bar counts as a rod. The next one, 0.3 by 0.05
        // across, is too flat to be one and must get zero vectors.
        builder.AddPart(cube, cube.Parts[0], Matrix4x4.CreateScale(0.06f, 0.06f, 2) * Matrix4x4.CreateTranslation(1, 0, 0));
        builder.AddPart(cube, cube.Parts[0], Matrix4x4.CreateScale(0.3f, 0.05f, 2) * Matrix4x4.CreateTranslation(-1, 0, 0));
        builder.EndPart(new Material());
        var mesh = builder.Build();

        var outward = MeshPieces.OutwardOf(mesh);
        for (var vertex = 0; vertex < mesh.Positions.Length; vertex++)
        {
            // The bars stand at x = 1 and x = -1, so the sign of x tells them apart. The expected
            // vector is the offset from the line x = 1, y = 0, with no part along z: a corner at
            // (1.03, 0.03, 1) expects (0.03, 0.03, 0).
            var expected = mesh.Positions[vertex].X > 0 ? (mesh.Positions[vertex] - new Vector3(1, 0, mesh.Positions[vertex].Z)) : Vector3.Zero;
            Assert.True(Vector3.Distance(expected, outward[vertex]) < 1e-4f, $"At {mesh.Positions[vertex]} the way out is {outward[vertex]}.");
        }
    }

    [Theory]
    [InlineData("models/barriers/sandbags.glb")]
    [InlineData("models/barriers/sandbags-curved.glb")]
    [InlineData("models/buildings/barracks.glb")]
    [InlineData("models/buildings/cottage.glb")]
    [InlineData("models/buildings/house.glb")]
    [InlineData("models/boats/rowing-boat.glb")]
    [InlineData("models/doors/door-yellow.glb")]
    public void The_coarser_copies_of_walls_roofs_boats_and_doors_are_no_more_see_through_than_they_nor_change_colour(string model)
    {
        using var world = new TestWorld();
        var wall = world.World.Content.Load<Mesh>(model)!;
        // AssertLike loops over the reductions and would pass if there were none, so their
        // presence is checked first.
        Assert.NotEmpty(wall.Reductions);
        Assert.DoesNotContain(wall.Reductions, copy => copy.IsRough);
        AssertLike(wall);
    }

    [Theory]
    [InlineData("models/characters/soldier.glb", 0.8f)]
    [InlineData("models/characters/villager.glb", 0.8f)]
    [InlineData("models/plants/palm-tall.glb", 0.8f)]
    [InlineData("models/plants/jungle-tree.glb", 0.8f)]
    public void Characters_and_trees_have_rough_copies_that_keep_their_outline_but_only_the_lowest_quality_asks_for(string model, float kept)
    {
        using var world = new TestWorld();
        // A character or tree may hold several meshes. The one with the most indices is taken, as
        // it has the most to lose.
        var mesh = world.World.Content.Load<Model>(model)!.Meshes.MaxBy(mesh => mesh.Indices.Length)!;
        // With no limit on the error, each call gives the coarsest copy it may choose; only the
        // second may choose a rough one.
        var (fine, rough) = (mesh.Within(float.MaxValue), mesh.Within(float.MaxValue, rough: true));

        Assert.Contains(mesh.Reductions, copy => copy.IsRough && copy.Mesh == rough);
        Assert.DoesNotContain(mesh.Reductions, copy => copy.IsRough && copy.Mesh == fine);
        // The rough copy must save at least 22 percent of the indices against the coarsest
        // ordinary one, or it would not be worth its looser shape.
        Assert.InRange(rough.Indices.Length, 3, fine.Indices.Length * 0.78f);
        foreach (var direction in Around)
        {
            // Compared with the full mesh and not with the fine copy, so the losses of the two do
            // not hide one another.
            var share = Matching(rough, mesh, direction);
            Assert.True(share > kept, $"From {direction} the rough copy is see-through, or of another colour: {share:F2} alike.");
        }
    }

    [Theory]
    [InlineData("models/buildings/radio-mast.glb")]
    [InlineData("models/walkways/bridge.glb")]
    [InlineData("models/walkways/rope-bridge.glb")]
    [InlineData("models/walkways/stairs-tower.glb")]
    [InlineData("models/barriers/fence-wire.glb")]
    public void A_lattice_keeps_its_members_in_whatever_coarser_copies_it_has(string model)
    {
        using var world = new TestWorld();
        // A model without coarser copies passes, because the loop in AssertLike then has nothing
        // to compare.
        AssertLike(world.World.Content.Load<Mesh>(model)!);
    }

    [Theory]
    [InlineData("models/walkways/pier.glb")]
    [InlineData("models/walkways/pier-end.glb")]
    [InlineData("models/walkways/stairs-tower.glb")]
    [InlineData("models/walkways/stairs-wood.glb")]
    [InlineData("models/buildings/hut-stilts.glb")]
    [InlineData("models/buildings/watch-tower.glb")]
    public void The_planks_of_a_deck_and_the_treads_of_a_stair_are_where_they_were_in_the_coarser_copies(string model)
    {
        using var world = new TestWorld();
        var original = world.World.Content.Load<Mesh>(model)!;
        var planks = MeshPieces.Of(original).Pieces.Where(piece => piece.IsPlank).ToArray();
        Assert.NotEmpty(planks);
        // The full diagonal of the bounds. Rays start this far back from the plank, which puts
        // them outside the model.
        var reach = original.Bounds.HalfSize.Length() * 2;
        Vector3[] downwards = [-Vector3.UnitY, Vector3.Normalize(new(0, -1, 1)), Vector3.Normalize(new(0, -1, -1))];
        foreach (var copy in original.Reductions)
        {
            var (seen, kept) = (0, 0);
            foreach (var (plank, direction) in planks.SelectMany(plank => downwards.Select(direction => (plank, direction))))
            {
                // Five points along the plank, at -2/5 to 2/5 of its length from the centre. On a
                // plank of 5 m they lie at -2, -1, 0, 1 and 2 m, clear of the ends.
                for (var i = -2; i <= 2; i++)
                {
                    var start = plank.Centre + plank.Along * (plank.Length * i / 5) - direction * reach;
                    // A ray counts only if the first front it meets in the original lies within
                    // the plank's girth of the aimed point. Otherwise a rail, a roof or another
                    // plank hides it, and it says nothing about this plank.
                    if (FirstFront(original, start, direction) is not (var distance, { } colour)
                        || Vector3.Distance(start + direction * distance, plank.Centre + plank.Along * (plank.Length * i / 5)) > plank.Girth)
                        continue;
                    seen++;
                    // Both rays share one start, so the difference of their distances is how far
                    // the surface moved along the ray. It may not pass the error that the copy
                    // itself states.
                    kept += FirstFront(copy.Mesh, start, direction) is (var other, { } otherColour)
                        && MathF.Abs(other - distance) <= copy.Error && Vector3.Distance(colour, otherColour) < 0.2f ? 1 : 0;
                }
            }
            Assert.True(kept >= seen * 0.95f,
                $"Of the planks seen from above, the copy within {copy.Error} m keeps {kept} of {seen} in place and colour.");
        }
    }

    [Theory]
    [InlineData("models/buildings/barracks.glb")]
    [InlineData("models/buildings/bunker.glb")]
    [InlineData("models/buildings/hangar.glb")]
    public void The_footing_of_a_building_stays_above_the_ground_in_its_coarser_copies(string model)
    {
        using var world = new TestWorld();
        var building = world.World.Content.Load<Mesh>(model)!;
        Vector3[] sides = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var copy in building.Reductions)
        {
            foreach (var side in sides)
            {
                var (seen, kept) = (0, 0);
                var across = Vector3.Cross(Vector3.UnitY, side);
                for (var i = 0; i < 60; i++)
                {
                    // Rays run level at 4 cm above y = 0 and start outside the building. The 60 of
                    // them spread evenly over its width: with a half width of 5 m, i = 0 lies at
                    // -5 and i = 59 at +5.
                    var start = building.Bounds.Centre with { Y = 0.04f } - side * building.Bounds.HalfSize.Length() * 2
                        + across * (i / 59f - 0.5f) * 2 * Vector3.Dot(building.Bounds.HalfSize, Vector3.Abs(across));
                    // Rays that find a gap in the original footing, or pass beside it, are left
                    // out of the count.
                    if (FirstColour(building, start, side) is null)
                        continue;
                    seen++;
                    // Any front will do here. Colour and distance are not compared, only whether
                    // something still stands at that height.
                    kept += FirstColour(copy.Mesh, start, side) is null ? 0 : 1;
                }
                Assert.True(kept >= seen * 0.9f, $"From {side} the footing of the copy within {copy.Error} m is met {kept} times of {seen}.");
            }
        }
    }

    private static void AssertLike(Mesh original)
    {
        foreach (var copy in original.Reductions)
        {
            foreach (var direction in Around)
            {
                var share = Matching(copy.Mesh, original, direction);
                Assert.True(share > 0.85f,
                    $"From {direction} the copy within {copy.Error} m is see-through, or of another colour: {share:F2} alike.");
            }
        }
    }

    /// <summary>The share of the rays that meet the front of the original that meet the front of its copy, in about the same colour.</summary>
    private static float Matching(Mesh copy, Mesh original, Vector3 direction)
    {
        const int Across = 40;
        // Any vector square to the direction will do for side. Crossing with y fails when the
        // direction is nearly vertical, as the product shrinks to nothing, so x takes its place
        // there. The steepest direction in Around has y near -0.86 and still uses y.
        var side = Vector3.Normalize(Vector3.Cross(direction, Math.Abs(direction.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, direction);
        var (centre, reach) = (original.Bounds.Centre, original.Bounds.HalfSize.Length());
        var (seen, kept) = (0, 0);
        for (var i = 0; i < Across; i++)
        {
            for (var j = 0; j < Across; j++)
            {
                // Reach is half the diagonal of the bounds, so a square of twice that, centred on
                // them, covers the mesh from any direction. The 40 by 40 rays start behind the
                // mesh, and i and j from 0 to 39 become -0.5 to 0.5.
                var start = centre - direction * reach * 2 + (side * (i / (Across - 1f) - 0.5f) + up * (j / (Across - 1f) - 0.5f)) * reach * 2;
                if (FirstColour(original, start, direction) is not { } colour)
                    continue;
                seen++;
                // The distance runs over the three channels together: 0.1 off in each gives about
                // 0.17 and passes, 0.2 off in one does not.
                kept += FirstColour(copy, start, direction) is { } other && Vector3.Distance(colour, other) < 0.2f ? 1 : 0;
            }
        }
        // When no ray meets the original there is nothing to lose, so the answer is full likeness
        // and not 0 divided by 0.
        return seen == 0 ? 1 : kept / (float)seen;
    }

    /// <summary>The colour of the first front that a ray meets, red, green and blue from 0 to 1; none if it meets nothing.</summary>
    private static Vector3? FirstColour(Mesh mesh, Vector3 start, Vector3 direction) => FirstFront(mesh, start, direction).Colour;

    /// <summary>How far a ray goes to the first front that it meets, and its colour; none if it meets nothing.</summary>
    private static (float Distance, Vector3? Colour) FirstFront(Mesh mesh, Vector3 start, Vector3 direction)
    {
        // If nothing is met the distance stays at float.MaxValue and the colour null, so callers
        // must test the colour before they use the distance.
        var (nearest, colour) = (float.MaxValue, (Vector3?)null);
        for (var corner = 0; corner < mesh.Indices.Length; corner += 3)
        {
            var a = mesh.Positions[mesh.Indices[corner]];
            var (ab, ac) = (mesh.Positions[mesh.Indices[corner + 1]] - a, mesh.Positions[mesh.Indices[corner + 2]] - a);
            // The corners run anticlockwise seen from the front, so the normal must point against
            // the ray. Edge-on and empty triangles give 0 and are dropped too, which keeps det
            // above zero in the divisions below.
            if (Vector3.Dot(Vector3.Cross(ab, ac), direction) >= 0)
                continue;
            // Solves for the weights u and v of the second and third corners and for the distance.
            // For the triangle (0, 0, 0), (1, 0, 0), (0, 1, 0) and a ray from (0.25, 0.25, 2)
            // along -z, det is 1, u and v are 0.25, and the distance is 2.
            var p = Vector3.Cross(direction, ac);
            var det = Vector3.Dot(ab, p);
            var t = start - a;
            var u = Vector3.Dot(t, p) / det;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(direction, q) / det;
            var distance = Vector3.Dot(ac, q) / det;
            // The hit must lie inside the triangle, edges included, ahead of the start, and nearer
            // than the best so far.
            if (u >= 0 && v >= 0 && u + v <= 1 && distance > 0 && distance < nearest)
                (nearest, colour) = (distance, ColourOf(mesh, corner));
        }
        return (nearest, colour);
    }

    /// <summary>
    /// The plain average of the three corners, wherever the ray hits. Here corner is a place in
    /// Indices, the first of a triangle, and not a vertex. Red is the lowest byte, so 0xFF0000FF
    /// gives (1, 0, 0); the top byte is ignored.
    /// </summary>
    private static Vector3 ColourOf(Mesh mesh, int corner)
    {
        var sum = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var packed = mesh.Colours[mesh.Indices[corner + i]];
            sum += new Vector3(packed & 0xFF, (packed >> 8) & 0xFF, (packed >> 16) & 0xFF) / 255f / 3;
        }
        return sum;
    }

    /// <summary>
    /// Loads the scene at once, so the files it names must already be in the folder. The caller
    /// owns the world and disposes it. Errors are marked as expected because some tests load
    /// damaged files and read the errors themselves.
    /// </summary>
    private TestWorld Launch(string objects)
    {
        var options = TestWorld.Options(TestWorld.SceneFile(TestWorld.SceneName, objects)) with { ContentFolder = folder };
        var world = new TestWorld(options) { ExpectsErrors = true };
        world.LoadScene(TestWorld.SceneName);
        return world;
    }
}
