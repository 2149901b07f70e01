/*
 * Builds the list of saved places to load and starts the one chosen. ShowLevels puts a "Load
 * current" row on top when there is one, then goes through the levels: finished quests in the
 * campaign, and after each finished level a row for the next. ShowHorizontal draws a row and
 * passes a click to LoadEntry, which sets up the run and loads it. What counts as finished comes
 * from the levels' flags and from the key-value store.
 */
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

public sealed partial class PauseMenu
{
    private const int NoQuest = -1;
    private const string LoadCurrent = "Load current";

    /// <summary>A quest's state is stored only once it is done, so the first quest saved unfinished is known by the resume slot alone.</summary>
    private static bool HasSomethingToLoad() => Game.arcadeMode
        ? Game.levels is [{ levelDone: true }, _, ..]
        : Game.levels is [{ quests: [{ questState: not QuestState.NotActivated } or { questDone: true }, ..] }, ..]
            || CanResume(CurrentLevel());

    private static bool IsStoredAsDone(Quests quest) => KeyValueStore.GetInt(quest.ProgressKey) == (int)QuestState.Done;

    /// <summary>The level after the last one that is done; the campaign's last level stays current for good.</summary>
    private static int CurrentLevel()
    {
        // Walks back from the end. With four levels of which the first two are done, it goes from
        // 3 to 2 and stops there, as level 1 is done. It gives 0 when none is done or the list is
        // empty.
        var current = Math.Max(Game.levels.Length - 1, 0);
        while (current > 0 && !Game.levels[current - 1].levelDone)
            current--;
        return current;
    }

    /// <summary>Whether the resume slot holds something that the list of finished quests does not.</summary>
    private static bool CanResume(int current)
    {
        // This test also guards the indexing below, since an empty list of levels has no quest to
        // find.
        if (Game.resumeLevelIndex < current || Game.QuestAt(Game.resumeLevelIndex, Game.resumeQuestIndex) is null)
            return false;
        var quests = Game.levels[current].quests;
        var reached = 0;
        foreach (var quest in quests)
            reached = IsStoredAsDone(quest) ? Math.Max(reached, quest.number) : reached;
        var saved = Game.resumeQuestNumber;
        // With five quests and 2 as the highest number stored as done, a saved number of 2 or 3
        // can be resumed, but 1 and 6 cannot. With all five done, a saved 5 cannot either.
        return reached == saved ? reached < quests.Length : reached < saved && saved <= quests.Length;
    }

    private void ShowLevels()
    {
        BeginPage(Look.menuWidth, Look.menuHeight);
        var current = CurrentLevel();
        if (!Game.arcadeMode && CanResume(current))
            ShowHorizontal(Game.resumeLevelIndex, Game.resumeQuestIndex, resume: true, LoadCurrent);
        else if (Game.arcadeMode && current >= 2 && !Game.levels[current].levelDone)
            ShowHorizontal(current, NoQuest, resume: false, LoadCurrent);

        scroll.Position = Flow.BeginScroll(scroll.Position);
        for (var level = 0; level < Game.levels.Length; level++)
        {
            if (!Game.arcadeMode)
                ShowQuests(level);
            // A finished level opens the next one, so the last level adds no row.
            if (Game.levels[level].levelDone && level + 1 < Game.levels.Length)
                ShowHorizontal(level + 1, NoQuest, resume: false, "Load");
        }
        EndPage();
    }

    /// <summary>Lists a level's quests in the order they were completed.</summary>
    private void ShowQuests(int level)
    {
        var quests = Game.levels[level].quests;
        for (var place = 0; place < quests.Length; place++)
        {
            for (var quest = 0; quest < quests.Length; quest++)
            {
                // A quest flagged questDone takes the place of its own index. Otherwise the place
                // goes to a quest stored as done whose number fits: number 1 goes to place 0,
                // whatever its index.
                if (quests[place].questDone ? quest == place : quests[quest].number == place + 1 && IsStoredAsDone(quests[quest]))
                    ShowHorizontal(level, quest, resume: false, "Load");
            }
        }
    }

    private void ShowHorizontal(int level, int quest, bool resume, string text)
    {
        var entry = Game.levels[level];
        // With NoQuest the row falls back to the level's own scene, text and picture.
        var (scene, description, thumbnail) = Game.QuestAt(level, quest) is { } chosen
            ? (chosen.level, chosen.questDescription, chosen.questThumbnail)
            : (entry.level, entry.levelDescription, entry.levelThumbnail);

        Flow.BeginRow("box");
        if (thumbnail.Exists())
            Flow.Label(thumbnail, "thumbnail", Sizing.Snug);
        Flow.Label(description.Length > 0 ? Translate(description) : scene, "entry");
        // The shortcut works only for the row marked LoadCurrent, so it cannot set off the others.
        if ((currGame && text == LoadCurrent) || Button(text, Sizing.Snug))
            LoadEntry(entry, quest, resume);
        Flow.EndRow();
    }

    private void LoadEntry(Levels level, int quest, bool resume)
    {
        if (!Game.arcadeMode)
        {
            // The save comes before the flags and the quest index change, because AutoSave still
            // needs to see the run being left.
            if (!isMainMenu)
                AutoSave();
            Game.endless = false;
            Game.resume = resume;
            GameStatus.currQuestIndex = quest;
        }
        gameOver = true;
        Load(level);
    }
}
