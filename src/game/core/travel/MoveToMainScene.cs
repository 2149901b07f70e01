namespace Quelbrand;

/// <summary>Lets its object outlive the additional or quest scene that it came with.</summary>
public sealed class MoveToMainScene : Component
{
    protected override void OnStart()
    {
        var level = GameStatus.instance.Exists() ? GameStatus.instance.CurrentLevel : null;
        Owner.MoveTo(Scenes.Named(level?.level ?? "") ?? Scenes.Active);
    }
}
