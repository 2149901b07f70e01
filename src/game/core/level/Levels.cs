namespace Quelbrand;

/// <summary>One level of the campaign.</summary>
public sealed class Levels
{
    /// <summary>The level's scene, and the key of its progress.</summary>
    public string level = "Level01";

    /// <summary>Scene loaded on top of the level; empty for none.</summary>
    public string additionalLevel = "";

    /// <summary>The level has been completed at least once.</summary>
    public bool levelDone;

    /// <summary>Phrase key of its name in the load list.</summary>
    public string levelDescription = "";

    /// <summary>The task shown while no quest runs.</summary>
    public string levelTask = "";

    /// <summary>Picture in the load list.</summary>
    public Picture? levelThumbnail;

    /// <summary>Fade pictures; one is drawn for each load.</summary>
    public Picture[] loadFadeTexture = [];

    /// <summary>The level's quests.</summary>
    public Quests[] quests = [];

    /// <summary>The first quest starts with the level.</summary>
    public bool runFirstQuestOnStart;
}
