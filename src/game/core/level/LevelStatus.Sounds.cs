namespace Quelbrand;

public sealed partial class LevelStatus
{
    /// <summary>Plays a sound at a place, on an object of its own that outlives whatever made it.</summary>
    public static void PlayAudioClip(Sound? clip, float audioMinDistance, float pitch, Vector3 position, float volume)
    {
        if (!clip.Exists())
            return;
        var source = OneShotAudio.Prepare(clip, volume, pitch);
        source.Transform.Position = position;
        source.positional = 1f;
        source.minDistance = audioMinDistance;
        source.bypassEcho = false;
        source.Play();
    }

    /// <summary>Plays a sound that comes from nowhere.</summary>
    public static void Play2DAudio(Sound? clip, float volume)
    {
        if (!clip.Exists())
            return;
        var source = OneShotAudio.Prepare(clip, volume, 1f);
        (source.positional, source.bypassEcho) = (0f, true);
        source.Play();
    }
}
