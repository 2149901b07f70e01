namespace Vantrel.Platform;

// Vectors are in the world's axes. A force or torque acts through the next physics step, an impulse at once; a kinematic body feels
// neither.
public sealed partial class PhysicsBody
{
    private Vector3 force, torque;

    // What it is given before it comes into play.
    private Vector3 launchVelocity, launchSpin;

    /// <summary>In metres a second.</summary>
    public Vector3 Velocity
    {
        get => Prepare()?.Velocity ?? launchVelocity;
        set
        {
            if (IsKinematic || Sanity.Refuses(this, value, "velocity"))
                return;
            if (Prepare() is { } body)
                body.Velocity = value;
            else
                launchVelocity = value;
            WakeFor(value);
        }
    }

    /// <summary>The axis it spins about, as long as its radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Prepare()?.AngularVelocity ?? launchSpin;
        set
        {
            if (IsKinematic || Sanity.Refuses(this, value, "spin"))
                return;
            if (Prepare() is { } body)
                body.AngularVelocity = value;
            else
                launchSpin = value;
            WakeFor(value);
        }
    }

    /// <summary>Its centre of mass in the world.</summary>
    public Vector3 CentreOfMass => Prepare()?.Position ?? Transform.Position;

    /// <summary>The velocity of the part of it that is at a world point.</summary>
    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - CentreOfMass);

    /// <summary>Pushes it with so many newtons.</summary>
    public void AddForce(Vector3 newtons)
    {
        if (IsKinematic || Sanity.Refuses(this, newtons, "force"))
            return;
        force += newtons;
        WakeFor(newtons);
    }

    /// <summary>Pushes it at a world point, which also turns it.</summary>
    public void AddForce(Vector3 newtons, Vector3 point)
    {
        if (Sanity.Refuses(this, newtons + point, "force"))
            return;
        AddForce(newtons);
        AddTorque(Vector3.Cross(point - CentreOfMass, newtons));
    }

    /// <summary>Pushes it along its own axes.</summary>
    public void AddLocalForce(Vector3 newtons) => AddForce(Rotation * newtons);

    /// <summary>Turns it about an axis that is as long as the newton metres.</summary>
    public void AddTorque(Vector3 newtonMetres)
    {
        if (IsKinematic || Sanity.Refuses(this, newtonMetres, "torque"))
            return;
        torque += newtonMetres;
        WakeFor(newtonMetres);
    }

    /// <summary>Turns it about its own axes.</summary>
    public void AddLocalTorque(Vector3 newtonMetres) => AddTorque(Rotation * newtonMetres);

    /// <summary>Changes its velocity by the impulse over its mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (!Sanity.Refuses(this, impulse, "push"))
            Velocity += impulse / Mass;
    }

    /// <summary>Strikes it at a world point, which also sets it spinning.</summary>
    public void AddImpulse(Vector3 impulse, Vector3 point)
    {
        if (Sanity.Refuses(this, impulse + point, "push"))
            return;
        AddImpulse(impulse);
        AngularVelocity += SpinFrom(Vector3.Cross(point - CentreOfMass, impulse));
    }

    /// <summary>
    /// Pushes it away from a blast, with a force that falls to nothing as its nearest part gets <paramref name="radius"/> away.
    /// The push comes from <paramref name="lift"/> metres below the blast, which throws things upwards.
    /// </summary>
    public void AddExplosionForce(float newtons, Vector3 centre, float radius, float lift = 0)
    {
        if (Sanity.Refuses(this, centre + new Vector3(newtons, radius, lift), "blast"))
            return;
        var nearest = CentreOfMass;
        foreach (var collider in colliders)
        {
            var point = collider.ClosestPointOnBounds(centre);
            if (!collider.IsTrigger && Vector3.DistanceSquared(point, centre) < Vector3.DistanceSquared(nearest, centre))
                nearest = point;
        }

        var share = radius > 0 ? Maths.Clamp01(1 - Vector3.Distance(nearest, centre) / radius) : 1;
        var away = (CentreOfMass - (centre - Vector3.Up * lift)).Normalized;
        AddForce((away == Vector3.Zero ? Vector3.Up : away) * newtons * share, nearest);
    }

    /// <summary>The mass that a push along a unit direction meets at a world point, where it also turns the body.</summary>
    internal float MassAt(Vector3 point, Vector3 direction)
    {
        var lever = Vector3.Cross(point - CentreOfMass, direction);
        return 1 / (1 / Mass + Vector3.Dot(lever, SpinFrom(lever)));
    }

    /// <summary>A force that only holds it up, and so does not keep it from falling asleep.</summary>
    internal void Support(Vector3 newtons, Vector3 point)
    {
        force += newtons;
        torque += Vector3.Cross(point - CentreOfMass, newtons);
    }

    private Vector3 SpinFrom(Vector3 angularImpulse) =>
        Prepare() is { } body ? Jitter2.LinearMath.JVector.Transform(angularImpulse, body.Data.InverseInertiaWorld) : Vector3.Zero;

    private void WakeFor(Vector3 change)
    {
        if (change != Vector3.Zero)
            Wake();
    }

    private void Stop()
    {
        force = torque = launchVelocity = launchSpin = Vector3.Zero;
        if (solid is not null)
            solid.Velocity = solid.AngularVelocity = Vector3.Zero;
    }
}
