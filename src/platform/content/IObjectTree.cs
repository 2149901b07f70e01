namespace Vantrel.Platform;

/// <summary>An asset that level data can unfold into objects with <c>model:</c>.</summary>
internal interface IObjectTree
{
    /// <summary>Makes the asset's objects (<see cref="SceneObject.Create"/>) and components below one that is in no scene yet.</summary>
    void BuildUnder(SceneObject parent);
}
