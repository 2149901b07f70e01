using Quelbrand;

namespace Vantrel.Tests;

/// <summary>Launches the real game state into small levels of a test's own.</summary>
internal static class GameWorld
{
    /// <summary>The floor of every test level; its top is at height 0.</summary>
    public const string Floor = "Floor: { tag: Dirt, position: [0, -0.5, 0], components: { BoxVolume: { size: [400, 1, 400] } } }";

    private const string OneLevel = $"levels: [{{ level: {TestWorld.SceneName} }}]";

    public static GameStatus Game => GameStatus.instance!;

    public static LevelStatus Level => LevelStatus.instance!;

    public static Player Hero => LevelStatus.player!;

    /// <summary>
    /// A running level: all that kits/level holds (the player stands at the origin), a floor, and <paramref name="objects"/>.
    /// </summary>
    public static TestWorld Playing(string objects = "", params (string Path, string Text)[] files) =>
        Launch(OneLevel, [LevelFile(TestWorld.SceneName, objects), .. files]).Enter(TestWorld.SceneName);

    /// <summary>A running level with nothing but its controller, a floor and <paramref name="objects"/>.</summary>
    public static TestWorld Bare(string objects = "", params (string Path, string Text)[] files)
    {
        var scene = TestWorld.SceneFile(TestWorld.SceneName, $"Level: {{ components: {{ LevelStatus: {{}} }} }}\n{Floor}\n{objects}");
        return Launch(OneLevel, [scene, .. files]).Enter(TestWorld.SceneName);
    }

    /// <summary>A launch as far as an empty main menu. <paramref name="settings"/> are lines of the game state's fields.</summary>
    public static TestWorld Launch(string settings, params (string Path, string Text)[] files) =>
        Launch(TestWorld.Options(files), settings);

    public static TestWorld Launch(LaunchOptions options, string settings, Action? beforeMenu = null)
    {
        var indented = settings.ReplaceLineEndings("\n      ");
        var menu = TestWorld.SceneFile("StartMenu", $"Game:\n  extends: game\n  components:\n    GameStatus:\n      {indented}");
        var world = new TestWorld(
            options with { InlineFiles = new Dictionary<string, string>(options.InlineFiles) { [menu.Path] = menu.Text } });
        beforeMenu?.Invoke();
        world.LoadScene("StartMenu");
        Game.mainMenu.fadeTime = 0.05f;
        Game.ResetGame();
        return world;
    }

    /// <summary>A level's scene file; its objects may override those of kits/level by name.</summary>
    public static (string Path, string Text) LevelFile(string name, string objects = "")
    {
        var (path, text) = TestWorld.SceneFile(name, $"{Floor}\n{objects}");
        return (path, $"include: [kits/level]\n{text}");
    }

    /// <summary>Goes to a scene through the loader and waits for the fade to end.</summary>
    public static TestWorld Enter(this TestWorld world, string scene)
    {
        Game.LoadLevelWithProgress(scene, null);
        return world.Await(scene);
    }

    /// <summary>Waits until a scene is in play and nothing loads or fades.</summary>
    public static TestWorld Await(this TestWorld world, string scene)
    {
        world.StepUntil(() => Scenes.Active.Name == scene && !GameStatus.fade && !GameStatus.isLoaded && !world.World.IsLoading, 20f);
        return world;
    }

    /// <summary>Puts the player somewhere and lets the volumes there notice.</summary>
    public static void PutPlayer(this TestWorld world, Vector3 position)
    {
        Hero.Transform.Position = position;
        world.Step(4);
    }
}
