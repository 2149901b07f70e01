namespace Quelbrand;

/// <summary>The knocks and the scraping of one body.</summary>
internal sealed class Knocker(Component host, SoundSource source)
{
    /// <summary>Metres a second above which a body knocks, and above which it scrapes.</summary>
    private const float KnockSpeed = 2, ScrapeSpeed = 0.15f;

    private const float ScrapeVolume = 0.5f;

    /// <summary>Seconds for which a paused scrape keeps its place.</summary>
    private const float StopDelay = 10;

    private readonly float vol = source.Volume;
    private float soundTimer = -1;
    private bool scraping, stop;

    public static Knocker? For(Component host)
    {
        if (host.Get<SoundSource>() is not { } source)
            return null;
        source.TakeOver(loop: true);
        return new Knocker(host, source);
    }

    public void Knock(string tag, float speed, Sound[] weakSounds, Sound[] sounds, float interval)
    {
        var isWeak = tag == "SmallThing";
        var clips = isWeak ? weakSounds : sounds;
        if (Clock.Now < soundTimer || speed <= KnockSpeed || clips.Length == 0)
            return;

        // Scraping has turned the source down, and the knock with it.
        var scale = source.Volume == vol ? 1 : vol / ScrapeVolume;
        source.PlayOnce(Dice.Pick(clips), isWeak ? scale / 2 : scale);
        soundTimer = Clock.Now + interval;
    }

    public void Scrape(float speed, Sound[] sounds, bool mayStart)
    {
        if (speed <= ScrapeSpeed)
        {
            Lift();
        }
        else if (mayStart && sounds.Length > 0 && !source.IsPlaying)
        {
            source.DrawClip(sounds);
            source.Volume = vol * ScrapeVolume;
            source.Play();
            scraping = true;
        }
    }

    /// <summary>Pauses the scraping. A knock that sounds by itself rings out.</summary>
    public void Lift()
    {
        if (!scraping)
            return;
        scraping = false;
        source.Pause();
        if (!stop)
            host.Run(StopSound());
    }

    public void RestoreVolume() => source.Volume = vol;

    private Steps StopSound()
    {
        stop = true;
        yield return Wait.Seconds(StopDelay);
        if (!source.IsPlaying)
            source.Stop();
        stop = false;
    }
}
