namespace Quelbrand;

/// <summary>What a level's exit or a quest can ask for, in the order in which the player is reminded of them.</summary>
internal enum Goal
{
    Enemies,
    Items,
    Doors,
    Quests,
    Objects,
}

internal static class Goals
{
    /// <summary>Tells the player what is still to be done, on the info line and as the task.</summary>
    public static void Remind(Player player, Goal goal) => Refuse(player, goal switch
    {
        Goal.Enemies => "Not all enemies were killed yet",
        Goal.Items => "Not all items were found yet",
        Goal.Doors => "Not all doors were opened yet",
        Goal.Quests => "Not all quests were completed yet",
        _ => "Not all required objects were destroyed yet",
    });

    public static void Refuse(Player player, string reason, string task = "")
    {
        player.InfoText(reason);
        if (LevelStatus.buttonController.Exists())
            LevelStatus.buttonController.Send("SetNewTaskDelayed", task != "" ? task : reason, required: true);
    }

    public static bool UsedAllKeys(Player? player) => player.Exists() && player.firstKeyUsed && player.secondKeyUsed && player.thirdKeyUsed;

    public static bool AreGone(Entity?[] things) => !Array.Exists(things, thing => thing.Exists());
}
