namespace Quelbrand;

/// <summary>Attacks on a base, at random hours while the player is near it.</summary>
public sealed partial class BaseSeige : Component
{
    /// <summary>The AI zone that returns after an attack.</summary>
    public int currAiZone = 1;

    /// <summary>Metres from the camera within which the base is occupied.</summary>
    public float activeDistance = 75;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>Hours until the next chance of an attack.</summary>
    public float timeMin = 0.3f, timeMax = 1.5f;

    /// <summary>That chance, 0..1.</summary>
    public float probability = 1;

    /// <summary>Hours for which it stays open.</summary>
    public float hoursActive = 2;

    /// <summary>The level's enemy cap during an attack; 0 leaves it alone.</summary>
    public int maxLevelEnemies;

    /// <summary>One of these, drawn at random, is active in an attack.</summary>
    public SceneObject[] randomObjects = [];

    /// <summary>Activated at an attack.</summary>
    public SceneObject? objectToActivate;

    // Run-time state that other components use.

    /// <summary>Time of day of the next chance; -1 for none.</summary>
    public float time = -1;

    /// <summary>An attack runs.</summary>
    public bool busy;

    /// <summary>The base is occupied.</summary>
    public bool activated;
}
