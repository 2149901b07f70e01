/*
 * Checks how raw key, mouse, stick, finger and gyroscope input becomes the state that a game reads
 * from Controls, Pointer, Touches and Gyro. Tests feed events to the world between steps, and a
 * step turns what has gathered into one frame's state, so the place of each Step call is part of
 * what is tested. Every test has its own TestWorld, since xUnit creates the class anew for each.
 * The Touch helper moves one finger, steps and sums up the frame as text.
 */
namespace Vantrel.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_press_counts_for_one_frame_even_when_it_is_over_before_the_frame()
    {
        world.Hold(Key.Space);
        world.Step();
        Assert.True(Controls.Pressed("Jump") && Controls.Held("Jump") && Controls.AnyKeyPressed);
        // Holding a key that is already down, as a keyboard's repeat would, must not count as a
        // new press.
        world.Hold(Key.Space);
        world.Step();
        Assert.True(!Controls.Pressed("Jump") && Controls.Held("Jump") && !Controls.AnyKeyPressed);

        // Down and up both come before the step, yet the frame still sees the key as pressed and
        // held; the frame after it does not.
        world.Hold(Key.PadWest);
        world.Release(Key.PadWest);
        world.Step();
        Assert.True(Controls.Pressed("Action") && Controls.Held("Action"));
        world.Step();
        Assert.False(Controls.Held("Action"));
    }

    [Theory]
    [InlineData("`", Key.Grave)]
    [InlineData(";", Key.Semicolon)]
    [InlineData("0", Key.Digit0)]
    [InlineData("m", Key.M)]
    [InlineData("f12", Key.F12)]
    [InlineData("left shift", Key.LeftShift)]
    [InlineData("return", Key.Return)]
    public void Keys_are_known_by_name_and_unknown_names_are_at_rest(string name, Key key)
    {
        world.Press(key);
        Assert.True(Controls.KeyPressed(name));
        // Unknown names read as false or 0 and do not throw.
        Assert.False(Controls.KeyPressed("f99") || Controls.Pressed("Nothing") || Controls.Axis("Nothing") != 0);
    }

    [Fact]
    public void A_key_axis_eases_in_turns_round_at_once_and_rests_at_zero_even_in_a_pause()
    {
        // With game time stopped, the easing has to run on real time or the axis would never
        // arrive.
        Clock.Scale = 0;
        world.Hold(Key.D);
        world.Step();
        Assert.Equal(1, Controls.RawAxis("Horizontal"));
        Assert.InRange(Controls.Axis("Horizontal"), 0.05f, 0.5f);
        world.StepUntil(() => Controls.Axis("Horizontal") == 1, 0.3f);

        world.Release(Key.D);
        // From a full 1 the axis must be below zero after this one press, without easing back
        // through the positive range. Press also lets the key go, which is why the axis comes to
        // rest without a Release.
        world.Press(Key.A);
        Assert.True(Controls.Axis("Horizontal") < 0);
        world.StepUntil(() => Controls.Axis("Horizontal") == 0, 0.3f);
    }

    [Fact]
    public void Mouse_and_wheel_give_one_frame_of_travel()
    {
        world.Input.MoveMouse(new Vector2(0, 4));
        world.Input.MoveMouse(new Vector2(0, 6));
        world.Input.TurnWheel(-1);
        world.Step();
        // The moves within a frame add up: 4 + 6 = 10, at 0.1 for each unit, gives 1. One notch of
        // the wheel gives 0.1, and both are back at 0 a frame later.
        Assert.Equal((1, -0.1f), (Controls.Axis("Mouse Y"), Controls.Axis("Mouse ScrollWheel")));
        world.Step();
        Assert.Equal((0, 0), (Controls.Axis("Mouse Y"), Controls.Axis("Mouse ScrollWheel")));
    }

    [Fact]
    public void A_drifting_stick_rests_at_zero_and_the_look_stick_turns_as_far_at_any_frame_rate()
    {
        world.Input.TiltLeftStick(new Vector2(0.1f, -0.12f));
        world.Input.TiltRightStick(Vector2.UnitX);
        world.Step();
        var atSixty = Controls.Axis("Horizontal3");
        world.FrameSeconds = 1 / 30f;
        world.Step();
        Assert.Equal((0, 0), (Controls.Axis("Horizontal2"), Controls.Axis("Vertical2")));
        Assert.True(atSixty > 0);
        // The look axis gives travel per frame, not tilt: a frame twice as long gives twice the
        // value, so the turn per second stays equal. The small tilt of the left stick falls in its
        // dead zone and reads as 0.
        Assert.Equal(2 * atSixty, Controls.Axis("Horizontal3"), 1e-5f);
    }

    [Fact]
    public void A_finger_lands_drags_past_a_threshold_and_lifts_under_one_id()
    {
        // This finger takes id 0, so the one moved by the helper gets 1 and has to keep it after
        // this one lifts.
        world.Input.Touch(900, new Vector2(500, 500));
        world.Step();
        Assert.Equal("1 Landed Press", Touch(new Vector2(10, 10)));
        // Two units of travel change the finger's state but raise no drag event; at 30, which is
        // 20 from where it landed, the drag is reported.
        Assert.Equal("1 Moved ", Touch(new Vector2(12, 10)));
        world.Input.Lift(900);
        Assert.Equal("1 Moved Drag", Touch(new Vector2(30, 10)));
        Assert.Equal("1 Resting ", Touch(new Vector2(30, 10)));
        Assert.Equal("1 Lifted Release", Touch(null));
        world.Step();
        Assert.False(Touches.Any);
    }

    [Fact]
    public void Taps_are_counted_while_they_are_quick_and_close_however_short()
    {
        int TapAt(float x)
        {
            world.Input.Touch(1, new Vector2(x, 0));
            world.Input.Lift(1);
            // The first step shows the press although the finger is already up; the second shows
            // the lift, with the finger still listed so that its tap count can be read.
            world.Step();
            Assert.True(Pointer.Pressed);
            world.Step();
            Assert.False(Pointer.Held);
            return Touches.All[0].TapCount;
        }

        // The calls run from left to right. A shift of 5 continues the series, while 300 is too
        // far and starts again at 1, as does the wait of a second below.
        Assert.Equal([1, 2, 3, 1], [TapAt(0), TapAt(5), TapAt(0), TapAt(300)]);
        world.StepSeconds(1);
        Assert.Equal(1, TapAt(300));
    }

    [Fact]
    public void The_mouse_is_a_pointer_only_while_its_cursor_shows_and_never_a_touch()
    {
        world.Input.PlaceMouse(new Vector2(7, 8));
        world.Press(Key.MouseLeft);
        Assert.Equal([new PointerEvent(PointerAction.Press, Pointer.MouseId, new Vector2(7, 8))], Pointer.Events.ToArray());
        Assert.False(Touches.Any);

        Pointer.Visible = false;
        world.Step();
        // The press made while the cursor showed still gets its release, so no element is left
        // pressed. With the cursor hidden, the next click reaches just the game's Fire1.
        Assert.Equal(PointerAction.Release, Pointer.Events[0].Action);
        world.Press(Key.MouseLeft);
        Assert.True(Pointer.Events.IsEmpty && Controls.Pressed("Fire1"));
    }

    [Fact]
    public void A_gamepad_points_clicks_and_scrolls_only_while_the_cursor_shows()
    {
        world.Input.PlaceMouse(new Vector2(100, 100));
        world.Input.TiltLeftStick(Vector2.UnitX);
        world.Input.TiltRightStick(-Vector2.UnitY);
        world.StepSeconds(5);
        world.Press(Key.PadRightTrigger);
        // Five seconds of full tilt would carry the pointer past the display, so it must stop at
        // the last column, with its height unchanged.
        var edge = new Vector2(Display.Width - 1, 100);
        Assert.Equal([new PointerEvent(PointerAction.Press, Pointer.MouseId, edge)], Pointer.Events.ToArray());
        Assert.True(Pointer.Wheel < 0 && Controls.Axis("Mouse ScrollWheel") == 0);

        Pointer.Visible = false;
        world.Input.TiltLeftStick(-Vector2.UnitX);
        world.Press(Key.PadRightTrigger);
        // Once the cursor is hidden the sticks leave the pointer where it was, and the trigger is
        // a plain game button.
        Assert.Equal((edge, 0f, false, true), (Pointer.Position, Pointer.Wheel, Pointer.Held, Controls.Pressed("Fire1")));
    }

    [Fact]
    public void A_shifted_gamepad_button_is_another_key_until_it_is_let_go()
    {
        world.Hold(Key.PadBack);
        world.Hold(Key.PadWest);
        // PadBack is let go before any frame has passed, so PadWest's meaning must be settled when
        // it goes down and kept while it is held.
        world.Release(Key.PadBack);
        world.Step();
        Assert.True(Controls.Pressed("DropWeapon") && !Controls.Held("Action") && !Controls.Held("ShowTask"));

        world.Release(Key.PadWest);
        world.Press(Key.PadBack);
        // PadBack's own action waits until the button is let go, because until then it may still
        // turn out to be a shift. It therefore shows one step after the press.
        Assert.False(Controls.Held("DropWeapon") || Controls.Held("ShowTask"));
        world.Step();
        Assert.True(Controls.Pressed("ShowTask"));
    }

    [Fact]
    public void The_gyroscope_stands_upright_until_it_is_enabled_and_turned()
    {
        world.Input.HasGyroscope = true;
        world.Input.Spin(new Vector3(0, MathF.PI / 2, 0));
        world.StepSeconds(1);
        Assert.Equal(Vector3.Zero, Gyro.RotationRate);
        // Upright means that the device's z axis points along -y. The second of spinning before
        // Enabled must leave no trace, or the later quarter turn would end elsewhere.
        Assert.True(Vector3.Distance(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Gyro.Attitude)) < 1e-3f);

        Gyro.Enabled = true;
        world.StepSeconds(1);
        // A rate of pi / 2 for one second is a quarter turn about the device's own y axis: z goes
        // to x, while y, the axis of the turn, keeps pointing along z.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Gyro.Attitude)) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, Vector3.Transform(Vector3.UnitY, Gyro.Attitude)) < 1e-3f);
    }

    private string Touch(Vector2? position)
    {
        if (position is { } point)
            world.Input.Touch(77, point);
        else
            world.Input.Lift(77);
        world.Step();
        // The finger that landed last is at the end of the list. Filtering by its id leaves out
        // events of other fingers in the same frame, and a frame without events gives a text that
        // ends in a space.
        var finger = Touches.All[^1];
        return $"{finger.Id} {finger.State} {string.Concat(Pointer.Events.ToArray().Where(e => e.Id == finger.Id).Select(e => e.Action))}";
    }
}
