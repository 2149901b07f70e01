/*
 * Checks that failures are told to the player on screen: levels that cannot be loaded, and
 * progress that cannot be written. MenuRig supplies a scene with broken YAML for the first kind;
 * for the second, a test blocks store.new.dat in the rig's folder, the file the store writes
 * before store.dat changes. ExpectsErrors is set before the failure is provoked, and TakeErrors
 * then shows that it was logged once and not repeatedly.
 */
using Quelbrand;

namespace Vantrel.Tests;

public class NoticeTests
{
    [Theory]
    [InlineData("English", "The level could not be loaded")]
    [InlineData("Spanish", "No se pudo cargar el nivel")]
    public void A_level_that_cannot_be_loaded_returns_the_player_to_the_main_menu_and_says_so(string language, string notice)
    {
        using var rig = new MenuRig(brokenLevel: "First");
        Phrases.Language = language;
        rig.World.Step(2);
        rig.World.ExpectsErrors = true;
        // The player comes back to a scene that is also called Front, so the name cannot tell a
        // return from a load that has not begun. The scene object can.
        var menu = Scenes.Active;

        rig.Screen.Click(Phrases.Translate("New Game"));
        rig.World.StepUntil(() => Scenes.Active != menu && !GameStatus.fade);
        rig.World.Step(2);

        Assert.Equal("Front", Scenes.Active.Name);
        Assert.True(rig.Screen.Sees(notice));
        Assert.True(rig.Screen.Sees(Phrases.Translate("New Game")));
        // The line number comes from the level text in MenuRig and shifts when lines are added
        // there.
        Assert.Contains("scenes/First.yaml:13: broken YAML", Assert.Single(rig.World.TakeErrors()));
    }

    /// <summary>Ways in which a scene goes on top of a level that is in play or about to be.</summary>
    public enum OnTop
    {
        LevelsAdditionalScene,
        QuestsScene,
        AdditionalSceneInPlay,
    }

    [Theory]
    [InlineData(OnTop.LevelsAdditionalScene, "English", "The level could not be loaded")]
    [InlineData(OnTop.QuestsScene, "Spanish", "No se pudo cargar el nivel")]
    [InlineData(OnTop.AdditionalSceneInPlay, "English", "The level could not be loaded")]
    [InlineData(OnTop.AdditionalSceneInPlay, "Spanish", "No se pudo cargar el nivel")]
    public void A_scene_on_top_of_the_level_that_cannot_be_loaded_returns_the_player_to_the_main_menu(OnTop way, string language, string notice)
    {
        var broken = way == OnTop.QuestsScene ? "Q1" : "Annexe";
        using var rig = new MenuRig(brokenLevel: broken);
        Phrases.Language = language;
        rig.World.Step(2);
        rig.World.ExpectsErrors = true;
        // Has to be set before New Game is clicked, because this scene is loaded along with the
        // level.
        if (way == OnTop.LevelsAdditionalScene)
            MenuRig.Game.levels[0].additionalLevel = "Annexe";
        rig.Screen.Click(Phrases.Translate("New Game"));
        if (way != OnTop.LevelsAdditionalScene)
        {
            rig.AwaitScene("First");
            // The level itself must have loaded without errors, so that the single one taken at
            // the end belongs to the scene on top.
            Assert.Empty(rig.World.TakeErrors());
            if (way == OnTop.QuestsScene)
                MenuRig.Game.Run(MenuRig.Game.QuestActivated(0, null));
            else
                LevelStatus.instance!.Run(LevelStatus.instance.LoadAdditionalLevel("Annexe"));
        }

        rig.AwaitScene("Front");

        Assert.True(rig.Screen.Sees(notice));
        Assert.True(rig.Screen.Sees(Phrases.Translate("New Game")));
        // Nothing of the failed scene may stay behind, neither the name of the additional level
        // nor a half-loaded scene.
        Assert.Equal(("", null), (GameStatus.addLevel, Scenes.Named(broken)));
        Assert.Matches($@"scenes/{broken}\.yaml:\d+: broken YAML", Assert.Single(rig.World.TakeErrors()));
    }

    [Theory]
    [InlineData("English", "Progress could not be saved: the disk is full")]
    [InlineData("Spanish", "No se pudo guardar el progreso: el disco está lleno")]
    public void A_full_disk_is_told_on_screen_and_the_last_good_save_stays_whole(string language, string notice)
    {
        using var rig = new MenuRig();
        Phrases.Language = language;
        rig.AwaitDisk();
        var store = Path.Combine(rig.Folder, "store.dat");
        // Read after AwaitDisk, when no write is pending, so the bytes are those of a finished
        // save.
        var good = File.ReadAllBytes(store);
        rig.World.ExpectsErrors = true;
        // Linux answers writes to /dev/full with "no space left on device", which gives a full
        // disk without filling one.
        File.CreateSymbolicLink(Path.Combine(rig.Folder, "store.new.dat"), "/dev/full");

        KeyValueStore.SetInt("level", 2);
        rig.AwaitDisk();

        Assert.True(rig.Screen.Sees(notice));
        Assert.Equal(good, File.ReadAllBytes(store));
        Assert.Contains("No space", Assert.Single(rig.World.TakeErrors()));
    }

    [Fact]
    public void A_run_of_failed_saves_is_told_once_and_the_next_run_again()
    {
        using var rig = new MenuRig();
        rig.AwaitDisk();
        rig.World.ExpectsErrors = true;
        var blocker = Path.Combine(rig.Folder, "store.new.dat");
        bool Told() => rig.Screen.Texts.Any(text => text.StartsWith("Progress could not be saved", StringComparison.Ordinal));

        Directory.CreateDirectory(blocker);
        KeyValueStore.SetInt("level", 2);
        rig.AwaitDisk();
        Assert.True(Told());

        // The write is tried again every few seconds, and fails each time.
        var seen = false;
        // The first nine rounds are not judged, as the first notice may still be showing. From the
        // tenth second on it must not appear again, although the writes go on failing.
        for (var second = 0; second < 25; second++)
        {
            rig.World.StepSeconds(1);
            seen |= second > 8 && Told();
        }
        Assert.Equal((true, false), (KeyValueStore.IsFailing, seen));

        Directory.Delete(blocker);
        // A retry that gets through ends the first run of failures; without it the next failure
        // would count as part of the same run.
        rig.World.StepUntil(() => !KeyValueStore.IsFailing, seconds: 30);
        Directory.CreateDirectory(blocker);
        KeyValueStore.SetInt("level", 3);
        rig.AwaitDisk();
        Assert.True(Told());
        // One error for each run, however many tries it had.
        Assert.Equal(2, rig.World.TakeErrors().Length);
        // Quitting writes the store again, so the way has to be free before the rig is disposed.
        Directory.Delete(blocker);
    }
}
