namespace Quelbrand;

/// <summary>Bars the top of a ladder while the player is on it.</summary>
public sealed class Ladder : Component
{
    /// <summary>The bar.</summary>
    public SceneObject? ladderTop;

    public void ToggleTop(bool activate) => ladderTop.Switch(activate);

    protected override void OnStart() => ToggleTop(false);
}
