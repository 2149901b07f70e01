namespace Vantrel.Platform;

/// <summary>The player's ears, usually on a camera. Of several, the one enabled last hears.</summary>
public sealed class SoundListener : Component
{
    /// <summary>The volume of everything heard, 0..1.</summary>
    public static float Volume
    {
        get => World.Current.Mixer.Volume;
        set => World.Current.Mixer.Volume = Math.Clamp(value, 0, 1);
    }

    /// <summary>While set, sounds stand still where they are; they still count as playing.</summary>
    public static bool Paused
    {
        get => World.Current.Mixer.IsPaused;
        set => World.Current.Mixer.IsPaused = value;
    }

    protected override void OnEnable() => World.Mixer.Listeners.Add(this);

    protected override void OnDisable() => World.Mixer.Listeners.Remove(this);
}
