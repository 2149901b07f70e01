namespace Quelbrand;

/// <summary>How a soldier reacts to hits and dies.</summary>
public class AIDamage
{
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

    internal virtual ReactionRules Rules => new(
        new(impactFront, impactBack, impactLeft, impactRight),
        new(impactHeavyFront, impactHeavyBack, impactHeavyLeft, impactHeavyRight),
        new(deathFront, deathBack, deathLeft, deathRight),
        stopOnImpact,
        impactForce);
}
