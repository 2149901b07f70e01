namespace Quelbrand;

/// <summary>Gives its source a random clip and pitch.</summary>
public sealed class RandomSound : Component
{
    /// <summary>Drawn from at random.</summary>
    public Sound?[] sounds = [null];

    /// <summary>Range of the pitch.</summary>
    public float pitchMin = 0.9f, pitchMax = 1.1f;

    /// <summary>It plays whenever it is enabled, and not only at "PlayAudio".</summary>
    public bool playAudio;

    public void PlayAudio() => Choose(play: true);

    protected override void OnEnable() => Choose(playAudio);

    private void Choose(bool play)
    {
        if (Get<SoundSource>() is not { } source)
            return;
        source.Pitch = Dice.Range(pitchMin, pitchMax);
        source.DrawClip(sounds);
        if (play)
            source.Play();
    }
}
