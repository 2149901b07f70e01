namespace Quelbrand;

/// <summary>How far a quest has come; stored as its number.</summary>
public enum QuestState
{
    /// <summary>Not started in this playthrough.</summary>
    NotActivated,
    /// <summary>Running.</summary>
    Activated,
    /// <summary>The goal is met, but the player still has to report back.</summary>
    Completed,
    /// <summary>Finished.</summary>
    Done,
}
