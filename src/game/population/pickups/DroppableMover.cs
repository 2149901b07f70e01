namespace Quelbrand;

/// <summary>Flies a dropped pickup to the ground.</summary>
public sealed class DroppableMover : Component, IChecked
{
    /// <summary>Metres by which the object rides above the point whose flight is traced.</summary>
    private const float Hover = 0.75f;

    /// <summary>Metres a second squared.</summary>
    public float gravity = 10;

    /// <summary>Layers it lands on.</summary>
    public LayerSet collisionMask;

    // Run-time state that other components use.

    /// <summary>It is in the air.</summary>
    public bool busy;

    private Vector3 position, velocity;

    /// <summary>Starts a flight at a velocity, in metres a second.</summary>
    public void Bounce(Vector3 force)
    {
        position = Transform.Position;
        velocity = force;
        busy = true;
    }

    void IChecked.Check(DataCheck check)
    {
        if (collisionMask == LayerSet.None)
            check.Error("without a collisionMask it never lands", nameof(collisionMask));
    }

    protected override void OnFrame()
    {
        if (!busy)
            return;
        velocity.Y -= gravity * Clock.Delta;
        var move = velocity * Clock.Delta;
        busy = !Casts.Ray(position, move, out _, move.Length(), collisionMask, triggers: false);
        if (!busy)
            return;
        position += move;
        Transform.Position = position + Hover * Vector3.UnitY;
    }
}
