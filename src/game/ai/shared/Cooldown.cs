namespace Quelbrand;

/// <summary>A wait of roughly some seconds, so that a crowd does not act in unison. A new one is over.</summary>
public struct Cooldown
{
    private const float Shortest = 0.75f, Longest = 1.25f;

    private float? end;

    public readonly bool IsOver => IsOverBy(0f);

    public static float Roughly(float seconds) => seconds * Dice.Range(Shortest, Longest);

    /// <summary>Whether it ended more than some seconds ago.</summary>
    public readonly bool IsOverBy(float seconds) => end is not { } time || Clock.Now > time + seconds;

    public void Start(float seconds) => StartExactly(Roughly(seconds));

    public void StartExactly(float seconds) => end = Clock.Now + seconds;

    /// <summary>Starts it if it is over, and tells whether it was.</summary>
    public bool TryStart(float seconds)
    {
        if (!IsOver)
            return false;
        Start(seconds);
        return true;
    }
}
