namespace Quelbrand;

/// <summary>
/// When the follow camera swings the view behind the walking player or onto the enemy that is locked on, and when it leaves the
/// view to the hand that turned it.
/// </summary>
public sealed class ViewFollow
{
    /// <summary>Seconds for which the view waits after it was turned by hand.</summary>
    private const float Pause = 1;

    /// <summary>A push of the stick to the side beyond which the view turns with the walk.</summary>
    private const float SideStep = 0.5f;

    private float followTime;

    /// <summary>The view may turn behind the player, and has not yet got there.</summary>
    private bool rotateForward = true, unfinished;

    /// <summary>The pitch that the view returns to.</summary>
    public float startY { get; set; }

    /// <summary>The view was turned by hand only a moment ago.</summary>
    public bool IsPaused => Clock.Now < followTime + Pause;

    public void TurnedByHand() => followTime = Clock.Now;

    /// <summary>A respawn or a teleport leaves no swing to finish.</summary>
    public void Stop() => unfinished = false;

    /// <summary>
    /// Whether the view swings in this frame. It turns while it is <paramref name="free"/> and locked on or walked along; once
    /// the walk stops, it finishes the swing behind the player, unless the player walked back from the enemy that it was locked on.
    /// </summary>
    public bool Swings(Vector2 walk, bool moving, bool free, bool locked, bool dead)
    {
        var turning = free && (locked || WalksOn(walk));
        rotateForward = locked ? rotateForward && moving && walk.Y >= 0 : rotateForward || moving;
        unfinished = (unfinished || turning || moving) && free && rotateForward && !dead;
        return turning || (!moving && unfinished);
    }

    private static bool WalksOn(Vector2 walk) => MathF.Abs(walk.X) > SideStep || walk.Y > 0;
}
