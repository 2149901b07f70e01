namespace Quelbrand;

/// <summary>How a creature finds its way.</summary>
public enum AnimalPathType
{
    /// <summary>Head straight for the destination.</summary>
    None,
    /// <summary>Plan on the navigation mesh.</summary>
    Internal,
    /// <summary>Ask an external path follower.</summary>
    AStar,
}
