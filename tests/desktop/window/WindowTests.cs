/*
 * Runs a desktop host on a real window and checks that input, focus, resizing and closing reach
 * the simulated world. Input comes in from outside through xdotool, or from SDL's own virtual
 * gamepad and pushed events. Either way it arrives some time later, so a test sends something and
 * then calls PlayUntil, which keeps the host and world running until the effect shows. Tests that
 * send real keys or clicks call Focus first.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using SDL;
using static SDL.SDL3;

namespace Vantrel.Tests;

public sealed unsafe class WindowTests : IDisposable
{
    private readonly TestWorld world = TestWorld.With("Watcher: { components: { FocusWatcher: {} } }");
    private readonly GameWindow window = TestDisplay.Open(320, 240);
    private readonly DesktopHost host;

    public WindowTests() => host = new DesktopHost(world.World, window);

    private List<bool> FocusReports => world.Get<FocusWatcher>("Watcher").reports;

    public void Dispose()
    {
        host.Dispose();
        window.Dispose();
        world.Dispose();
    }

    [WindowFact(sendsInput: true)]
    public void Real_keys_and_mouse_reach_the_named_axes_and_buttons()
    {
        Focus();
        TestDisplay.Send("keydown w");
        PlayUntil(() => Controls.Axis("Vertical") == 1);
        TestDisplay.Send("keyup w");
        PlayUntil(() => Controls.Axis("Vertical") == 0);

        TestDisplay.Send($"mousemove --window {IdOf(window)} 100 40 click 1");
        PlayUntil(() => Controls.Pressed("Fire1"));
        // xdotool counts from the top of the window and Pointer from the bottom, so 40 down in a
        // height of 240 becomes 200.
        Assert.Equal(new Vector2(100, 200), Pointer.Position);
        // X reports a wheel turned upwards as button 4.
        TestDisplay.Send("click 4");
        PlayUntil(() => Controls.Axis("Mouse ScrollWheel") == 0.1f);

        // Hiding the pointer switches the window to relative mouse mode. The test waits for that,
        // so that the movement below is read as a relative one.
        Pointer.Visible = false;
        PlayUntil(() => SDL_GetWindowRelativeMouseMode(window.Handle));
        // The dashes stop xdotool from taking -20 for an option. Negative is upwards on the
        // screen, yet Mouse Y must come out positive.
        TestDisplay.Send("mousemove_relative -- 30 -20");
        PlayUntil(() => Controls.Axis("Mouse X") > 0 && Controls.Axis("Mouse Y") > 0);
        Assert.False(Touches.Any);
    }

    [WindowFact(sendsInput: true)]
    public void The_cursor_goes_where_a_gamepad_steers_it()
    {
        Focus();
        // Starts 40 above the bottom, which SDL, counting from the top, calls 200. The stick
        // points only to the right, so x must grow while y stays there.
        world.Input.PlaceMouse(new Vector2(20, 40));
        world.Input.TiltLeftStick(Vector2.UnitX);
        PlayUntil(() =>
        {
            host.Show();
            float x, y;
            SDL_GetMouseState(&x, &y);
            return x > 200 && MathF.Abs(y - 200) < 2;
        });
    }

    [WindowFact(sendsInput: true)]
    public void Only_real_changes_of_focus_are_reported()
    {
        Focus();
        // Gaining focus for the first time is not a change to report, so the list starts empty.
        Assert.Empty(FocusReports);

        using (var other = TestDisplay.Open())
        {
            TestDisplay.Send($"windowfocus {IdOf(other)}");
            PlayUntil(() => FocusReports.Count == 1, draw: false);
        }
        TestDisplay.Send($"windowfocus {IdOf(window)}");
        PlayUntil(() => FocusReports.Count == 2, draw: false);
        Assert.Equal([false, true], FocusReports);
    }

    [WindowFact]
    public void A_gamepad_can_be_plugged_in_played_and_pulled_out_mid_press()
    {
        // This test never takes the focus, and SDL by default drops gamepad input while the
        // program is in the background.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        var gyroscope = new SDL_VirtualJoystickSensorDesc { type = SDL_SensorType.SDL_SENSOR_GYRO, rate = 100 };
        // Six axes and fifteen buttons are just enough to include the right trigger, axis 5, and
        // the right of the directional pad, button 14.
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 6,
            nbuttons = 15,
            nsensors = 1,
            sensors = &gyroscope,
        };
        var id = SDL_AttachVirtualJoystick(&description);
        PlayUntil(() => Device.HasGyroscope);

        var pad = SDL_GetJoystickFromID(id);
        var spin = stackalloc float[] { 0, 2, 0 };
        Gyro.Enabled = true;
        // SDL counts a stick pushed up as negative, so the lowest value must arrive as nearly +1
        // on Vertical2.
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(pad, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        SDL_SetJoystickVirtualButton(pad, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, true);
        SDL_SendJoystickVirtualSensorData(pad, SDL_SensorType.SDL_SENSOR_GYRO, 0, spin, 3);
        PlayUntil(() => Controls.Axis("Vertical2") > 0.99f && Controls.Held("Fire1") && Controls.Axis("JoystickAxe5") == 1);
        PlayUntil(() => Gyro.RotationRate.Y == 2);

        // Nothing was released first, so the host itself must bring the held axis and button back
        // to rest.
        SDL_DetachVirtualJoystick(id);
        PlayUntil(() => Controls.Axis("Vertical2") == 0 && !Controls.Held("Fire1") && !Device.HasGyroscope);
    }

    [WindowFact]
    public void Fingers_arrive_in_pixels_from_the_bottom_left()
    {
        PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 71, 0.25f, 0.25f);
        PushFinger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 72, 1, 1);
        PlayUntil(() => Touches.Count == 2);
        // SDL gives fractions from the top left: 0.25 across 320 is 80, and 0.25 down 240 leaves
        // 180 below. The corner (1, 1) becomes (320, 0).
        Assert.Equal([new Vector2(80, 180), new Vector2(320, 0)], Touches.All.ToArray().Select(finger => finger.Position));

        PushFinger(SDL_EventType.SDL_EVENT_FINGER_UP, 71, 0.25f, 0.25f);
        // Finger 72 is known here as 1, so Touches numbers fingers itself, and the one that stays
        // keeps its number when the other lifts.
        PlayUntil(() => Touches.All is [{ Id: 1 }]);
    }

    [WindowFact]
    public void The_window_takes_any_size_and_closing_it_ends_the_loop()
    {
        Assert.Contains("OpenGL", Device.Info.GraphicsVersion);
        foreach (var size in (Resolution[])[new(400, 300), new(1, 1)])
        {
            Display.SetResolution(size, fullScreen: false);
            // The opening height of 240 already meets the first two conditions for 400 by 300, so
            // the last one makes the loop wait for a real change.
            PlayUntil(() => window.PixelSize.Height <= size.Height && Display.Height == window.PixelSize.Height && Display.Height != 240);
        }
        Assert.Empty(FocusReports);

        var close = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED };
        SDL_PushEvent(&close);
        PlayUntil(() => world.World.QuitRequested);
    }

    /// <summary>
    /// Gives the X11 number by which xdotool knows the window, or 0 if it has none.
    /// </summary>
    private static long IdOf(GameWindow window) =>
        SDL_GetNumberProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    private static void PushFinger(SDL_EventType what, int finger, float x, float y)
    {
        var report = new SDL_Event { tfinger = new SDL_TouchFingerEvent { type = what, fingerID = (SDL_FingerID)finger, x = x, y = y } };
        SDL_PushEvent(&report);
    }

    /// <summary>
    /// Waits until the window has noticed its focus, since keys sent earlier could go elsewhere.
    /// </summary>
    private void Focus()
    {
        TestDisplay.Send($"windowfocus {IdOf(window)}");
        PlayUntil(() => window.HasFocus);
    }

    /// <summary>The display answers in real time, so this one wait is not simulated.</summary>
    private void PlayUntil(Func<bool> condition, bool draw = true, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        // Condition is tested after every step, and never before the first, so a state that lasts
        // a single step is still caught. The limit is 20 real seconds, and a failure quotes the
        // condition's own source text.
        var waited = Stopwatch.StartNew();
        do
        {
            Assert.True(waited.Elapsed.TotalSeconds < 20, $"Never happened: {what}");
            host.Listen();
            world.Step();
            if (draw)
                host.Show();
        }
        while (!condition());
    }

    private sealed class FocusWatcher : Component
    {
        public readonly List<bool> reports = [];

        protected internal override void OnFocus(bool focused) => reports.Add(focused);
    }
}
