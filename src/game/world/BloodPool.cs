namespace Quelbrand;

/// <summary>Lets blood spread under a corpse that has come to rest.</summary>
public sealed class BloodPool : Component
{
    /// <summary>The pool, which has a decal on or below it.</summary>
    public Template? bloodPoolPrefab;

    /// <summary>The limb under which it forms.</summary>
    public PhysicsBody? bloodPoolOrigin;

    /// <summary>Seconds from coming to rest until it appears.</summary>
    public float delay = 2;

    /// <summary>About how many seconds it takes to spread.</summary>
    public float bleedingTime = 10;

    /// <summary>Half its final width, in metres.</summary>
    public float finalSize = 1;

    /// <summary>Metres down to which the ground is looked for.</summary>
    public float raycastDistance = 50;

    /// <summary>Layers of that ground.</summary>
    public LayerSet raycastLayerMask;

    private const float RestingSpeed = 0.14f;

    private Decal? projector;
    private bool isDropping, used, moved;
    private float bVelocity;

    private bool IsAtRest => bloodPoolOrigin.Exists() && bloodPoolOrigin.Velocity.Length() <= RestingSpeed;

    protected override void OnDisable() => isDropping = false;

    protected override void OnFrame()
    {
        if (!IsAtRest)
            moved |= used;
        else if (!used && !isDropping)
            Run(Drop());
        else if (projector.Exists() && !moved)
            projector.size = Maths.Smooth(projector.size, finalSize, ref bVelocity, bleedingTime, Clock.Delta);
    }

    private Steps Drop()
    {
        isDropping = true;
        yield return Wait.Seconds(delay);
        isDropping = false;

        // A corpse is also at rest in the instant before it begins to fall.
        if (!IsAtRest || !GameStatus.projectorsAllowed || !bloodPoolPrefab.Exists())
            yield break;

        var origin = bloodPoolOrigin!.Transform.Position;
        var (place, inwards) = Casts.Ray(origin, Vector3.Down, out var ground, raycastDistance, raycastLayerMask)
            ? (ground.Point, -ground.Normal)
            : (origin, Vector3.Down);
        var rotation = Rotations.FromTo(Vector3.Forward, inwards) * Rotations.Euler(0, 0, Dice.Range(0, 360));
        projector = TimedObjectDestructor.SpawnDecal(bloodPoolPrefab, place, rotation).GetBelow<Decal>();
        used = true;
    }
}
