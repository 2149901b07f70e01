namespace Quelbrand;

/// <summary>Turns the screen to the chosen landscape, also in a scene that runs before the game state exists.</summary>
public sealed class ForceLandscape : Component
{
    protected override void OnStart() =>
        GameStatus.OrientScreen(GameStatus.instance.Exists() ? GameStatus.rotateScreen : KeyValueStore.GetInt("rotateScreen") != 0);
}
