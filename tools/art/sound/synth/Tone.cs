namespace Vantrel.Art;

/// <summary>Oscillators: the pitched raw material of a sound.</summary>
internal static class Tone
{
    /// <summary>How many decay times a dying sound is given before it is cut.</summary>
    public const float Lifetimes = 6;

    public static Wave Sine(float seconds, OverTime hertz) => Oscillate(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Wave Saw(float seconds, OverTime hertz) => Oscillate(seconds, hertz, SawAt);

    public static Wave Square(float seconds, OverTime hertz) =>
        Oscillate(seconds, hertz, (phase, step) => SawAt(phase, step) - SawAt((phase + 0.5f) % 1, step));

    /// <summary>A short clean note.</summary>
    public static Wave Beep(float seconds, float hertz) => Sine(seconds, _ => hertz).Fade(0.004f, seconds / 3);

    /// <summary>A falling tone: the body of a blow, a shot or a drum.</summary>
    public static Wave Thump(float fromHertz, float toHertz, float decay) =>
        Sine(decay * Lifetimes, Wave.Glide(fromHertz, toHertz, decay * 0.6f)).Decay(decay);

    /// <summary>The rising note of one bubble or drip.</summary>
    public static Wave Bubble(float hertz, float decay) =>
        Sine(decay * Lifetimes, time => hertz * (1 + 0.25f * time / decay)).Decay(decay, 0.002f);

    /// <summary>A struck body: partials at ratios of one frequency, the higher ones weaker and shorter.</summary>
    public static Wave Ring(float hertz, float decay, ReadOnlySpan<float> ratios, float brightness = 0.7f)
    {
        var wave = new Wave(decay * Lifetimes);
        var gain = 1f;
        foreach (var ratio in ratios)
        {
            AddPartial(wave.Samples, hertz * ratio, decay / MathF.Pow(ratio, 0.7f), gain);
            gain *= brightness;
        }

        return wave.Fade(0.0005f, decay).Normalise();
    }

    private static void AddPartial(float[] samples, float hertz, float decay, float gain)
    {
        if (hertz > Wave.Rate * 0.45f)
            return;

        var turn = Complex.FromPolarCoordinates(Math.Exp(-1.0 / (decay * Wave.Rate)), Math.Tau * hertz / Wave.Rate);
        var phasor = new Complex(gain, 0);
        var length = Math.Min(samples.Length, Wave.Count(decay * Lifetimes * 1.5f));
        for (var i = 0; i < length; i++, phasor *= turn)
            samples[i] += (float)phasor.Imaginary;
    }

    private static Wave Oscillate(float seconds, OverTime hertz, Func<float, float, float> shape)
    {
        var wave = new Wave(seconds);
        var samples = wave.Samples;
        double phase = 0, step = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            step = i % Wave.ControlStep == 0 ? (double)hertz(i / (float)Wave.Rate) / Wave.Rate : step;
            samples[i] = shape((float)phase, (float)step);
            phase += phase + step >= 1 ? step - 1 : step;
        }

        return wave;
    }

    /// <summary>A sawtooth with its jump rounded off over a sample each side, which keeps it from aliasing.</summary>
    private static float SawAt(float phase, float step)
    {
        var after = Math.Max(1 - phase / step, 0);
        var before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
