namespace Vantrel.Art;

/// <summary>A voice: a buzz and a breath shaped by the resonances of vowels.</summary>
/// <param name="Hertz">Its resting pitch.</param>
/// <param name="Size">Its size against a man's; a larger throat resonates lower.</param>
/// <param name="Rasp">0 is clear, 1 a growl.</param>
/// <param name="Breath">0 is all buzz, 1 a whisper.</param>
internal sealed record Throat(float Hertz, float Size = 1, float Rasp = 0.1f, float Breath = 0.12f)
{
    private static readonly float[] FormantGains = [1, 0.9f, 0.5f];

    private static readonly Dictionary<char, float[]> Formants = new()
    {
        ['a'] = [730, 1150, 2450],
        ['e'] = [530, 1800, 2500],
        ['i'] = [320, 2200, 2900],
        ['o'] = [520, 860, 2420],
        ['u'] = [340, 850, 2250],
        ['y'] = [600, 1250, 2450],
        ['m'] = [250, 1000, 2200],
        ['r'] = [420, 1200, 1600],
        ['l'] = [360, 1300, 2700],
    };

    /// <summary>
    /// Utters syllables, such as "ho kaa". Each may start with h, s, t or k; its other letters ("y" is the dull vowel of a grunt) take
    /// <paramref name="pace"/> seconds each. The pitch passes through <paramref name="melody"/>, in semitones, over the whole utterance.
    /// </summary>
    public Wave Say(Foley f, string syllables, float pace, params float[] melody)
    {
        var tune = Wave.Through(syllables.Length * pace * 0.85f, melody);
        var key = Hertz * f.Between(0.95f, 1.05f);
        var line = new Wave();
        var start = 0f;
        foreach (var syllable in syllables.Split(' '))
        {
            if (Consonant(f, syllable[0]) is { } onset)
            {
                line.Add(onset, at: start);
                start += Math.Min(onset.Seconds * 0.6f, 0.06f);
            }

            var (vowels, from) = (syllable.TrimStart('h', 's', 't', 'k'), start);
            var seconds = f.About(pace) * (vowels.Length + 0.4f);
            line.Add(Voice(f, vowels, seconds, time => key * MathF.Pow(2, tune(from + time) / 12)), f.About(1), start);
            start += seconds;
        }

        return line;
    }

    private Wave? Consonant(Foley f, char letter) => letter switch
    {
        'h' => f.Whoosh(0.09f, 1300 / Size, 1000 / Size).Gain(0.18f),
        's' => f.Whoosh(0.1f, 5500, 6000).Gain(0.14f),
        't' => f.Burst(3800, 0.008f).Gain(0.25f),
        'k' => f.Burst(1800 / Size, 0.01f, 2).Gain(0.3f),
        _ => null,
    };

    private Wave Voice(Foley f, string vowels, float seconds, OverTime pitch)
    {
        var jitter = f.Wander(seconds, 0.985f - Rasp * 0.12f, 1.015f + Rasp * 0.12f, 70);
        var source = Tone.Saw(seconds, time => pitch(time) * jitter(time)).Gain(1 - Breath)
            .Shape(f.Wander(seconds, 1 - Rasp, 1, 90))
            .Add(f.Hiss(seconds), Breath);
        var voice = source.Copy().LowPass(300 / Size).Gain(0.3f * (1 - Breath));
        for (var formant = 0; formant < FormantGains.Length; formant++)
        {
            var path = Wave.Through(seconds, [.. vowels.Select(vowel => Formants[vowel][formant] / Size)]);

            // Neighbouring resonances are out of phase between their peaks; alternate signs keep them from cancelling there.
            voice.Add(source.Copy().BandPass(path, 5 + 3 * formant), FormantGains[formant] * (formant % 2 == 0 ? 1 : -1));
        }

        return voice.Drive(1 + Rasp * 3).LowPass(5000).Shape(Wave.Through(seconds, 1, 0.9f, 0.65f)).Fade(0.02f, seconds * 0.4f);
    }
}
