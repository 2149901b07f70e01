namespace Quelbrand;

/// <summary>A flying turret.</summary>
public sealed partial class OrbController : Component
{
    /// <summary>Metres it sees and shoots.</summary>
    public float attackRange = 100;

    /// <summary>Seconds after the last sighting until it forgets its target.</summary>
    public float searchTime = 60;

    /// <summary>Seconds without sight before it folds, and again before it flies.</summary>
    public float reactionTime = 1;

    /// <summary>Degrees a second at which the turret pitches.</summary>
    public float aimSpeed = 50;

    /// <summary>The turret; its up axis is the barrel.</summary>
    public Transform? turret;

    /// <summary>Unfolds the turret; played backwards, folds it.</summary>
    public MotionClip? foldAnimation;

    /// <summary>Played when it unfolds and when it has folded.</summary>
    public Sound? foldoutSound, foldinSound;

    /// <summary>Played while the target can be shot.</summary>
    public MotionClip? fightSequence;

    /// <summary>Progress from the last hover point to the next, 0..1; driven by the clips.</summary>
    public float flyLerp;

    /// <summary>Layers of its sight, shots and flight tests.</summary>
    public LayerSet mask = LayerSet.Of(0);

    // Run-time state that other components use.

    /// <summary>Its target.</summary>
    public SceneObject? player;

    public bool unfolded;
}
