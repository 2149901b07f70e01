namespace Vantrel.Platform.Hosting;

/// <summary>One playing of one sound, from its start or a seek to its end or a stop, and how it reaches the listener.</summary>
public sealed class Voice(SoundSource source)
{
    private bool isOneShot;

    /// <summary>The source that plays it, whose settings it follows.</summary>
    public SoundSource Source => source;

    /// <summary>What it plays.</summary>
    public Sound Sound { get; private set; } = null!;

    internal float VolumeScale { get; private set; }

    /// <summary>The mixer's time at which it let go of the voice; infinite until then.</summary>
    internal double DroppedAt { get; set; }

    /// <summary>Whether it starts over at its end; a one-shot never does.</summary>
    public bool Loops => !isOneShot && source.loop;

    /// <summary>Seconds into the sound.</summary>
    public double Time { get; set; }

    /// <summary>Whether it plays, waits, or is over.</summary>
    public VoiceState State { get; set; }

    internal bool IsOver => State is VoiceState.Stopped or VoiceState.Finished;

    /// <summary>Its loudness at the listener, 0 and up.</summary>
    public float Gain { get; set; }

    /// <summary>Where it comes from, in the listener's own axes: zero from all around, length 1 from one clear direction.</summary>
    public Vector3 Bearing { get; set; }

    internal void Begin(Sound sound, float volumeScale, bool oneShot)
    {
        Sound = sound;
        VolumeScale = volumeScale;
        isOneShot = oneShot;
        Time = 0;
        State = VoiceState.Playing;
        DroppedAt = double.PositiveInfinity;
    }

    internal void Advance(float seconds)
    {
        Time += seconds * source.Pitch;
        if (Time < Sound.Length)
            return;

        if (Loops && Sound.Length > 0)
        {
            Time %= Sound.Length;
        }
        else
        {
            State = VoiceState.Finished;
        }
    }
}

/// <summary>Where a voice is in its life.</summary>
public enum VoiceState
{
    /// <summary>Its time goes on.</summary>
    Playing,

    /// <summary>It keeps its place until it plays on.</summary>
    Paused,

    /// <summary>Ended before its end; it is over.</summary>
    Stopped,

    /// <summary>Played to its end; it is over.</summary>
    Finished,
}
