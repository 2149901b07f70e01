namespace Quelbrand;

/// <summary>Turns the screen to the chosen landscape, also in a scene that runs before the game state exists.</summary>
public sealed class ForceLandscape : Component
{
    public static void Orient(bool rotate) =>
        Display.Orientation = rotate ? DisplayOrientation.LandscapeRight : DisplayOrientation.LandscapeLeft;

    protected override void OnStart() =>
        Orient(GameStatus.instance.Exists() ? GameStatus.rotateScreen : KeyValueStore.GetInt("rotateScreen") != 0);
}
