namespace Quelbrand;

/// <summary>A quest giver: a volume that starts a quest for a player who is ready for it, and finishes it on the player's return.</summary>
public sealed class Quest : Component
{
    /// <summary>Hit points needed to start; above 0, an infected player is refused too.</summary>
    public int requiredHealth = 50;

    /// <summary>Weapon slots that must be owned, and item slots that must not be empty.</summary>
    public int[] requiredWeapons = [], requiredInventory = [];

    /// <summary>When it is open, as fractions of the day; the window may run past midnight.</summary>
    public float requiredMinTime, requiredMaxTime = 1;

    /// <summary>The smallest squad.</summary>
    public int requiredRecruits;

    /// <summary>The task given to a refused player; "" repeats the reason.</summary>
    public string requiredText = "";

    /// <summary>The quest's place in the level's table.</summary>
    public int questIndex;

    /// <summary>Active while the quest runs.</summary>
    public SceneObject? questToActivate;

    /// <summary>Whether the giver has yet to start its quest.</summary>
    public bool activateQuest = true;

    /// <summary>Whether the quest is handed in here; otherwise the giver goes once it has started it.</summary>
    public bool finishQuest = true;

    protected override void OnTriggerEnter(Collider other)
    {
        var (game, level) = (GameStatus.instance, LevelStatus.instance);
        if (other.Get<Player>() is not { } player || !game.Exists() || !level.Exists())
            return;

        // The routines run on the level, because the giver may be gone before they end.
        if (activateQuest && !game.IsAnyQuestActive())
        {
            if (Objection(player) is { } reason)
            {
                Goals.Refuse(player, reason, requiredText);
                return;
            }
            level.Run(game.QuestActivated(questIndex, questToActivate));
            activateQuest = false;
            if (!finishQuest)
                Spawner.Destroy(Owner);
        }
        else if (finishQuest && questIndex == GameStatus.currQuestIndex && game.CurrentQuest is { questState: QuestState.Completed })
        {
            level.Run(game.QuestCompleted());
            Spawner.Destroy(Owner);
        }
    }

    private static string Sentence(params string[] parts) => string.Join(' ', parts.Select(Phrases.Translate));

    private string? Objection(Player player)
    {
        if (requiredHealth > 0 && player.playerHealth.infected)
            return Sentence("You are infected! Heal yourself to start the quest");
        if (requiredHealth > 0 && player.playerHealth.hitPoints < requiredHealth)
            return Sentence("You need at least", $"{requiredHealth}", "hitpoints to start the quest");
        if (MissingThing(player) is { } thing)
            return Sentence("To start the quest, get", thing, "firstly");

        var sky = LevelStatus.skySystem;
        if (sky.Exists() && !IsOpenAt(sky.time))
            return Sentence("Return here between", sky.GetTime(requiredMinTime, false), "and", sky.GetTime(requiredMaxTime, false));
        if (player.recruitFriend.Exists() && player.recruitFriend.recruitedFriends.Count < requiredRecruits)
            return Sentence("You need", $"{requiredRecruits}", "recruits to start the quest");
        return null;
    }

    private string? MissingThing(Player player) =>
        requiredWeapons.Select(player.weapons.ElementAtOrDefault).FirstOrDefault(weapon => weapon is { hasWeapon: false })?.weaponName
        ?? requiredInventory.Select(player.inventory.ElementAtOrDefault).FirstOrDefault(item => item is { amount: < 1 })?.inventoryName;

    private bool IsOpenAt(float time) =>
        (requiredMinTime <= 0f && requiredMaxTime >= 1f) || DayTime.IsBetween(time, requiredMinTime, requiredMaxTime);
}
