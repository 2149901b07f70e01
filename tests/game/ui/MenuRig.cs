using Quelbrand;

namespace Vantrel.Tests;

/// <summary>A main menu and three empty levels, with just enough of a player to be paused, saved and given a squad.</summary>
internal sealed class MenuRig : IDisposable
{
    private const string Level = """
        Status: {components: {LevelStatus: {}}}
        Menu: {extends: ui/pause-menu}
        Ground: {components: {BoxVolume: {size: [200, 1, 200]}}, position: [0, -0.5, 0]}
        Eye: {tag: MainCamera, position: [0, 10, 0], rotation: [90, 0, 0], components: {Camera: {}}}
        Bystander: {components: {MessageLog: {}}}
        Hud:
          components: {HudCanvas: {}}
          children:
            Ammo: {components: {HudText: {text: Ammo}, HideGuiWhenPaused: {}}}
            Info: {components: {HudText: {}, TimedFadeText: {}}}
        """;

    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-menu").FullName;
    private readonly string settings;

    private readonly string brokenLevel;

    /// <param name="settings">More fields of the game state, as "arcadeMode: false".</param>
    /// <param name="brokenLevel">A level, a quest's scene (Q1 to Q3) or the scene Annexe, whose file cannot be read.</param>
    public MenuRig(string settings = "arcadeMode: true", string brokenLevel = "")
    {
        (this.settings, this.brokenLevel) = (settings, brokenLevel);
        World = Launch();
    }

    public static GameStatus Game => GameStatus.instance!;

    public static PauseMenu Menu => Find.First<PauseMenu>()!;

    public TestWorld World { get; private set; }

    /// <summary>Where the store lies on disk.</summary>
    public string Folder => folder;

    public GuiOperator Screen => World.Screen;

    public string[] Buttons =>
        [.. Screen.Controls.Where(control => control is { Kind: GuiControlKind.Button, Text.Length: > 0 }).Select(control => control.Text)];

    /// <summary>Gives the level a player that lies still: its object is inactive, so only its data counts.</summary>
    public static Player AddPlayer()
    {
        var body = SceneObject.Create("Player");
        body.Active = false;
        var player = LevelStatus.player = body.Add<Player>();
        (player.recruitFriend, player.playerSpeech) = (body.Add<RecruitFriend>(), body.Add<PlayerSpeech>());
        return player;
    }

    /// <summary>Quits and starts again on the same store.</summary>
    public void Relaunch()
    {
        World.Dispose();
        World = Launch();
    }

    public MenuRig InLevel()
    {
        Screen.Click("New Game");
        AwaitScene("First");
        return this;
    }

    /// <summary>Steps until the store's background write has ended, well or badly, and the frames after it have run.</summary>
    public void AwaitDisk()
    {
        Assert.True(SpinWait.SpinUntil(() =>
        {
            World.Step();
            return KeyValueStore.IsFailing || KeyValueStore.Written == KeyValueStore.Changes;
        }, TimeSpan.FromSeconds(30)));
        World.Step(2);
    }

    public void AwaitScene(string name)
    {
        World.StepUntil(() => Scenes.Active.Name == name && !GameStatus.fade);
        World.Step(2);
    }

    public void Press(string button) => Press(World.World.Input.Map.buttons[button][0]);

    public void Press(Key key)
    {
        World.World.Input.SetKey(key, true);
        World.Step();
        World.World.Input.SetKey(key, false);
        World.Step(2);
    }

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private TestWorld Launch()
    {
        var front = $$"""
            State:
              components:
                GameStatus: {build: 35, {{settings}}, levels: [{level: First, quests: [{level: Q1}, {level: Q2}, {level: Q3}]},
                  {level: Second, levelDescription: The second}, {level: Third}], mainMenuLevel: Front, mainMenu: {
                  phoneSkin: skins/phone, tabletSkin: skins/tablet, backGuiStyle: window, fadePrefab: test-fade, fadeTime: 0.1,
                  credits: [Made by us]} }
            Menu: {extends: ui/main-menu}
            """;
        var options = TestWorld.Options(
        [
            TestWorld.SceneFile("Front", front),
            ("templates/test-fade.yaml", "components: {HudCanvas: {}, HudImage: {}}"),
            .. new[] { "First", "Second", "Third" }.Select(name => TestWorld.SceneFile(name, name == brokenLevel ? $"{Level}\nOut: [" : Level)),
            .. new[] { "Q1", "Q2", "Q3", "Annexe" }.Select(name => TestWorld.SceneFile(name, name == brokenLevel ? "Empty: {}\nOut: [" : "Empty: {}")),
        ]);
        var world = new TestWorld(options with { DataFolder = folder });
        world.LoadScene("Front");
        world.Step(2);
        return world;
    }
}

internal sealed class MessageLog : Component
{
    public int Confirmations { get; private set; }

    public void Confirm() => Confirmations++;
}
