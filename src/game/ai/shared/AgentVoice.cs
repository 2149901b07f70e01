namespace Quelbrand;

/// <summary>An agent's lines, one at a time. A line may have a twin that the player hears as if over the radio.</summary>
public sealed class AgentVoice(Component host)
{
    private AgentBody? body;
    private SoundSource? au;
    private float vol;
    private Cooldown line;

    /// <summary>A line is being spoken.</summary>
    public bool Playing => !line.IsOver;

    /// <summary>
    /// Its lines are laid over the source's own clip, such as an engine, instead of replacing it. They use the object's last source, so
    /// a second one keeps them at their own pitch.
    /// </summary>
    public bool Overlays { get; init; }

    private bool IsMute => body is { IsDead: true } or { IsUnderWater: true };

    /// <summary>For the brain's start step. A body silences it while dead, under water or reeling from a hit.</summary>
    public void SetUp(AgentBody? of = null)
    {
        body = of;
        au = Overlays ? host.GetAll<SoundSource>().LastOrDefault() : host.Get<SoundSource>();
        vol = au.Exists() ? au.Volume : 1f;
    }

    /// <summary>Forgets the line being spoken.</summary>
    public void Reset() => line = default;

    /// <summary>Starts a line that gives way, if the set has any and its timer allows, and tells whether it did.</summary>
    public bool TrySay(ref Cooldown timer, float interval, Sound[] sound, Sound[] transmitted, float delay)
    {
        var due = sound.Length + transmitted.Length > 0 && timer.TryStart(interval);
        if (due)
            host.Run(MaySpeak(sound, transmitted, delay));
        return due;
    }

    /// <summary>Starts a line that cuts in, if the set has any and its timer allows.</summary>
    public void TryShout(ref Cooldown timer, float interval, Sound[] sound, Sound[] transmitted, float delay)
    {
        if (sound.Length + transmitted.Length > 0 && timer.TryStart(interval))
            host.Run(PrioritySpeak(sound, transmitted, delay));
    }

    /// <summary>One line of a set, unless another is being spoken by then.</summary>
    public Steps MaySpeak(Sound[] sound, Sound[] transmitted, float delay)
    {
        if (sound.Length + transmitted.Length == 0)
            yield break;
        yield return Wait.Seconds(delay);
        if (!Playing && body is not { noRepeat: true })
            PlayAny(sound, transmitted);
    }

    /// <summary>One line of a set, cutting off any other.</summary>
    public Steps PrioritySpeak(Sound[] sound, Sound[] transmitted, float delay)
    {
        if (sound.Length + transmitted.Length == 0)
            yield break;
        if (IsMute)
        {
            Reset();
            yield break;
        }
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        if (au.Exists())
            au.Stop();
        PlayAny(sound, transmitted);
    }

    /// <summary>A given line, unless another is being spoken by then.</summary>
    public Steps IndexedSpeak(Sound? sound, Sound? transmitted, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!Playing)
            Play(sound, transmitted);
    }

    /// <summary>A given line, at once.</summary>
    public void Play(Sound? sound, Sound? transmitted)
    {
        if (IsMute)
            return;
        if (transmitted.Exists())
        {
            line.StartExactly(transmitted.Length);
            if (LevelStatus.player.Exists() && LevelStatus.player.Transform.Root.Get<SoundSource>() is { } radio)
                radio.PlayOnce(transmitted, vol);
        }
        if (sound.Exists() && au.Exists())
        {
            line.StartExactly(sound.Length);
            Voice(au, sound);
        }
    }

    private void PlayAny(Sound[] sound, Sound[] transmitted)
    {
        var index = Dice.Range(0, sound.Length > 0 ? sound.Length : transmitted.Length);
        Play(sound.ElementAtOrDefault(index), transmitted.ElementAtOrDefault(index));
    }

    private void Voice(SoundSource source, Sound sound)
    {
        if (Overlays)
        {
            source.PlayOnce(sound, vol);
            return;
        }
        (source.Clip, source.Volume) = (sound, vol);
        source.Play();
    }
}
