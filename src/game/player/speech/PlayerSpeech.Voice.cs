using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

public sealed partial class PlayerSpeech
{
    private float vol = 1;

    public void NoKey() => Say(noKeySound, 1);

    public void GetHealth() => Run(PrioritySpeak(getHealthSound, 0.3f));

    public void GetLife() => Run(PrioritySpeak(getLifeSound, 1));

    public void GetFood() => Run(PrioritySpeak(getFoodSound, 0.3f));

    /// <summary>Counts the items found aloud for as far as the lines go.</summary>
    public void GetItem() =>
        Run(HasLine(getItemSound, GameStatus.itemsFound - 1, out var line) ? IndexedSpeak(line, 1) : PrioritySpeak(getItemSound, 1));

    public void Attack() => Say(fightSound, 0);

    public void TriggeredSound(int index) => Run(IndexedSpeak(triggeredSound.ElementAtOrDefault(index), 0));

    /// <summary>Seconds that a triggered line lasts; 0 if there is no such line.</summary>
    public float TriggeredLength(int index) => HasLine(triggeredSound, index, out var line) ? line.Length : 0;

    /// <summary>Calls out who is meant (-1 for everyone), then the order.</summary>
    public Steps SayCommand(int commandNumber, int toWhom)
    {
        if (HasLine(commands.numberedSound, toWhom + 1, out var addressee))
        {
            Run(IndexedSpeak(addressee, 0));
            yield return Wait.Seconds(addressee.Length);
        }
        var order = commandNumber switch
        {
            1 => commands.moveToSound,
            2 => commands.returnSound,
            3 => commands.ceaseFireSound,
            4 => commands.fireAtWillSound,
            5 => commands.dismissSound,
            _ => null,
        };
        Run(IndexedSpeak(order, 0));
    }

    /// <summary>Ends a move order, once its first words are out.</summary>
    public Steps SayCommandWhere()
    {
        yield return Wait.Seconds(0.3f);
        while (playing)
            yield return Wait.Frame;
        Run(IndexedSpeak(commands.thereSound, 0));
    }

    /// <summary>Says one of the lines after a delay, unless another is being said by then.</summary>
    public Steps MaySpeak(Sound[] sound, float delay) => Speak(Dice.Pick(sound), delay, cutsIn: false);

    /// <summary>Says one of the lines after a delay, cutting any other short.</summary>
    public Steps PrioritySpeak(Sound[] sound, float delay) => Speak(Dice.Pick(sound), delay, cutsIn: true);

    /// <summary>Says this line after a delay, cutting any other short.</summary>
    public Steps IndexedSpeak(Sound? line, float delay) => Speak(line, delay, cutsIn: true);

    private static bool HasLine(Sound[] lines, int index, [NotNullWhen(true)] out Sound? line) =>
        (line = lines.ElementAtOrDefault(index)).Exists();

    private Steps Speak(Sound? line, float delay, bool cutsIn)
    {
        if (!line.Exists() || !player.Exists() || !player.au.Exists())
            yield break;
        if (player.underWater)
        {
            playing = false;
            yield break;
        }
        yield return Wait.Seconds(delay);
        if (playing && !cutsIn)
            yield break;

        playing = true;
        if (cutsIn)
            player.au.Stop();
        player.au.Clip = line;
        player.au.loop = false;
        player.au.Volume = vol;
        player.au.Play();
        yield return Wait.Seconds(line.Length);
        playing = false;
    }

    private void Say(Sound[] lines, float delay)
    {
        if (lines.Length > 0)
            Run(MaySpeak(lines, delay));
    }

    /// <summary>Says one of the lines if their timer has run out, and sets it to roughly the interval.</summary>
    private bool SayIfDue(Sound[] lines, float delay, ref float timer, float interval)
    {
        if (lines.Length == 0 || Clock.Now <= timer)
            return false;
        Say(lines, delay);
        timer = Clock.Now + Cooldown.Roughly(interval);
        return true;
    }

    /// <summary>Calls out at intervals for somebody who is out of view.</summary>
    /// <returns>Whether the search goes on.</returns>
    private bool KeepSearching(ref Search search, Sound[] calls, float interval, float patience)
    {
        search.Total += Clock.Delta;
        search.SinceCall += Clock.Delta;
        if (search.SinceCall > interval)
        {
            Say(calls, 0.5f);
            search.SinceCall = 0;
        }
        return search.Total <= patience;
    }

    private record struct Search(float Total, float SinceCall);
}
