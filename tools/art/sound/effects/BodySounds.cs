/*
 * Describes footsteps, swimming and the sounds inside the player's head. Most contacts are layers
 * over Tread, a short burst of noise with a low thump, while Splash serves everything that meets
 * water. Steps turns one contact into the takes of a surface. In the calls to Add, the second
 * value is the layer's level and the third its delay in seconds.
 */
using static Vantrel.Art.Tone;
using static Vantrel.Art.Wave;

namespace Vantrel.Art;

/// <summary>Steps, swimming and what the player hears of their own body.</summary>
internal sealed class BodySounds() : SoundSet("body")
{
    protected override void Describe()
    {
        Steps("dirt", f => Tread(f).Add(f.Grit(0.09f, 16, 1700), 0.35f));
        Steps("sand", f => Tread(f).Gain(0.6f).Add(f.Burst(f.About(1500), 0.04f, attack: 0.03f), 0.4f).Add(f.Grit(0.14f, 50, 3200), 0.2f));
        Steps("concrete", f => Tread(f).Gain(0.6f).Add(f.Burst(f.About(1500), 0.008f), 0.8f).Add(f.Grit(0.04f, 5, 4000), 0.2f));
        Steps("wood", f => f.Knock(140, 0.035f).Add(Tread(f), 0.4f));
        Steps("metal", f => Tread(f).Add(f.Clang(330, 0.06f), 0.6f).Add(f.Burst(2600, 0.005f), 0.3f));
        Steps("water", f => Splash(f, 0.05f));
        Takes("gear", 3, 0.18f, f => f.Whoosh(0.15f, 900, 2200).Add(f.Scatter(0.12f, 3, () => f.Clack(2800)), 0.5f, 0.04f));
        Takes("ladder", 2, 0.35f, f => f.Clang(480, 0.07f).Add(Tread(f), 0.6f));
        Takes("swim", 3, 0.35f, f => f.Whoosh(0.6f, 500, f.About(1500), 700).Add(f.Bubbles(0.5f, 18, 700), 0.5f, 0.2f));
        Loop("wading-loop", 0.4f, f => f.Sprinkle(4, 9, () => f.Whoosh(0.8f, 500, f.About(1500), 700).Add(Splash(f, 0.09f), 0.6f, 0.25f)));
        Once("jump", 0.35f, f => Tread(f).Add(f.Whoosh(0.25f, 500, 1400), 0.5f));
        Once("land", 0.6f, f => Thump(120, 45, 0.05f).Add(Tread(f), 0.8f, 0.03f).Add(f.Grit(0.2f, 25, 1800), 0.3f));
        Once("splash-small", 0.55f, f => Splash(f, 0.11f));
        Once("splash-big", 0.85f, f => Splash(f, 0.26f).Add(Thump(130, 50, 0.08f), 0.8f));
        Takes("bubbles", 2, 0.35f, f => f.Bubbles(0.8f, 22, 450));
        Once("eat", 0.4f, f => Bite(f).Add(Bite(f), 0.6f, 0.28f).Add(Bite(f), 0.4f, 0.52f).Add(Bubble(170, 0.04f), 0.6f, 0.85f));
        // Two thumps 0.27 apart in a loop of 0.85 seconds make about 71 beats a minute.
        Loop("heartbeat-loop", 0.7f, _ => Thump(85, 45, 0.05f).Add(Thump(100, 55, 0.035f), 0.7f, 0.27f).Wrap(0.85f));
        // Tones 4 hertz apart throb four times a second. Both complete whole cycles in 2 seconds,
        // 6000 and 6008, so the loop closes without a click.
        Loop("ringing-loop", 0.12f, _ => Sine(2, _ => 3000).Add(Sine(2, _ => 3004), 0.4f));
        Loop("deafened-loop", 0.35f, f => f.Bed(4, noise => noise.LowPass(110))
            .Add(Sine(4, _ => 2400).Shape(Sway(0.8f, 0.2f, 0.5f)), 0.2f));
    }

    private static Wave Tread(Foley f) => f.Blast(f.About(900), 220, 0.02f, attack: 0.003f).Add(Thump(f.About(115), 65, 0.018f), 0.6f);

    private static Wave Bite(Foley f) => f.Grit(0.12f, 30, 2000).Add(f.Burst(350, 0.03f), 0.4f);

    /// <summary>
    /// One number sets the size: attack, length and bubbles all scale with decay. A step at 0.05
    /// has 10 bubbles over 0.25 seconds, and the small splash at 0.11 has 22 over 0.55.
    /// </summary>
    private static Wave Splash(Foley f, float decay) =>
        f.Blast(6000, 1500, decay, attack: decay / 4).HighPass(350).Shape(f.Wander(decay * Lifetimes, 0.4f, 1, 50))
            .Add(f.Bubbles(decay * 5, (int)(decay * 200), 900), 0.4f, 0.02f);

    /// <summary>The heel, then more softly the toe.</summary>
    private void Steps(string surface, Func<Foley, Wave> contact) =>
        Takes($"step-{surface}", 4, 0.35f, f => contact(f).Add(contact(f), 0.45f, f.Between(0.055f, 0.08f)));
}
