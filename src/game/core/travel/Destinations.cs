namespace Quelbrand;

/// <summary>One place a portal leads to.</summary>
public sealed class Destinations : IChecked
{
    /// <summary>Additional scene there; empty keeps the current one.</summary>
    public string levelToLoad = "";

    /// <summary>Arrival points; one is drawn at random.</summary>
    public Transform[] teleportPos = [];

    /// <summary>The AI zone there.</summary>
    public int aiZone = 1;

    /// <summary>The place is indoors, or in caves.</summary>
    public bool inHouse, caves;

    /// <summary>World height of the water there.</summary>
    public float waterLevel;

    internal ZoneContext Zone => new(aiZone, inHouse, caves, waterLevel);

    public void Check(DataCheck check)
    {
        if (check.InScene && teleportPos.Length == 0)
            check.Error("a destination needs at least one arrival point", nameof(teleportPos));
    }
}
