namespace Quelbrand;

/// <summary>The brain of a hostile soldier.</summary>
public sealed partial class EnemyAI : SoldierAI
{
    /// <summary>Said on noticing a foe.</summary>
    public Sound[] detectionSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float detectionInterval = 10;

    /// <summary>Said while fleeing.</summary>
    public Sound[] panicSound = [];

    /// <summary>Said before attacking.</summary>
    public Sound[] beforeShootSound = [];

    /// <summary>Said while searching.</summary>
    public Sound[] searchSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float searchInterval = 30;

    /// <summary>Said when the target is gone.</summary>
    public Sound[] playerDeadSound = [];

    /// <summary>Seconds between such lines, roughly.</summary>
    public float playerDeadInterval = 10;

    /// <summary>How it finds its way.</summary>
    public EnemyPathType usePathfinding;

    public Transform? target { get => Mind.Target; set => Mind.Target = value; }

    /// <summary>It has noticed a foe.</summary>
    public bool wasDetected => Mind.WasDetected;

    private protected override bool IsFriendly => false;

    private protected override PathType PathType => (PathType)usePathfinding;
}
