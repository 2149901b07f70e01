/*
 * Describes what is heard when something is struck, falls, scrapes or breaks. Each sound layers a
 * sharp attack, a body that suits the material, and debris that lasts longer. Sounds made with
 * Takes get several versions, and the random pitches and times inside the function are what set
 * these apart. Thud and Shards are the parts that more than one sound shares.
 */
using static Vantrel.Art.Tone;

namespace Vantrel.Art;

/// <summary>Bullets and blows by the surface they strike, and things that fall, scrape and break.</summary>
internal sealed class ImpactSounds() : SoundSet("impacts")
{
    protected override void Describe()
    {
        Takes("dirt", 3, 0.6f, f => f.Blast(2200, 300, 0.03f).Add(Thump(f.About(150), 65, 0.03f), 0.7f).Add(f.Grit(0.3f, 25, 2200), 0.2f));
        Takes("concrete", 3, 0.6f, f => f.Burst(f.About(2300), 0.012f).Add(f.Knock(420, 0.012f), 0.6f).Add(f.Grit(0.35f, 18, 3800), 0.3f));
        Takes("wood", 3, 0.6f, f => f.Knock(260, 0.035f).Add(f.Grit(0.1f, 10, 2400), 0.4f));
        Takes("metal", 3, 0.6f, f => f.Clang(f.Between(650, 1050), 0.11f).Add(f.Burst(3500, 0.006f), 0.9f));
        Takes("glass", 3, 0.6f, f => f.Burst(5200, 0.012f).Add(Shards(f, 0.25f, 7), 0.7f));
        Takes("water", 3, 0.5f, f => Bubble(f.About(380), 0.03f).Add(f.Burst(2600, 0.05f, attack: 0.006f), 0.7f)
            .Add(f.Bubbles(0.3f, 8, 1200), 0.3f));
        Takes("flesh", 3, 0.7f, f => Thump(f.About(190), 70, 0.03f).Add(f.Blast(3000, 500, 0.025f), 0.8f).Drive(2));
        Takes("thing", 3, 0.55f, f => f.Knock(480, 0.018f).Add(f.Burst(1100, 0.02f), 0.5f));
        Takes("punch", 3, 0.8f, f => Thump(f.About(160), 55, 0.045f).Add(f.Burst(f.About(1300), 0.014f), 0.7f).Drive(3));
        // The thump enters at 0.03 seconds, while the 0.07 second whoosh is still falling in
        // pitch, so the two are heard as one blow.
        Takes("stab", 2, 0.7f, f => f.Whoosh(0.07f, 5000, 2000).Add(Thump(170, 70, 0.035f), 1, 0.03f)
            .Add(f.Bubbles(0.15f, 6, 500), 0.3f, 0.04f));
        // Two separate thuds, the second at half level about 0.14 seconds later, let the body land
        // in two parts.
        Takes("body-fall", 2, 0.6f, f => Thud(f).Add(Thud(f), 0.5f, f.About(0.14f)).Add(f.Whoosh(0.3f, 1600, 700), 0.12f));
        Takes("crate", 2, 0.6f, f => f.Knock(130, 0.05f).Add(f.Knock(190), 0.4f, f.About(0.06f)));
        Takes("barrel", 2, 0.6f, f => f.Clang(150, 0.22f).Add(Thud(f), 0.7f));
        Once("break-wood", 0.85f, f => f.Knock(120, 0.06f).Add(f.Grit(0.2f, 40, 1800))
            .Add(f.Scatter(0.7f, 12, () => f.Knock(f.Between(200, 700))), 0.7f));
        Once("break-glass", 0.8f, f => f.Burst(4200, 0.06f).Add(f.Knock(500), 0.5f).Add(Shards(f, 1, 45)));
        Once("break-metal", 0.85f, f => f.Clang(190, 0.2f).Add(f.Blast(5000, 900, 0.08f)).Add(f.Creak(0.7f, 600, 130, 70, 40), 0.5f, 0.1f));
        // The wander lasts 2.2 seconds for a bed of 2, so the shaping does not run out before the
        // noise does.
        Loop("scrape-loop", 0.4f, f => f.Bed(2, noise => noise.BandPass(520, 1.2f).Shape(f.Wander(2.2f, 0.3f, 1, 45))));
    }

    private static Wave Thud(Foley f) => Thump(f.About(110), 48, 0.05f).Add(f.Blast(900, 200, 0.04f, attack: 0.003f), 0.7f);

    /// <summary>
    /// Pitch and decay are drawn anew for each piece, so the shards ring apart. A bullet's hit on
    /// glass scatters 7 in a quarter of a second, a broken pane 45 in one second.
    /// </summary>
    private static Wave Shards(Foley f, float seconds, int count) =>
        f.Scatter(seconds, count, () => f.Clang(f.Between(2400, 6500), f.Between(0.015f, 0.06f)));
}
