namespace Quelbrand;

/// <summary>Plays a clip now and then, between two times of day.</summary>
public sealed class AmbienceRandomSound : Component
{
    /// <summary>Drawn from at random; an empty entry is silence.</summary>
    public Sound?[] clips = [null];

    /// <summary>Seconds before the first.</summary>
    public float fromStartDelay;

    /// <summary>When they are heard, as fractions of the day; the window may run past midnight.</summary>
    public float timeFrom, timeTo = 1;

    /// <summary>Seconds of silence after each.</summary>
    public float nextClipDelayMin, nextClipDelayMax;

    /// <summary>The level's music pauses for each.</summary>
    public bool muteBackMusic;

    private SoundSource? au;
    private BackgroundMusic? backMusic;
    private bool holdsMusic;

    private bool IsOpen => !LevelStatus.skySystem.Exists() || DayTime.IsBetween(LevelStatus.skySystem.time, timeFrom, timeTo);

    public Steps PlayAudio()
    {
        yield return Wait.Seconds(fromStartDelay);
        while (au.Exists())
        {
            if (!IsOpen)
            {
                yield return Wait.Frame;
                continue;
            }

            var clip = Dice.Pick(clips);
            HoldMusic(clip.Exists());
            au.Clip = clip;
            au.Play();
            yield return Wait.Seconds(clip.Exists() ? clip.Length : 0);
            HoldMusic(false);
            if (nextClipDelayMin != 0 || nextClipDelayMax != 0)
                yield return Wait.Seconds(Dice.Range(nextClipDelayMin, nextClipDelayMax));
        }
    }

    protected override void OnCreate()
    {
        au = Get<SoundSource>();
        if (au.Exists())
            au.TakeOver(loop: false);
        if (muteBackMusic)
            backMusic = Find.First<BackgroundMusic>();
    }

    protected override void OnEnable()
    {
        if (au.Exists())
            au.Pitch = 1;
        Run(PlayAudio());
    }

    protected override void OnDisable()
    {
        StopRoutines();
        HoldMusic(false);
    }

    private void HoldMusic(bool hold)
    {
        if (backMusic.Exists() && (hold || holdsMusic))
            backMusic.pause = holdsMusic = hold;
    }
}
