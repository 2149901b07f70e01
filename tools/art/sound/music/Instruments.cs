/*
 * Synthesises the notes and drum strokes that Score mixes into music. Methods taking a pitch and a
 * length fit the Instrument delegate; a Score calls them once per pitch and length and reuses the
 * wave, so a note cannot vary with its place in the tune. Plucked and struck notes ring freely
 * until Damp shortens them, while bowed and blown ones are built to length and shaped.
 */
using static Vantrel.Art.Tone;
using static Vantrel.Art.Wave;

namespace Vantrel.Art;

/// <summary>Sounds one note of a pitch, held for so many seconds.</summary>
internal delegate Wave Instrument(float hertz, float seconds);

internal static class Instruments
{
    public static Wave Guitar(float hertz, float seconds) =>
        Ring(hertz, 0.55f, [1, 2, 3, 4.002f, 5.005f, 6.01f, 7.02f, 8.03f], 0.6f).Fade(0.003f, 0).Damp(seconds + 0.7f);

    public static Wave Marimba(float hertz, float seconds) => Ring(hertz, 0.22f, [1, 4, 9.9f], 0.22f).Fade(0.002f, 0).Damp(seconds + 0.8f);

    public static Wave Bell(float hertz, float seconds) =>
        Ring(hertz, 0.6f, [1, 2, 3.01f, 5.42f], 0.33f).Fade(0.002f, 0).Damp(seconds + 1.2f);

    /// <summary>Two strings a shade apart, with the stretched partials of stiff wire.</summary>
    public static Wave Piano(float hertz, float seconds)
    {
        // The root leaves the fundamental at exactly 1 and sharpens the upper partials more and
        // more: the ninth lies near 9.11 instead of 9.
        float[] partials = [.. Enumerable.Range(1, 9).Select(n => n * MathF.Sqrt(1 + 0.0003f * (n * n - 1)))];
        var decay = 0.8f * MathF.Sqrt(262 / hertz);
        return Ring(hertz, decay, partials, 0.62f).Add(Ring(hertz * 1.0015f, decay, partials, 0.5f), 0.6f)
            .Fade(0.002f, 0).Damp(seconds + 0.25f).Normalise();
    }

    public static Wave Flute(float hertz, float seconds)
    {
        // The extra 0.08 s overlaps the next note. The overtones below are multiples of this one
        // pitch curve, so they share its vibrato.
        var (length, pitch) = (seconds + 0.08f, Vibrato(hertz, 0.006f));
        return Sine(length, pitch).Add(Sine(length, time => 2 * pitch(time)), 0.25f).Add(Sine(length, time => 3 * pitch(time)), 0.08f)
            .Add(new Foley("flute").Hiss(length).BandPass(hertz * 2, 5), 0.2f)
            .Shape(Glide(1, 0.7f, 0.6f)).Fade(0.05f, 0.16f).Normalise();
    }

    public static Wave Strings(float hertz, float seconds) =>
        Section(hertz, seconds + 0.7f).LowPass(Math.Min(hertz * 3.5f, 1800)).Fade(Math.Min(0.6f, seconds / 2), 0.9f).Normalise();

    /// <summary>Short, hard bow strokes.</summary>
    public static Wave Spiccato(float hertz, float seconds) =>
        Section(hertz, seconds + 0.08f).LowPass(Glide(3800, 900, 0.08f)).Decay(0.12f, 0.005f).Normalise();

    /// <summary>
    /// The filter opens from 1.5 times the pitch to nearly 6 times within 0.06 s, then settles
    /// towards 4.2 times (1.5 + 4.5 * 0.6).
    /// </summary>
    public static Wave Brass(float hertz, float seconds) =>
        Section(hertz, seconds + 0.06f).LowPass(time => hertz * (1.5f + 4.5f * Math.Min(time / 0.06f, 1) * Glide(1, 0.6f, 0.3f)(time)))
            .Fade(0.025f, 0.1f).Normalise();

    public static Wave Bass(float hertz, float seconds) => Ring(hertz, 0.6f, [1, 2, 3, 4], 0.45f).Fade(0.006f, 0).Damp(seconds + 0.08f);

    public static Wave DrivenBass(float hertz, float seconds) =>
        Saw(seconds, _ => hertz).LowPass(Glide(1500, 260, 0.06f), 1.4f).Drive(1.5f).Fade(0.004f, 0.04f);

    public static Wave Kick(Foley f) => Thump(160, 47, 0.06f).Add(f.Burst(2200, 0.003f), 0.15f).Drive(1.5f);

    public static Wave Snare(Foley f) => f.Burst(3000, 0.05f, 0.5f).Add(Thump(260, 180, 0.035f), 0.8f).Normalise();

    public static Wave Tom(Foley f, float hertz) => Thump(hertz * 1.5f, hertz, 0.11f).Add(f.Burst(900, 0.012f), 0.3f).Normalise();

    public static Wave Conga(float hertz) => Ring(hertz, 0.06f, [1, 1.6f, 2.3f], 0.4f);

    public static Wave Shaker(Foley f) => f.Burst(7000, 0.022f, 1.5f, attack: 0.014f);

    public static Wave HiHat(Foley f) => f.Burst(9000, 0.016f, 1.5f);

    public static Wave Cymbal(Foley f) => f.Burst(6500, 0.45f, 0.8f, attack: 0.004f);

    /// <summary>
    /// The outer saws hold still and slightly off pitch, at 441.8 and 438.5 Hz around 440, so they
    /// beat against the middle one like several players.
    /// </summary>
    private static Wave Section(float hertz, float seconds) =>
        Saw(seconds, Vibrato(hertz, 0.003f)).Add(Saw(seconds, _ => hertz * 1.004f), 0.6f).Add(Saw(seconds, _ => hertz * 0.9965f), 0.6f);

    /// <summary>
    /// The depth grows over the first half second, so short notes stay almost straight. At 440 Hz
    /// and 0.006 the swing reaches 2.64 Hz either way.
    /// </summary>
    private static OverTime Vibrato(float hertz, float depth) =>
        time => hertz * (1 + depth * Math.Min(time * 2, 1) * MathF.Sin(MathF.Tau * 5.2f * time));

    /// <summary>
    /// A ring already shorter than seconds keeps its length. The closing fade takes a third of
    /// seconds, at most 0.3 s, so that the cut does not click.
    /// </summary>
    private static Wave Damp(this Wave note, float seconds) =>
        note.Cut(Math.Min(seconds, note.Seconds)).Fade(0, Math.Min(seconds / 3, 0.3f));
}
