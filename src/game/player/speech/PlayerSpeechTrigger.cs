namespace Quelbrand;

/// <summary>A place where the player says a line.</summary>
public sealed class PlayerSpeechTrigger : Component
{
    /// <summary>Which of the player's <c>triggeredSound</c> lines.</summary>
    public int soundIndex;

    /// <summary>Seconds from entering to speaking.</summary>
    public float delay;

    /// <summary>The line is said on the first visit only.</summary>
    public bool oneTimeUse = true;

    private bool busy, used;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!busy && !used && other.Get<PlayerSpeech>() is { } speaker)
            Run(Prompt(speaker));
    }

    private Steps Prompt(PlayerSpeech speaker)
    {
        busy = true;
        yield return Wait.Seconds(delay);
        speaker.TriggeredSound(soundIndex);
        yield return Wait.Seconds(speaker.TriggeredLength(soundIndex));
        (busy, used) = (false, oneTimeUse);
    }
}
