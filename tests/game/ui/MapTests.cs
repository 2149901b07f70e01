/*
 * Checks the radar in both its forms, the minimap and the full map that the M key switches to:
 * what is painted, how it zooms and moves, and where blips, arrow and route appear. A test starts
 * a level from YAML text, moves the player or presses keys, steps the world so that the radar
 * catches up, and then measures. Radar, Lens and Image read the running level on each use, so a
 * value to compare with later has to be kept before the change. Drawn finds the copies of a
 * picture on the screen, in the same bottom-left pixels as Image.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class MapTests
{
    /// <summary>
    /// Green ground with a red block over x 35 to 45 and z 25 to 35, and a cave 200 metres up at x
    /// -30. The empty last line makes the text end in a line break, so that a test can append
    /// further objects.
    /// </summary>
    private const string Island = """
        Ground: { components: { Landscape: { size: [240, 240],
          shapes: [{ kind: island, radius: 90, height: 0.1, blend: 5, colour: "#00ff00" }] } } }
        Red: { position: [40, 1, 30], scale: [10, 8, 10], components: { MeshVisual: { shape: cube, material: { colour: "#ff0000" } } } }
        Tunnel: { extends: scenery/cave-straight, position: [-30, 200, 0] }

        """;

    private static Radar Radar => LevelStatus.radar!;

    private static Camera Lens => Radar.radarCamera!.Get<Camera>()!;

    /// <summary>
    /// Counted upwards from the bottom of the screen, unlike the boxes of GUI controls, which count
    /// down from the top.
    /// </summary>
    private static Box2 Image => Radar.radarRect!.Box.ScreenBox;

    [Fact]
    public void The_picture_shows_the_level_its_storeys_and_its_caves()
    {
        const string Storeys = "floors: [{ floorHeight: -900 }, { floorHeight: 2.5 }]";
        using var world = Playing(Island + "Map: { children: { Radar: { components: { Radar: { " + Storeys + " } } } } }");
        world.Step(2);
        // The point (40, -30) mirrors the block and must not be red, which would catch a picture
        // that is upside down. The point (-30, 0) is green because the cave above it is left out.
        Assert.True(At(40, 30) is { R: > 0.8f, G: < 0.1f } && At(-30, 0) is { R: < 0.1f, G: > 0.8f } && At(40, -30).R < 0.1f);

        // Upstairs the roof is off, and the walls are drawn.
        world.PutPlayer(new Vector3(0, 3, 0));
        // A wall is a thin line, so seven points from x 34.7 to 35.3 are tried and one dark one is
        // enough. The middle of the block now shows the ground.
        Assert.True(At(40, 30).G > 0.8f && Enumerable.Range(-3, 7).Any(step => At(35 + step * 0.1f, 30).G < 0.2f));

        LevelStatus.skySystem!.caves = true;
        world.Step();
        // In cave mode the cave stands out brighter, and the block's place looks the same as bare
        // ground at (0, 60).
        Assert.True(At(-30, 0).Greyscale > At(40, 30).Greyscale + 0.05f && At(40, 30) == At(0, 60));
        Assert.Equal(Radar.middayTint, Radar.mapMaterial!.colour);

        // The plane is one unit wide in its own space, from -0.5 to 0.5. Adding 0.5 and
        // multiplying by the picture's size gives the pixel, so a local 0 falls on the middle
        // column.
        Colour At(float x, float z)
        {
            var onPlane = world["Map/Plane"].Transform.PointToLocal(new Vector3(x, 0, z));
            var picture = Radar.mapMaterial!.picture!;
            return picture.PixelAt((int)((onPlane.X + 0.5f) * picture.Width), (int)((onPlane.Z + 0.5f) * picture.Height));
        }
    }

    [Fact]
    public void A_map_that_is_painted_in_the_background_is_shown_once_it_is_done()
    {
        var ordered = new List<Picture>();
        using var world = Launch($"levels: [{{ level: {TestWorld.SceneName} }}]", LevelFile(TestWorld.SceneName, Island));
        // Must be set before the level is entered, as the map is ordered while it starts.
        world.MapOrdered = ordered.Add;
        world.Enter(TestWorld.SceneName).Step(2);
        var (map, material) = (Radar.mapTexture!, Radar.mapMaterial!);
        Assert.Contains(map, ordered);
        Assert.True(material.picture is null && !map.IsReady);
        Assert.Equal(Lens.backgroundColour, material.colour);

        // Reading the pixels is what gets the map finished here; the next step then puts it on the
        // plane.
        _ = map.Pixels.Length;
        world.Step();
        Assert.Same(map, material.picture);
        Assert.NotEqual(Lens.backgroundColour, material.colour);
    }

    [Fact]
    public void Caves_come_and_go_with_their_scene_and_widen_the_map()
    {
        using var world = Playing("", TestWorld.SceneFile("Mine", "Tunnel: { extends: scenery/cave-straight, position: [500, 200, 0] }"),
            TestWorld.SceneFile("Meadow", "Nothing: {}"));
        // The second scene takes the place of the first, so Meadow must remove the cave and shrink
        // the plane, which the tunnel at x 500 had widened.
        foreach (var scene in new[] { "Mine", "Meadow" })
        {
            Level.Run(Level.LoadAdditionalLevel(scene));
            world.Await(TestWorld.SceneName).Step(3);
            Assert.Equal(scene == "Mine", Radar.cavesTexture.Exists());
            Assert.Equal(scene == "Mine", world["Map/Plane"].Get<MeshVisual>()!.Bounds.Max.X > 500f);
        }
    }

    [Fact]
    public void A_fixed_minimap_neither_follows_nor_zooms_and_shows_the_player_as_a_blip()
    {
        using var world = Playing(Island + "Map: { children: { Radar: { components: { Radar: { centerToPlayer: false } } } } }");
        world.Step();
        var (place, size) = (Radar.Transform.Position, Lens.orthographicSize);
        world.PutPlayer(new Vector3(50, 0, 0));
        world.Press(Key.Semicolon);
        Toggle(world);
        world.Press(Key.Semicolon);
        Toggle(world);
        // Zoom was pressed once in each of the two forms, and neither press nor the player's move
        // may leave a trace.
        Assert.Equal((place, size), (Radar.Transform.Position, Lens.orthographicSize));
        // The map stays put, so the player at x 50 shows as a blip well to the right of the
        // middle.
        Assert.True(Assert.Single(Drawn(world, Radar.playerTexture)).X > Image.Centre.X + Image.Width / 8f);
    }

    [Fact]
    public void Each_of_the_two_maps_has_its_own_zoom_and_place()
    {
        using var world = Playing(Island);
        // Kept now, because Image gives the full map's box after the toggle.
        var corner = Image;
        world.PutPlayer(new Vector3(20, 0, 10));
        Assert.Equal(new Vector3(20, 0, 10), Radar.Transform.Position.Flat);
        // The minimap's scale doubles from 1 up to 4 and then starts again at 0.5. The full map
        // below goes the other way, from 1 down to 0.25 and back to 1.
        Assert.Equal([2f, 4f, 0.5f, 1f, 2f], Zooms(5));

        Toggle(world);
        Assert.Equal((0.25f, false), (Radar.radarScale, Radar.radarMask!.Enabled));
        Assert.True(Vector2.Distance(Display.Size / 2f, Image.Centre) < 1f && Image.Height > 0.94f * Display.Height);
        Assert.Equal([1f, 0.5f, 0.25f], Zooms(3));

        Toggle(world);
        // The minimap is back at 2, where its fifth press left it, whatever the full map did. A
        // larger scale shows more ground.
        Assert.Equal(2f * Radar.playerCamOrthoSize, Lens.orthographicSize);
        Assert.True(Vector2.Distance(corner.Centre, Image.Centre) < 1f);

        float[] Zooms(int presses) => [.. Enumerable.Range(0, presses).Select(_ => Zoom())];

        float Zoom()
        {
            world.Press(Key.Semicolon);
            world.Step();
            return Radar.radarScale;
        }
    }

    [Theory]
    [InlineData(640, 360)]
    [InlineData(960, 540)]
    [InlineData(2560, 1440)]
    public void The_minimap_is_drawn_at_about_its_size_on_the_screen_and_only_the_full_map_is_framed(int width, int height)
    {
        using var world = Playing(Island);
        Display.SetResolution(new Resolution(width, height), fullScreen: false);
        world.Step(2);
        var film = Radar.radarRect!.picture!;
        // The picture need not match the screen exactly: for an image 300 pixels wide, a width
        // from 256 to 331 passes.
        Assert.True(film.Width == film.Height && film.Width >= Math.Min(Image.Width, 256f) && film.Width < Image.Width + 32f);
        Assert.False(Radar.border!.Enabled);

        Toggle(world);
        Assert.True(Radar.border.Enabled && Radar.radarRect.picture!.Width == 1024);
        Toggle(world);
        // The minimap's own picture is kept while the full map is open and used again, not made
        // anew.
        Assert.Same(film, Radar.radarRect.picture);
        Assert.False(Radar.border.Enabled);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_full_map_lies_under_the_health_the_lives_and_the_weapon(int width, int height)
    {
        using var world = Playing();
        Display.SetResolution(new Resolution(width, height), false);
        Toggle(world);
        var controls = world.Screen.Controls;
        var map = Index(control => control.Picture == Radar.radarRect!.picture);
        Assert.True(map >= 0 && Image.Height > 0.9f * Display.Height);
        // Controls later in the list are drawn over earlier ones. A part that is not found gives
        // -1 and fails as well, since the map's index is at least 0.
        Assert.All(["Hud/Health", "Hud/Lives", "Hud/Panel"], part => Assert.True(Index(control => Within(part, control)) > map, part));

        int Index(Predicate<GuiControl> match) => controls.ToList().FindIndex(match);

        // The control's centre is turned over to match ScreenBox: on a screen 720 high, 700 from
        // the top becomes 20 from the bottom.
        bool Within(string part, GuiControl control) =>
            world[part].Get<HudBox>()!.ScreenBox.Contains(control.Box.Centre with { Y = Display.Height - control.Box.Centre.Y });
    }

    [Fact]
    public void Fingers_pan_and_pinch_the_full_map_within_its_bounds()
    {
        using var world = Playing(Island);
        Toggle(world);
        var (middle, plane) = (Display.Size / 2f, world["Map/Plane"].Transform);
        // The orthographic size is half of what the lens sees, so twice that size spread over the
        // image's width gives metres for one pixel.
        var (start, metresAPixel) = (Radar.Transform.Position.X, 2f * Lens.orthographicSize / Image.Width);
        world.Swipe(middle, middle - new Vector2(300, 0));
        Assert.Equal(300f, (Radar.Transform.Position.X - start) / metresAPixel, 35f);
        for (var swipe = 0; swipe < 6; swipe++)
            world.Swipe(middle, middle - new Vector2(300, 0));
        // The swipes ask for more than there is, and the right edge of the view stops at the right
        // edge of the plane.
        Assert.Equal(plane.Position.X + plane.Scale.X / 2f, Radar.Transform.Position.X + Lens.orthographicSize, 0.01f);

        // The spread is half the distance between the fingers. From 600 to 400 pixels apart the
        // scale grows by 0.4; the next 380 would at that rate give 1.41, but it is held at 1.
        foreach (var (spread, zoom) in new[] { (300, 0.25f), (200, 0.65f), (10, 1f) })
        {
            world.Input.Touch(1, middle - new Vector2(spread, 0));
            world.Input.Touch(2, middle + new Vector2(spread, 0));
            world.Step();
            Assert.Equal(zoom, Radar.radarScale, 0.001f);
        }
    }

    [Fact]
    public void Blips_are_where_their_owners_are_and_real_mode_shows_only_the_seen()
    {
        using var world = Playing("""
            Behind: { tag: Enemy, position: [0, 1, -22.5] }
            Far: { tag: Friend, position: [50, 1, 0] }
            """);
        world.StepSeconds(1.5f);
        var blip = Assert.Single(Drawn(world, Radar.enemiesTexture));
        // An enemy 22.5 metres behind lies a quarter of the height below the middle, so the
        // minimap shows 90 metres. The friend at 50 is past the 45 metre edge and has no blip.
        Assert.True(Vector2.Distance(Image.Centre - new Vector2(0, Image.Height / 4f), blip) < 1f);
        Assert.Empty(Drawn(world, Radar.friendsTexture).Concat(Drawn(world, Radar.playerTexture)));

        GameStatus.realMode = true;
        world.StepSeconds(1f);
        Assert.Empty(Drawn(world, Radar.enemiesTexture));
        Toggle(world);
        world.Press(Key.Semicolon);
        world.Step();
        // The full map shows the enemy in real mode too. The zoom press before this takes its
        // scale from 0.25 to 1, which brings the friend into view.
        Assert.All([Radar.enemiesTexture, Radar.friendsTexture, Radar.playerTexture], picture => Assert.Single(Drawn(world, picture)));
    }

    [Fact]
    public void The_objective_is_marked_on_the_map_or_by_the_arrow_or_in_the_view()
    {
        using var world = Playing("Goal: { position: [100, 1, 0] }");
        var (goal, arrow) = (Radar.target = world["Goal"].Transform, Radar.arrow!);
        world.StepSeconds(3f);
        Assert.Empty(Drawn(world, Radar.targetTexture));
        // The goal is to the right and beyond the edge, so the arrow stands in for the mark.
        // Angles count anticlockwise, which makes right -90.
        Assert.Equal(-90f, arrow.rotation, 1f);

        goal.Position = new Vector3(0, 1, 20);
        world.StepSeconds(3f);
        Assert.True(Image.Contains(Assert.Single(Drawn(world, Radar.targetTexture))) && arrow.Get<HudImage>()!.Alpha < 0.01f);

        GameStatus.showRadar = false;
        world.Step(2);
        // With the radar off the mark moves into the view, outside the minimap's box. It goes away
        // once the goal is behind the player.
        Assert.False(Lens.Enabled || Image.Contains(Assert.Single(Drawn(world, Radar.targetTexture))));
        goal.Position = new Vector3(0, 1, -20);
        world.Step();
        Assert.Empty(Drawn(world, Radar.targetTexture));
    }

    [Theory]
    [InlineData("Internal", "")]
    [InlineData("AStar", "PathFollower: {}")]
    public void The_route_goes_round_a_wall_and_ends_with_the_objective(string mode, string follower)
    {
        using var world = Playing($$"""
            Map: { children: { Radar: { components: { Radar: { target: /Goal, routePathfinding: {{mode}} } } } } }
            Player: { components: { {{follower}} } }
            Wall: { position: [0, 1, 10], components: { BoxVolume: { size: [20, 4, 1] } } }
            Goal: { position: [0, 0, 20] }
            """);
        var line = Radar.GetBelow<LineVisual>()!;
        world.StepSeconds(3f);
        // The wall reaches from x -10 to 10, so a point beyond 10 on either side proves the
        // detour.
        Assert.True(line.Enabled && line.points.Exists(point => MathF.Abs(point.X) > 10f));
        Assert.Equal(20f, line.points[^1].Z, 0.5f);

        world.Go(40);
        // The first point is the player's end of the line and moves along; the last is the
        // objective's.
        Assert.Equal(40f, line.points[0].Z, 0.5f);
        Radar.target = null;
        world.Step();
        Assert.False(line.Enabled);
    }

    /// <summary>
    /// The same key opens and closes the full map. Callers measure size and place straight after,
    /// so the wait is part of the toggle.
    /// </summary>
    private static void Toggle(TestWorld world)
    {
        world.Press(Key.M);
        world.StepSeconds(1.5f);
    }

    /// <summary>The middles of a picture's copies, in pixels from the bottom left.</summary>
    private static Vector2[] Drawn(TestWorld world, Picture? picture) =>
        [.. world.Screen.Controls.Where(control => control.Picture == picture)
            .Select(c => new Vector2(c.Box.Centre.X, Display.Height - c.Box.Centre.Y))];
}
