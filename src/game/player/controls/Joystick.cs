namespace Quelbrand;

/// <summary>One on-screen control: a stick, pad, button or swipe area.</summary>
[RunsEarly(0)]
public sealed partial class Joystick : Component
{
    /// <summary>Radius of full deflection in canvas units.</summary>
    public int MovementRange = 100;

    /// <summary>A pad reaches full deflection at its own edge instead.</summary>
    public bool useTouchPadRect;

    /// <summary>The axes it reports.</summary>
    public AxisOption axesToUse;

    /// <summary>Kind of control.</summary>
    public ControlStyle controlStyle = ControlStyle.Button;

    /// <summary>A pad's factors on the two axes.</summary>
    public float Xsensitivity = 1, Ysensitivity = 1;

    /// <summary>Deflection ignored on each axis, 0..1.</summary>
    public Vector2 deadZone;

    /// <summary>Stretch what lies outside the dead zone to the full range.</summary>
    public bool normalize = true;

    /// <summary>Keep touches from <c>touchPadBelow</c>.</summary>
    public bool touchExclusive = true;

    /// <summary>The control underneath, which gets the touches passed on.</summary>
    public Joystick? touchPadBelow;

    /// <summary>Each press swaps the two icons.</summary>
    public bool buttonAsToggle;

    /// <summary>Icon while pressed or toggled.</summary>
    public Picture? touchedTexture;

    /// <summary>A pad's marks where the finger went down and where it is.</summary>
    public HudImage? touchPadTouchGUI, touchPadMoveGUI;

    /// <summary>Receivers of the two messages.</summary>
    public SceneObject? singleTapTarget, doubleTapTarget;

    /// <summary>Sent on a tap or a swipe.</summary>
    public string singleTapMessage = "";

    /// <summary>Sent on a second tap.</summary>
    public string doubleTapMessage = "";

    /// <summary>A button sends its message every frame while held.</summary>
    public bool continuous;

    /// <summary>Pixels a swipe must travel.</summary>
    public float minSwipeDelta = 10;

    // Run-time state that other components use.

    public HudImage? gui;

    /// <summary>Deflection, -1..1 on each axis.</summary>
    public Vector2 position;

    /// <summary>Presses in quick succession.</summary>
    public int tapCount;
}
