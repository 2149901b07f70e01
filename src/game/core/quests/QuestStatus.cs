namespace Quelbrand;

/// <summary>Watches the goal of the quest whose scene it is in.</summary>
public sealed partial class QuestStatus : Component
{
    /// <summary>Phrase key of the quest's name.</summary>
    public string questNameToShow = "";

    /// <summary>The quest wants enemies killed.</summary>
    public bool needToKillAllEnemies;

    /// <summary>Kills needed, counted from the quest's start.</summary>
    public int questEnemies, questBosses;

    /// <summary>Group spawners to clear when both counts are 0.</summary>
    public EnemyRespawn?[] enemyRespawns = [];

    /// <summary>Wave spawners to clear when both counts are 0.</summary>
    public EnemyMassRespawn?[] enemyMassRespawns = [];

    /// <summary>The quest wants items found.</summary>
    public bool needToFindAllItems;

    /// <summary>Items needed, counted from the quest's start; 0 for those listed.</summary>
    public int itemsNeeded;

    /// <summary>Pickups that must all be gone.</summary>
    public Pickup?[] itemsToFind = [];

    /// <summary>The quest wants the three key cards used.</summary>
    public bool needToOpenAllDoors;

    /// <summary>The quest wants objects destroyed.</summary>
    public bool needToDestroyObjects;

    /// <summary>Objects that must all be destroyed.</summary>
    public SceneObject?[] objectsToDestroy = [];

    /// <summary>Money paid on completion.</summary>
    public int questCompletionReward;

    /// <summary>The limit on penalties during the quest.</summary>
    public int negativeScoreNeeded;

    /// <summary>Seconds between goal checks.</summary>
    public float updateInterval = 0.5f;

    /// <summary>The quest's intro.</summary>
    public QuestIntro questIntro = new();

    /// <summary>Where the quest starts, and with whom.</summary>
    public AlternatePlayer alternatePlayer = new();

    /// <summary>Once its goals are met, the player must report back at <c>questGoal</c>.</summary>
    public bool useQuestGoal;

    /// <summary>The place to report back to.</summary>
    public SceneObject? questGoal;
}
