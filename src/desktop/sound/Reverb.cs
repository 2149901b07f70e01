/*
 * Keeps one OpenAL effect, one slot that plays it and one low-pass filter, shared by the sources
 * routed through them. Follow loads the wanted preset into the slot and remembers it; Route then
 * connects a source according to what was remembered, so Follow should come first. A context must
 * be current throughout.
 */
using static Vantrel.Desktop.OpenAl;

namespace Vantrel.Desktop;

/// <summary>The one reverberation that voices are sent through, and the muffling that goes with it under water.</summary>
internal sealed class Reverb : IDisposable
{
    private static readonly Space Room = new(Density: 0.45f, Brightness: 0.6f, Seconds: 0.45f, Ring: 0.8f, Early: 0.3f, Late: 0.9f);
    private static readonly Space Corridor = new(Density: 1, Brightness: 0.7f, Seconds: 2.6f, Ring: 0.75f, Early: 0.3f, Late: 1.3f);
    /// <summary>
    /// Ring scales the decay time for high tones: here they fade in 0.15 of the 1.5 seconds.
    /// </summary>
    private static readonly Space Water = new(Density: 0.35f, Brightness: 0.01f, Seconds: 1.5f, Ring: 0.1f, Early: 0.6f, Late: 3);

    private readonly int effect;
    private readonly int slot;
    private readonly int muffler;
    private (EchoPreset Preset, float Strength) heard;

    public Reverb()
    {
        alGenEffects(1, out effect);
        alEffecti(effect, EffectType, EffectReverb);
        alGenAuxiliaryEffectSlots(1, out slot);
        alGenFilters(1, out muffler);
        alFilteri(muffler, FilterType, FilterLowPass);
        // Lets through 3% of the high tones' amplitude, about -30 dB, and leaves the low ones
        // alone.
        alFilterf(muffler, LowPassGainHF, 0.03f);
    }

    public void Follow((EchoPreset Preset, float Strength) echo)
    {
        // The effect is reloaded only when the preset changes; strength is just the slot's gain
        // and is set on each call.
        if (echo.Preset != heard.Preset)
        {
            Imitate(echo.Preset switch
            {
                EchoPreset.Room => Room,
                EchoPreset.StoneCorridor => Corridor,
                EchoPreset.Underwater => Water,
                _ => null,
            });
        }

        alAuxiliaryEffectSlotf(slot, EffectSlotGain, echo.Strength);
        heard = echo;
    }

    /// <summary>
    /// A source keeps its filter until it is routed again, so a change to or from water reaches it
    /// only through another call.
    /// </summary>
    public void Route(int source, bool bypass)
    {
        alSource3i(source, AuxiliarySendFilter, bypass ? 0 : slot, 0, 0);
        alSourcei(source, DirectFilter, !bypass && heard.Preset == EchoPreset.Underwater ? muffler : 0);
    }

    public void Dispose()
    {
        // OpenAL refuses to delete a slot that a source still feeds, so sources must be deleted or
        // rerouted beforehand.
        alDeleteAuxiliaryEffectSlots(1, slot);
        alDeleteEffects(1, effect);
        alDeleteFilters(1, muffler);
    }

    private void Imitate(Space? space)
    {
        if (space is not null)
        {
            alEffectf(effect, ReverbDensity, space.Density);
            alEffectf(effect, ReverbGainHF, space.Brightness);
            alEffectf(effect, ReverbDecayTime, space.Seconds);
            alEffectf(effect, ReverbDecayHFRatio, space.Ring);
            alEffectf(effect, ReverbReflectionsGain, space.Early);
            alEffectf(effect, ReverbLateGain, space.Late);
        }

        // This must follow the settings above, because the slot takes a copy of them; 0 empties
        // the slot.
        alAuxiliaryEffectSloti(slot, EffectSlotEffect, space is null ? 0 : effect);
    }

    private sealed record Space(float Density, float Brightness, float Seconds, float Ring, float Early, float Late);
}
