namespace Quelbrand;

/// <summary>A beam that sweeps the level by night and calls troopers down on the player.</summary>
public sealed partial class SearchLight : Component
{
    /// <summary>Points the beam may visit.</summary>
    public Transform[] searchPoints = [];

    /// <summary>The light; its forward axis is the beam.</summary>
    public Transform? searchLight;

    /// <summary>Optional gun fired at a detected player.</summary>
    public Transform? sentryGun;

    /// <summary>Optional marker moved to where the beam lands.</summary>
    public Transform? hitPoint;

    /// <summary>Optional spawner called on a detection.</summary>
    public EnemyRespawn? troopers;

    /// <summary>Chance, 0..1, that a session calls them.</summary>
    public float troopersProbability;

    /// <summary>When it works, as fractions of a day.</summary>
    public float timeFrom = 0.75f, timeTo = 0.25f;

    /// <summary>Seconds of a session and of the pause after it.</summary>
    public float searchTime = 30, pauseTime = 30;

    /// <summary>Most points in a session.</summary>
    public int searchMoves = 10;

    /// <summary>Metres from the player between which those points lie.</summary>
    public float minSearchStep = 30, maxSearchStep = 300;

    /// <summary>Most seconds spent on one point.</summary>
    public float stepInterval = 10;

    /// <summary>Radius of the lit circle in metres.</summary>
    public float detectionRadius = 12;

    /// <summary>Seconds it stays on a player it can no longer see.</summary>
    public float detectionTime = 20;

    /// <summary>Turn rate while searching and while following.</summary>
    public float searchSpeed = 1, detectedSpeed = 0.5f;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;
}
