/*
 * Filters and reverberates a wave in place, so that calls chain. The pass methods differ only in
 * how they weigh the three outputs of Filter. Reverberate builds its tail apart from the dry
 * sound: the echo lines run side by side from the dry input, the diffusers run one after another
 * over their sum, and the tail is then mixed in, which lengthens the wave.
 */
namespace Vantrel.Art;

internal sealed partial class Wave
{
    private const float FlatQ = 0.707f;

    /// <summary>Keeps feedback from dying down into denormal numbers, which are very slow.</summary>
    private const float Undenormal = 1e-15f;

    private static readonly float[] EchoDelays = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0619f];
    private static readonly float[] DiffusionDelays = [0.0126f, 0.0077f, 0.0051f];

    public Wave LowPass(float hertz, float q = FlatQ) => LowPass(_ => hertz, q);

    public Wave LowPass(OverTime hertz, float q = FlatQ) => Filter(hertz, q, low: 1, band: 0, high: 0);

    public Wave HighPass(float hertz) => Filter(_ => hertz, FlatQ, low: 0, band: 0, high: 1);

    public Wave BandPass(float hertz, float q = 1) => BandPass(_ => hertz, q);

    /// <summary>
    /// The band output gains q at its centre; the weight 1 / q cancels that, so a narrower band is
    /// no louder there.
    /// </summary>
    public Wave BandPass(OverTime hertz, float q = 1) => Filter(hertz, q, low: 0, band: 1 / q, high: 0);

    /// <summary>Adds reverberation that takes <paramref name="seconds"/> to die away. A different size gives a different pattern.</summary>
    public Wave Reverberate(float seconds, float wet, float size = 1)
    {
        var tail = new Wave(Seconds + seconds);
        // Each line's feedback is chosen to fall to a thousandth in the given time: over 1.3
        // seconds, a delay of 0.0297 keeps about 0.854 a trip, and some 44 trips leave 0.001.
        foreach (var delay in EchoDelays)
            tail.AddEchoes(this, delay * size, MathF.Pow(0.001f, delay * size / seconds));

        foreach (var delay in DiffusionDelays)
            tail.Diffuse(delay * size);

        return Add(tail.Fade(0, seconds / 4), wet / EchoDelays.Length);
    }

    /// <summary>A state-variable filter, which stays stable however fast its frequency moves.</summary>
    private Wave Filter(OverTime hertz, float q, float low, float band, float high)
    {
        var samples = Samples;
        float first = 0, second = 0;
        for (var start = 0; start < samples.Length; start += ControlStep)
        {
            // The clamp holds the frequency within 6.4 to 15040 Hz, where the tangent stays
            // positive and finite.
            var g = MathF.Tan(MathF.PI * Math.Clamp(hertz(start / (float)Rate) / Rate, 0.0002f, 0.47f));
            var (feedback, scale) = (g + 1 / q, 1 / (1 + g * (g + 1 / q)));
            for (var i = start; i < Math.Min(start + ControlStep, samples.Length); i++)
            {
                var highs = (samples[i] + Undenormal - feedback * first - second) * scale;
                var mids = g * highs + first;
                var lows = g * mids + second;
                first = mids + g * highs;
                second = lows + g * mids;
                samples[i] = low * lows + band * mids + high * highs;
            }
        }

        return this;
    }

    private void AddEchoes(Wave source, float delay, float feedback)
    {
        const float Brightness = 0.6f;
        var input = source.Samples;
        var output = Samples;
        var line = new float[Count(delay)];
        var dulled = 0f;
        for (int i = 0, at = 0; i < output.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            // The slot is read before it is overwritten, so it holds what went in one full delay
            // ago. Smoothing inside the loop makes high frequencies die sooner, trip by trip.
            dulled += (line[at] - dulled) * Brightness;
            output[i] += dulled;
            line[at] = (i < input.Length ? input[i] : 0) + Undenormal + dulled * feedback;
        }
    }

    private void Diffuse(float delay)
    {
        const float Feedback = 0.6f;
        var (samples, line) = (Samples, new float[Count(delay)]);
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
        {
            // An all-pass step: the output is -0.6 of the input plus 0.64 of the delayed value,
            // which smears echoes in time without favouring any frequency.
            var fed = samples[i] + line[at] * Feedback;
            samples[i] = line[at] - fed * Feedback;
            line[at] = fed;
        }
    }
}
