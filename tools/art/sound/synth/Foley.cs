namespace Vantrel.Art;

/// <summary>Noises and chance: the unpitched raw material of a sound. The same name always gives the same draws.</summary>
internal sealed class Foley(string name)
{
    private readonly Random random = new(name.Aggregate(17, (seed, letter) => seed * 31 + letter));

    public float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    /// <summary>A value up to a tenth off, so that two takes of a sound differ.</summary>
    public float About(float value) => value * Between(0.9f, 1.1f);

    public T OneOf<T>(params T[] choices) => choices[random.Next(choices.Length)];

    /// <summary>Drifts at random between two values, turning <paramref name="hertz"/> times a second.</summary>
    public OverTime Wander(float seconds, float low, float high, float hertz) =>
        Wave.Through(seconds, [.. Enumerable.Range(0, (int)(seconds * hertz) + 2).Select(_ => Between(low, high))]);

    public Wave Hiss(float seconds)
    {
        var wave = new Wave(seconds);
        var state = (uint)random.Next();
        foreach (ref var sample in wave.Samples.AsSpan())
        {
            state = state * 1664525 + 1013904223;
            sample = (int)state / (float)int.MaxValue;
        }

        return wave;
    }

    /// <summary>A dying burst of noise about a frequency.</summary>
    public Wave Burst(float hertz, float decay, float q = 0.7f, float attack = 0.0005f) =>
        Hiss(decay * Tone.Lifetimes).BandPass(hertz, q).Decay(decay, attack).Normalise();

    /// <summary>A dying burst of noise that grows duller as it goes.</summary>
    public Wave Blast(float fromHertz, float toHertz, float decay, float attack = 0.0005f) =>
        Hiss(decay * Tone.Lifetimes).LowPass(Wave.Glide(fromHertz, toHertz, decay * 0.7f)).Decay(decay, attack).Normalise();

    /// <summary>Air or cloth: noise that swells and fades while it sweeps through the frequencies.</summary>
    public Wave Whoosh(float seconds, params float[] hertz) =>
        Hiss(seconds).BandPass(Wave.Through(seconds, hertz), 1.8f).LowPass(6000).Fade(seconds * 0.45f, seconds * 0.55f).Normalise();

    /// <summary>Two small metal parts meeting.</summary>
    public Wave Clack(float hertz) =>
        Burst(hertz * 1.5f, 0.004f).Add(Clang(hertz, 0.014f), 0.7f).Add(Tone.Thump(hertz / 5, hertz / 8, 0.01f), 0.5f).Normalise();

    public Wave Clang(float hertz, float decay) =>
        Tone.Ring(About(hertz), decay, [1, About(1.52f), About(2.3f), About(2.9f), About(4.1f), About(5.4f)], 0.82f);

    /// <summary>A blow on wood.</summary>
    public Wave Knock(float hertz, float decay = 0.025f) =>
        Tone.Ring(About(hertz), decay, [1, About(1.8f), About(2.7f), About(4.4f)], 0.8f).Add(Burst(hertz * 5, 0.006f), 0.4f).Normalise();

    /// <summary>Wood or a hinge that sticks and slips, at a changing number of slips a second.</summary>
    public Wave Creak(float seconds, float hertz, params float[] slips)
    {
        var (rate, unsteadiness) = (Wave.Through(seconds, slips), Wander(seconds, 0.9f, 1.1f, 30));
        var rub = Tone.Saw(seconds, time => rate(time) * unsteadiness(time)).HighPass(hertz);
        return rub.Copy().BandPass(hertz, 9).Add(rub.BandPass(hertz * 2.3f, 12)).Fade(seconds / 4, seconds / 3).Normalise();
    }

    /// <summary>Many small events that thin out and weaken: debris, drops, coins.</summary>
    public Wave Scatter(float seconds, int count, Func<Wave> grain)
    {
        var wave = new Wave(seconds);
        for (var i = 0; i < count; i++)
        {
            var lateness = Between(0, 1);
            wave.Add(grain(), Between(0.3f, 1) * (1.1f - lateness), seconds * lateness * lateness);
        }

        return wave.Normalise();
    }

    /// <summary>A loop of events spread loosely but evenly over its length.</summary>
    public Wave Sprinkle(float seconds, int count, Func<Wave> grain)
    {
        var wave = new Wave(seconds);
        for (var i = 0; i < count; i++)
            wave.Add(grain(), Between(0.25f, 1), seconds * (i + Between(0, 1)) / count);

        return wave.Wrap(seconds).Normalise();
    }

    public Wave Grit(float seconds, int count, float hertz) =>
        Scatter(seconds, count, () => Burst(hertz * Between(0.5f, 1.6f), Between(0.001f, 0.005f), 2));

    public Wave Bubbles(float seconds, int count, float hertz) =>
        Scatter(seconds, count, () => Tone.Bubble(hertz * Between(0.5f, 2), Between(0.008f, 0.025f)));

    /// <summary>A seamless loop of noise, coloured by <paramref name="colour"/>.</summary>
    public Wave Bed(float seconds, Func<Wave, Wave> colour) => colour(Hiss(seconds * 1.1f)).Splice(seconds).Normalise();
}
