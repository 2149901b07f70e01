namespace Quelbrand;

/// <summary>The player's camera: over the shoulder, first person, iron sight, or circling the dead body.</summary>
[RunsEarly(1)]
public sealed partial class TPSCamera : Component
{
    /// <summary>The touch pad that turns the view.</summary>
    public Joystick? cameraJoystick;

    /// <summary>The main camera, and the left eye of headset mode.</summary>
    public Camera? cameraR, cameraL;

    /// <summary>The first-person eye point.</summary>
    public Transform? fstTarget;

    /// <summary>Metres behind it.</summary>
    public float fstDistance = 0.01f;

    /// <summary>The point followed in third person.</summary>
    public Transform? thdTarget;

    /// <summary>
    /// A bone of the body whose fall the third-person view follows down while the player dies, so that the body stays in the
    /// picture until its own camera takes over; none holds the framing.
    /// </summary>
    public Transform? fallTarget;

    /// <summary>The shoulder pivot, in metres from that point.</summary>
    public Vector3 closeOffset = new(0.6f, 0.3f, 0);

    /// <summary>The camera, in metres from that point.</summary>
    public Vector3 camOffset = new(0.6f, 0.3f, -1.2f);

    /// <summary>The camera while zoomed, in metres from that point.</summary>
    public Vector3 zoomOffset = new(0.45f, 0.3f, -0.35f);

    /// <summary>An iron sight once left does not come back by itself.</summary>
    public bool simpleSight = true;

    /// <summary>Metres behind the gun's sight point.</summary>
    public float sightDistance = 0.01f;

    /// <summary>Field of view in iron sight, in degrees.</summary>
    public float sightFOV = 45;

    /// <summary>Type name of a camera effect shown only in iron sight.</summary>
    public string sightEffect = "";

    /// <summary>Field of view while zoomed, in degrees.</summary>
    public float zoomFOV = 45;

    /// <summary>Pitch limits in degrees.</summary>
    public float yMinLimit = -80, yMaxLimit = 80;

    /// <summary>Metres between which the wheel moves the camera.</summary>
    public float scrollMinLimit = 0.35f, scrollMaxLimit = 2.4f;

    /// <summary>Rate of all smoothing, a second.</summary>
    public float smoothSpeed = 6;

    /// <summary>Rate at which the camera turns behind the player.</summary>
    public float followSpeed = 1;

    /// <summary>The view trails the look input.</summary>
    public bool inertia = true;

    /// <summary>Rate at which it catches up, a second.</summary>
    public float maxInertialSpeed = 24;

    /// <summary>Layers that block the camera.</summary>
    public LayerSet lineOfSightMask = LayerSet.All;

    /// <summary>Metres kept from a blocking surface.</summary>
    public float closerRadius = 0.2f;

    /// <summary>The view is in third person.</summary>
    public bool startThirdPerson = true;

    /// <summary>Aiming zooms in third person.</summary>
    public bool zoomWhenAim;

    /// <summary>It does so with auto-aim on too.</summary>
    public bool zoomWhenAutoAim;

    /// <summary>The player may change the view.</summary>
    public bool switchViews = true;

    /// <summary>Close views are taken at once.</summary>
    public bool instantSwitching = true;

    /// <summary>In first person the view follows the head through a reload.</summary>
    public bool animateWeaponReload = true;

    /// <summary>Swap the body's materials in close views.</summary>
    public bool hideHead;

    /// <summary>The body whose materials are swapped.</summary>
    public Visual? playerMesh;

    /// <summary>Materials that hide the head.</summary>
    public Material[] replaceMat = [];

    /// <summary>The camera circles freely, as it does round the dead body.</summary>
    public bool ragdollCamera;

    // Run-time state that other components use.

    /// <summary>This frame's look rotation.</summary>
    public static Quaternion rotation;

    /// <summary>The view is down the gun's sight.</summary>
    public static bool ironSight;

    public Transform? rotateTransform;

    /// <summary>The field of view over its normal value; scales look sensitivity.</summary>
    public float fovMultiplier = 1;
}
