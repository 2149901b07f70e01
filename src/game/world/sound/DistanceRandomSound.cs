namespace Quelbrand;

/// <summary>One sound in near, far and very far versions, chosen by the distance to the camera.</summary>
public sealed class DistanceRandomSound : Component
{
    /// <summary>The takes at each distance, in the same order; the very far ones may be left out.</summary>
    public Sound?[] nearSounds = [null], farSounds = [null], veryFarSounds = [];

    /// <summary>Metres from which it is far, and very far.</summary>
    public float distanceThreshold = 50, veryFarThreshold = 150;

    /// <summary>Range of the pitch.</summary>
    public float pitchMin = 0.9f, pitchMax = 1.1f;

    /// <summary>It plays whenever it is enabled, and not only at "PlayAudio".</summary>
    public bool playAudio;

    private SoundSource? au;
    private int randomNum;

    private Sound?[] VeryFarSounds => veryFarSounds.Length > 0 ? veryFarSounds : farSounds;

    public void PlayAudio()
    {
        if (!au.Exists())
            return;
        au.Pitch = Dice.Range(pitchMin, pitchMax);
        randomNum = Dice.Range(0, Math.Min(nearSounds.Length, Math.Min(farSounds.Length, VeryFarSounds.Length)));
        CheckDistance();
        au.Play();
    }

    public void CheckDistance()
    {
        if (!au.Exists() || Viewer.DistanceTo(Transform.Position) is not { } distance)
            return;
        var takes = distance < distanceThreshold ? nearSounds : distance < veryFarThreshold ? farSounds : VeryFarSounds;
        if (randomNum < takes.Length)
            au.Clip = takes[randomNum];
    }

    protected override void OnEnable()
    {
        au = Get<SoundSource>();
        if (playAudio)
            PlayAudio();
    }

    protected override void OnFrame()
    {
        if (!playAudio)
            CheckDistance();
    }
}
