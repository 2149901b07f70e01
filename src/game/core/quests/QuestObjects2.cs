namespace Quelbrand;

/// <summary>What changes in the level when one quest starts and when it ends.</summary>
public sealed class QuestObjects2
{
    /// <summary>Switched when the quest starts.</summary>
    public SceneObject?[] objectsToActivate = [], objectsToDeactivate = [];

    /// <summary>Switched when the quest completes.</summary>
    public SceneObject?[] onCompleteActivate = [], onCompleteDeactivate = [];
}
