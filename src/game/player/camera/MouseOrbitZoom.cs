namespace Quelbrand;

/// <summary>A camera that circles all the objects of a tag, as near as keeps them on screen.</summary>
public sealed class MouseOrbitZoom : Component
{
    /// <summary>Share of the screen kept free, both sides together.</summary>
    private const float Margin = 0.4f;

    /// <summary>The touch pad that turns it, if any.</summary>
    public Joystick? cameraJoystick;

    /// <summary>Tag of the objects to keep in view.</summary>
    public string inCameraTag = "InCamera";

    /// <summary>Seconds over which the zoom follows.</summary>
    public float smoothTime = 0.8f;

    /// <summary>Limits of the zoom in metres.</summary>
    public float maxDistance = 50, minDistance;

    /// <summary>Pitch limits in degrees.</summary>
    public float yMinLimit, yMaxLimit = 80;

    private Camera? c;
    private float distance = 10;
    private float distanceVelocity;
    private float x, y;

    protected override void OnEnable()
    {
        c = Get<Camera>();
        (x, y) = (Transform.Angles.Y, Transform.Angles.X);
        if (Get<PhysicsBody>() is { } body)
            body.Locks |= BodyLocks.Turn;
    }

    protected override void OnLateFrame()
    {
        var targets = Find.Tagged(inCameraTag);
        if (targets.IsEmpty || !c.Exists())
            return;

        var targetDistance = Maths.Clamp(distance * Fill(c, targets), minDistance, maxDistance);
        distance = Maths.Smooth(distance, targetDistance, ref distanceVelocity, smoothTime, Clock.Delta);

        var turn = LookInput.Read(cameraJoystick, mouseNeedsControl: true);
        (x, y) = (x + turn.X, LookInput.ClampAngle(y + turn.Y, yMinLimit, yMaxLimit));
        var rotation = Quaternion.Euler(y, x, 0);
        Transform.SetPose(Middle(targets) + rotation * Vector3.Back * distance, rotation);
    }

    private static Vector3 Middle(ReadOnlySpan<SceneObject> targets)
    {
        var sum = Vector3.Zero;
        foreach (var target in targets)
            sum += target.Transform.Position;
        return sum / targets.Length;
    }

    /// <summary>The share of the screen that the targets take, with their margin.</summary>
    private static float Fill(Camera camera, ReadOnlySpan<SceneObject> targets)
    {
        var (least, most) = (Vector2.One, Vector2.Zero);
        foreach (var target in targets)
        {
            var point = camera.WorldToViewport(target.Transform.Position).AsVector2();
            (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
        }
        return MathF.Max(most.X - least.X, most.Y - least.Y) + Margin;
    }
}
