namespace Quelbrand;

/// <summary>How a hostile soldier finds its way.</summary>
public enum EnemyPathType
{
    /// <summary>Head straight for the destination.</summary>
    None,
    /// <summary>Plan on the navigation mesh.</summary>
    Internal,
    /// <summary>Ask an external path follower.</summary>
    AStar,
}
