namespace Vantrel.Platform;

/// <summary>How a positional sound fades between its source's two distances.</summary>
public enum Falloff
{
    /// <summary>Half as loud at twice the distance, and faded out over the last stretch.</summary>
    Natural,
    Linear,
}

/// <summary>Plays one main clip, and any number of one-shots over it, from its object's position. Time scale does not affect it.</summary>
public sealed class SoundSource : Component
{
    private const float MaxPitch = 3;
    private const float FadeOutShare = 0.25f;

    /// <summary>The main clip starts again at its end.</summary>
    public bool loop;

    /// <summary>The main clip starts whenever the source is enabled.</summary>
    public bool playOnActivation;

    /// <summary>0 is heard alike everywhere, as music is; 1 comes from the source's position and fades with distance.</summary>
    public float positional = 1;

    /// <summary>Metres within which the sound is at its full volume.</summary>
    public float minDistance = 1;

    /// <summary>Metres beyond which the sound is not heard.</summary>
    public float maxDistance = 500;

    /// <summary>How it fades between the two.</summary>
    public Falloff falloff;

    /// <summary>Echo zones leave it alone.</summary>
    public bool bypassEcho;

    /// <summary>It plays on while the listener is paused.</summary>
    public bool ignoreListenerPause;

    /// <summary>The listener's volume does not apply to it.</summary>
    public bool ignoreListenerVolume;

    private readonly List<Voice> oneShots = [];

    /// <summary>Every voice it has had, to be used again, since a gun plays ten sounds a second.</summary>
    private readonly List<Voice> voices = [];

    private Voice? main;
    private float startTime;
    private bool justActivated;

    /// <summary>The main clip; none is silence. Assigning a different one stops the old.</summary>
    [Data]
    public Sound? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                StopMain();
            }
        }
    }

    /// <summary>0..1, of the main clip and the one-shots alike.</summary>
    [Data]
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Playing speed, 0..3; 2 is an octave up.</summary>
    [Data]
    public float Pitch { get; set => field = Math.Clamp(value, 0, MaxPitch); } = 1;

    /// <summary>Seconds into the main clip. Set before <see cref="Play"/>, it is where playing starts.</summary>
    public float Time
    {
        get => main is { IsOver: false } ? (float)main.Time : startTime;
        set
        {
            var before = main?.State;
            StopMain();
            startTime = Math.Clamp(value, 0, Clip?.Length ?? 0);
            if (before is VoiceState.Playing or VoiceState.Paused)
            {
                // Only the main clip moves: a pause of the one-shots holds.
                BeginMain();
                main?.State = before.Value;
            }
        }
    }

    /// <summary>The main clip or a one-shot is under way and not paused by this source.</summary>
    public bool IsPlaying =>
        main?.State == VoiceState.Playing
        || (justActivated && playOnActivation && Clip is not null)
        || oneShots.Exists(static voice => voice.State == VoiceState.Playing);

    /// <summary>Plays the main clip: on from a pause, otherwise afresh.</summary>
    public void Play()
    {
        justActivated = false;
        ChangeState(VoiceState.Paused, VoiceState.Playing, includeMain: false);
        if (main?.State == VoiceState.Paused)
        {
            main.State = VoiceState.Playing;
            return;
        }

        main?.State = VoiceState.Stopped;
        BeginMain();
    }

    /// <summary>Plays a sound once over whatever is playing, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOnce(Sound? sound, float volumeScale = 1)
    {
        oneShots.RemoveAll(static voice => voice.IsOver);
        if (Begin(sound, Math.Max(volumeScale, 0), isOneShot: true) is { } voice)
            oneShots.Add(voice);
    }

    /// <summary>Holds the main clip and the one-shots where they are until <see cref="Play"/>.</summary>
    public void Pause()
    {
        justActivated = false;
        ChangeState(VoiceState.Playing, VoiceState.Paused);
    }

    /// <summary>Ends the one-shots and the main clip, which rewinds.</summary>
    public void Stop()
    {
        justActivated = false;
        StopMain();
        foreach (var voice in oneShots)
            voice.State = VoiceState.Stopped;

        oneShots.Clear();
    }

    /// <summary>Playing on activation waits for the end of the frame, so that the object's other components can still prevent it.</summary>
    internal void FinishActivation()
    {
        if (justActivated && playOnActivation)
            Play();

        justActivated = false;
    }

    /// <summary>The share of the volume that is left at a distance.</summary>
    internal float Carry(float distance)
    {
        if (distance <= minDistance || distance >= maxDistance)
            return distance <= minDistance ? 1 : 0;

        var remaining = (maxDistance - distance) / (maxDistance - minDistance);
        return falloff == Falloff.Linear ? remaining : minDistance / distance * Math.Min(remaining / FadeOutShare, 1);
    }

    protected override void OnEnable()
    {
        justActivated = main is not { IsOver: false };
        World.Mixer.Activated(this);
    }

    protected override void OnDisable() => Stop();

    private Voice? Begin(Sound? sound, float volumeScale, bool isOneShot)
    {
        if (sound is null || !this.Exists() || !Enabled || !Owner.ActiveInScene)
            return null;
        var voice = FreeVoice();
        voice.Begin(sound, volumeScale, isOneShot);
        return World.Mixer.Add(voice);
    }

    private Voice FreeVoice()
    {
        foreach (var voice in voices)
        {
            if (voice != main && World.Mixer.IsDoneWith(voice) && !oneShots.Contains(voice))
                return voice;
        }
        voices.Add(new Voice(this));
        return voices[^1];
    }

    private void BeginMain()
    {
        main = Begin(Clip, 1, isOneShot: false);
        if (main is not null)
        {
            main.Time = startTime;
            startTime = 0;
        }
    }

    private void StopMain()
    {
        main?.State = VoiceState.Stopped;
        main = null;
        startTime = 0;
    }

    private void ChangeState(VoiceState from, VoiceState to, bool includeMain = true)
    {
        if (includeMain && main?.State == from)
            main.State = to;

        foreach (var voice in oneShots)
            voice.State = voice.State == from ? to : voice.State;
    }
}
