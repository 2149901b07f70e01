/*
 * Sound actions, which work on the target's sound source and do nothing if it has none. NoteVolume
 * must run before any of them changes the volume, because ToggleVolume returns to the level it
 * stored; Trigger.StartUp sees to that.
 */
namespace Quelbrand;

internal sealed partial class TriggerActions
{
    /// <summary>The target's volume when the trigger first ran.</summary>
    private float currentvolume;

    public void NoteVolume()
    {
        if (TargetHas(out SoundSource? source))
            currentvolume = source.Volume;
    }

    private Steps PlayToEnd()
    {
        if (!TargetHas(out SoundSource? source) || source.IsPlaying || !source.Clip.Exists())
            yield break;
        // The object is kept from here on, because NamedObject finds only active ones and could
        // not find it again once hidden.
        var (hidden, endTime) = (Flag ? trigger.NamedObject : null, Clock.Now + source.Clip.Length);
        source.Play();
        hidden.Switch(false);
        while (Clock.Now < endTime)
        {
            if (trigger.foundItemNumber == 0)
                source.Volume = GameStatus.musicVolume;
            yield return Wait.Frame;
        }
        hidden.Switch(true);
    }

    private void StopSound()
    {
        if (TargetHas(out SoundSource? source) && source.IsPlaying)
            source.Stop();
    }

    /// <summary>Starts a silent source, and does something else to one that plays.</summary>
    private void PlayOr(Action<SoundSource> whilePlaying)
    {
        if (!TargetHas(out SoundSource? source))
            return;
        if (source.IsPlaying)
            whilePlaying(source);
        else
            source.Play();
    }

    /// <summary>
    /// Noted at 0.8 with a number of 0.2, it goes to 0.2, then back to 0.8. Any third volume also
    /// returns to the noted one.
    /// </summary>
    private void ToggleVolume(SoundSource source) => source.Volume = source.Volume == currentvolume ? Number : currentvolume;
}
