namespace Quelbrand;

/// <summary>Checks at intervals, spread out so that many components do not all check in the same frame.</summary>
public static class Poll
{
    /// <summary>Repeats a check, first after a random part of its interval, in place of any earlier repetition of it.</summary>
    public static void Start(Component host, Action check, float interval)
    {
        host.CancelCalls(check);
        host.CallEvery(check, Dice.Range(0f, interval), interval);
    }

    /// <summary>A routine that checks once, as soon as there is a current camera and no scene is loading.</summary>
    public static Steps WhenReady(Action check)
    {
        while (!LevelStatus.currCamera.Exists() || GameStatus.isLoaded)
            yield return Wait.Frame;
        check();
    }

    /// <summary>A routine that ends once the level's first frame is over.</summary>
    public static Steps UntilLevelRuns()
    {
        while (Clock.SinceLevelLoad <= 0f)
            yield return Wait.Frame;
    }
}
