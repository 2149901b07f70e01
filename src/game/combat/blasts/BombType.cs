namespace Quelbrand;

/// <summary>What the player can do with a bomb.</summary>
public enum BombType
{
    /// <summary>A spot where one can be placed.</summary>
    ActivateBomb,
    /// <summary>An armed bomb to defuse.</summary>
    DeactivateBomb,
}
