using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class ViewTests
{
    private static TPSAnimation Body => Hero.tpsAnim!;

    private static Transform View => Hero.camTransform;

    [Fact]
    public void Inverting_affects_only_the_stick_and_the_pitch_has_its_limits()
    {
        using var world = Playing();
        GameStatus.invertY = true;
        world.Look(10, 10);
        Assert.Equal(42, Body.inputX, 0.01f);
        Assert.Equal(-14, Body.inputY, 0.01f);

        world.Input.TiltRightStick(Vector2.UnitY);
        world.StepSeconds(2);
        Assert.Equal(70, View.Angles.X, 0.1f);
    }

    /// <summary>A room of solid walls, and one of bare sheets whose fronts face outwards, as the faces of an inside-out shell do.</summary>
    public static TheoryData<string> Rooms => new()
    {
        """
        Wall:
          components: { BoxVolume: { size: [1, 10, 10] } }
          copies: [{ position: [2, 0, 0] }, { position: [-2, 0, 0] },
            { position: [0, 0, 2], rotation: 90 }, { position: [0, 0, -2], rotation: 90 }]
        Roof: { position: [0, 2.9, 0], components: { BoxVolume: { size: [10, 1, 10] } } }
        """,
        """
        Sheet:
          scale: [10, 10, 1]
          components: { MeshVisual: { shape: quad }, MeshVolume: {} }
          copies: [{ position: [1.5, 0, 0], rotation: -90 }, { position: [-1.5, 0, 0], rotation: 90 },
            { position: [0, 0, 1.5], rotation: 180 }, { position: [0, 0, -1.5] }, { position: [0, 2.4, 0], rotation: [90, 0, 0] }]
        """,
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void No_corner_of_the_picture_enters_a_wall_however_the_player_runs_looks_and_changes_the_view(string walls)
    {
        using var world = Playing(walls);
        var (lens, room) = (Hero.tpsCam!.cameraR!, new Aabb(new Vector3(-1.5f, 0, -1.5f), new Vector3(1.5f, 2.4f, 1.5f)));
        Key[] keys = [Key.W, Key.A, Key.S, Key.D, Key.C, Key.Space, Key.MouseRight, Key.MouseBack, Key.V, Key.Z];
        for (var frame = 0; frame < 3000; frame++)
        {
            if (frame % 15 == 0)
                world.Input.SetKey(Dice.Pick(keys), Dice.Value < 0.5f);
            world.Look(Dice.Range(-2f, 3f), Dice.Range(-5f, 5f));
            var corner = lens.ViewportToWorld(new Vector3(frame & 1, (frame >> 1) & 1, lens.nearClip));
            Assert.True(Maths.Near(corner, room.ClosestPoint(corner)), $"Frame {frame}: {corner}");
        }
    }

    /// <summary>
    /// A lamp post, two boulders with a gap between them, and a block as high as the head, each beside the line from the shoulder
    /// back to the camera.
    /// </summary>
    [Theory]
    [InlineData("Post: { extends: scenery/lantern-post, position: [0.3, 0, -1.5] }")]
    [InlineData("Rock: { components: { SphereVolume: { radius: 0.7 } }, copies: [{ position: [-0.5, 1.5, -1.6] }, { position: [1.55, 1.5, -1.6] }] }")]
    [InlineData("Block: { position: [0.19, 1.69, -1.5], components: { BoxVolume: { size: [0.28, 0.22, 0.2] } } }")]
    public void Nothing_that_the_camera_passes_stands_between_it_and_the_player_as_the_view_goes_round(string scenery)
    {
        using var world = Playing(scenery);
        var (lens, walls) = (Hero.camTransform, LayerSet.Named("Default"));
        Transform[] seen = [Hero.tpsCam!.thdTarget!, Hero.tpsCam.fstTarget!];
        for (var frame = 0; frame < 400; frame++)
        {
            world.Look(frame < 200 ? 0.5f : -0.5f, 0);
            foreach (var part in seen)
                Assert.False(Casts.AnyInCapsule(part.Position, lens.Position, 0.01f, walls, triggers: false), $"Frame {frame}: {part.Owner.Name}");
        }
    }

    /// <summary>
    /// The braces of a watch tower, with the player at its foot and the camera under it; a lantern post's lantern and arm, the beam
    /// over a gateway, the roof of a well and the eaves of its tiles, a stall's awning and a parasol, above the player's shoulder;
    /// the arm and shade of a lamp post that stands 1.5 m lower than the player. The camera must keep clear of what is drawn, not
    /// only of what it meets.
    /// </summary>
    [Theory]
    [InlineData("buildings/watch-tower", "position: [0, 0, -2.6]", 0f)]
    [InlineData("lamps/lantern-post", "position: [0.3, 0, -1.5]", -25f)]
    [InlineData("lamps/lantern-post", "position: [-0.6, 0, -1.7], rotation: 90", -25f)]
    [InlineData("doors/gate-wood", "position: [0, 0, -1]", -35f)]
    [InlineData("buildings/well", "position: [-1.4, 0, -0.5]", -10f)]
    [InlineData("buildings/well", "position: [1.4, 0, -1.5]", -10f)]
    [InlineData("buildings/well", "position: [-1.4, 0, -0.5], rotation: 90", -40f)]
    [InlineData("buildings/market-stall", "position: [0, 0, -1.2]", -25f)]
    [InlineData("props/parasol", "position: [0.3, 0, -0.8]", -10f)]
    [InlineData("lamps/lamp-post", "position: [0.3, -1.5, -2.5]", -25f)]
    [InlineData("lamps/lamp-post", "position: [0.3, -1.5, -1.5], rotation: 90", -25f)]
    public void Nothing_drawn_of_timbers_arms_or_roofs_stands_between_the_camera_and_the_player(string model, string placing, float pitch)
    {
        using var world = Playing($"Thing: {{ extends: scenery/{model.Split('/')[1]}, {placing} }}");
        var look = world.World.Content.Load<Model>($"models/{model}.glb")!.Whole;
        var corners = look.Positions.Select(world["Thing"].Transform.PointToWorld).ToArray();
        Transform[] seen = [Hero.tpsCam!.thdTarget!, Hero.tpsCam.fstTarget!];
        world.Look(0, pitch);
        for (var frame = 0; frame < 400; frame++)
        {
            world.Look(frame < 200 ? 0.5f : -0.5f, 0);
            foreach (var part in seen)
                Assert.False(Crosses(corners, look.Indices, part.Position, View.Position), $"Frame {frame}: {part.Owner.Name}");
        }
    }

    [Fact]
    public void Close_views_hide_the_face_and_the_sight_ends_with_the_gun()
    {
        using var world = Playing();
        var (face, lens) = (Hero.tpsCam!.playerMesh!, Hero.tpsCam.cameraR!);
        var normal = lens.fieldOfView;
        world.Press("Camera");
        Assert.InRange(Vector3.Distance(View.Position, Hero.tpsCam.fstTarget!.Position), 0, 0.02f);
        Assert.Empty(face.Materials);
        world.Step();
        world.Press("Camera");
        world.StepSeconds(0.5f);
        Assert.NotEmpty(face.Materials);

        world.Press("IronSight");
        world.StepSeconds(1);
        Assert.True(TPSCamera.ironSight && lens.fieldOfView < normal - 10);
        Assert.InRange(Maths.Angle(Hero.CurrentGun!.sightTarget!.Forward, View.Forward), 0, 0.1f);

        Hero.SelectWeapon(0, selectPrimary: true, holster: false);
        world.Step();
        world.Press("Fire2");
        world.StepSeconds(1);
        Assert.False(TPSCamera.ironSight || Body.inSight);
        Assert.Equal(normal, lens.fieldOfView, 0.1f);
    }

    [Fact]
    public void A_wall_that_pushes_the_camera_up_to_the_shoulder_hides_the_figure_until_there_is_room_again()
    {
        using var world = Playing("Wall: { position: [0, 0, -0.7], components: { BoxVolume: { size: [10, 10, 0.2] } } }");
        var (face, body) = (Hero.tpsCam!.playerMesh!, world.Get<SkinnedVisual>("Player/Body"));
        world.StepSeconds(1);
        var gun = Held();
        Assert.Empty(face.Materials);
        Assert.Equal((false, false), (body.Enabled, gun.Enabled));

        Hero.SelectWeapon(3, selectPrimary: true, holster: false);
        world.StepSeconds(1);
        Assert.False(Held().Enabled);

        world["Wall"].Active = false;
        world.StepSeconds(1);
        Assert.NotEmpty(face.Materials);
        Assert.Equal((true, true, true), (body.Enabled, gun.Enabled, Held().Enabled));

        // The gun fires from its muzzle, beside the model that is drawn.
        static MeshVisual Held() => Hero.CurrentGun!.Transform.Parent!.GetBelow<MeshVisual>()!;
    }

    /// <summary>Pitch in degrees, up from level: the mouse looks up by 1.4 degrees a unit.</summary>
    [Theory]
    [InlineData(2, Key.None, 0)]
    [InlineData(2, Key.MouseRight, 0)]
    [InlineData(3, Key.None, 0)]
    [InlineData(3, Key.MouseRight, 0)]
    [InlineData(2, Key.None, 55)]
    [InlineData(3, Key.None, 55)]
    [InlineData(3, Key.W, 55)]
    [InlineData(3, Key.None, -55)]
    [InlineData(3, Key.MouseRight, 55)]
    public void From_the_eyes_the_gun_in_hand_is_in_sight_and_follows_the_view_whether_raised_or_not(int slot, Key held, float pitch)
    {
        using var world = Playing();
        Hero.ActivateWeapon(slot, has: true, activated: false);
        Hero.SelectWeapon(slot, selectPrimary: true, holster: false);
        world.Press("Camera");
        world.Look(0, pitch / 1.4f);
        world.Hold(held);
        world.StepSeconds(1.5f);

        var (lens, gun) = (Hero.tpsCam!.cameraR!, Hero.CurrentGun!.Transform.Parent!.GetBelow<MeshVisual>()!);
        Assert.Equal(-pitch, Maths.AngleDelta(0, View.Angles.X), 0.5f);
        Assert.True(gun.Enabled && lens.layers.Contains(gun.Owner.Layer));
        Assert.InRange(ShareOfScreen(lens, gun.Bounds), 0.004f, 1);
        Assert.InRange(Maths.Angle(Hero.CurrentGun.Transform.Forward, View.Forward), 0, 20);
    }

    /// <summary>Whether a segment passes through any of some triangles, from either side.</summary>
    private static bool Crosses(Vector3[] corners, int[] indices, Vector3 from, Vector3 to)
    {
        var along = to - from;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var corner = corners[indices[i]];
            var (side, other) = (corners[indices[i + 1]] - corner, corners[indices[i + 2]] - corner);
            var (normalToOther, offset) = (Vector3.Cross(along, other), from - corner);
            var determinant = Vector3.Dot(side, normalToOther);
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var normalToSide = Vector3.Cross(offset, side);
            var (u, v) = (Vector3.Dot(offset, normalToOther) / determinant, Vector3.Dot(along, normalToSide) / determinant);
            var share = Vector3.Dot(other, normalToSide) / determinant;
            if (u >= 0f && v >= 0f && u + v <= 1f && share is > 0f and < 1f)
                return true;
        }
        return false;
    }

    /// <summary>About how much of the screen the box around a thing covers, as a share; of its corners, those beyond the near plane count.</summary>
    private static float ShareOfScreen(Camera lens, Aabb box)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var seen = lens.WorldToViewport(point);
            if (seen.Z >= lens.nearClip)
                (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
        }
        var size = Vector2.Clamp(high, Vector2.Zero, Vector2.One) - Vector2.Clamp(low, Vector2.Zero, Vector2.One);
        return MathF.Max(size.X, 0) * MathF.Max(size.Y, 0);
    }

    [Theory]
    [InlineData("Zoom")]
    [InlineData("Fire1")]
    public void Raising_the_gun_turns_the_body_to_the_view_and_leaves_the_view_where_it_was(string button)
    {
        using var world = Playing();
        world.Look(10, 0);
        world.Look(10, 0);
        world.StepSeconds(0.5f);
        var view = View.Rotation;
        Assert.InRange(MathF.Abs(Maths.AngleDelta(View.Angles.Y, Hero.t.Angles.Y)), 60, 120);
        world.Hold(button);
        world.StepSeconds(1);
        Assert.True(Body.aim);
        Assert.InRange(Maths.Angle(view, View.Rotation), 0, 0.1f);
        Assert.Equal(0, Maths.AngleDelta(View.Angles.Y, Hero.t.Angles.Y), 1f);
    }

    [Fact]
    public void The_follow_camera_waits_for_the_hand_and_then_swings_behind()
    {
        using var world = Playing();
        GameStatus.followCamera = true;
        world.Look(10, 0);
        world.Hold(Key.D);
        world.StepSeconds(0.9f);
        Assert.Equal(42, Body.inputX, 0.01f);
        world.StepSeconds(0.3f);
        world.Release(Key.D);
        world.StepSeconds(5);
        Assert.Equal(0, Maths.AngleDelta(View.Angles.Y, Hero.t.Angles.Y), 1f);
    }

    [Fact]
    public void In_a_fight_the_view_keeps_its_angle_to_the_enemy_that_is_circled()
    {
        using var world = Playing("""
            Foe: { tag: Enemy, layer: Eye, position: [1, 1.4, 6], components: { SphereVolume: { isTrigger: true } } }
            """);
        Game.autoAim.autoAiming = true;
        world.Hold("Zoom");
        world.Hold(Key.D);
        world.StepSeconds(0.7f);
        Assert.True(PlayerSpeech.fightOn);
        var angle = OffEnemy();
        world.StepSeconds(2);
        Assert.InRange(Maths.Angle(Vector3.Forward, View.Forward), 50, 130);
        Assert.Equal(angle, OffEnemy(), 1f);
        var muzzle = Hero.CurrentGun!.Transform;
        Assert.InRange(Maths.Angle(muzzle.Forward, PlayerSpeech.enemy!.Position - muzzle.Position), 0, 1);

        float OffEnemy() => Maths.SignedAngle(View.Forward.Flat, (world["Foe"].Transform.Position - Hero.t.Position).Flat, Vector3.Up);
    }

    [Fact]
    public void A_headset_looks_where_the_head_does_from_first_person()
    {
        using var world = Playing();
        GameStatus.headsetMode = true;
        Body.AttachGyro(true);

        // Held upright, then turned 30 degrees to the left and tipped up by 85.
        world.Input.SetAttitude(Quaternion.AroundAxis(30, Vector3.UnitZ) * Quaternion.AroundAxis(90 + 85, Vector3.UnitX));
        world.StepSeconds(1);
        Assert.InRange(Maths.Angle(View.Rotation, Quaternion.Euler(-85, -30, 0)), 0, 0.5f);
        Assert.InRange(Vector3.Distance(View.Position, Hero.tpsCam!.fstTarget!.Position), 0, 0.02f);
    }

    [Fact]
    public void A_gyro_camera_turns_with_the_device_and_by_mouse_only_with_the_control_key()
    {
        using var world = Bare("Lens: { components: { Camera: {}, GyroCamera: {} } }");
        var lens = world["Lens"].Transform;
        world.Look(10, 0);
        world.Hold(Key.LeftCtrl);
        world.Look(5, 0);
        Assert.Equal(21, lens.Angles.Y, 0.01f);

        GameStatus.useGyro = world.Input.HasGyroscope = true;
        lens.Get<GyroCamera>()!.AttachGyro(true);
        world.Input.Spin(Vector3.UnitX * -3);
        world.StepSeconds(1);
        Assert.Equal(80, lens.Angles.X, 0.01f);
    }

    [Fact]
    public void The_orbiting_camera_settles_with_its_subjects_a_fifth_of_the_screen_from_the_edges()
    {
        using var world = Bare("""
            Lens: { components: { Camera: {}, MouseOrbitZoom: {} } }
            Subject: { tag: InCamera, copies: [{ position: [0, 1, 0] }, { position: [30, 1, 0] }] }
            """);
        world.StepSeconds(20);
        Assert.Equal(0.2f, world.Get<Camera>("Lens").WorldToViewport(Vector3.Up).X, 0.01f);
    }

    [Fact]
    public void The_walker_flies_through_frozen_time_circles_a_point_and_gives_the_player_back()
    {
        using var world = Playing("""
            Walker: { extends: places/debug-walker, position: [5, 0, 0] }
            Wall: { position: [5, 0, 15], components: { BoxVolume: { size: [2, 10, 2] } } }
            """);
        var lens = world["WalkerView"].Transform;
        world.Press(Key.U);
        world.Hold(Key.W);
        world.Press(Key.T);
        world.StepSeconds(1);
        world.Release(Key.W);
        world.Step();
        Assert.Equal((lens, 0.001f), (LevelStatus.currCamera, Clock.Scale));
        Assert.Equal(7.6f, lens.Position.Z, 0.5f);
        Assert.Equal(0, Hero.t.Position.Length(), 0.01f);

        var point = lens.Position with { Z = 14 };
        world.Press("Fire2");
        world.Look(10, 0);
        world.StepSeconds(2);
        Assert.Equal(40, lens.Angles.Y, 0.1f);
        Assert.InRange(Maths.Angle(lens.Forward, point - lens.Position), 0, 0.5f);

        world.Press(Key.U);
        Assert.Equal((View, 1f, false, false), (LevelStatus.currCamera, Clock.Scale, Body.moved, Player.HudHidden));
    }
}
