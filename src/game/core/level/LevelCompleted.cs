namespace Quelbrand;

/// <summary>A level's exit volume. It lets the player out, or says what is still to be done.</summary>
public sealed class LevelCompleted : Component
{
    /// <summary>Played here when the player is let out.</summary>
    public Sound? sound;

    private bool used;

    protected override void OnTriggerEnter(Collider other)
    {
        if (used || other.Get<Player>() is not { } player || !LevelStatus.instance.Exists())
            return;
        if (LevelStatus.instance.UnmetGoal(player) is { } goal)
            Goals.Remind(player, goal);
        else
            Run(LetOut(player));
    }

    private Steps LetOut(Player player)
    {
        used = true;
        LevelStatus.PlayAudioClip(sound, 1f, 1f, Transform.Position, 1f);
        var animation = Get<ClipPlayer>();
        if (animation.TryPlay())
            yield return Wait.Seconds(animation.ClipLength());
        player.LevelCompleted();
    }
}
