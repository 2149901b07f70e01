namespace Quelbrand;

/// <summary>Settings and switches that the level's sound components share.</summary>
public static class SourceSetup
{
    /// <summary>Leaves it to the component to say when the source plays.</summary>
    public static void TakeOver(this SoundSource source, bool loop)
    {
        source.playOnActivation = false;
        source.loop = loop;
    }

    /// <summary>Makes a source be heard alike everywhere, without echo.</summary>
    public static void MakeBackground(this SoundSource source)
    {
        source.positional = 0;
        source.bypassEcho = true;
    }

    /// <summary>Plays or resumes a source, or pauses it where it is.</summary>
    public static void KeepPlaying(this SoundSource? source, bool playing)
    {
        if (!source.Exists() || source.IsPlaying == playing)
            return;
        if (playing)
            source.Play();
        else
            source.Pause();
    }

    /// <summary>Gives a source one of some clips; with none it keeps its own.</summary>
    public static void DrawClip(this SoundSource? source, Sound?[] clips)
    {
        if (source.Exists() && clips.Length > 0)
            source.Clip = Dice.Pick(clips);
    }

    /// <summary>Plays one of some clips from somewhere in its first half, so that neighbours do not sound in step.</summary>
    public static void PlayFromMidway(this SoundSource source, Sound?[] clips)
    {
        source.DrawClip(clips);
        if (!source.Clip.Exists())
            return;
        source.Play();
        source.Time = Dice.Range(0f, source.Clip.Length / 2);
    }
}
