namespace Quelbrand;

/// <summary>A free camera for filming. "Fire2" makes it circle the point ahead. It stays smooth in slow motion.</summary>
public sealed class TrailerCamera : Component
{
    /// <summary>Metres within which a point to circle, and a point to focus on, are found.</summary>
    private const float OrbitRange = 100, dofRange = 50;

    private const float SurfaceGap = 0.01f;
    private const float FocusRadius = 0.1f;

    /// <summary>Degrees for each unit of look input.</summary>
    public float xSpeed = 2, ySpeed = 1;

    /// <summary>Rate of the wheel's zoom.</summary>
    public float scrollSpeed = 1;

    /// <summary>Metres from the circled point.</summary>
    public float distance = 2;

    /// <summary>Limits of that distance.</summary>
    public float distanceMin = 0.3f, distanceMax = 4;

    /// <summary>Layers that can be circled and focused on.</summary>
    public LayerSet rotatePointMask = LayerSet.Of(0);

    /// <summary>Layers that block the circling camera.</summary>
    public LayerSet lineOfSightMask = LayerSet.Of(0);

    /// <summary>Metres kept from a blocking surface.</summary>
    public float closerRadius = 0.2f;

    /// <summary>Seconds over which the distance follows.</summary>
    public float smoothSpeed = 0.1f;

    /// <summary>Rate at which the view catches up with the look input, a second.</summary>
    public float inertialSpeed = 3;

    /// <summary>The view trails the look input.</summary>
    public bool inertia = true;

    /// <summary>The focus object of a depth-of-field effect, kept on whatever lies ahead.</summary>
    public Transform? dofTarget;

    private float x, y;
    private Quaternion rotation;
    private Vector3 localPosition;
    private Vector3 targetPosition;
    private float currentDistance, distanceVelocity;
    private bool rotate;

    protected override void OnStart()
    {
        rotation = Transform.Rotation;
        (x, y) = (rotation.Angles.Y, rotation.Angles.X);
        localPosition = Transform.LocalPosition;
        currentDistance = distance;
        ShaderGlobals.MaxDistRatio = 0;
    }

    protected override void OnFrame()
    {
        if (Clock.Delta == 0 || Clock.Scale == 0)
            return;
        if (Controls.Pressed("Fire2"))
            ToggleOrbit();
        Turn();
        if (rotate)
            Orbit();
        if (dofTarget.Exists())
            dofTarget.Position = Focus();
    }

    private void ToggleOrbit()
    {
        var t = Transform;
        if (!rotate && Casts.Ray(t.Position, t.Forward, out var hit, OrbitRange, rotatePointMask, triggers: false))
        {
            rotate = true;
            targetPosition = hit.Point - t.Forward * SurfaceGap;
            distance = currentDistance = Vector3.Distance(t.Position, targetPosition);
            FPSWalker.isg = false;
            return;
        }

        rotate = false;
        if (!t.Parent.Exists())
            return;
        t.Root.Position = t.Position - localPosition;
        t.LocalPosition = localPosition;
    }

    private void Turn()
    {
        var look = LookInput.Mouse + LookInput.Sticks;
        (x, y) = (x + look.X * xSpeed, y - look.Y * ySpeed);
        var goal = Quaternion.Euler(y, x, 0);
        Transform.Rotation = rotation = inertia ? Maths.Slerp(rotation, goal, Clock.UnscaledDelta * inertialSpeed) : goal;
    }

    private void Orbit()
    {
        var back = rotation * Vector3.Back;
        distance = Maths.Clamp(distance - Controls.Axis("Mouse ScrollWheel") * scrollSpeed * MathF.Abs(distance), distanceMin, distanceMax);
        var blocked = Casts.Ray(targetPosition, back, out var hit, distance, lineOfSightMask, triggers: false);
        var room = blocked ? hit.Distance - closerRadius : distance;
        currentDistance = Maths.Smooth(currentDistance, room, ref distanceVelocity, smoothSpeed, Clock.UnscaledDelta);
        Transform.Position = targetPosition + back * currentDistance;
    }

    private Vector3 Focus() =>
        Casts.Sphere(Transform.Position, FocusRadius, Transform.Forward, out var hit, dofRange, rotatePointMask)
            ? hit.Point
            : Transform.Position + Transform.Forward * dofRange;
}
