namespace Quelbrand;

/// <summary>Plays its source when the player enters its trigger volume.</summary>
public sealed class TriggeredSound : Component
{
    /// <summary>Replaces the source's own clip.</summary>
    public Sound? sound;

    /// <summary>Only the first entry counts.</summary>
    public bool oneTimeUse = true;

    private bool used;

    protected override void OnTriggerEnter(Collider other)
    {
        if (used || !other.Get<Player>().Exists())
            return;
        used = oneTimeUse;
        if (Get<SoundSource>() is not { IsPlaying: false } source)
            return;
        if (sound.Exists())
            source.Clip = sound;
        source.Play();
    }
}
