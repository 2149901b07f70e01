/*
 * Describes the looping beds of places and the single animal and weather calls. Describe names
 * each sound with its level and a function that makes it from a Foley, the source of noise and
 * chance. The helpers build one wave each, and Calls spaces repeated notes for several of them.
 * Most operations change the wave they are called on, so a wave that is needed again is copied
 * first.
 */
using static Vantrel.Art.Tone;
using static Vantrel.Art.Wave;

namespace Vantrel.Art;

/// <summary>The beds of the island's places, and single calls to scatter over them.</summary>
internal sealed class AmbienceSounds() : SoundSet("ambience")
{
    private const float Length = 20;

    protected override void Describe()
    {
        Place("day", 0.3f, f => Wind(f, 600).Gain(0.45f).Add(f.Sprinkle(Length, 7, () => Bird(f))));
        Place("night", 0.25f, f => Wind(f, 300).Gain(0.5f).Add(Crickets(f), 0.4f).Add(f.Sprinkle(Length, 4, () => Frog(f)), 0.5f));
        // The drips echo past the end of the bed, so they are wrapped to its length after the
        // reverberation, not before.
        Place("cave", 0.35f, f => f.Bed(Length, noise => noise.BandPass(f.Wander(Length, 70, 140, 0.3f), 4).LowPass(700)).Gain(0.7f)
            .Add(f.Sprinkle(Length, 10, () => Bubble(f.Between(700, 1700), 0.014f)).Reverberate(2.5f, 1.6f, 2).Wrap(Length), 0.7f));
        Place("underwater", 0.45f, f => f.Bed(Length, noise => noise.LowPass(f.Wander(Length, 110, 260, 0.7f), 1.5f))
            .Add(f.Sprinkle(Length, 9, () => f.Bubbles(0.9f, 9, 330)), 0.35f));
        Place("wind", 0.35f, f => Wind(f, 750));
        StereoLoop("sea", 0.5f, f => [Surf(f, 0), Surf(f, 0.35f)]);
        Loop("stream-loop", 0.4f, f => f.Bed(6, noise => noise.BandPass(1300, 0.6f)).Gain(0.5f)
            .Add(f.Sprinkle(6, 420, () => Bubble(f.Between(450, 2200), 0.009f))));
        Takes("bird", 3, 0.35f, Bird);
        Takes("gull", 2, 0.35f, f => Calls(3, f.About(0.42f), () => Saw(0.33f, Through(0.33f, 900, f.About(1450), 1250, 1100, 820))
            .BandPass(2100, 2).Fade(0.03f, 0.15f)).Reverberate(0.9f, 0.3f));
        Once("owl", 0.35f, _ => Calls(2, 0.55f, () => Sine(0.4f, Through(0.4f, 360, 400, 385, 350)).Fade(0.08f, 0.2f))
            .Reverberate(1.4f, 0.5f, 2));
        Once("thunder", 0.9f, f => f.Blast(1400, 110, 0.9f, attack: 0.08f).Shape(f.Wander(5.4f, 0.25f, 1, 7)).Drive(2)
            .Reverberate(2, 0.6f, 3));
    }

    /// <summary>
    /// One curve of gusts moves both pitch and loudness, so a stronger gust is also a brighter one:
    /// at 600 hertz the band wanders between 270 and 600. The curve runs for 22 seconds, 2 more
    /// than the bed.
    /// </summary>
    private static Wave Wind(Foley f, float hertz)
    {
        var gusts = f.Wander(Length * 1.1f, 0.45f, 1, 0.4f);
        return f.Bed(Length, noise => noise.BandPass(time => hertz * gusts(time), 0.8f).LowPass(hertz * 4).Shape(gusts));
    }

    private static Wave Surf(Foley f, float delay)
    {
        var sea = new Wave(Length);
        // Breakers last 9 seconds, so the third runs on to 22.4 and Wrap carries its tail over to
        // the start. The gap across the seam is 6.6 seconds, close to the other two.
        foreach (var at in (float[])[0, 6.2f, 13.4f])
        {
            var breaker = f.Hiss(9).LowPass(Through(9, 200, 450, 2200, 2600, 1900, 1500, 1200, 900))
                .Shape(Through(9, 0, 0.5f, 1, 0.65f, 0.35f, 0.18f, 0.07f, 0));
            sea.Add(breaker, f.About(1), at + delay);
        }

        return sea.Wrap(Length).Normalise().Add(f.Bed(Length, noise => noise.LowPass(350)), 0.3f);
    }

    private static Wave Bird(Foley f)
    {
        var (hertz, seconds) = (f.Between(1900, 3600), f.Between(0.05f, 0.16f));
        var (bend, end) = (f.Between(0.8f, 1.4f), f.Between(0.7f, 1.3f));
        // Each note changes hertz itself, so the next starts from there and the song drifts in
        // pitch instead of jumping about one value.
        Wave Note() =>
            Sine(seconds, Through(seconds, hertz *= f.Between(0.95f, 1.04f), hertz * bend, hertz * end)).Fade(seconds / 3, seconds / 2);
        // Short notes give more of them: at 0.1 seconds each, a song of 0.55 has 5. Half a note of
        // silence follows each.
        return Calls((int)(f.Between(0.4f, 0.8f) / seconds), seconds * 1.5f, Note).Reverberate(0.8f, 0.4f, 1.5f);
    }

    private static Wave Crickets(Foley f)
    {
        var hertz = f.About(4200);
        var chirp = Calls(4, 0.03f, () => Sine(0.022f, _ => hertz).Fade(0.008f, 0.012f));
        var count = (int)f.Between(36, 48);
        // The chirp is made once and copied, so that one gain does not build on another. Dividing
        // Length by the count spaces the chirps evenly over the seam as well.
        return Calls(count, Length / count, () => chirp.Copy().Gain(f.Between(0.5f, 1))).Reverberate(0.5f, 0.6f).Wrap(Length).Normalise();
    }

    private static Wave Frog(Foley f)
    {
        var hertz = f.Between(600, 1000);
        return Calls(2, 0.3f, () => f.Creak(0.2f, hertz, 45, 60)).LowPass(1800);
    }

    /// <summary>
    /// Runs call afresh for each slot, so random notes differ. The wave keeps the silence after the
    /// last call, and a call longer than the interval overlaps the next.
    /// </summary>
    private static Wave Calls(int count, float interval, Func<Wave> call)
    {
        var wave = new Wave(count * interval);
        for (var i = 0; i < count; i++)
            wave.Add(call(), at: i * interval);

        return wave;
    }

    /// <summary>Two takes of a place, one mostly in each ear.</summary>
    private void Place(string name, float level, Func<Foley, Wave> take) => StereoLoop(name, level, f =>
    {
        // The left ear gets L + 0.35 R and the right R + 0.35 L. Without the copy, left would
        // already hold some of right when it is mixed back.
        var (left, right) = (take(f), take(f));
        return [left.Copy().Add(right, 0.35f), right.Add(left, 0.35f)];
    });
}
