namespace Quelbrand;

/// <summary>What changes in the level when one quest starts.</summary>
public sealed class QuestObjects
{
    /// <summary>Switched when the quest starts.</summary>
    public SceneObject?[] objectsToActivate = [], objectsToDeactivate = [];
}
