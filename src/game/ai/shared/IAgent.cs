namespace Quelbrand;

/// <summary>
/// What a <see cref="Mind"/> needs of the brain that holds it. Settings are read at each use, since spawners change them.
/// </summary>
public interface IAgent
{
    Transform Transform { get; }

    Transform? Eye { get; }
    LayerSet SightLayers { get; }
    float SightAhead { get; }
    float SightBehind { get; }
    bool IsFriendly { get; }

    PathType PathType { get; }
    float RepathRate { get; }
    string PatrolGroup { get; }
    float WaypointReach { get; }

    /// <summary>Empty when it flees along any waypoints.</summary>
    string FleeGroup { get; }

    /// <summary>In a panic it takes to any waypoints, even if it has none of its own to start from.</summary>
    bool FleesWithoutRoute => false;

    bool IsCaveCitizen { get; }
    bool FleesOnDamage { get; }
    float FleeTime { get; }
    float FleeDistance { get; }
    float PanicRepathInterval { get; }

    float WaterLevel { get; }
    bool IsUnderWater { get; }
    bool IsDancing { get; }

    /// <summary>Alerts its allies.</summary>
    void SendEnemy(Transform? enemy);

    /// <summary>Offers it something to run from.</summary>
    void DangerEnemy(Transform? enemy);

    /// <summary>One frame of flight: cry out, look back at the foe if <paramref name="looksBack"/>, and run for the goal.</summary>
    void RunAway(Vector3 goal, Transform? foe, bool looksBack);
}
