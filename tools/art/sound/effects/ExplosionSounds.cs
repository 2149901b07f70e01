/*
 * Describes explosions by distance and kind, and a burning fire. The blasts all start from Boom
 * and differ in its decay, in filters and in what is scattered after it.
 */
using static Vantrel.Art.Tone;

namespace Vantrel.Art;

internal sealed class ExplosionSounds() : SoundSet("explosions")
{
    protected override void Describe()
    {
        Takes("near", 2, 1, f => Boom(f, 0.4f).Add(f.Grit(1.8f, 70, 1900), 0.13f, 0.25f));
        Takes("far", 2, 0.85f, f => Boom(f, 0.45f).LowPass(650).Reverberate(1.8f, 0.6f, size: 2.5f));
        // Filtering after Boom also takes away the overtones its drive added, and the short
        // fade-in blunts the attack.
        Takes("very-far", 2, 0.6f, f => Boom(f, 0.55f).LowPass(220).Fade(0.04f, 0).Reverberate(2.2f, 1, size: 3));
        Once("small", 0.9f, f => Boom(f, 0.14f).Add(f.Grit(0.6f, 25, 3000), 0.2f, 0.05f));
        Once("vehicle", 1, f => Boom(f, 0.5f).Add(f.Scatter(1.8f, 12, () => f.Clang(f.Between(200, 1100), 0.1f)), 0.25f, 0.3f));
        Once("underwater", 0.9f, f => Boom(f, 0.3f).LowPass(300).Add(f.Bubbles(1.5f, 60, 300), 0.25f, 0.1f));
        Loop("fire-loop", 0.5f, f => f.Bed(5, noise => noise.LowPass(380).Shape(f.Wander(5.5f, 0.5f, 1, 7)))
            .Add(f.Sprinkle(5, 70, () => f.Burst(f.Between(900, 4500), f.Between(0.001f, 0.005f))), 0.7f));
    }

    /// <summary>
    /// Three layers share one decay: at 0.4 the crack gets 0.1, the body 0.4 and the thump 0.24.
    /// Drive comes last, so it distorts them together.
    /// </summary>
    private static Wave Boom(Foley f, float decay) =>
        f.Blast(7000, 600, decay / 4)
            .Add(f.Blast(1500, 130, decay, attack: 0.01f).Shape(f.Wander(decay * Lifetimes, 0.5f, 1, 18)), 1.2f)
            .Add(Thump(f.About(105), 32, decay * 0.6f), 0.8f)
            .Drive(3);
}
