using System.Runtime.InteropServices;

namespace Vantrel.Platform.Hosting;

/// <summary>Keeps time for every voice and works out, once a frame, what the listener hears. It needs no sound device.</summary>
public sealed class Mixer
{
    /// <summary>The most voices heard at once. The quietest of the rest keep time in silence.</summary>
    public const int VoiceLimit = 48;

    private const float Inaudible = 0.001f;

    /// <summary>
    /// Metres within which a sound stops coming from one side, so that the player's own noises do not jump from ear to ear.
    /// </summary>
    private const float NearField = 2;

    /// <summary>Seconds after its end by which the sound device has surely finished with a voice.</summary>
    private const double RingOut = 1;

    private readonly List<Voice> voices = [];
    private readonly List<Voice> audible = [];
    private readonly List<SoundSource> activated = [];
    private double time;
    private Vector3 listenerPosition;
    private Quaternion toListener = Quaternion.Identity;

    internal List<SoundListener> Listeners { get; } = [];

    internal List<EchoZone> Zones { get; } = [];

    internal float Volume { get; set; } = 1;

    internal bool IsPaused { get; set; }

    /// <summary>What should be sounding now.</summary>
    public ReadOnlySpan<Voice> Audible => CollectionsMarshal.AsSpan(audible);

    /// <summary>The surroundings at the listener, and how strongly (0..1) they are heard.</summary>
    public (EchoPreset Preset, float Strength) Echo { get; private set; }

    internal Voice Add(Voice voice)
    {
        voices.Add(voice);
        return voice;
    }

    internal bool IsDoneWith(Voice voice) => time >= voice.DroppedAt + RingOut;

    internal void Activated(SoundSource source) => activated.Add(source);

    internal void Advance(float realSeconds)
    {
        time += realSeconds;
        foreach (var voice in voices)
        {
            if (IsRunning(voice))
                voice.Advance(realSeconds);
            if (voice.IsOver)
                voice.DroppedAt = time;
        }

        voices.RemoveAll(static voice => voice.IsOver);
    }

    internal void Mix()
    {
        foreach (var source in activated)
            source.FinishActivation();

        activated.Clear();
        FollowListener();
        ChooseAudible();
    }

    private bool IsRunning(Voice voice) =>
        voice.State == VoiceState.Playing && voice.Source.Pitch > 0 && (!IsPaused || voice.Source.ignoreListenerPause);

    private void FollowListener()
    {
        if (Listeners is [.., var listener])
        {
            listenerPosition = listener.Transform.Position;
            toListener = Quaternion.Conjugate(listener.Transform.Rotation);
        }

        Echo = (EchoPreset.Off, 0);
        foreach (var zone in Zones)
        {
            var strength = zone.StrengthAt(listenerPosition);
            if (zone.preset != EchoPreset.Off && strength > Echo.Strength)
                Echo = (zone.preset, strength);
        }
    }

    private void ChooseAudible()
    {
        audible.Clear();
        foreach (var voice in voices)
        {
            if (IsRunning(voice) && Place(voice) > Inaudible)
                audible.Add(voice);
        }

        if (audible.Count > VoiceLimit)
        {
            audible.Sort(static (a, b) => b.Gain.CompareTo(a.Gain));
            audible.RemoveRange(VoiceLimit, audible.Count - VoiceLimit);
        }
    }

    private float Place(Voice voice)
    {
        var source = voice.Source;
        var offset = source.Transform.Position - listenerPosition;
        var distance = offset.Length();
        var positional = Math.Clamp(source.positional, 0, 1);
        voice.Bearing = Vector3.Transform(offset, toListener) * (positional / Math.Max(distance, NearField));
        voice.Gain = source.Volume * voice.VolumeScale * float.Lerp(1, source.Carry(distance), positional);
        return voice.Gain *= source.ignoreListenerVolume ? 1 : Volume;
    }
}
