namespace Quelbrand;

/// <summary>Dresses the level for the current quest, and for the first one until any has started.</summary>
public sealed class QuestsAndLevelObjects : Component
{
    /// <summary>One entry a quest. Each must stand on its own, because a run may resume at any.</summary>
    public QuestObjects[] questObjects = [new()];

    /// <summary>Used in their place in an endless run.</summary>
    public SceneObject?[] endlessToActivate = [], endlessToDeactivate = [];

    private int currQuest = -1;

    protected override void OnStart() => Apply(Math.Max(GameStatus.currQuestIndex, 0));

    protected override void OnFrame()
    {
        if (GameStatus.currQuestIndex != -1 && GameStatus.currQuestIndex != currQuest)
            Apply(GameStatus.currQuestIndex);
    }

    private void Apply(int quest)
    {
        currQuest = quest;
        if (GameStatus.instance.Exists() && GameStatus.instance.endless)
            Switching.Exchange(endlessToDeactivate, endlessToActivate);
        else if (quest < questObjects.Length)
            Switching.Exchange(questObjects[quest].objectsToDeactivate, questObjects[quest].objectsToActivate);
    }
}
