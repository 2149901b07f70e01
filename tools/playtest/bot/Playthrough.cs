using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Plays a campaign from the main menu to its end.</summary>
internal sealed class Playthrough(Session session, Bot bot)
{
    /// <summary>Seconds that a level or quest may go on for after its route's last order.</summary>
    private const float Overtime = 180f;

    /// <summary>Seconds for which each proving scene runs.</summary>
    private const float ProvingTime = 12f;

    /// <summary>Told of each level and quest as it ends.</summary>
    public Action<string>? Report { get; init; }

    private static GameStatus Game => GameStatus.instance!;

    private static (int Level, int Quest, int State) ResumePoint => (Game.resumeLevelIndex, Game.resumeQuestIndex, Game.resumeQuestState);

    /// <summary>The variant of the level data that a run needs.</summary>
    public static string? VariantFor(string run) => VariantFor(run, new ContentFolder(Launch.Options()));

    /// <summary>The same, going by the plain launch's folder of level data.</summary>
    public static string? VariantFor(string run, ContentFolder plain) => (plain.ScenePath(run)?.Split('/')[1] ?? run) switch
    {
        "quest" or "endless" => "quest",
        "proving" => "proving",
        _ => null,
    };

    /// <summary>Plays "arcade", "quest", "endless" or "proving", or else the one level or quest of that name.</summary>
    public void Play(string run)
    {
        if (run is "arcade" or "quest")
            PlayCampaign();
        else if (run == "endless")
            PlayEndless();
        else if (run == "proving")
            TourProvingGround();
        else
            Rehearse(run);
    }

    private void PlayCampaign()
    {
        Leave(() => session.Click("New Game"));
        while (Scenes.Active.Name != Game.mainMenuLevel)
        {
            if (Game.IndexOfLevel(Scenes.Active.Name) < 0)
            {
                session.Step(Game.mainMenu.fadeTime + 0.5f);
                Leave(() => session.Press(Key.Space));
                continue;
            }
            bot.IsNursed = !Game.arcadeMode || GameStatus.currLevelIndex > 0;
            PlayLevel(Scenes.Active.Name);
        }
        if (KeyValueStore.GetInt("rec") <= 0 || Game.endlessCounter < 1)
            throw new BotFailure("The campaign ended without a high score.");
    }

    /// <summary>Fights the endless war for as long as its route says, and leaves through the pause menu.</summary>
    private void PlayEndless()
    {
        if (!session.Screen.Sees("Endless War"))
            PlayCampaign();
        Leave(() => session.Click("Endless War"));
        bot.IsNursed = true;
        var kills = GameStatus.enemiesKilled;
        bot.Follow(Route.Of(Game.endlessModeLevel).orders, () => false);
        if (GameStatus.enemiesKilled == kills)
            throw new BotFailure("Nobody turned up for the endless war.");
        session.Press("Cancel");
        Leave(() => session.Click("Main Menu"));
    }

    private void TourProvingGround()
    {
        foreach (var scene in session.World.Content.Folder.List("scenes/proving").Select(Path.GetFileNameWithoutExtension).ToList())
        {
            session.Relaunch();
            Visit(scene!);
            bot.IsNursed = true;
            if (session.World.Content.Folder.Document($"routes/{scene}.yaml") is not null)
                bot.Follow(Route.Of(scene!).orders, () => Scenes.Active.Name != scene);
            else
                session.Step(ProvingTime);
        }
    }

    /// <summary>A short cut for work on one level or quest: straight in, with what the player starts the game with.</summary>
    private void Rehearse(string scene)
    {
        var game = GameStatus.instance!;
        var level = Array.Find(game.levels, level => level.quests.Any(quest => quest.level == scene));
        var quest = level?.quests.First(quest => quest.level == scene);

        // As the load list does it.
        GameStatus.currQuestIndex = Array.IndexOf(level?.quests ?? [], quest);
        Visit(level?.level ?? scene);
        bot.IsNursed = true;
        bool IsOver() => quest is null ? Scenes.Active.Name != scene : quest.questState == QuestState.Done;
        bot.Follow(Route.Of(scene).orders, IsOver);

        // A proving scene has no end to wait for.
        if (quest is not null || game.IndexOfLevel(scene) >= 0)
            bot.HoldUntil(IsOver, 60f, $"the end of {scene}");
    }

    private void Visit(string scene)
    {
        GameStatus.instance!.LoadLevelWithProgress(scene, null);
        session.Await(() => Scenes.Active.Name == scene && Bot.IsSettled, scene);
    }

    private void PlayLevel(string level)
    {
        bool HasEnded() => Scenes.Active.Name != level;

        var quests = Game.arcadeMode ? 0 : Game.CurrentLevel!.quests.Length;
        for (var quest = 0; quest < quests && !HasEnded(); quest++)
            PlayQuest(quest, isLast: quest == quests - 1);
        if (!HasEnded() && (quests == 0 || session.World.Content.Folder.Document($"routes/{level}.yaml") is not null))
            bot.Follow(Route.Of(level).orders, HasEnded);
        bot.HoldUntil(HasEnded, Overtime, $"the end of {level}");
        Report?.Invoke($"{level}: finished at {session.Elapsed:0} s with {GameStatus.playerDeaths} deaths");
        AwaitArrival();
    }

    private void PlayQuest(int index, bool isLast)
    {
        // A relaunch makes the records anew.
        Quests Quest() => Game.CurrentLevel!.quests[index];
        bool HasStarted() => Quest().questState != QuestState.NotActivated;
        bool IsDone() => Quest().questState == QuestState.Done;

        var name = Quest().level;
        if (!HasStarted())
        {
            bot.Follow(Route.Of(name).start, HasStarted);
            bot.HoldUntil(HasStarted, Overtime, $"the start of {name}");
            QuitAndResume();
        }
        bot.Follow(Route.Of(name).orders, IsDone);
        bot.HoldUntil(IsDone, Overtime, $"the end of {name}");
        Report?.Invoke($"{name}: done at {session.Elapsed:0} s");

        // A finished level is not offered as the game to go on with.
        if (!isLast)
            QuitAndResume();
    }

    /// <summary>Called in the frame of a save.</summary>
    private void QuitAndResume()
    {
        var left = Belongings.Now();
        var point = ResumePoint;
        var level = Scenes.Active.Name;
        session.Relaunch();
        session.Click("Load Game");
        session.Click("Load current");
        session.Await(() => Scenes.Active.Name == level, "the saved level");
        if (Belongings.Now() is var found && (found != left || ResumePoint != point))
            throw new BotFailure($"The save did not bring everything back.\n  left:  {left} {point}\n  found: {found} {ResumePoint}");
        AwaitArrival();
    }

    private void Leave(Action action)
    {
        var scene = Scenes.Active;
        action();
        session.Await(() => Scenes.Active != scene, $"the scene after {scene.Name}");
        AwaitArrival();
    }

    private void AwaitArrival()
    {
        session.Await(() => Bot.IsSettled, "the fade's end");
        session.Step(0.1f);
    }
}
