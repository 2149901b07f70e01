/*
 * Lends the level's BackgroundMusic another fight list, volume and repeat count while this
 * component is enabled, then gives back what it saved. OnCreate finds the music, OnEnable swaps
 * and OnDisable restores, both through Impose.
 */
namespace Quelbrand;

/// <summary>Replaces the fight music for as long as it is enabled.</summary>
public sealed class ChangeBackgroundMusic : Component
{
    /// <summary>The fight music meanwhile; at least one clip.</summary>
    public Sound[] alternateMusic = [];

    /// <summary>Its volume; 0 keeps the level's.</summary>
    public float alternateVolume;

    /// <summary>Plays of a clip before another is drawn.</summary>
    public int repeatTimes;

    private BackgroundMusic? backMusic;
    /// <summary>
    /// Non-null exactly while the replacement is in force, so a second ChangeMusic can't save the
    /// replacement as the original.
    /// </summary>
    private Sound[]? originalMusic;
    private float originalVolume;
    private int originalTimes;

    public void ChangeMusic()
    {
        if (originalMusic is not null || !backMusic.Exists() || !backMusic.fightMusicSource.Exists())
            return;
        originalMusic = backMusic.fightMusic;
        originalVolume = backMusic.origFightVolume;
        originalTimes = backMusic.repeatTimes;
        Impose(backMusic, alternateMusic, alternateVolume, repeatTimes);
    }

    public void RestoreMusic()
    {
        if (originalMusic is null || !backMusic.Exists() || !backMusic.fightMusicSource.Exists())
            return;
        Impose(backMusic, originalMusic, originalVolume, originalTimes);
        // From silence, BackgroundMusic's own mixing raises the restored music gradually if a
        // fight is still on.
        backMusic.fightMusicSource.Volume = 0;
        originalMusic = null;
    }

    protected override void OnCreate()
    {
        backMusic = Find.First<BackgroundMusic>();
        Enabled &= backMusic.Exists();
    }

    protected override void OnEnable() => ChangeMusic();

    protected override void OnDisable() => RestoreMusic();

    private void Impose(BackgroundMusic music, Sound[] clips, float volume, int times)
    {
        (music.fightMusic, music.repeatTimes) = (clips, times);
        music.fightMusicSource.DrawClip(clips);
        // Tests the field, not the argument, so that restoring writes the volume back only if it
        // was replaced, even when the saved volume is 0.
        if (alternateVolume > 0)
            music.origFightVolume = volume;
    }
}
