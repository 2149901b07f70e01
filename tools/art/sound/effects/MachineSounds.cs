/*
 * Describes vehicles, robots, lasers, alarms and bombs, mostly from buzzing saw and square tones
 * with clacks for switches. Hum is the base of the steady loops, Servo of moving parts, Chirps of
 * signals and Sparks of electrical damage. Loops must end where they began, so their tones fit
 * whole cycles into the loop, or the sound is made longer and then wrapped or spliced to length.
 */
using static Vantrel.Art.Tone;
using static Vantrel.Art.Wave;

namespace Vantrel.Art;

internal sealed class MachineSounds() : SoundSet("machines")
{
    protected override void Describe()
    {
        Loop("engine-loop", 0.6f, Engine);
        // The starter lasts 0.6 seconds and the engine comes in at 0.5, so the two overlap for a
        // moment.
        Once("engine-start", 0.6f, f => Servo(0.6f, 70, 95).Shape(Sway(0.6f, 0.4f, 9))
            .Add(Saw(1.2f, Through(1.2f, 22, 75, 50, 38)).LowPass(500, 2).Fade(0.05f, 0.4f), 1, 0.5f));
        Once("horn", 0.6f, _ => Saw(0.5f, _ => 370).Add(Saw(0.5f, _ => 466)).BandPass(1100).Drive(2).Fade(0.015f, 0.05f));
        Once("skid", 0.5f, f => Saw(0.9f, f.Wander(0.9f, 780, 900, 25)).BandPass(1500, 2).Add(f.Hiss(0.9f).BandPass(900), 0.8f)
            .Fade(0.1f, 0.4f));

        Loop("orb-loop", 0.35f, _ => Hum(110, 700).Add(Sine(2, Sway(660, 12, 3)), 0.15f));
        // The motor starts at 0.04 and runs for 0.55 seconds, so the second clack at 0.58 falls
        // just as it stops.
        Once("orb-unfold", 0.55f, f => f.Clack(900).Add(Servo(0.55f, 180, 520), 0.6f, 0.04f).Add(f.Clack(1400), 1, 0.58f));
        Once("orb-fold", 0.55f, f => Servo(0.55f, 520, 170).Gain(0.6f).Add(f.Clack(700), 1, 0.52f));
        Once("orb-detect", 0.5f, _ => Chirps(0.07f, 880, 1175, 1760, 1760));
        // Multiplying the two curves at each moment makes the falling pitch waver by a share of
        // itself, so the wobble narrows as the pitch drops.
        Once("orb-die", 0.7f, f => Saw(1.5f, time => Glide(1200, 50, 0.45f)(time) * Sway(1, 0.15f, 14)(time)).LowPass(2500)
            .Fade(0.01f, 0.8f)
            .Add(Sparks(f, 1.2f)));
        Loop("servo-loop", 0.25f, _ => Hum(190, 1600));
        Once("sentry-detect", 0.5f, _ => Chirps(0.09f, 1480, 1480, 1976));
        Once("power-up", 0.5f, f => f.Clack(600).Add(Servo(0.9f, 50, 260, 330), 0.6f));
        Once("power-down", 0.5f, f => f.Clack(600).Add(Servo(1.1f, 330, 130, 40), 0.6f));
        Once("searchlight-on", 0.6f, f => f.Clack(450).Add(Thump(130, 55, 0.07f)).Add(Hum(100, 900).Decay(0.3f), 0.3f)
            .Reverberate(0.8f, 0.4f));
        Loop("laser-loop", 0.25f, _ => Hum(120, 1800).Add(Sine(2, Sway(1920, 8, 6)), 0.06f));
        Once("laser-zap", 0.7f, f => Saw(0.4f, Glide(3000, 240, 0.05f)).Decay(0.1f).Add(Sparks(f, 0.35f)));
        Takes("sparks", 2, 0.45f, f => Sparks(f, 0.45f));
        // The sway repeats once a second, so the 3 seconds kept hold whole sways, and the fourth
        // second is spare for the splice.
        Loop("alarm-loop", 0.55f, _ => Square(4, Sway(640, 170, 1)).LowPass(1900).Splice(3));
        Loop("generator-loop", 0.4f, f => Hum(50, 420).Add(f.Bed(2, noise => noise.BandPass(900).Shape(Sway(0.6f, 0.4f, 25))), 0.2f));
        Loop("bomb-tick-loop", 0.45f, f => Beep(0.08f, 1760).Add(f.Clack(2600), 0.4f, 0.5f).Wrap(1));
        Once("bomb-armed", 0.5f, f => f.Clack(1500).Add(Chirps(0.11f, 988, 1319, 1976), 0.7f, 0.1f));
        Once("bomb-defused", 0.5f, f => f.Clack(2400).Add(Chirps(0.14f, 1568, 1175, 784), 0.7f, 0.1f));
    }

    /// <summary>Four cylinders, no two alike, firing 36 times a second.</summary>
    private static Wave Engine(Foley f)
    {
        // 72 firings fill the 2 seconds and make 18 full rounds of the four cylinders, so the
        // uneven rhythm carries on over the seam. The count should stay a multiple of four.
        const int Firings = 72;
        float[] cylinders = [1, 0.7f, 0.9f, 0.6f];
        var engine = new Wave();
        for (var firing = 0; firing < Firings; firing++)
        {
            var bang = Ring(74, 0.03f, [1, 2.1f, 3.4f, 5.6f]).Add(f.Burst(700, 0.007f), 0.35f);
            engine.Add(bang, f.About(cylinders[firing % cylinders.Length]), firing * 2f / Firings);
        }

        // The last bang starts at 1.97 seconds and rings past the end, so Wrap folds it onto the
        // start. Drive follows, so that the folded part is distorted along with what it lands on.
        return engine.HighPass(30).Wrap(2).Drive(1.8f);
    }

    /// <summary>Two seconds that loop, given a whole number of hertz.</summary>
    private static Wave Hum(int hertz, float brightness) =>
        Saw(2.5f, _ => hertz).Add(Saw(2.5f, _ => hertz + 1), 0.4f).LowPass(brightness, 1.5f).Splice(2).Normalise();

    /// <summary>
    /// The pitch passes through the given values in turn. Normalising last evens out how much the
    /// fixed band lets through at different pitches, so the callers' levels compare.
    /// </summary>
    private static Wave Servo(float seconds, params float[] hertz) =>
        Saw(seconds, Through(seconds, hertz)).BandPass(1200).Fade(0.04f, seconds / 4).Normalise();

    /// <summary>
    /// The saw's own pitch lies far below the high-pass, so only its overtones remain, as a thin
    /// buzz under the crackle.
    /// </summary>
    private static Wave Sparks(Foley f, float seconds) =>
        f.Grit(seconds, 45, 4500).Add(Saw(seconds, f.Wander(seconds, 70, 130, 40)).HighPass(1500).Decay(seconds / 4), 0.5f);

    private static Wave Chirps(float seconds, params float[] notes)
    {
        var wave = new Wave();
        // Each note is added at the wave's present end, so they follow without gaps. The echo has
        // to wait until after the loop, or its tail would push the next note back.
        foreach (var hertz in notes)
            wave.Add(Square(seconds, _ => hertz).LowPass(3500).Fade(0.004f, seconds / 2), at: wave.Seconds);

        return wave.Reverberate(0.3f, 0.3f);
    }
}
