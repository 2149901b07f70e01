namespace Vantrel.Art;

/// <summary>A value that changes with the seconds since a sound began.</summary>
internal delegate float OverTime(float seconds);

/// <summary>One channel of sound being made. Its operations change it in place and return it, so that a recipe reads as a chain.</summary>
internal sealed partial class Wave(float seconds = 0)
{
    public const int Rate = 32000;

    /// <summary>Samples between two readings of a slowly changing value.</summary>
    public const int ControlStep = 16;

    public float[] Samples { get; private set; } = new float[Count(seconds)];

    public float Seconds => Samples.Length / (float)Rate;

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var sample in Samples)
                peak = Math.Max(peak, Math.Abs(sample));

            return peak;
        }
    }

    public static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>Passes through the values at even steps over <paramref name="seconds"/>, then holds the last.</summary>
    public static OverTime Through(float seconds, params float[] values) => time =>
    {
        var place = Math.Clamp(time / seconds, 0, 1) * (values.Length - 1);
        return float.Lerp(values[(int)place], values[Math.Min((int)place + 1, values.Length - 1)], place % 1);
    };

    /// <summary>Moves from one value towards another, quickly at first; two thirds of the way after <paramref name="seconds"/>.</summary>
    public static OverTime Glide(float from, float to, float seconds) => time => to + (from - to) * MathF.Exp(-time / seconds);

    /// <summary>Swings about a middle value.</summary>
    public static OverTime Sway(float middle, float depth, float hertz) => time => middle + depth * MathF.Sin(MathF.Tau * hertz * time);

    public Wave Copy() => new Wave().Add(this);

    /// <summary>Mixes another wave in, starting <paramref name="at"/> seconds from the start, and grows to hold it.</summary>
    public Wave Add(Wave other, float gain = 1, float at = 0)
    {
        var start = Count(Math.Max(at, 0));
        Resize(Math.Max(Samples.Length, start + other.Samples.Length));
        var source = other.Samples;
        var target = Samples.AsSpan(start, source.Length);
        for (var i = 0; i < source.Length; i++)
            target[i] += source[i] * gain;

        return this;
    }

    public Wave Gain(float gain)
    {
        foreach (ref var sample in Samples.AsSpan())
            sample *= gain;

        return this;
    }

    public Wave Normalise(float peak = 1) => Gain(peak / Peak);

    /// <summary>Multiplies by an envelope.</summary>
    public Wave Shape(OverTime envelope)
    {
        var samples = Samples;
        var level = envelope(0);
        for (var start = 0; start < samples.Length; start += ControlStep)
        {
            var slope = (envelope((start + ControlStep) / (float)Rate) - level) / ControlStep;
            for (var i = start; i < Math.Min(start + ControlStep, samples.Length); i++, level += slope)
                samples[i] *= level;
        }

        return this;
    }

    /// <summary>
    /// Rises from silence over <paramref name="attack"/> and sinks into it over the last <paramref name="release"/> seconds.
    /// </summary>
    public Wave Fade(float attack, float release)
    {
        var (rise, fall) = (Math.Min(Count(attack), Samples.Length), Math.Min(Count(release), Samples.Length));
        for (var i = 0; i < rise; i++)
            Samples[i] *= Ease(i / (float)rise);

        for (var i = 0; i < fall; i++)
            Samples[^(i + 1)] *= Ease(i / (float)fall);

        return this;
    }

    /// <summary>Dies away to a third in every <paramref name="seconds"/>, and ends in silence.</summary>
    public Wave Decay(float seconds, float attack = 0.0005f) => Shape(Glide(1, 0, seconds)).Fade(attack, Seconds / 5);

    /// <summary>Squashes the peaks, which makes a sound denser and harsher. The result peaks at 1.</summary>
    public Wave Drive(float amount)
    {
        Normalise(amount);
        foreach (ref var sample in Samples.AsSpan())
            sample /= MathF.Sqrt(1 + sample * sample);

        return Normalise();
    }

    /// <summary>Makes a loop of separate events: what sounds past <paramref name="seconds"/> is laid over the start.</summary>
    public Wave Wrap(float seconds)
    {
        var length = Count(seconds);
        for (var i = length; i < Samples.Length; i++)
            Samples[i % length] += Samples[i];

        return Resize(length);
    }

    /// <summary>Makes a loop of a steady noise, by fading what lies past <paramref name="seconds"/> into the start.</summary>
    public Wave Splice(float seconds)
    {
        var length = Count(seconds);
        var overlap = Samples.Length - length;
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            Samples[i] = Samples[i] * rising + Samples[length + i] * falling;
        }

        return Resize(length);
    }

    public Wave Cut(float seconds) => Resize(Count(seconds));

    /// <summary>Drops the end of the wave from where it stays below <paramref name="floor"/>.</summary>
    public Wave Trim(float floor) => Resize(Array.FindLastIndex(Samples, sample => Math.Abs(sample) > floor) + 1);

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private Wave Resize(int length)
    {
        var samples = Samples;
        Array.Resize(ref samples, length);
        Samples = samples;
        return this;
    }
}
