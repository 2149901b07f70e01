namespace Quelbrand;

/// <summary>Switches objects of the level when a quest starts, and others when it is done.</summary>
public sealed class QuestsAndLevelObjects2 : Component
{
    /// <summary>One entry a quest.</summary>
    public QuestObjects2[] questObjects = [new()];

    /// <summary>Used in their place in an endless run.</summary>
    public SceneObject?[] endlessToActivate = [], endlessToDeactivate = [];

    private int currQuest = -1;

    /// <summary>The current quest's completion is still to be shown.</summary>
    private bool triggered;

    protected override void OnFrame()
    {
        var game = GameStatus.instance;
        if (!game.Exists() || game.CurrentQuest is not { } quest)
            return;
        var objects = GameStatus.currQuestIndex < questObjects.Length ? questObjects[GameStatus.currQuestIndex] : null;
        var done = quest.questState == QuestState.Done;

        if (GameStatus.currQuestIndex != currQuest)
        {
            currQuest = GameStatus.currQuestIndex;
            triggered = !game.endless;
            if (game.endless)
                Switching.Exchange(endlessToDeactivate, endlessToActivate);
            else if (!done && objects is not null)
                Switching.Exchange(objects.objectsToDeactivate, objects.objectsToActivate);
        }
        else if (triggered && done && objects is not null)
        {
            triggered = false;
            Switching.Exchange(objects.onCompleteDeactivate, objects.onCompleteActivate);
        }
    }
}
