namespace Quelbrand;

/// <summary>How a creature reacts to hits and dies: as a soldier does, at a speed of its own.</summary>
public sealed class AnimalDamage : AIDamage
{
    /// <summary>Factor on the speed of a reaction.</summary>
    public float speedMultiplier = 1;

    internal override ReactionRules Rules => base.Rules with { Tempo = speedMultiplier };
}
