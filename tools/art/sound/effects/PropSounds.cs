/*
 * Registers the recipes for doors, toys, rides and teleports. Describe only stores lambdas;
 * SoundSet.Make runs them later, in parallel, and hands each a Foley seeded from its output path.
 * A recipe must therefore build its own waves, and renaming a sound or reordering its random draws
 * changes how it comes out.
 */
using static Vantrel.Art.Tone;
using static Vantrel.Art.Wave;

namespace Vantrel.Art;

/// <summary>Doors, playthings and the devices that move the player.</summary>
internal sealed class PropSounds() : SoundSet("props")
{
    protected override void Describe()
    {
        Once("door-open", 0.5f, f => f.Clack(1100).Add(f.Creak(0.8f, 650, 35, 90, 140, 80), 0.5f, 0.1f));
        Once("door-close", 0.6f, f => f.Creak(0.3f, 650, 110, 50).Gain(0.25f).Add(f.Knock(95, 0.06f), 1, 0.28f)
            .Add(f.Clack(1200), 0.5f, 0.31f));
        Once("metal-door-open", 0.6f, f => f.Clang(260, 0.1f).Add(f.Creak(1, 900, 160, 260, 210), 0.45f, 0.15f).Reverberate(0.7f, 0.3f));
        Once("metal-door-close", 0.7f, f => f.Clang(110, 0.2f).Add(Thump(110, 45, 0.07f)).Add(f.Clack(700), 0.6f, 0.12f)
            .Reverberate(0.9f, 0.3f));
        Once("door-locked", 0.5f, f => f.Clack(900).Add(f.Knock(170), 0.7f, 0.02f).Add(f.Clack(850), 0.8f, 0.15f)
            .Add(f.Clack(950), 0.6f, 0.27f));
        Once("door-unlock", 0.5f, f => Beep(0.07f, 1319).Add(Beep(0.14f, 1976), 1, 0.09f).Gain(0.5f).Add(f.Clack(650), 1, 0.3f));
        Once("gate", 0.75f, Gate);
        Once("lever", 0.5f, f => f.Creak(0.2f, 1100, 40, 70).Gain(0.4f).Add(f.Clack(600), 1, 0.18f));
        Once("bed", 0.35f, f => f.Whoosh(0.7f, 900, 1600, 600).Add(f.Creak(0.5f, 420, 25, 55, 20), 0.6f, 0.25f));
        Once("swing-forward", 0.35f, f => f.Creak(0.6f, 1300, 280, 420, 460));
        Once("swing-back", 0.35f, f => f.Creak(0.6f, 1150, 400, 340, 230));
        // Loop adds no trim or fade, so the recipe must be seamless itself. The bed and the creaks
        // are both 3 s loops; changing one length alone would break the join.
        Loop("carousel-loop", 0.35f, f => f.Bed(3, noise => noise.LowPass(200))
            .Add(f.Sprinkle(3, 3, () => f.Creak(0.5f, 1000, 200, 330, 240))));
        Once("jump-pad", 0.65f, f => Sine(0.7f, time => Glide(110, 420, 0.2f)(time) * Sway(1, 0.12f, 19)(time)).Decay(0.2f)
            .Add(f.Whoosh(0.6f, 400, 2600), 0.4f));
        Once("teleport", 0.6f, f => Shimmer(f, 1).Add(Sine(0.8f, Through(0.8f, 140, 330, 1300)).Fade(0.3f, 0.4f), 0.6f));
        Once("spawn", 0.45f, f => Shimmer(f, 0.5f));
        Takes("toy-squeak", 3, 0.5f, f => Saw(0.24f, Through(0.24f, f.About(950), f.About(1600), 1450, 1000)).BandPass(2200, 2)
            .Fade(0.03f, 0.08f));
        Once("toy-pop", 0.6f, f => Bubble(300, 0.035f).Add(f.Burst(1800, 0.01f)).Add(Shimmer(f, 0.3f), 0.25f, 0.05f));
        Once("rumble", 0.9f, f => f.Hiss(5).LowPass(110).Shape(f.Wander(5, 0.4f, 1, 6)).Drive(2).Add(f.Grit(4, 60, 900), 0.15f, 0.6f)
            .Fade(0.8f, 2));
    }

    private static Wave Gate(Foley f)
    {
        var rolling = Saw(2.4f, Through(2.4f, 35, 58, 60, 60, 48)).LowPass(420, 2)
            .Add(f.Sprinkle(2.4f, 30, () => f.Clack(520)), 0.5f)
            .Fade(0.3f, 0.2f);
        // The rolling starts at 0.1 s and ends at 2.5 s, so the second clang at 2.4 s lands inside
        // its 0.2 s fade-out. A new rolling length needs that offset moved too.
        return f.Clang(170, 0.12f).Add(rolling, 0.45f, 0.1f).Add(f.Clang(105, 0.22f), 1, 2.4f).Reverberate(0.9f, 0.25f);
    }

    /// <summary>
    /// The pitches are D, F, A, C and D, a D minor seventh chord, so random picks still agree. With
    /// 1 s they start between 0.33 and 1.33 s, outlasting the whoosh.
    /// </summary>
    private static Wave Shimmer(Foley f, float seconds) =>
        f.Whoosh(seconds, 500, 1500, 5000).Gain(0.6f)
            .Add(f.Scatter(seconds, 14, () => Ring(f.OneOf(1175, 1397, 1760, 2093, 2349), 0.12f, [1, 2])), 0.7f, seconds / 3)
            .Reverberate(0.9f, 0.5f);
}
