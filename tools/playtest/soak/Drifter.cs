using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Keeps the bot playing from wherever mischief has left the game: a menu, a load, or somewhere off its route.</summary>
internal sealed class Drifter(Session session, Menus menus, Random chance)
{
    /// <summary>Seconds after which an order is given up for the next.</summary>
    private const float Patience = 70f;

    /// <summary>Metres within which a shop or a portal may tempt it off the route.</summary>
    private const float DetourRange = 70f;

    private (Scene, int, bool) stage;
    private Order[] orders = [];
    private int nextOrder;

    private static GameStatus Game => GameStatus.instance!;

    /// <summary>The places where a run can be joined: every arcade level or every quest.</summary>
    public static (int Level, int Quest)[] Chapters() =>
        [.. Game.levels.SelectMany((level, index) => Game.arcadeMode ? [(index, -1)] : level.quests.Select((_, quest) => (index, quest)))];

    /// <summary>Writes the progress of a player who has got as far as a chapter, and loads it as the list of saves does.</summary>
    public static void Join((int Level, int Quest) chapter)
    {
        foreach (var level in Game.levels.Take(chapter.Level))
            KeyValueStore.SetInt(level.level, 1);
        foreach (var (index, quest) in Game.levels[chapter.Level].quests.Take(chapter.Quest + 1).Index())
        {
            KeyValueStore.SetInt(quest.level, (int)QuestState.Done);
            KeyValueStore.SetInt(quest.level + "number", index + 1);
        }

        // A high score opens the endless war.
        if (chapter == Chapters()[^1])
            KeyValueStore.SetInt("rec", 1);
        Game.ResetGame();
        GameStatus.currQuestIndex = chapter.Quest;
        Game.LoadLevelWithProgress(Game.levels[chapter.Level].level, null);
    }

    /// <summary>Does the next thing that a player would, which takes a frame at least.</summary>
    public void PlayOn()
    {
        session.Step();
        if (session.World.QuitRequested)
            session.Relaunch();
        else if (!Bot.IsSettled)
            return;
        else if (Find.First<PauseMenu>() is { } menu && menu.IsGamePaused())
            LeaveMenu();
        else if (LevelStatus.player.Exists())
            ObeyNextOrder();
        else
            session.Press(Key.Space);
    }

    private static Order[] OrdersNow()
    {
        if (Game.endless)
            return Route.Of(Game.endlessModeLevel).orders;
        if (Game.arcadeMode)
            return Route.Of(Scenes.Active.Name).orders;
        if (Game.CurrentQuest is { IsRunning: true } running)
            return Route.Of(running.level).orders;
        return Game.QuestAt(GameStatus.currLevelIndex, GameStatus.currQuestIndex + 1) is { } next ? Route.Of(next.level).start : [];
    }

    private static (Scene, int, bool) Stage() => (Scenes.Active, GameStatus.currQuestIndex, Game.IsAnyQuestActive());

    private void LeaveMenu()
    {
        var hasChosen = menus.Choose("Continue") || (chance.Next(2) == 0 && menus.Choose("Endless War", "Restart Level")) || menus.Load()
            || menus.Choose("New Game", "Restart Level", "Main Menu");
        if (!hasChosen && !menus.Choose("Back", "Save/Back"))
            session.Press("Cancel");
    }

    private void ObeyNextOrder()
    {
        if (stage != Stage())
        {
            stage = Stage();
            orders = OrdersNow();
            nextOrder = 0;
        }

        // The route is gone through again and again, with a rest at its end.
        var detour = Detour();
        var order = detour ?? orders.ElementAtOrDefault(nextOrder % (orders.Length + 1)) ?? new Order { wait = 15f };
        order.limit = Math.Min(order.limit, Patience + order.wait);
        try
        {
            new Bot(session) { IsNursed = chance.Next(8) > 0 }.Follow([order], () => Stage() != stage || Clock.Scale == 0f);
        }
        catch (BotFailure failure) when (failure is not GameFault)
        {
            // Losing the way, or the game, is what mischief is for.
        }
        nextOrder += detour is null && Clock.Scale > 0f ? 1 : 0;
    }

    private Order? Detour()
    {
        if (chance.Next(6) > 0)
            return null;
        var here = LevelStatus.player!.Transform.Position;
        var sights = Find.All<Shop>().Concat<Component>(Find.All<Quelbrand.Portal>()).Select(sight => sight.Transform.Position)
            .Where(place => Vector3.Distance(place, here) < DetourRange).ToArray();
        return sights.Length == 0 ? null : new Order { go = Place.At(chance.GetItems(sights, 1)[0]), limit = 25f };
    }
}
