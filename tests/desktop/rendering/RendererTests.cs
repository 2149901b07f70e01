/*
 * Draws small worlds, written as level data, in a real OpenGL window and judges the renderer by
 * pixels, draw calls, triangles and allocations. A test calls Open to build a world and a host,
 * then Draw to step the world, draw a frame and read it back. At finds a world point in that
 * picture through the main camera as it stands now, so it has to be asked before the camera moves.
 * ReadAfter draws without stepping, which lets a second host be compared with the first at the
 * same moment.
 */
using Silk.NET.OpenGL;

namespace Vantrel.Tests;

/// <summary>Draws in a real window and looks at the pixels.</summary>
public sealed class RendererTests : IDisposable
{
    private const int Width = 320;
    private const int Height = 240;

    /// <summary>A camera at the origin, in white light, before a black background.</summary>
    private const string Darkroom = """
        Eye: { tag: MainCamera, components: { Camera: { background: colour } } }
        Air: { components: { AtmosphereSettings: { ambient: "#ffffff" } } }

        """;

    /// <summary>A red block on a white floor. The sun stands on the left, so the shadow lies around (2, 0, 0).</summary>
    private const string Yard = """
        Eye: { tag: MainCamera, position: [0, 4, -7], rotation: [22, 0, 0], components: { Camera: { farClip: 200 } } }
        Air: { components: { AtmosphereSettings: { ambient: "#606060", fogColour: "#80c0ff" } } }
        Sun:
          position: [-4, 5, 0]
          rotation: [45, 90, 0]
          components: { Light: { kind: directional, shadows: soft, range: 30, spotAngle: 80 } }
        Floor: { scale: 60, components: { MeshVisual: { shape: plane } } }
        Block: { position: [0, 1, 0], scale: 2, components: { MeshVisual: { shape: cube, material: { colour: "#ff0000" } } } }

        """;

    /// <summary>
    /// Where the camera of Darkroom looks, at the middle of the picture. Subjects placed here stand
    /// in front of a wall at 6.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 0, 5);

    /// <summary>
    /// One window serves the whole test, while worlds and hosts may come and go in it with each
    /// Open.
    /// </summary>
    private readonly GameWindow window = TestDisplay.Open(Width, Height);
    private TestWorld world = null!;
    private DesktopHost? host;

    /// <summary>
    /// The host draws with the window's OpenGL context, so it has to be disposed while the window
    /// still exists.
    /// </summary>
    public void Dispose()
    {
        Close();
        window.Dispose();
    }

    [WindowFact]
    public void A_lit_scene_shows_its_colours_its_shadows_and_the_text_over_it()
    {
        Open(Yard + "Sign: { components: { TitleWriter: {} } }");
        foreach (var kind in Enum.GetValues<LightKind>())
        {
            world.Get<Light>("Sun").kind = kind;
            var picture = Draw();
            // The light travels right and down, and the front faces the camera, so no kind of
            // light reaches it and only the ambient light shows there.
            var (top, front) = (At(picture, new(0, 2, 0)), At(picture, new(0, 1, -1)));
            // The block is 2 high and ends at x = 1, so light falling at 45 degrees puts its
            // shadow on the floor from x = 1 to 3. The point at 1.8 lies within it, and the one at
            // -2 is on the lit side.
            var (lit, shaded) = (At(picture, new(-2, 0, 0)), At(picture, new(1.8f, 0, -0.4f)));
            Assert.True(top is { R: > 0.7f, G: < 0.05f } && front.R < top.R - 0.2f, $"{kind}: the block is {top} and {front}.");
            Assert.True(lit.G > 0.75f && shaded.G is > 0.3f and < 0.45f, $"{kind}: the floor is {lit} and {shaded}.");
        }

        var sky = Draw();
        // The fog colour's red is 0x80, or 128 of 255, which is about 0.5.
        Assert.Equal(0.5f, sky.PixelAt(Width - 1, Height - 1).R, 0.02f);
        // Searches the top left 100 by 40 pixels, where TitleWriter puts its label. The sky's red
        // is only 0.5 there, so red above 0.8 has to be text. The bounds allow for the font but
        // reject both a missing label and a filled box.
        Assert.InRange(Enumerable.Range(0, 100 * 40).Count(i => sky.PixelAt(i % 100, Height - 1 - i / 100) is { R: > 0.8f }), 30, 2000);
    }

    [WindowFact]
    public void Each_kind_of_surface_has_its_colour()
    {
        // The braces are left open here; each use closes them after its own material, and ~ gives
        // none.
        const string Quad = "MeshVisual: { shape: quad, material: ";
        (string Component, Colour Expected)[] cases =
        [
            (Quad + "{ shader: unlit, colour: [1, 0.5, 0], tint: [0.5, 1, 1] } }", new(0.5f, 0.5f, 0)),
            (Quad + "{ shader: unlit, blend: alpha, colour: [1, 0, 0, 0.5] } }", new(0.5f, 0, 0.5f)),
            (Quad + "{ shader: unlit, blend: additive, colour: [1, 0, 0] } }", new(1, 0, 1)),
            (Quad + "{ blend: cutout, colour: [1, 0, 0, 0.4] } }", Colour.Blue),
            (Quad + "{ colour: [0, 0, 0], emission: [0, 0.5, 0] } }", new(0, 0.5f, 0)),
            (Quad + "{ shader: dissolve, colour: [0, 0, 0], progress: 1 } }", Colour.Black),
            (Quad + "{ shader: dissolve, colour: [0, 0, 0], progress: 0 } }", Colour.Blue),
            (Quad + "~ }", Colour.Blue),
            ("Decal: { material: { shader: unlit, colour: [1, 0, 0] }, farClip: 2 }", Colour.Red),
            ("Decal: { material: { shader: unlit, colour: [1, 0, 0] }, farClip: 2, ignoredLayers: [Default] }", Colour.Blue),
            ("LineVisual: { material: { shader: unlit }, points: [[-1, 0, 0], [1, 0, 0]], startWidth: 1, endWidth: 1 }", Colour.White),
            ("ParticleEmitter: { burst: 1, speed: 0, size: 1, lifetime: 100, colour: [0, 1, 0] }", Colour.Green),
        ];
        // The blue wall behind the subject shows how each surface blends. A tint multiplies, so
        // (1, 0.5, 0) by (0.5, 1, 1) is (0.5, 0.5, 0); additive red over blue is (1, 0, 1); and an
        // alpha of 0.4 falls to the cutout, leaving blue. The decal reaches 2 ahead from 5 and so
        // colours the wall at 6, unless it ignores the wall's layer.
        foreach (var (component, expected) in cases)
        {
            Open(Darkroom + $$"""
                Wall: { position: [0, 0, 6], scale: 4, components: { {{Quad}}{ shader: unlit, colour: [0, 0, 1] } } } }
                Subject: { position: [0, 0, 5], components: { {{component}} } }
                """);
            AssertColour(expected, At(Draw(), Ahead), component);
        }
    }

    [WindowFact]
    public void Far_shadows_follow_what_moves_and_leave_with_what_goes()
    {
        // Beyond the finer map, where the scenery that stands still casts together.
        Open(Yard.Replace("scale: 60", "scale: 300") + """
            Tower: { position: [0, 2, 35], scale: 4, components: { MeshVisual: { shape: cube } } }
            Hut: { position: [-12, 2, 35], scale: 4, components: { MeshVisual: { shape: sphere } } }
            """);
        var tower = world["Tower"];
        var hut = world["Hut"];
        // The tower is 4 high and ends at x = 2, so its shadow covers x from 2 to 6, and 4.5 is
        // well inside.
        var shade = new Vector3(4.5f, 0, 35);
        // Each call draws a new frame and reads the floor's green, first beside the tower and then
        // 20 further on, where it will end up.
        Func<float>[] floor = [() => At(Draw(), shade).G, () => At(Draw(), shade + new Vector3(0, 0, 20)).G];
        var (shaded, lit) = (floor[0](), floor[1]());
        Assert.True(shaded < lit - 0.2f, $"The tower casts no shadow: {shaded} against {lit}.");
        for (var frame = 0; frame < 40; frame++)
        {
            tower.Transform.Position += new Vector3(0, 0, 20f / 40);
            // The floor is read before the frame number is tested, so each pass draws a frame;
            // with the operands swapped, the first ten would draw none. The tower moves 0.5 a
            // frame and is 2 deep on either side of its middle, so the shadow is off the point
            // after some five frames, and the rest are leeway.
            Assert.True(floor[0]() > lit - 0.05f || frame < 10, $"The shadow stayed behind in frame {frame}.");
        }

        Assert.True(floor[1]() < lit - 0.2f, "The shadow did not come along.");
        tower.Active = false;
        Assert.True(floor[1]() > lit - 0.05f, "The shadow stayed behind the tower.");
        // Takes the hut from (-12, 2, 35) to (4, 2, 55), where its shadow falls on the second
        // point now that the tower is gone. It jumps there in one step, and has 40 frames for the
        // shadow to follow.
        hut.Transform.Position += new Vector3(16, 0, 20);
        for (var frame = 0; frame < 40; frame++)
            Draw();
        Assert.True(floor[1]() < lit - 0.2f, "The hut casts no shadow where it went.");
    }

    [WindowFact]
    public void Cameras_keep_to_their_viewports_and_layers_and_draw_into_pictures_the_right_way_up()
    {
        Open(Darkroom + """
            Screen: { position: [0, 0, 5], scale: 3, components: { MeshVisual: { shape: quad, material: { shader: unlit } } } }
            Radar: { components: { Camera: { orthographic: true, layers: [Map], background: colour, backgroundColour: [0, 1, 0] } } }
            Left:
              components: { Camera: { viewport: [0, 0, 0.25, 1], order: 1, layers: [], background: colour, backgroundColour: [0, 0, 1] } }
            Blip: { layer: Map, position: [3, 3, 50], scale: 3, components: { MeshVisual: { shape: quad, material: { shader: unlit } } } }
            """);
        // The radar camera draws into the same picture that the screen shows. The picture starts
        // out all zero, so whatever appears on the screen comes from that camera.
        world.Get<Visual>("Screen").Material!.picture = world.Get<Camera>("Radar").target = new Picture(32, 32, new byte[32 * 32 * 4]);

        var picture = Draw();
        // The blip lies up and to the right of the radar's centre, so it has to show in the
        // screen's upper right. A picture drawn upside down would swap this point with the next.
        AssertColour(Colour.White, At(picture, new(0.9f, 0.9f, 5)), "the blip");
        AssertColour(Colour.Green, At(picture, new(0.9f, -0.9f, 5)), "the map");
        // A quarter of 320 is 80, so column 79 is the last of the left view and column 80 the
        // first that the main camera keeps.
        AssertColour(Colour.Blue, picture.PixelAt(Width / 4 - 1, 5), "the left view");
        AssertColour(Colour.Black, picture.PixelAt(Width / 4, 5), "the main view");
    }

    [WindowFact]
    public void The_eyes_of_a_headset_share_their_shadows_and_each_sees_what_it_would_see_alone()
    {
        // Takes the place of the end of the Eye line in Yard, closing braces included. The camera
        // itself becomes the right eye, and a child 0.064 to its left becomes the left one.
        const string Eyes = "farClip: 200, viewport: [0.5, 0, 0.5, 1] }, Bloom: {} }, children: { LeftEye: { position: [-0.064, 0, 0], "
            + "components: { Camera: { farClip: 200, viewport: [0, 0, 0.5, 1] }, Bloom: {} } } } }";
        Open(Yard.Replace("farClip: 200 } } }", Eyes)
            + "Lamp: { position: [1.5, 1.2, -1.5], components: { Light: { kind: point, shadows: hard, range: 6, intensity: 2 } } }");
        var eyes = (Right: world.Get<Camera>("Eye"), Left: world.Get<Camera>("LeftEye"));
        var both = Draw();
        var calls = host!.Renderer.DrawCalls;
        eyes.Left.Enabled = false;
        var right = Draw();
        var rightCalls = host.Renderer.DrawCalls;
        (eyes.Left.Enabled, eyes.Right.Enabled) = (true, false);
        var left = Draw();

        // Drawn apart, each eye pays for its own shadow maps. Together they have to save more than
        // 4 calls against the sum of the two.
        Assert.True(calls < rightCalls + host.Renderer.DrawCalls - 4, $"Two eyes take {calls} calls, and one {rightCalls}.");
        // Up to 384 of the 76,800 pixels may differ between an eye drawn with the other and the
        // same eye alone.
        Assert.InRange(Differences(both, right, fromX: Width / 2, toX: Width), 0, Width * Height / 200);
        Assert.InRange(Differences(both, left, fromX: 0, toX: Width / 2), 0, Width * Height / 200);
        // With the left eye off, nothing draws the left half, so over 19,200 of its 38,400 pixels
        // have to differ. Without this, two empty halves would pass the checks above.
        Assert.True(Differences(left, right, fromX: 0, toX: Width / 2) > Width * Height / 4, "The left eye drew nothing of its own.");

        eyes.Right.Enabled = true;
        // These two draws let the renderer make whatever it keeps for both eyes, so that the third
        // one measures a settled frame.
        Draw();
        host.Renderer.Draw(world.World, Width, Height);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Renderer.Draw(world.World, Width, Height);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [WindowFact]
    public void Every_image_effect_changes_the_picture_only_while_it_is_enabled()
    {
        Open(Yard + "Far: { position: [8, 4, 150], scale: 9, components: { MeshVisual: { shape: cube, material: { shader: unlit } } } }");
        var (eye, block) = (world["Eye"], world["Block"].Transform);
        var plain = Draw();
        // Finds the effects by reflection, so a new one is tested without being listed. Each
        // subclass has to be concrete and have a constructor without parameters, or CreateInstance
        // throws.
        foreach (var type in typeof(ImageEffect).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ImageEffect))))
        {
            var effect = eye.Attach((Component)Activator.CreateInstance(type)!);
            (effect as SunShafts)?.sun = world["Far"].Transform;
            // The block spends one frame elsewhere and is back for the comparison, so an effect
            // that feeds on movement has some to show, while the scene itself is the same as in
            // the plain picture.
            block.Position += Vector3.One;
            Draw();
            block.Position -= Vector3.One;
            Assert.True(Differences(plain, Draw()) > 20, $"{type.Name} changes nothing.");
            effect.Enabled = false;
            Assert.Equal(0, Differences(plain, Draw()));
        }
    }

    [WindowFact]
    public void A_destroyed_picture_is_drawn_as_none_by_lines_and_clouds()
    {
        Open(Yard + "Ray: { components: { LineVisual: { worldSpace: true, startWidth: 1, endWidth: 1 } } }");
        var line = world.Get<LineVisual>("Ray");
        (line.points, line.Material) = ([new(-3, 2, -2), new(3, 2, -2)], new Material { shader = MaterialShader.Unlit });
        var clouds = SceneObject.Create("Clouds").Add<CloudLayer>();
        (clouds.Material, SceneObject.Create("Heaven").Add<Sky>().clouds) = (new Material(), clouds);
        // Drawn with materials that have no picture, this is what the frame has to return to once
        // the picture is destroyed.
        var plain = Draw();

        var picture = Picture.Solid(new Colour(1, 0, 1));
        (line.Material!.picture, clouds.Material!.picture) = (picture, picture);
        // Shows that the picture was in use at all, as otherwise the comparison after its
        // destruction would prove nothing.
        Assert.True(Differences(plain, Draw()) > 1000);
        picture.Destroy();
        Assert.Equal(0, Differences(plain, Draw()));
    }

    [WindowFact]
    public void A_skin_follows_its_bones_even_far_from_its_object()
    {
        Open(Darkroom + "Body: { model: models/characters/soldier.glb, position: [0, -1.2, -20] }");
        AssertColour(Colour.Black, At(Draw(), Ahead), "the empty view");
        // The body stands at z = -20, behind the camera. Moving the nodes that carry no skin by 25
        // brings the bones to z = 5 while the skinned object stays behind, so culling by the
        // object's own place would lose the figure.
        foreach (var node in world["Body"].Transform.Children)
        {
            if (node.Get<SkinnedVisual>() is null)
                node.Position += new Vector3(0, 0, 25);
        }
        Assert.True(At(Draw(), Ahead).Greyscale > 0.05f);
    }

    [WindowFact]
    public void Copies_share_a_call_and_what_is_out_of_view_takes_none()
    {
        // Makes 200 places: 100 behind the camera, from -100.5 to -1.5, and 100 ahead of it, from
        // 0.5 to 99.5.
        var places = string.Join(", ", Enumerable.Range(-100, 200).Select(z => $"{{ position: [0, -2, {z}.5] }}"));
        Open(Darkroom + $"Post: {{ components: {{ MeshVisual: {{ shape: cube }} }}, copies: [{places}] }}");
        Quality.Level = 0;
        Draw();
        Assert.Equal(1, host!.Renderer.DrawCalls);
        // A cube has 12 triangles, so this is the number of cubes drawn. None of the 100 behind
        // the camera may be among them, and the nearest ones ahead may fall below the view.
        Assert.InRange(host.Renderer.Triangles / 12, 30, 100);
    }

    [WindowFact]
    public void Skins_of_one_model_share_a_call_and_each_keeps_its_own_pose()
    {
        // Two beside the block, within the finer shadow map, and two far beyond it.
        Vector3[] places = [new(-1.5f, 0, -3), new(1.5f, 0, -3), new(-4, 0, 30), new(4, 0, 30)];
        Open(Yard + string.Concat(places.Select((at, i) =>
            $"Soldier{i}: {{ model: models/characters/soldier.glb, position: [{at.X}, 0, {at.Z}] }}\n")));
        var soldiers = Enumerable.Range(0, places.Length).Select(i => world[$"Soldier{i}"]).ToArray();
        // Activates the first soldiers up to the count and hides the others.
        void Show(int count)
        {
            for (var i = 0; i < soldiers.Length; i++)
                soldiers[i].Active = i < count;
        }

        foreach (var quality in (int[])[0, 4])
        {
            Quality.Level = quality;
            // The pass before left the soldiers one unit to the right, so they are put back before
            // the empty picture and the full one are compared.
            foreach (var (soldier, at) in soldiers.Zip(places))
                soldier.Transform.Position = at;
            Show(0);
            var empty = Draw();
            Show(soldiers.Length);
            Draw();

            // Having moved since the last frame, each is drawn where it is now.
            foreach (var soldier in soldiers)
                soldier.Transform.Position += Vector3.UnitX;
            var full = Draw();
            foreach (var at in places)
            {
                // The soldiers have moved by 1 along x, and 1.2 up is on the body. Each place is
                // compared with the same one in the empty picture, so a soldier drawn where
                // another stands leaves his own place unchanged and fails.
                var chest = at + new Vector3(1, 1.2f, 0);
                Assert.True(Vector3.Distance(At(full, chest).Rgb, At(empty, chest).Rgb) > 0.1f, $"At quality {quality}, {at} shows no one.");
            }
        }

        Quality.Level = 0;
        Show(1);
        Draw();
        // The count for one soldier is the measure: a second of the same model may add triangles
        // but no call.
        var alone = host!.Renderer.DrawCalls;
        Show(2);
        Draw();
        Assert.Equal(alone, host.Renderer.DrawCalls);
    }

    [WindowFact]
    public void Only_the_lowest_quality_takes_a_far_trees_roughest_copy_sooner_and_never_close_by()
    {
        Open(Darkroom
            + "Tree: { model: models/plants/jungle-tree.glb }\nPalm: { model: models/plants/palm-tall.glb, position: [0, 0, -10] }");
        // Counts the triangles of the model's roughest copy, three indices to each, over all its
        // meshes.
        int RoughestOf(string name) => world.World.Content.Load<Model>($"models/plants/{name}.glb")!.Meshes
            .Sum(mesh => mesh.Within(float.MaxValue, rough: true).Indices.Length / 3);
        // Only the named plant is active, so the renderer's total is that plant's own and can be
        // held against RoughestOf.
        int TrianglesAt(string name, int quality, float distance)
        {
            Quality.Level = quality;
            world["Tree"].Active = name == "Tree";
            world["Palm"].Active = name == "Palm";
            world[name].Transform.Position = new Vector3(0, -4, distance);
            Draw();
            return host!.Renderer.Triangles;
        }

        var (tree, palm) = (RoughestOf("jungle-tree"), RoughestOf("palm-tall"));
        // At 60, the lowest quality has to draw exactly the roughest copy. One level up, at the
        // same distance, it has to draw more, and so does the lowest quality when the palm is only
        // 15 away.
        Assert.Equal(tree, TrianglesAt("Tree", 0, 60));
        Assert.True(TrianglesAt("Tree", 1, 60) > tree, "A quality above the lowest takes the roughest copy.");
        Assert.True(TrianglesAt("Palm", 0, 15) > palm, "A palm close by takes its roughest copy.");
    }

    [WindowFact]
    public void A_far_ladder_keeps_its_rails_unbroken_where_there_is_no_edge_smoothing()
    {
        // Turned by 25 degrees, the rails cross the columns of pixels at a slant, where a thin
        // shape drawn without smoothing easily breaks up.
        Open(Darkroom + "Ladder: { extends: scenery/ladder, position: [0, -2, 45], rotation: [0, 0, 25] }");
        Quality.Level = 0;
        var picture = Draw();
        var ladder = world["Ladder"].Transform;
        foreach (var side in (float[])[-0.36f, 0.36f])
        {
            // Samples the rail every 0.14 from 0.14 to 5.6 in the ladder's own space, so the
            // points follow its tilt. Two of the 40 may miss.
            var shown = Enumerable.Range(1, 40).Count(i => At(picture, ladder.PointToWorld(new(side, i * 0.14f, 0))).Greyscale > 0.1f);
            Assert.True(shown >= 38, $"The rail at {side} shows at {shown} of 40 places.");
        }
    }

    [WindowFact]
    public void The_squares_of_the_ground_in_view_near_and_far_share_a_call()
    {
        Open(Darkroom + "Land: { position: [0, -3, 150], components: { Landscape: { size: [400, 400] } } }");
        Quality.Level = 0;
        var picture = Draw();
        Assert.Equal(1, host!.Renderer.DrawCalls);
        // Half as far again as the fine ground reaches at this quality, so the point lies on the
        // rougher squares. It is read while the lowest level is still set.
        var coarse = Quality.Current.FineGroundReach * 1.5f;
        foreach (var distance in (float[])[5, 10, coarse, 80])
            Assert.True(At(picture, new(0, -3, distance)).Rgb.Length() > 0.2f, $"The ground is missing at {distance} m.");

        // The flat far squares are drawn rougher at the lowest quality alone, and look the same.
        var lowest = host.Renderer.Triangles;
        Quality.Level = 1;
        var low = Draw();
        Assert.True(lowest < host.Renderer.Triangles / 2, $"{lowest} triangles at the lowest quality, {host.Renderer.Triangles} above it.");
        foreach (var distance in (float[])[coarse, 80])
        {
            var place = new Vector3(0, -3, distance);
            Assert.True(Vector3.Distance(At(low, place).Rgb, At(picture, place).Rgb) < 0.02f, $"At {distance} m.");
        }
    }

    /// <summary>
    /// The pad lifts the ground to -1, just below the camera, so grass surrounds it on all sides.
    /// </summary>
    [WindowFact]
    public void The_grass_in_view_takes_one_call_and_looks_the_same_after_a_long_walk()
    {
        Open(Darkroom + """
            Land:
              position: [0, -4, 0]
              components: { Landscape: { size: [600, 600], shapes: [{ kind: pad, at: [0, 0], size: [560, 560], height: 3 }] } }
            """);
        // The ground, all the patches of grass within reach, and the edge smoothing's last step.
        const int Calls = 3;
        Quality.Level = 4;
        Draw();
        Assert.Equal(Calls, host!.Renderer.DrawCalls);

        // Far enough for the patches that were drawn to leave no room for those that come.
        var eye = world["Eye"].Transform;
        // Takes 30 steps along z, from -120 to 112, and jumps between x = -150 and 150 at each, so
        // hardly a patch can be carried over from one frame to the next.
        for (var z = 0; z < 240; z += 8)
        {
            eye.Position = new Vector3(z % 16 == 0 ? -150 : 150, 0, z - 120);
            Draw();
            Assert.Equal(Calls, host.Renderer.DrawCalls);
        }

        eye.Position = Vector3.Zero;
        Draw();
        // A host that never took the walk draws the same frame, and is the measure of how the
        // grass should look. Neither call steps the world, so nothing moves between the two
        // pictures.
        using var fresh = new DesktopHost(world.World, window);
        var (walked, seen) = (ReadAfter(host), ReadAfter(fresh));
        Assert.Equal(0, Differences(walked, seen));
    }

    [WindowFact]
    public void An_island_is_drawn_at_every_quality_and_in_a_tiny_window_without_allocating()
    {
        Open("""
            Eye: { tag: MainCamera, position: [0, 14, -50], rotation: [20, 0, 0], components: { Camera: {}, Bloom: {} } }
            Sky: { extends: sky, components: { MobileSkySystem: remove } }
            Sea: { scale: 4000, components: { MeshVisual: { shape: plane, material: materials/water } } }
            Land: { components: { Landscape: { size: [100, 100], shapes: [{ kind: island, radius: 30, height: 3, blend: 8 }] } } }
            Fire: { position: [9, 3, 0], components: { ParticleEmitter: {}, Light: { shadows: hard } } }
            """);
        for (var level = 0; level < Quality.Levels.Count; level++)
        {
            Quality.Level = level;
            var picture = Draw();
            // The island has a radius of 30 and a blend of 8. The first point is inland, the
            // second is 2.5 past the radius in shallow water, and the third is about 54 from the
            // centre, over the deep. Land has to be green, the deep blue, and the shallows greener
            // than the deep.
            var land = At(picture, new(0, 3, -10));
            var shallows = At(picture, new(0, 0, -32.5f));
            var deep = At(picture, new(45, 0, 30));
            Assert.True(land.G > land.B + 0.2f && deep.B > deep.R + 0.3f && shallows.G > deep.G + 0.1f, $"{land}, {shallows}, {deep}");
        }

        // The loop has just drawn this scene at the highest level, so the renderer has what it
        // needs and a further frame may allocate nothing on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host!.Renderer.Draw(world.World, Width, Height);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Goes round the Draw helper, which uses the full size, so the OpenGL error has to be
        // asked for here.
        host.Renderer.Draw(world.World, 1, 1);
        Assert.Equal(GLEnum.NoError, window.Gl.GetError());
    }

    /// <summary>Behind a rehearsal the ground's maps are surveyed on other threads and filled in as they are first seen.</summary>
    [WindowFact]
    public void A_ground_surveyed_behind_the_rehearsal_looks_as_one_surveyed_at_once()
    {
        Open("""
            Eye: { tag: MainCamera, position: [0, 14, -50], rotation: [20, 0, 0], components: { Camera: {} } }
            Sky: { extends: sky, components: { MobileSkySystem: remove } }
            Sea: { scale: 4000, components: { MeshVisual: { shape: plane, material: materials/water } } }
            Land: { components: { Landscape: { size: [100, 100], shapes: [{ kind: island, radius: 30, height: 3, blend: 8 }] } } }
            """);
        host!.Renderer.Preload(world.World.AllComponents());
        var rehearsed = Draw();
        // Checked apart from the comparison below, which would also pass if both hosts left out
        // the colours.
        Assert.True(At(rehearsed, new(0, 3, -10)).G > 0.3f, "The ground is drawn without its colours.");

        using var fresh = new DesktopHost(world.World, window);
        Assert.Equal(0, Differences(rehearsed, ReadAfter(fresh)));
    }

    /// <summary>
    /// Behind a load, what the level's cameras and HUD will show later is rehearsed too: the effects of a camera not yet shown, its
    /// view in the other kind of surface, a camera's picture, and the HUD's pictures under a cut. None of it may reach the screen.
    /// </summary>
    [WindowFact]
    public void Rehearsing_what_later_cameras_and_the_hud_will_show_leaves_the_frame_as_it_would_be()
    {
        Open(Yard.Replace("Camera: { farClip: 200 }", "Camera: { farClip: 200 }, Vignette: { intensity: 0.5 }") + """
            Later:
              active: false
              components: { Camera: {}, AmbientOcclusion: {}, Bloom: {}, SunShafts: {}, Tonemapping: {}, FilmGrain: {} }
            Hud:
              components: { HudCanvas: {} }
              children:
                Map:
                  components:
                    HudBox: { anchor: topRight, size: [96, 96] }
                    HudImage: { colour: [1, 0, 0, 0.5] }
                    HudMask: { picture: pictures/gui/map/mask.png }
                  children: { Frame: { components: { HudImage: { picture: pictures/gui/map/frame.png } } } }
            """);
        // Takes the lowest and the highest quality.
        foreach (var quality in new[] { 0, Quality.Levels.Count - 1 })
        {
            world.World.Rendering.QualityLevel = quality;
            Draw();
            host!.Renderer.Preload(world.World.AllComponents());
            var rehearsed = Draw();
            Assert.True(At(rehearsed, new(0, 2, 0)).R > 0.5f, $"At quality {quality} the block is not drawn.");
            // A fresh host that has rehearsed nothing shows what the frame should be.
            using var fresh = new DesktopHost(world.World, window);
            Assert.Equal(0, Differences(rehearsed, ReadAfter(fresh)));
        }
    }

    [WindowFact]
    public void A_screen_that_the_gui_hides_wholly_draws_no_camera_but_still_readies_a_loads_shaders()
    {
        Open(Yard.Replace("Camera: { farClip: 200 }", "Camera: { farClip: 200 }, MotionBlur: { amount: 0.9 }")
            + """
            Veil: { components: { HudCanvas: {}, HudImage: {} } }
            Hud: { components: { HudCanvas: {} }, children: { Corner: { components: { HudBox: { anchor: topLeft, size: [50, 50] }, HudImage: {} } } } }
            """);
        var veil = world.Get<HudImage>("Veil");
        var corner = world.Get<HudImage>("Corner");
        corner.Enabled = false;
        // Encoding and decoding gives pictures as they come from a file, beside those made from
        // pixels in memory. Square(-1) is wholly opaque, and Square(200) has one pixel that is
        // not.
        var (opaqueFile, seeThroughFile) = (Picture.Decode(Square(-1).Encode()), Picture.Decode(Square(200).Encode()));
        (string Case, Action Set, bool Hides)[] cases =
        [
            ("an opaque colour", () => veil.colour = Colour.Black, true),
            ("a colour a little see-through", () => veil.colour = new Colour(0, 0, 0, 0.99f), false),
            ("an opaque picture", () => (veil.colour, veil.picture) = (Colour.White, Picture.Solid(Colour.Red)), true),
            ("a picture with a pixel see-through", () => veil.picture = Square(7), false),
            ("an opaque picture from a file", () => veil.picture = opaqueFile, true),
            ("a picture from a file with a pixel see-through", () => veil.picture = seeThroughFile, false),
            ("nothing over the whole screen", () => (veil.Enabled, corner.Enabled) = (false, true), false),
        ];
        // The cases run in order on the same veil and build on each other: the third sets the
        // colour back to white, and those after it change only the picture. The last turns the
        // veil off and shows the corner, which is opaque but covers just 50 by 50 pixels.
        foreach (var (what, set, hides) in cases)
        {
            set();
            Draw();
            // Zero triangles means that no camera was drawn. One pixel with an alpha of 254 is
            // enough to bring the cameras back.
            Assert.True(hides == (host!.Renderer.Triangles == 0), $"With {what}, {host.Renderer.Triangles} triangles are drawn.");
        }

        // Under a veil, the block moves away: the first picture after it keeps no trail of where the block was.
        veil.Enabled = true;
        veil.picture = null;
        veil.colour = Colour.Black;
        Draw();
        // Only frames under the veil pass between the move and the next visible picture.
        // MotionBlur at 0.9 would show the red block at its old place if it still blended in the
        // last picture from before the veil.
        world["Block"].Transform.Position += new Vector3(-8, 0, 0);
        host!.Renderer.Preload(world.World.AllComponents());
        Draw();
        Assert.True(host.Renderer.Triangles > 0, "The shaders that a load asks for are not drawn under the veil.");
        // The preload is used up by the frame before, so the veil saves the cameras' work again.
        Draw();
        Assert.Equal(0, host.Renderer.Triangles);
        veil.Enabled = false;
        // Through the block's old place the camera now sees the lit floor, with green above 0.6,
        // where the red block had almost none.
        Assert.True(At(Draw(), new(0, 2, 0)).G > 0.6f, "The block leaves a trail from before the veil.");
    }

    /// <summary>A small opaque picture, but for one pixel, if it is on it, that is nearly so.</summary>
    private static Picture Square(int seeThrough)
    {
        const int Side = 16;

        var pixels = new byte[Side * Side * 4];
        Array.Fill(pixels, byte.MaxValue);
        if (seeThrough >= 0)
            pixels[seeThrough * 4 + 3] = 254;
        return new Picture(Side, Side, pixels);
    }

    /// <summary>
    /// Goes through the main camera's present position and view, so the picture has to come from
    /// that camera and be drawn before it moves.
    /// </summary>
    private static Colour At(Picture picture, Vector3 point)
    {
        var seen = Camera.Main!.WorldToViewport(point);
        return picture.Sample(seen.X, seen.Y);
    }

    /// <summary>
    /// Allows a distance of 0.06 in red, green and blue together, about 15 steps of 255 in a single
    /// channel. Alpha is not compared.
    /// </summary>
    private static void AssertColour(Colour expected, Colour actual, string what) =>
        Assert.True(Vector3.Distance(expected.Rgb, actual.Rgb) < 0.06f, $"Expected {expected} but saw {actual}: {what}");

    /// <summary>
    /// Counts channels, not pixels, so one pixel can add up to four. A channel counts from a
    /// difference of 4 upwards.
    /// </summary>
    private static int Differences(Picture one, Picture other) =>
        Enumerable.Range(0, one.Pixels.Length).Count(i => Math.Abs(one.Pixels[i] - other.Pixels[i]) > 3);

    /// <summary>The pixels that differ, in the columns from one up to another.</summary>
    private static int Differences(Picture one, Picture other, int fromX, int toX)
    {
        var these = one.Pixels;
        var those = other.Pixels;
        var count = 0;
        for (var y = 0; y < Height; y++)
        {
            // Steps four bytes at a time, one pixel each, and adds up the differences of red,
            // green and blue. A pixel counts once if they exceed 6 together; its alpha is left
            // out.
            for (var i = (y * Width + fromX) * 4; i < (y * Width + toX) * 4; i += 4)
                count += Math.Abs(these[i] - those[i]) + Math.Abs(these[i + 1] - those[i + 1]) + Math.Abs(these[i + 2] - those[i + 2]) > 6
                    ? 1 : 0;
        }

        return count;
    }

    private void Open(string objects)
    {
        // Lets go of the world before, so a test can call Open once for each of its cases.
        Close();
        world = TestWorld.With(objects);
        host = new DesktopHost(world.World, window);
        world.World.Display.Resize(Width, Height);
    }

    private void Close()
    {
        // The host goes before the world that it draws. Both are null until the first Open, which
        // the null checks allow for.
        host?.Dispose();
        world?.Dispose();
    }

    private Picture Draw()
    {
        // Stepping first brings the changes that the test has just made into this frame, and moves
        // time on, so two calls need not give the same picture in a scene that moves.
        world.Step();
        host!.Draw();
        Assert.Equal(GLEnum.NoError, window.Gl.GetError());
        return new Picture(Width, Height, window.ReadPixels());
    }

    /// <summary>What a host draws of this frame, again.</summary>
    private Picture ReadAfter(DesktopHost drawer)
    {
        // Leaves out the step that Draw takes, so particles, water and grass stay as they were in
        // the last frame.
        drawer.Draw();
        return new Picture(Width, Height, window.ReadPixels());
    }

    /// <summary>
    /// Yard's sign names this type in its level data, so the two names have to match.
    /// </summary>
    public sealed class TitleWriter : Component
    {
        protected internal override void OnGui() => Gui.Label(new Box2(0, 0, 100, 40), "VANTREL");
    }
}
