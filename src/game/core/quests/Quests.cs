namespace Quelbrand;

/// <summary>One quest of a level.</summary>
public sealed class Quests
{
    /// <summary>Scene loaded on top while the quest runs, and the key of its progress.</summary>
    public string level = "";

    /// <summary>Additional scene used when a run resumes inside the quest.</summary>
    public string additionalLevel = "";

    /// <summary>The quest is always offered in the load list.</summary>
    public bool questDone;

    /// <summary>The level needs this quest done.</summary>
    public bool isMandatory;

    /// <summary>Completing it starts the next quest of the table.</summary>
    public bool activateNext;

    /// <summary>Phrase key of its name in the load list.</summary>
    public string questDescription = "";

    /// <summary>The task shown when it starts.</summary>
    public string questTask = "";

    /// <summary>Picture in the load list.</summary>
    public Picture? questThumbnail;

    /// <summary>Seconds before the task is shown.</summary>
    public float showTaskDelay = 6;

    // Run-time state.

    public QuestState questState;

    /// <summary>Its place in the order of completion in this playthrough.</summary>
    public int number;

    /// <summary>Started, and not yet handed in.</summary>
    public bool IsRunning => questState is QuestState.Activated or QuestState.Completed;

    /// <summary>Where its progress is stored: its scene's name, or its place in the campaign when it has no scene.</summary>
    internal string ProgressKey => level != "" ? level : place;

    internal int StoredNumber => KeyValueStore.GetInt(NumberKey);

    private string place = "";

    private string NumberKey => ProgressKey + "number";

    /// <summary>Gives a quest without a scene a key of its own, so that such quests do not share their progress.</summary>
    internal void Place(int levelIndex, int questIndex) => place = $"quest{levelIndex}-{questIndex}";

    internal void ReadProgress() => (questState, number) = ((QuestState)KeyValueStore.GetInt(ProgressKey), StoredNumber);

    internal void StoreProgress(QuestState state, int order)
    {
        (questState, number) = (state, order);
        KeyValueStore.SetInt(ProgressKey, (int)state);
        KeyValueStore.SetInt(NumberKey, order);
    }

    internal void DeleteProgress()
    {
        questState = QuestState.NotActivated;
        KeyValueStore.Delete(ProgressKey);
        KeyValueStore.Delete(NumberKey);
    }
}
