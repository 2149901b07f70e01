/*
 * Tracks one finger on the control from press to release and turns it into a deflection, an icon
 * and messages. A press claims the finger's id, drags with that id update position, and a release
 * or an interruption lets go through LetGo. OnFrame does what depends on time: it runs the tap
 * window, repeats a held button and zeroes a swipe pad at rest. Unless the control is exclusive,
 * presses and drags also go to touchPadBelow, which follows the finger but sends no messages for
 * it.
 */
namespace Quelbrand;

public sealed partial class Joystick : IPointerTarget, IChecked
{
    private const int NoFinger = -1;

    /// <summary>Seconds from a first tap within which further ones count with it.</summary>
    private const float TapTimeDelta = 0.3f;

    private HudBox? box;
    private Picture? normalTexture;
    /// <summary>
    /// Read from the markers at creation, since hiding a marker sets its alpha to 0 and the value
    /// to restore would be lost.
    /// </summary>
    private float originalAlpha = 1, origTouchAlpha = 1;
    private float tapTimeWindow;

    /// <summary>The knob's rest in canvas units, which hold at any size of the screen.</summary>
    private Vector2 m_StartPos;

    private int m_Id = NoFinger;
    private bool m_Dragging;

    /// <summary>The press was passed on by the control above, and is no tap.</summary>
    private bool fromAbove;

    /// <summary>A drag came since the last frame.</summary>
    private bool swipe;

    /// <summary>The pixel from which deflection is measured.</summary>
    private Vector2 m_Center;

    private bool IsPad => controlStyle is ControlStyle.Absolute or ControlStyle.Relative or ControlStyle.Swipe;

    private bool IsGesture =>
        controlStyle is ControlStyle.SwipeLeft or ControlStyle.SwipeRight or ControlStyle.SwipeUp or ControlStyle.SwipeDown;

    private bool Repeats => controlStyle == ControlStyle.Button && continuous;

    private Vector2 UsedAxes => new(axesToUse == AxisOption.OnlyVertical ? 0 : 1, axesToUse == AxisOption.OnlyHorizontal ? 0 : 1);

    public bool IsFingerDown() => m_Id != NoFinger;

    /// <summary>Lets go of the finger.</summary>
    public void ResetJoystick()
    {
        if (!gui.Exists() || !box.Exists())
            return;
        fromAbove = m_Dragging = false;
        m_Id = NoFinger;
        position = Vector2.Zero;
        // A toggle button keeps its icon on release; only the next press swaps it back. Other
        // non-pads return to the normal one.
        if (IsPad)
        {
            ShowMarker(touchPadTouchGUI, m_Center, alpha: 0);
            ShowMarker(touchPadMoveGUI, m_Center, alpha: 0);
        }
        else if (touchedTexture.Exists() && !buttonAsToggle)
        {
            gui.picture = normalTexture;
        }
        if (controlStyle == ControlStyle.Joystick)
            box.position = m_StartPos;
    }

    public void OnPointerPress(PointerEvent touch) => Press(touch, passedOn: false);

    public void OnPointerDrag(PointerEvent touch)
    {
        if (touch.Id != m_Id || Player.TimeStandsStill || !box.Exists())
            return;
        // The first drag may move the centre, so this comes before any deflection is measured from
        // it.
        if (!m_Dragging)
            BeginDrag(touch.Position);
        if (IsPad)
            DragPad(box, touch.Position);
        else if (controlStyle == ControlStyle.Joystick)
            DragKnob(box, touch.Position);
        if (!touchExclusive && touchPadBelow.Exists())
            touchPadBelow.OnPointerDrag(touch);
    }

    public void OnPointerRelease(PointerEvent touch)
    {
        if (touch.Id != m_Id)
            return;
        // Decided before LetGo, which clears m_Dragging and fromAbove.
        var swiped = IsGesture && m_Dragging && !fromAbove && !Player.TimeStandsStill && IsSwipe(touch.Position - m_Center);
        LetGo();
        if (swiped)
            SendTo(singleTapTarget, singleTapMessage);
    }

    void IChecked.Check(DataCheck check)
    {
        if (!Get<HudImage>().Exists())
            check.Error("a touch control needs a HudImage to be touched on");
    }

    protected override void OnCreate()
    {
        gui = Get<HudImage>();
        if (!gui.Exists())
            return;
        (box, normalTexture) = (gui.Box, gui.picture);
        m_StartPos = box.position;
        if (touchPadTouchGUI.Exists())
            originalAlpha = touchPadTouchGUI.Alpha;
        if (touchPadMoveGUI.Exists())
            origTouchAlpha = touchPadMoveGUI.Alpha;
    }

    protected override void OnEnable() => Forget();

    protected override void OnDisable() => Forget();

    protected override void OnFrame()
    {
        // A control that is hidden or paused while held drops its finger, so a new press is needed
        // afterwards.
        if (!gui.Exists() || !gui.Enabled || Player.TimeStandsStill)
        {
            if (IsFingerDown())
                LetGo();
            return;
        }

        // The count outlives the window while a finger is down, so a continuous button held on its
        // second tap goes on sending the double-tap message.
        if (tapTimeWindow > 0)
            tapTimeWindow -= Clock.Delta;
        else if (!IsFingerDown())
            tapCount = 0;
        if (Repeats && IsFingerDown() && !fromAbove)
            SendTap();
        // A swipe pad reports movement, not place: without a drag since the last frame a resting
        // finger must read as zero. The flag is cleared only after this test.
        if (controlStyle == ControlStyle.Swipe && !swipe)
            position = Vector2.Zero;
        swipe = false;
    }

    private static void SendTo(SceneObject? target, string message)
    {
        if (target.Exists() && message.Length > 0)
            target.SendDown(message);
    }

    private static void ShowMarker(HudImage? marker, Vector2 at, float alpha)
    {
        if (!marker.Exists())
            return;
        marker.Alpha = alpha;
        if (alpha > 0)
            marker.Box.ScreenPosition = at;
    }

    private void Forget()
    {
        tapCount = 0;
        LetGo();
    }

    /// <summary>The controls below get the finger's release only through this one, so they must let go with it.</summary>
    private void LetGo()
    {
        // Kept because ResetJoystick clears m_Id. The control below may be held by a different
        // finger of its own, which must stay.
        var finger = m_Id;
        ResetJoystick();
        if (finger != NoFinger && touchPadBelow.Exists() && touchPadBelow.m_Id == finger)
            touchPadBelow.LetGo();
    }

    private void Press(PointerEvent touch, bool passedOn)
    {
        // A second finger is ignored until the first lets go.
        if (IsFingerDown() || Player.TimeStandsStill || !gui.Exists() || !box.Exists())
            return;
        m_Id = touch.Id;
        fromAbove = passedOn;
        m_Center = box.ScreenPosition;
        if (!IsPad && touchedTexture.Exists())
        {
            // The icon itself holds the toggle's state: anything but the normal picture means on.
            var togglesOff = controlStyle == ControlStyle.Button && buttonAsToggle && gui.picture != normalTexture;
            gui.picture = togglesOff ? normalTexture : touchedTexture;
        }
        if (!touchExclusive && touchPadBelow.Exists())
            touchPadBelow.Press(touch, passedOn: true);
        if (passedOn)
            return;

        // Later taps don't extend the window. Taps at 0, 0.1 and 0.25 s count 1, 2 and 3; one at
        // 0.4 s starts again at 1.
        if (tapTimeWindow > 0)
            tapCount++;
        else
            (tapCount, tapTimeWindow) = (1, TapTimeDelta);
        // Gestures wait for the release and continuous buttons send from OnFrame, so a tap here
        // would be one too many.
        if (!IsGesture && !Repeats)
            SendTap();
    }

    private void SendTap()
    {
        // The first tap of a pair has already sent the single-tap message by the time the second
        // sends this one.
        if (tapCount > 1)
            SendTo(doubleTapTarget, doubleTapMessage);
        else
            SendTo(singleTapTarget, singleTapMessage);
    }

    private void BeginDrag(Vector2 finger)
    {
        m_Dragging = true;
        // Absolute pads and knobs keep the element's own centre from Press; the rest measure from
        // where the drag began, gestures included.
        if (controlStyle is not (ControlStyle.Absolute or ControlStyle.Joystick))
            m_Center = finger;
        ShowMarker(touchPadTouchGUI, m_Center, originalAlpha);
    }

    private void DragPad(HudBox pad, Vector2 finger)
    {
        var range = new Vector2(MovementRange * pad.ScaleFactor);
        // At least one pixel, so that the division below can't be by zero. With MovementRange 100
        // and a scale of 2, a drag of 50 pixels gives 50 / 200 = 0.25 before sensitivity and dead
        // zone.
        var reach = Vector2.Max(useTouchPadRect ? pad.ScreenBox.Size / 2 : range, Vector2.One);
        UpdatePosition(Vector2.Clamp((finger - m_Center) / reach, -Vector2.One, Vector2.One) * new Vector2(Xsensitivity, Ysensitivity));
        ShowMarker(touchPadMoveGUI, Vector2.Clamp(finger, m_Center - range, m_Center + range), origTouchAlpha);
        // The centre follows the finger, so the next drag measures only the new travel.
        if (controlStyle == ControlStyle.Swipe)
            (m_Center, swipe) = (finger, true);
    }

    private void DragKnob(HudBox knob, Vector2 finger)
    {
        var range = MathF.Max(MovementRange * knob.ScaleFactor, 1);
        var limit = new Vector2(MathF.Truncate(range));
        // Each axis is limited by itself, so the knob moves within a square and a diagonal can be
        // longer than 1.
        var offset = Vector2.Clamp(Vector2.Truncate(finger - m_Center), -limit, limit) * UsedAxes;
        knob.ScreenPosition = m_Center + offset;
        UpdatePosition(offset / range);
    }

    private void UpdatePosition(Vector2 raw) => position = new Vector2(DeadZone(raw.X, deadZone.X), DeadZone(raw.Y, deadZone.Y)) * UsedAxes;

    /// <summary>
    /// With a zone of 0.2, a value of 0.1 gives 0, and 0.6 gives 0.4 / 0.8 = 0.5 when normalized,
    /// so deflection grows from zero at the zone's edge instead of jumping to 0.2.
    /// </summary>
    private float DeadZone(float value, float zone) =>
        MathF.Abs(value) < zone ? 0
        : normalize ? Maths.Sign(value) * Maths.Ratio(MathF.Abs(value) - zone, 1 - zone)
        : value;

    private bool IsSwipe(Vector2 travel)
    {
        // Turns the travel so that the wanted direction is positive. For SwipeLeft, (-30, 12)
        // becomes 30 along and 12 across, which passes with a minSwipeDelta of 10; (-30, 40) fails
        // as mostly sideways.
        var (along, across) = controlStyle switch
        {
            ControlStyle.SwipeLeft => (-travel.X, travel.Y),
            ControlStyle.SwipeRight => (travel.X, travel.Y),
            ControlStyle.SwipeUp => (travel.Y, travel.X),
            _ => (-travel.Y, travel.X),
        };
        return along > MathF.Abs(across) && along > minSwipeDelta;
    }
}
