namespace Quelbrand;

/// <summary>The course of one search. For its first seconds the searcher still knows where its quarry is.</summary>
public readonly struct SearchClock(float seconds)
{
    private const float IntuitiveSearchTime = 4;
    private const int ShortestForPlayer = 60, LongestForPlayer = 120;

    private readonly float start = Clock.Now;
    private readonly float intuitiveSearchTime = IntuitiveSearchTime * Dice.Range(0.8f, 1.25f);

    public float Elapsed => Clock.Now - start;

    public bool IsRunning => Elapsed < seconds;

    public bool IsIntuitive => Elapsed < intuitiveSearchTime;

    public static SearchClock ForFoe(float shortest, float longest) => new(Dice.Range(shortest, longest));

    public static SearchClock ForPlayer() => new(Dice.Range(ShortestForPlayer, LongestForPlayer));
}
