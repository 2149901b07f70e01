namespace Quelbrand;

/// <summary>A turret that tracks a foe and fires in bursts.</summary>
public sealed partial class SentryGun : Component
{
    /// <summary>Metres it sees.</summary>
    public float attackRange = 50;

    /// <summary>Degrees within which the barrel must point to fire.</summary>
    public float shootAngleDistance = 5;

    /// <summary>Scale of the barrel's jitter while firing.</summary>
    public float inaccuracy = 10;

    /// <summary>Seconds between bursts.</summary>
    public float burstIntervalMin = 0.5f, burstIntervalMax = 2;

    /// <summary>Seconds of a burst.</summary>
    public float burstTimeMin = 0.5f, burstTimeMax = 1.5f;

    /// <summary>The current target.</summary>
    public Transform? target;

    /// <summary>Metres added to the target's position when aiming.</summary>
    public Vector3 targetOffset;

    /// <summary>The part that turns.</summary>
    public Transform? hRotationObject;

    /// <summary>The part that tilts; its forward axis is the barrel.</summary>
    public Transform? vRotationObject;

    /// <summary>Pitch limits in degrees.</summary>
    public float minTilt = -60, maxTilt = 45;

    /// <summary>Degrees a second.</summary>
    public float tiltSpeed = 20, rotationSpeed = 20;

    /// <summary>Its eye.</summary>
    public Transform? lookFrom;

    /// <summary>Layers of its line of sight.</summary>
    public LayerSet lookFromLayerMask = LayerSet.All;

    /// <summary>Played on sighting a target.</summary>
    public Sound? detectionSound;

    /// <summary>Play it at the first sighting only.</summary>
    public bool oneTimeDetection;
}
