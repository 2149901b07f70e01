/*
 * Checks ray casts, sphere casts and overlap queries against answers found another way: distance
 * formulas that March steps along, a mesh copy of a terrain, or layouts simple enough to add up by
 * hand. A test opens its TestWorld first, then places colliders through YAML or the Rig helpers,
 * and calls the static Casts methods, which take no world argument. Several tests move, disable or
 * reshape colliders between casts, so that an out-of-date entry in the index behind the casts
 * shows up as a wrong hit.
 */
using static Vantrel.Tests.Rig;

namespace Vantrel.Tests;

public sealed class CastTests
{
    /// <summary>A collider beside a formula for how far a point is from it, which owes nothing to the code under test.</summary>
    private sealed record Known(Collider Collider, Func<Vector3, float> LocalDistance)
    {
        /// <summary>
        /// Brings the world point into the collider's own axes. The formulas already contain the
        /// shape's size, so the result is in world units and scale must not be applied again here.
        /// </summary>
        public float DistanceTo(Vector3 point) => LocalDistance(Collider.Transform.DirectionToLocal(point - Collider.Transform.Position));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void Casts_and_overlaps_agree_with_brute_force_while_things_move(float radius)
    {
        using var world = new TestWorld();
        var random = new Random(11);
        // ToArray builds the shapes once; left lazy, the query would create 80 more at every
        // enumeration below.
        var scene = Enumerable.Range(0, 80).Select(i => RandomShape(random, i % 4)).ToArray();
        var hits = 0;

        for (var i = 0; i < 600; i++)
        {
            var moved = scene[i % scene.Length].Collider.Transform;
            moved.SetPose(random.Within(12), Quaternion.Euler(random.Within(180)));
            if (i % 3 == 0)
                moved.SetPose(moved.Position + random.Within(2), moved.Rotation); // again, after only its pose was read
            // Drawn before any continue, so both radii see the same run of poses and rays from the
            // seed.
            var (origin, direction) = (random.Within(14), random.Within(3));
            // The expected side stays in creation order and only the found side is sorted, so this
            // relies on Sequence rising as colliders are created.
            Assert.Equal(scene.Where(shape => shape.DistanceTo(origin) <= 2).Select(shape => shape.Collider.Sequence),
                Casts.OverlapSphere(origin, 2).Select(collider => collider.Sequence).Order());
            // A cast does not report a shape it starts in, whereas March would return 0 for it, so
            // such starts can't be compared.
            if (scene.Any(shape => shape.DistanceTo(origin) <= radius))
                continue;

            // March needs a unit direction because it adds distances along it. The casts get the
            // raw one, whose length varies, and must still report distance in world units.
            var expected = March(scene, origin, direction.Normalized, radius);
            var found = radius > 0 ? Casts.Sphere(origin, radius, direction, out var hit) : Casts.Ray(origin, direction, out hit);
            Assert.Equal(expected is not null, found);
            if (!found)
                continue;
            hits++;
            Assert.Equal(expected!.Value, hit.Distance, 0.01f);
            // One check for both point and normal: a step of 0.01 along the normal must end 0.01
            // from the shape, which fails if the point is off the surface or the normal is tilted,
            // inverted or not of unit length.
            Assert.Equal(0.01f, scene.Single(shape => shape.Collider == hit.Collider).DistanceTo(hit.Point + hit.Normal * 0.01f), 0.002f);
        }

        // Guards against a run that passes because nearly every ray missed or was skipped.
        Assert.True(hits > 50, $"{hits}");
    }

    [Fact]
    public void Colliders_follow_their_object_as_others_on_it_come_and_go()
    {
        using var world = TestWorld.With("""
            Cart:
              children:
                Crate: { components: { BoxVolume: {}, SphereVolume: { centre: [0, 0, 4] }, CapsuleVolume: { centre: [0, 0, 8] } } }
            """);
        var crate = world["Crate"];
        var box = crate.Get<BoxVolume>()!;
        var sphere = crate.Get<SphereVolume>()!;
        var capsule = crate.Get<CapsuleVolume>()!;
        // Drops a ray at each of the three centres along z and names what it meets by the first
        // three letters of its type, so "- Sph Cap" means that the box alone was missed.
        string Met(float x) => string.Join(" ", new[] { 0f, 4f, 8f }.Select(z =>
            Casts.Ray(new Vector3(x, 5, z), Vector3.Down, out var hit) ? hit.Collider.GetType().Name[..3] : "-"));

        Assert.Equal("Box Sph Cap", Met(0));
        // The box is off while its grandparent object moves, so when enabled again it has to turn
        // up at x = 10 and not where it was last indexed.
        box.Enabled = false;
        world["Cart"].Transform.Position = new Vector3(10, 0, 0);
        Assert.Equal("- Sph Cap", Met(10));
        (box.Enabled, sphere.Enabled) = (true, false);
        Assert.Equal("Box - Cap", Met(10));
        world["Cart"].Transform.Position = new Vector3(20, 0, 0);
        Assert.Equal("Box - Cap", Met(20));
        (capsule.Enabled, sphere.Enabled) = (false, true);
        Assert.Equal("Box Sph -", Met(20));
        // The cart stands at x = 20, so a local 10 puts the crate at 30 and must leave nothing
        // behind at 20.
        crate.Transform.LocalPosition = new Vector3(10, 0, 0);
        Assert.Equal("Box Sph -", Met(30));
        Assert.Equal("- - -", Met(20));
    }

    [Theory]
    [InlineData("BoxVolume: {}")]
    [InlineData("SphereVolume: {}")]
    [InlineData("CapsuleVolume: { axis: Z }")]
    [InlineData("CapsuleController: {}")]
    public void A_collider_that_the_index_placed_without_its_shape_still_hears_of_every_change(string volume)
    {
        using var world = TestWorld.With($"Crate: {{ components: {{ {volume} }} }}");
        var crate = world["Crate"].Transform;
        // Asks for the shared base type, so one body of code serves whichever volume the row
        // names.
        var shape = crate.Get<ConvexVolume>()!;
        bool Hit(float x) => Casts.Ray(new Vector3(x, 5, 0), Vector3.Down, out var hit) && hit.Collider == shape;

        Assert.True(Hit(0));
        crate.Position = new Vector3(0, 0, 10);
        Assert.False(Hit(0)); // the ray passes far from it, so only its box is worked out
        // Centre and position cancel out: 10 - 10 = 0 puts the shape back under the ray. The miss
        // just before matters, since the change has to be noticed while only the box is known.
        shape.Centre = new Vector3(0, 0, -10);
        Assert.True(Hit(0));
        crate.Position = new Vector3(0, 0, 20);
        Assert.False(Hit(0));
        // The offset scales with the object: 20 - 10 * 2 = 0, so the shape is under the ray once
        // more.
        crate.LocalScale = new Vector3(1, 1, 2);
        Assert.True(Hit(0));
        Assert.False(Hit(3));
    }

    [Fact]
    public void Rays_meet_a_terrain_where_they_meet_the_mesh_of_it()
    {
        using var world = Hills(bumps: 8);
        var land = world.Get<Landscape>("Land");
        var twin = At("Twin", land.Transform.Position).Add<MeshVolume>();
        (twin.Mesh, twin.Owner.Layer) = (land.Field.ToMesh(), 1);
        var random = new Random(3);

        for (var i = 0; i < 2000; i++)
        {
            // Whole-number starts between 10 and 20 high, spread up to 250 from the origin along x
            // and z.
            var origin = Vector3.Round(random.Within(250) * new Vector3(1, 0.02f, 1)) + Vector3.Up * 15;
            // A quarter of the rays go straight down, a quarter run with no z part, and the rest
            // are free but flattened, so that they skim the hills.
            var direction = i % 4 == 0 ? Vector3.Down : random.Within(1) * new Vector3(1, 0.2f, i % 4 == 1 ? 0 : 1);
            Assert.Equal(Casts.Ray(origin, direction, out var expected, layers: new LayerSet(2)),
                Casts.Ray(origin, direction, out var hit, layers: new LayerSet(1)));
            // Runs after misses too, so a miss must leave the same point in both results.
            Near(expected.Point, hit.Point);
        }
    }

    [Fact]
    public void A_cast_hits_only_what_it_is_asked_to_and_never_what_it_starts_inside()
    {
        using var world = TestWorld.With("""
            Around: { components: { SphereVolume: {} } }
            Shell: { components: { MeshVisual: { shape: Cube }, MeshVolume: {} } }
            Hidden: { position: [0, 0, 2], layer: NoCasts, components: { BoxVolume: {} } }
            Pond: { position: [0, 0, 4], layer: Water, components: { BoxVolume: { isTrigger: true } } }
            Car:
              position: [0, 0, 6]
              components: { PhysicsBody: { isKinematic: true } }
              children: { Door: { layer: Prop, components: { BoxVolume: {} } } }
            Wall: { position: [0, 0, 800], components: { BoxVolume: {} } }
            """);
        // Returns the owner's name, or null for a miss. The tiny direction checks that its length
        // affects neither reach nor precision; Around and Shell enclose the start, so no call may
        // name them.
        static string? First(float length = float.PositiveInfinity, LayerSet? layers = null, bool triggers =
            true, Predicate<Collider>? filter = null) =>
            Casts.Ray(Vector3.Zero, Vector3.Forward * 1e-6f, out var hit, length, layers, triggers, filter) ? hit.Owner.Name : null;

        Assert.Equal("Pond", First());
        Assert.Equal("Hidden", First(layers: LayerSet.All));
        // The collider sits on Door, yet the hit's owner is Car, the object that carries the body.
        Assert.Equal("Car", First(triggers: false));
        // Only layer 0 is asked for, which passes over Hidden, Pond and the car's door and leaves
        // the wall at 800.
        Assert.Equal("Wall", First(layers: new LayerSet(1)));
        Assert.Equal("Wall", First(filter: collider => collider.Name != "Pond" && collider.Body is null));
        // Pond's near face is at 4 - 0.5 = 3.5, so a length of 3.4 falls just short. Zero and NaN
        // lengths count as misses, not errors.
        Assert.All([First(layers: LayerSet.None), First(0), First(3.4f), First(float.NaN)], Assert.Null);
        Assert.False(Casts.Ray(Vector3.Zero, Vector3.Zero, out _) || Casts.Line(Vector3.One, Vector3.One, out _));

        // Detaching keeps the door at z = 6 but takes it off the body, so it now answers under its
        // own name.
        world["Car/Door"].Transform.Parent = null;
        Assert.Equal("Door", First(triggers: false));
        world["Door"].Layer = 0;
        Assert.Equal("Door", First(layers: new LayerSet(1)));
        world["Door"].Active = false;
        Assert.Equal("Wall", First(triggers: false));
    }

    [Fact]
    public void A_ray_asks_its_filter_only_about_what_it_meets_and_goes_on_past_what_the_filter_turns_down()
    {
        using var world = TestWorld.With("""
            Near: { position: [0, 0, 2], components: { BoxVolume: {} } }
            Beside: { position: [0.6, 0, 4], components: { BoxVolume: {} } }
            Ahead: { position: [0, 0, 8], components: { BoxVolume: {} } }
            """);
        var asked = new List<string>();
        string? First()
        {
            // The list is emptied per cast, so the assertions see the questions of the latest one
            // only.
            asked.Clear();
            return Casts.Ray(Vector3.Zero, Vector3.Forward, out var hit, filter: Ask) ? $"{hit.Owner.Name} {hit.Distance}" : null;
        }

        bool Ask(Collider collider)
        {
            asked.Add(collider.Name);
            return collider.Name != "Near";
        }

        Assert.Equal("Ahead 7.5", First());
        // Sorted, because the order of asking is left open; the exact list still proves that
        // neither was asked about twice. Beside starts at x = 0.1 and must not appear.
        Assert.Equal(["Ahead", "Near"], asked.Order());

        // Moved out of its box, it is kept in the index with room to spare, which the ray passes through 0.2 m from its side.
        world["Beside"].Transform.Position = new Vector3(0.7f, 0, 6);
        Assert.Equal("Ahead 7.5", First());
        Assert.Equal(["Ahead", "Near"], asked.Order());
        // At x = 0.45 the box spans -0.05 to 0.95 and the ray enters at 6.2 - 0.5 = 5.7. Whether
        // Ahead is also asked about is left open, hence Contains.
        world["Beside"].Transform.Position = new Vector3(0.45f, 0, 6.2f);
        Assert.Equal("Beside 5.7", First());
        Assert.Contains("Beside", asked);
    }

    [Fact]
    public void A_mesh_volume_takes_in_what_is_drawn_below_it_and_gives_its_triangles_facing_out()
    {
        using var world = TestWorld.With("""
            Hut:
              position: [10, 0, 0]
              scale: [-2, 1, 1]
              components: { MeshVolume: {} }
              children:
                Wall: { position: [1, 0, 0], components: { MeshVisual: { shape: Cube } } }
                Door: { position: [0, 0, 5], components: { MeshVisual: { shape: Cube }, CapsuleVolume: {} } }
            Post: { rotation: [20, 30, 40], position: [0, 9, 0], components: { BoxVolume: {} } }
            """);

        // The wall lands at 10 - 2 * 1 = 8 and is 2 wide, giving 7 to 9. Door is drawn at z = 5
        // but has a collider of its own, so the hut's bounds leave it out.
        Assert.Equal(new Aabb(new(7, -0.5f, -0.5f), new(9, 0.5f, 0.5f)), world.Get<Collider>("Hut").Bounds);
        Assert.True(Casts.Ray(Vector3.Zero, Vector3.Right, out var hit));
        // The negative scale mirrors the triangles, and the normal must still point back at the
        // ray.
        Assert.Equal((7, Vector3.Left), (hit.Distance, hit.Normal));
        foreach (var collider in world["Hut"].GetAllBelow<Collider>().Append(world.Get<Collider>("Post")))
        {
            List<Vector3> corners = [];
            collider.AddTriangles(corners);
            Assert.NotEmpty(corners);
            // These shapes are convex, so an outward triangle faces away from the centre of the
            // bounds; zero lets degenerate triangles pass.
            Assert.All(corners.Chunk(3), t =>
                Assert.True(Vector3.Dot(Vector3.Cross(t[1] - t[0], t[2] - t[0]), t[0] - collider.Bounds.Centre) >= 0));
        }
    }

    /// <summary>
    /// Walks the ray by the gap to the nearest shape, a step that can't jump over a surface because
    /// nothing is closer than the gap. Returns null past 60, which is more than the farthest start
    /// and shape can be apart. The caller must rule out starts that already touch.
    /// </summary>
    private static float? March(Known[] scene, Vector3 origin, Vector3 direction, float radius)
    {
        for (var distance = 0f; distance < 60;)
        {
            var gap = scene.Min(shape => shape.DistanceTo(origin + direction * distance)) - radius;
            if (gap < 5e-5f)
                return distance;
            distance += gap;
        }
        return null;
    }

    private static Known RandomShape(Random random, int kind)
    {
        var position = random.Within(12);
        var rotation = Quaternion.Euler(random.Within(180));
        // Sides run from 0.1 to 2.9, so no shape is flat or turned inside out.
        var size = random.Within(1.4f) + new Vector3(1.5f);
        if (kind < 2)
            return new(Block(position, size, rotation, mesh: kind == 1), point =>
                Vector3.Max(Vector3.Abs(point) - size / 2, Vector3.Zero).Length());
        // Round shapes scale evenly by size.X, and the formulas take an unscaled radius of 0.5 and
        // capsule height of 2. With size.X = 2 the capsule's core runs from -1 to 1, so a point 3
        // up is 3 - 1 - 1 = 1 away.
        var made = At("Round", position, rotation);
        made.Transform.LocalScale = new(size.X);
        return kind == 2
            ? new(made.Add<SphereVolume>(), point => point.Length() - size.X / 2)
            : new(made.Add<CapsuleVolume>(), point =>
                (point - Vector3.Up * Math.Clamp(point.Y, -size.X / 2, size.X / 2)).Length() - size.X / 2);
    }
}
