namespace Quelbrand;

/// <summary>How many penalties a level forgives.</summary>
public sealed class NegativeScore
{
    /// <summary>The game is over once the penalties fall below this; 0 for no limit.</summary>
    public int negativeScoreNeeded;

    /// <summary>Shown at each penalty.</summary>
    public string scoreInfoText = "Friend is down!";

    /// <summary>Shown when the limit is passed.</summary>
    public string gameOverText = "Too many people died!";

    // Run-time state.

    /// <summary>The level's own limit, kept while a quest replaces it.</summary>
    public int currNegativeScoreNeeded;
}
