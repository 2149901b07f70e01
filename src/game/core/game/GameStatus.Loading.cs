namespace Quelbrand;

public sealed partial class GameStatus
{
    /// <summary>A quest's scene and an additional scene may be loading at once; <see cref="isLoaded"/> holds until both are in.</summary>
    private int runningLoads;

    /// <summary>Fades to another scene, behind a picture or else the menu's own.</summary>
    public void LoadLevelWithProgress(string level, Picture? textureToFade)
    {
        var picture = textureToFade.Exists() ? textureToFade : mainMenu.fadeTexture;
        if (picture.Exists())
            LevelLoadFade.FadeAndLoadLevel(level, picture, mainMenu.fadePrefab, mainMenu.fadeTime);
        else
            LevelLoadFade.FadeAndLoadLevel(level, mainMenu.fadeColor, mainMenu.fadePrefab, mainMenu.fadeTime);
    }

    public Steps LoadLevelAdditive(string level) => LoadOnTop(level, addLevel != "" ? level : "");

    public Steps LoadQuestAdditive(int index) =>
        LoadOnTop(QuestAt(currLevelIndex, index)?.level ?? "", CurrentLevel is { additionalLevel: not "" } ? "quest" : "");

    /// <summary>A routine that shows a load's progress until it is done. It runs on the game state, which no load ends.</summary>
    internal Routine Follow(SceneChange load, string label) => Run(ShowProgress(load, label));

    /// <summary>Settles which additional scene a level about to be loaded starts with; <paramref name="index"/> may be -1.</summary>
    internal void ChooseAdditionalScene(int index)
    {
        (addLevel, currAddLevel) = ("", "");
        if (LevelAt(index) is not { additionalLevel: not "" } level)
            return;
        if (!arcadeMode)
            (addLevel, currAddLevel) = SavedScenes(index, currQuestIndex == -1 && level.runFirstQuestOnStart ? 0 : currQuestIndex);
        if (addLevel != "" && !Scenes.Has(addLevel))
            Log.Warn($"The saved scene \"{addLevel}\" does not exist.");
        if (!Scenes.Has(addLevel))
            addLevel = level.additionalLevel;
    }

    /// <summary>The scene to load and, when that is a quest's own, the one that the main player returns to after it.</summary>
    private (string Loaded, string Waiting) SavedScenes(int level, int quest)
    {
        var slot = new SaveSlot(IsResuming ? SaveSlot.Resume : SaveSlot.QuestStart(level, quest));
        if ((!IsResuming && quest == 0) || slot.AddLevel is not { } saved)
            return ("", "");
        if (!IsResuming && endless)
            return (new SaveSlot(SaveSlot.Endless).AddLevel ?? "", "");

        var running = !IsResuming ? QuestAt(level, quest)
            : KeyValueStore.GetInt(ResumeStateKey) == (int)QuestState.Activated
                ? QuestAt(KeyValueStore.GetInt(ResumeLevelKey), KeyValueStore.GetInt(ResumeQuestKey))
                : null;
        return running is { additionalLevel: not "" } ? (running.additionalLevel, saved) : (saved, "");
    }

    /// <summary>Loads a scene on top of the level; one that cannot be loaded takes the player back to the main menu.</summary>
    private Steps LoadOnTop(string scene, string label)
    {
        if (scene == "")
            yield break;
        var load = Scenes.LoadAdditive(scene);
        yield return Follow(load, label);
        if (load.IsFailed)
            LevelLoadFade.LeaveForMainMenu(this);
    }

    private Steps ShowProgress(SceneChange load, string label)
    {
        const float BuiltAt = 0.9f;

        runningLoads++;
        (isLoaded, loadText) = (true, label);
        while (!load.IsDone)
        {
            mainMenu.ShowProgress(Maths.Clamp01(load.Progress / BuiltAt));
            yield return Wait.Frame;
        }
        if (--runningLoads > 0)
            yield break;
        mainMenu.HideProgress();
        (isLoaded, loadText) = (false, "");
    }

    private void DrawLoadingLabel()
    {
        const float Share = 0.1f;

        mainMenu.StyleGui();
        var what = loadText == "" ? "" : Phrases.Translate(loadText) + " ";
        var text = isAdShown ? "" : $"{Phrases.Translate("Loading")} {what}{mainMenu.percents}%";
        Gui.Label(new Box2(0f, Gui.Size.Y * (1f - Share), Gui.Size.X, Gui.Size.Y * Share), text, mainMenu.loadingTextGuiStyle);
    }
}
