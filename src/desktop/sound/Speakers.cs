using static Vantrel.Desktop.OpenAl;

namespace Vantrel.Desktop;

/// <summary>
/// Sounds the voices that the mixer chose. Loudness and direction are the mixer's; OpenAL pans, pitches and reverberates.
/// </summary>
internal sealed unsafe class Speakers : IDisposable
{
    public const int LoopbackRate = 44100;

    /// <summary>Channels beyond the mixer's limit, on which finished voices ring out while new ones start.</summary>
    private const int SpareChannels = 16;

    /// <summary>How wide a sound is against a bearing of length 1: one to the side is still faintly in the other ear.</summary>
    private const float Width = 0.6f;

    private readonly nint device;
    private readonly nint context;
    private readonly Reverb reverb;
    private readonly int[] sources = new int[Mixer.VoiceLimit + SpareChannels];
    private readonly Voice?[] playing = new Voice?[Mixer.VoiceLimit + SpareChannels];
    private readonly Dictionary<Sound, int> buffers = [];

    private Speakers(nint device, nint context)
    {
        this.device = device;
        this.context = context;
        alcMakeContextCurrent(context);
        alDistanceModel(0);
        reverb = new Reverb();
        alGenSources(sources.Length, out sources[0]);
        foreach (var source in sources)
        {
            alSourcei(source, SourceRelative, 1);
            alSourcef(source, SourceRadius, Width);
        }
    }

    /// <summary>The machine's sound device, or null when it has none.</summary>
    public static Speakers? Open()
    {
        try
        {
            return On(alcOpenDevice(null), []);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Speakers that sound into memory, through <see cref="Record"/>.</summary>
    public static Speakers? OpenLoopback() =>
        On(alcLoopbackOpenDeviceSOFT(null), [Frequency, LoopbackRate, FormatChannels, Stereo, FormatType, Float]);

    /// <summary>Fills <paramref name="stereo"/> with the next left and right samples of loopback speakers.</summary>
    public void Record(Span<float> stereo)
    {
        fixed (float* samples = stereo)
        {
            alcRenderSamplesSOFT(device, samples, stereo.Length / 2);
        }
    }

    public void Play(Mixer mixer)
    {
        reverb.Follow(mixer.Echo);
        FreeChannels(mixer.Audible);
        foreach (var voice in mixer.Audible)
        {
            var channel = Array.IndexOf(playing, voice);
            if (channel >= 0)
            {
                Adjust(sources[channel], voice);
            }
            else
            {
                Start(voice);
            }
        }
    }

    /// <summary>
    /// Hands the device the sounds that a level names now, rather than at their first play, which would read a large one anew;
    /// and lets it go of every other recording that no channel is sounding, as after a load most are not heard again.
    /// </summary>
    public void Keep(IEnumerable<Sound> named)
    {
        var kept = named.ToHashSet();
        var held = new HashSet<int>();
        for (var channel = 0; channel < playing.Length; channel++)
        {
            if (playing[channel] is null)
                alSourcei(sources[channel], OpenAl.Buffer, 0);
            alGetSourcei(sources[channel], OpenAl.Buffer, out var buffer);
            held.Add(buffer);
        }

        foreach (var (sound, buffer) in buffers)
        {
            if (!held.Contains(buffer) && !kept.Contains(sound))
            {
                alDeleteBuffers(1, buffer);
                buffers.Remove(sound);
            }
        }

        // The files are read on all processors, and handed to the device one by one on this thread.
        var missing = kept.Where(sound => !buffers.ContainsKey(sound)).ToArray();
        var samples = new short[missing.Length][];
        Parallel.For(0, missing.Length, index => samples[index] = missing[index].Samples);
        for (var index = 0; index < missing.Length; index++)
        {
            Hand(missing[index], samples[index]);
            samples[index] = [];
        }
    }

    public void Dispose()
    {
        alDeleteSources(sources.Length, sources[0]);
        foreach (var buffer in buffers.Values)
            alDeleteBuffers(1, buffer);

        reverb.Dispose();
        alcMakeContextCurrent(0);
        alcDestroyContext(context);
        alcCloseDevice(device);
    }

    private static Speakers? On(nint device, ReadOnlySpan<int> attributes)
    {
        if (device == 0)
            return null;

        var context = alcCreateContext(device, [.. attributes, OutputLimiter, 1, 0]);
        if (context == 0)
        {
            alcCloseDevice(device);
            return null;
        }

        return new Speakers(device, context);
    }

    private static bool IsSounding(int source)
    {
        alGetSourcei(source, SourceState, out var state);
        return state == Playing;
    }

    private void FreeChannels(ReadOnlySpan<Voice> audible)
    {
        for (var channel = 0; channel < playing.Length; channel++)
        {
            // The device runs a little behind the game, so a voice that has reached its end is left to ring out.
            if (playing[channel] is { } voice && !audible.Contains(voice)
                && !(voice.State == VoiceState.Finished && IsSounding(sources[channel])))
            {
                alSourceStop(sources[channel]);
                playing[channel] = null;
            }
        }
    }

    private void Start(Voice voice)
    {
        var channel = Array.IndexOf(playing, null);
        if (channel < 0)
            return;

        var source = sources[channel];
        playing[channel] = voice;
        alSourcei(source, OpenAl.Buffer, BufferOf(voice.Sound));
        alSourcef(source, SecOffset, (float)voice.Time);
        Adjust(source, voice);
        alSourcePlay(source);
    }

    private void Adjust(int source, Voice voice)
    {
        alSourcef(source, Gain, voice.Gain);
        alSourcef(source, Pitch, voice.Source.Pitch);
        alSourcei(source, Looping, voice.Loops ? 1 : 0);

        // OpenAL is right-handed: ahead is -z.
        alSource3f(source, Position, voice.Bearing.X, voice.Bearing.Y, -voice.Bearing.Z);
        reverb.Route(source, voice.Source.bypassEcho);
    }

    private int BufferOf(Sound sound) => buffers.TryGetValue(sound, out var buffer) ? buffer : Hand(sound, sound.Samples);

    private int Hand(Sound sound, short[] samples)
    {
        alGenBuffers(1, out int buffer);
        var format = sound.Channels == 1 ? FormatMono16 : FormatStereo16;
        alBufferData(buffer, format, samples, samples.Length * sizeof(short), sound.Rate);
        return buffers[sound] = buffer;
    }
}
