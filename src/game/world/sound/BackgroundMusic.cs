namespace Quelbrand;

/// <summary>Mixes between calm music and fight music.</summary>
[RunsEarly(3)]
public sealed class BackgroundMusic : Component
{
    /// <summary>At this time scale and below there is no music.</summary>
    private const float SlowScale = 0.5f;

    /// <summary>Fight music of the main and the alternate player.</summary>
    public Sound[] fightMusic = [], alternateFightMusic = [];

    /// <summary>Plays it.</summary>
    public SoundSource? fightMusicSource;

    /// <summary>Calm music of the main and the alternate player.</summary>
    public Sound[] backMusic = [], alternateBackMusic = [];

    /// <summary>Plays it.</summary>
    public SoundSource? backMusicSource;

    /// <summary>Seconds over which a volume changes.</summary>
    public float mixTime = 2;

    /// <summary>Seconds between one music's end and the other's start.</summary>
    public float mixInterval = 1;

    /// <summary>Plays of a clip before another is drawn; 0 keeps it until the mood changes.</summary>
    public int repeatTimes;

    // Run-time state that other components use.

    /// <summary>Full volume of each music.</summary>
    public float origFightVolume = 1, origBackVolume = 1;

    /// <summary>Silences both.</summary>
    public bool pause;

    private readonly Channel fight = new(), calm = new();

    /// <summary>The channel whose clip was drawn last; the other draws a new one when its turn comes.</summary>
    private Channel? leading;

    private bool IsSilenced => pause || Clock.Scale <= SlowScale || LevelStatus.introIsPlaying || GameStatus.musicVolume == 0;

    private static bool PlaysAlternatePlayer =>
        LevelStatus.player.Exists() && LevelStatus.instance.Exists() && LevelStatus.player == LevelStatus.instance.alternatePlayer;

    /// <summary>Draws a new clip for each music, as when the player has changed.</summary>
    public void ResetMusic()
    {
        Redraw(fightMusicSource, fightMusic, alternateFightMusic);
        Redraw(backMusicSource, backMusic, alternateBackMusic);
    }

    /// <summary>A clip of the present player's list; where clips take turns, another than the current one if there is one.</summary>
    public Sound? SelectClip(Sound[] clips, Sound[] alternateClips, Sound? current)
    {
        var list = alternateClips.Length > 0 && PlaysAlternatePlayer ? alternateClips : clips;
        var others = repeatTimes == 0 ? list : Array.FindAll(list, clip => clip != current);
        return Dice.Pick(others.Length > 0 ? others : list);
    }

    protected override void OnCreate()
    {
        Enabled &= fightMusicSource.Exists() || backMusicSource.Exists();
        Prepare(fightMusicSource, fightMusic, ref origFightVolume);
        Prepare(backMusicSource, backMusic, ref origBackVolume);
    }

    protected override void OnFrame()
    {
        if (IsSilenced)
        {
            Silence(fightMusicSource);
            Silence(backMusicSource);
            return;
        }

        fight.Mix(fightMusicSource, mixTime);
        calm.Mix(backMusicSource, mixTime);
        if (LevelStatus.fight)
        {
            (calm.targetVolume, calm.startTime) = (0, Clock.Now + mixInterval);
            if (Clock.Now > fight.startTime)
                Lead(fight, fightMusicSource, fightMusic, alternateFightMusic, origFightVolume);
            return;
        }

        // A fight that flares up again before the calm music is back goes on without a gap.
        fight.targetVolume = 0;
        if (Clock.Now <= calm.startTime)
            return;
        Lead(calm, backMusicSource, backMusic, alternateBackMusic, origBackVolume);
        fight.startTime = Clock.Now + mixInterval;
    }

    private static void Prepare(SoundSource? source, Sound[] clips, ref float fullVolume)
    {
        if (!source.Exists())
            return;
        (fullVolume, source.Volume) = (source.Volume, 0);
        source.TakeOver(loop: true);
        source.MakeBackground();
        source.DrawClip(clips);
    }

    private static void Silence(SoundSource? source)
    {
        if (!source.Exists() || !source.IsPlaying)
            return;
        source.Volume = 0;
        source.Pause();
    }

    private void Redraw(SoundSource? source, Sound[] clips, Sound[] alternateClips)
    {
        if (source.Exists() && clips.Length > 0)
            source.Clip = SelectClip(clips, alternateClips, source.Clip);
    }

    private void Lead(Channel channel, SoundSource? source, Sound[] clips, Sound[] alternateClips, float fullVolume)
    {
        channel.targetVolume = fullVolume * GameStatus.musicVolume;
        if (source.Exists() && clips.Length > 0)
        {
            if (leading != channel || (repeatTimes > 0 && Clock.Now >= channel.clipEndTime))
            {
                Redraw(source, clips, alternateClips);
                channel.clipEndTime = Clock.Now + (source.Clip.Exists() ? source.Clip.Length : 0) * repeatTimes;
            }
            source.KeepPlaying(true);
        }
        leading = channel;
    }

    private sealed class Channel
    {
        public float targetVolume;

        /// <summary>Game times after which it may come in, and at which its clip has played often enough.</summary>
        public float startTime = -1, clipEndTime;

        private float velocity;

        public void Mix(SoundSource? source, float seconds)
        {
            if (source.Exists())
                source.Volume = Maths.Smooth(source.Volume, targetVolume, ref velocity, seconds, Clock.Delta);
        }
    }
}
