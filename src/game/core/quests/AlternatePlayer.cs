namespace Quelbrand;

/// <summary>Where a quest starts, and whether a second character plays it.</summary>
public sealed class AlternatePlayer
{
    /// <summary>Control passes to the level's second character.</summary>
    public bool useAlternatePlayer;

    /// <summary>Weapon slot given to the second character.</summary>
    public int currentWeapon = 1;

    /// <summary>Start point; none leaves the player in place.</summary>
    public Transform? position;

    /// <summary>Additional scene of the start point.</summary>
    public string additionalLevel = "";

    /// <summary>The AI zone there.</summary>
    public int aiZone = 1;

    /// <summary>The start is indoors, or in caves.</summary>
    public bool inHouse, caves;

    /// <summary>World height of the water there.</summary>
    public float waterLevel;

    // Where the main player was left, to be restored when the quest completes.

    public int currAiZone = 1;

    public bool currInHouse, currCaves, currInsideTrigger;

    public float currWaterLevel;

    internal ZoneContext Zone => new(aiZone, inHouse, caves, waterLevel);

    internal ZoneContext MainPlayerZone
    {
        get => new(currAiZone, currInHouse, currCaves, currWaterLevel);
        set => (currAiZone, currInHouse, currCaves, currWaterLevel) = value;
    }
}
