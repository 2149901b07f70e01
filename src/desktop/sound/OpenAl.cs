/*
 * Binds the native OpenAL library through source-generated imports, with the numbers that its
 * calls take. Functions that begin with alc handle devices and contexts, which are pointers; those
 * that begin with al handle sources, buffers, effects, filters and slots, which are integer names
 * where 0 means none. The al calls act on the current context, so a device must be opened, and a
 * context created and made current, before them.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>The few OpenAL calls and constants that the speakers use, under OpenAL's own names.</summary>
internal static unsafe partial class OpenAl
{
    /// <summary>
    /// Parameters and states of sources, and formats of buffers. A number has meaning only together
    /// with the call it is passed to: 0x1007 is Looping for a source but Frequency for a context.
    /// </summary>
    public const int SourceRelative = 0x202;
    public const int Pitch = 0x1003;
    public const int Position = 0x1004;
    public const int Looping = 0x1007;
    public const int Buffer = 0x1009;
    public const int Gain = 0x100A;
    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int SecOffset = 0x1024;
    public const int SourceRadius = 0x1031;
    /// <summary>
    /// OpenAL places only mono sounds in space; stereo ones play without regard to position.
    /// </summary>
    public const int FormatMono16 = 0x1101;
    public const int FormatStereo16 = 0x1103;

    /// <summary>
    /// The direct filter shapes the dry sound of a source, while the auxiliary send feeds an effect
    /// slot.
    /// </summary>
    public const int DirectFilter = 0x20005;
    public const int AuxiliarySendFilter = 0x20006;
    public const int EffectSlotEffect = 0x1;
    public const int EffectSlotGain = 0x2;
    public const int EffectType = 0x8001;
    public const int EffectReverb = 0x1;
    public const int ReverbDensity = 0x1;
    public const int ReverbGainHF = 0x4;
    public const int ReverbDecayTime = 0x5;
    public const int ReverbDecayHFRatio = 0x6;
    public const int ReverbReflectionsGain = 0x7;
    public const int ReverbLateGain = 0x9;
    public const int FilterType = 0x8001;
    public const int FilterLowPass = 0x1;
    public const int LowPassGainHF = 0x2;

    /// <summary>
    /// Attributes for alcCreateContext, passed as pairs of key and value with a 0 after the last
    /// pair.
    /// </summary>
    public const int Frequency = 0x1007;
    public const int OutputLimiter = 0x199A;
    public const int FormatChannels = 0x1990;
    public const int FormatType = 0x1991;
    public const int Stereo = 0x1501;
    public const int Float = 0x1406;

    /// <summary>
    /// The runtime adds the platform's usual prefix and ending when it looks for the library, and
    /// does so at the first call, so a missing library shows only then.
    /// </summary>
    private const string Library = "openal";

    /// <summary>
    /// A null name asks for the default device; a result of 0 means that opening failed.
    /// </summary>
    [LibraryImport(Library)] public static partial nint alcOpenDevice(byte* name);
    [LibraryImport(Library)] public static partial nint alcLoopbackOpenDeviceSOFT(byte* name);
    /// <summary>
    /// Works on a loopback device only. The length counts frames, not floats: 512 frames in stereo
    /// need room for 1024 floats.
    /// </summary>
    [LibraryImport(Library)] public static partial void alcRenderSamplesSOFT(nint device, float* samples, int frames);
    [LibraryImport(Library)] public static partial byte alcCloseDevice(nint device);
    [LibraryImport(Library)] public static partial nint alcCreateContext(nint device, ReadOnlySpan<int> attributes);
    [LibraryImport(Library)] public static partial byte alcMakeContextCurrent(nint context);
    [LibraryImport(Library)] public static partial void alcDestroyContext(nint context);

    [LibraryImport(Library)] public static partial void alDistanceModel(int model);
    /// <summary>
    /// Only one name fits in the out parameter, so the count must be 1; the same holds for the
    /// other calls here that generate or delete.
    /// </summary>
    [LibraryImport(Library)] public static partial void alGenBuffers(int count, out int buffer);
    [LibraryImport(Library)] public static partial void alDeleteBuffers(int count, in int buffer);
    /// <summary>
    /// The size is in bytes, twice the number of 16-bit samples: 1000 samples are 2000 bytes.
    /// </summary>
    [LibraryImport(Library)] public static partial void alBufferData(int buffer, int format, ReadOnlySpan<short> data, int bytes, int rate);
    [LibraryImport(Library)] public static partial void alGenSources(int count, out int source);
    [LibraryImport(Library)] public static partial void alDeleteSources(int count, in int source);
    [LibraryImport(Library)] public static partial void alSourcei(int source, int parameter, int value);
    [LibraryImport(Library)] public static partial void alSourcef(int source, int parameter, float value);
    /// <summary>
    /// For AuxiliarySendFilter the three values are the slot, the index of the send and a filter.
    /// </summary>
    [LibraryImport(Library)] public static partial void alSource3i(int source, int parameter, int first, int second, int third);
    [LibraryImport(Library)] public static partial void alSource3f(int source, int parameter, float x, float y, float z);
    [LibraryImport(Library)] public static partial void alGetSourcei(int source, int parameter, out int value);
    [LibraryImport(Library)] public static partial void alSourcePlay(int source);
    [LibraryImport(Library)] public static partial void alSourceStop(int source);

    [LibraryImport(Library)] public static partial void alGenEffects(int count, out int effect);
    [LibraryImport(Library)] public static partial void alDeleteEffects(int count, in int effect);
    /// <summary>
    /// EffectType must be set before an effect's other parameters, since it decides which of them
    /// are valid; filters work alike.
    /// </summary>
    [LibraryImport(Library)] public static partial void alEffecti(int effect, int parameter, int value);
    [LibraryImport(Library)] public static partial void alEffectf(int effect, int parameter, float value);
    [LibraryImport(Library)] public static partial void alGenFilters(int count, out int filter);
    [LibraryImport(Library)] public static partial void alDeleteFilters(int count, in int filter);
    [LibraryImport(Library)] public static partial void alFilteri(int filter, int parameter, int value);
    [LibraryImport(Library)] public static partial void alFilterf(int filter, int parameter, float value);
    [LibraryImport(Library)] public static partial void alGenAuxiliaryEffectSlots(int count, out int slot);
    [LibraryImport(Library)] public static partial void alDeleteAuxiliaryEffectSlots(int count, in int slot);
    /// <summary>
    /// Attaching an effect copies its settings into the slot, so later changes to the effect are
    /// heard only once it is attached again.
    /// </summary>
    [LibraryImport(Library)] public static partial void alAuxiliaryEffectSloti(int slot, int parameter, int value);
    [LibraryImport(Library)] public static partial void alAuxiliaryEffectSlotf(int slot, int parameter, float value);
}
