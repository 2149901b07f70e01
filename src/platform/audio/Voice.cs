namespace Vantrel.Platform;

/// <summary>One playing of one sound, from its start or a seek to its end or a stop, and how it reaches the listener.</summary>
internal sealed class Voice(SoundSource source, Sound sound, float volumeScale, bool isOneShot)
{
    public SoundSource Source => source;

    public Sound Sound => sound;

    public float VolumeScale => volumeScale;

    public bool Loops => !isOneShot && source.loop;

    /// <summary>Seconds into the sound.</summary>
    public double Time { get; set; }

    public VoiceState State { get; set; }

    public bool IsOver => State is VoiceState.Stopped or VoiceState.Finished;

    /// <summary>Its loudness at the listener, 0 and up.</summary>
    public float Gain { get; set; }

    /// <summary>Where it comes from, in the listener's own axes: zero from all around, length 1 from one clear direction.</summary>
    public Vector3 Bearing { get; set; }

    public void Advance(float seconds)
    {
        Time += seconds * source.Pitch;
        if (Time < sound.Length)
            return;

        if (Loops && sound.Length > 0)
        {
            Time %= sound.Length;
        }
        else
        {
            State = VoiceState.Finished;
        }
    }
}

internal enum VoiceState
{
    Playing,
    Paused,
    Stopped,
    Finished,
}
