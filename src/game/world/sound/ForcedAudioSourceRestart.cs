/*
 * Records the source's volume and distances at creation, then checks the range each frame and
 * rebuilds from that record.
 */
namespace Quelbrand;

/// <summary>Replaces its sound source with a fresh one whenever something has shortened its range.</summary>
public sealed class ForcedAudioSourceRestart : Component
{
    private SoundSource? au;
    private float vol, minDistance, maxDistance;

    protected override void OnCreate()
    {
        au = Get<SoundSource>();
        if (au.Exists())
        {
            vol = au.Volume;
            minDistance = au.minDistance;
            maxDistance = au.maxDistance;
        }
    }

    protected override void OnFrame()
    {
        // With 20 recorded, a range of 15 forces a replacement; 20 or 25 does not.
        if (!au.Exists() || au.maxDistance >= maxDistance)
            return;
        au.DestroyComponent();
        // The field must take the new source, or later frames would stop at the check above.
        au = Owner.Add<SoundSource>();
        au.Volume = vol;
        au.minDistance = minDistance;
        au.maxDistance = maxDistance;
    }
}
