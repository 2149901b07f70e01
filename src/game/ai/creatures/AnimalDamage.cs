namespace Quelbrand;

/// <summary>How a creature reacts to hits and dies.</summary>
public sealed class AnimalDamage
{
    /// <summary>Factor on the speed of a reaction.</summary>
    public float speedMultiplier = 1;

    /// <summary>Reactions by the side hit; a set counts only with all four sides.</summary>
    public MotionClip[] impactFront = [], impactBack = [], impactLeft = [], impactRight = [];

    /// <summary>Reactions to heavy hits.</summary>
    public MotionClip[] impactHeavyFront = [], impactHeavyBack = [], impactHeavyLeft = [], impactHeavyRight = [];

    /// <summary>Deaths.</summary>
    public MotionClip[] deathFront = [], deathBack = [], deathLeft = [], deathRight = [];

    /// <summary>It stands still through a reaction.</summary>
    public bool stopOnImpact = true;

    /// <summary>Metres a hit pushes it.</summary>
    public float impactForce = 0.02f;

    internal ReactionRules Rules => new(
        new SidedClips(impactFront, impactBack, impactLeft, impactRight),
        new SidedClips(impactHeavyFront, impactHeavyBack, impactHeavyLeft, impactHeavyRight),
        new SidedClips(deathFront, deathBack, deathLeft, deathRight),
        stopOnImpact, impactForce, speedMultiplier);
}
