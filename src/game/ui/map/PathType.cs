namespace Quelbrand;

/// <summary>How the map plans its route line.</summary>
public enum PathType
{
    /// <summary>Draw no route.</summary>
    None,
    /// <summary>Plan on the navigation mesh.</summary>
    Internal,
    /// <summary>Ask an external path follower.</summary>
    AStar,
}
