namespace Quelbrand;

/// <summary>Removes its object after a time.</summary>
public sealed class TimedObjectDestructor : Component
{
    /// <summary>Seconds it lasts.</summary>
    public float timeOut = 60;

    /// <summary>Its children stay behind.</summary>
    public bool detachChildren;

    /// <summary>It is a decal counted in the decal budget.</summary>
    public bool isProjector;

    /// <summary>Spawned at the end.</summary>
    public Template? effect;

    /// <summary>The effect is placed on the ground below this.</summary>
    public Transform? effectOrigin;

    /// <summary>Layers of that ground.</summary>
    public LayerSet effectLayerMask = LayerSet.Of(0);

    /// <summary>Seconds before the end at which the effect appears; negative for never.</summary>
    public float effectShiftTime;

    /// <summary>Sink into the ground before going.</summary>
    public bool moveEffect;

    /// <summary>Metres it sinks.</summary>
    public float moveDist = 2;

    /// <summary>Metres a second at which it sinks.</summary>
    public float moveSpeed = 0.6f;
}
