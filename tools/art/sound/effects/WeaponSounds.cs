/*
 * Registers the recipes for gunfire, reloads, weapon handling and projectiles. Gun turns one shot
 * recipe into a near and a far sound, and seven of the nine shots start from Shot. Rack, Magazine
 * and Cartridge are mechanical phrases that the reloads lay out in time. Gains only balance the
 * parts of a mix, because Once normalises the result before its level is applied.
 */
using static Vantrel.Art.Tone;
using static Vantrel.Art.Wave;

namespace Vantrel.Art;

internal sealed class WeaponSounds() : SoundSet("weapons")
{
    protected override void Describe()
    {
        Gun("pistol", f => Shot(f, body: 210, decay: 0.035f, tail: 0.12f).Add(f.Clack(2300), 0.15f, 0.06f));
        Gun("rifle", f => Shot(f, body: 160, decay: 0.04f, tail: 0.14f).Add(f.Clack(1700), 0.15f, 0.045f));
        Gun("shotgun", f => Shot(f, body: 115, decay: 0.085f, tail: 0.22f).Add(Rack(f, 1000), 0.22f, 0.42f));
        Gun("sniper", f => Shot(f, body: 135, decay: 0.07f, tail: 0.4f).Add(Rack(f, 1600), 0.15f, 0.65f));
        Gun("mounted", f => Shot(f, body: 105, decay: 0.05f, tail: 0.16f).Add(f.Clang(620, 0.04f), 0.2f, 0.03f));
        Gun("sentry", f => Shot(f, body: 250, decay: 0.022f, tail: 0.08f).Add(f.Clang(1100, 0.03f), 0.25f));
        Gun("rocket", f => Shot(f, body: 80, decay: 0.07f, tail: 0.2f).Add(f.Blast(5000, 700, 0.3f, attack: 0.06f).Drive(2), 0.55f));
        Gun("orb", f => Saw(0.35f, Glide(2200, 160, 0.05f)).LowPass(4500, 2).Decay(0.07f).Add(Thump(300, 90, 0.04f)));
        Gun("toy", f => Bubble(420, 0.03f).Add(f.Burst(1500, 0.008f), 0.6f).Add(Sine(0.3f, Sway(620, 130, 22)).Decay(0.07f), 0.4f, 0.03f));

        Once("dry-fire", 0.4f, f => f.Clack(2600).Add(f.Clack(1900), 0.5f, 0.05f));
        Once("reload-pistol", 0.5f, f => Magazine(f, 2100, 0.6f).Add(Rack(f, 2200), 1, 0.9f));
        Once("reload-rifle", 0.5f, f => Magazine(f, 1500, 0.9f).Add(Rack(f, 1500), 1, 1.35f));
        Once("reload-shotgun", 0.5f, f => Cartridge(f).Add(Cartridge(f), 1, 0.42f).Add(Cartridge(f), 1, 0.84f)
            .Add(Rack(f, 1000), 1.6f, 1.4f));
        Once("reload-sniper", 0.5f, f => Rack(f, 1600).Add(Magazine(f, 1700, 0.6f), 1, 0.5f).Add(Rack(f, 1400), 1, 1.5f));
        Once("reload-rocket", 0.5f, f => f.Clack(700).Add(f.Whoosh(0.6f, 500, 900, 600), 0.4f, 0.4f).Add(f.Clang(240, 0.09f), 1, 1));
        Once("draw", 0.35f, f => f.Whoosh(0.22f, 700, 1900).Gain(0.5f).Add(f.Clack(1500), 1, 0.17f).Add(f.Clack(2100), 0.5f, 0.24f));
        Once("draw-blade", 0.35f, f => f.Whoosh(0.25f, 2500, 6000).Add(f.Clang(2900, 0.15f), 0.6f, 0.16f));
        Once("switch", 0.3f, f => f.Clack(3200));
        Once("grenade-pin", 0.4f, f => f.Clack(2800).Add(f.Clang(3600, 0.07f), 0.5f, 0.08f)
            .Add(f.Whoosh(0.3f, 400, 1100, 500), 0.7f, 0.2f));
        Takes("shell", 3, 0.25f, f => Bounce(f.Clang(3900, 0.035f), f));
        Takes("shell-shotgun", 2, 0.25f, f => Bounce(f.Knock(900, 0.012f), f));
        Takes("swing", 3, 0.45f, f => f.Whoosh(f.About(0.24f), 300, f.About(1500), 450));
        Takes("whizz", 3, 0.4f, f => f.Whoosh(f.About(0.16f), 5200, f.About(3600), 1000));
        Takes("ricochet", 3, 0.45f, Ricochet);
        // Bed asks for 10% more noise than the 2 s it keeps, so the flutter curve spans 2.2 s.
        // Change both numbers together.
        Loop("rocket-loop", 0.6f, f => f.Bed(2, noise => noise.LowPass(1500).Shape(f.Wander(2.2f, 0.6f, 1, 40)).Drive(2)));
    }

    /// <summary>
    /// At a body of 210 the blast dulls from 11000 towards 1260 Hz and the thump drops from 420
    /// towards 84 Hz. The quiet tail joins after Drive and so escapes its distortion. The echo time
    /// is four times tail, 0.48 s for the pistol.
    /// </summary>
    private static Wave Shot(Foley f, float body, float decay, float tail) =>
        f.Blast(11000, body * 6, decay)
            .Add(f.Burst(3800, 0.005f), 0.9f)
            .Add(Thump(body * 2, body * 0.4f, decay), 0.9f)
            .Drive(3.5f)
            .Add(f.Blast(2600, 350, tail, attack: 0.02f), 0.22f)
            .Reverberate(tail * 4, 0.2f, size: 1.7f);

    private static Wave Rack(Foley f, float hertz) =>
        f.Clack(hertz).Gain(0.6f).Add(f.Whoosh(0.1f, hertz, hertz * 2), 0.3f, 0.02f).Add(f.Clack(hertz * 0.75f), 1, 0.15f);

    /// <summary>
    /// The new magazine seats at seconds: with 0.6 its slide starts at 0.5 s and the clack lands at
    /// 0.6 s. Below 0.1 the slide would get a negative start.
    /// </summary>
    private static Wave Magazine(Foley f, float hertz, float seconds) =>
        f.Clack(hertz * 1.3f).Gain(0.5f)
            .Add(f.Whoosh(0.16f, hertz * 1.4f, hertz), 0.25f, 0.04f)
            .Add(f.Whoosh(0.12f, hertz, hertz * 1.5f), 0.3f, seconds - 0.1f)
            .Add(f.Clack(hertz * 0.6f), 1, seconds);

    private static Wave Cartridge(Foley f) => f.Whoosh(0.08f, 1400, 2400).Gain(0.25f).Add(f.Clack(1250), 0.6f, 0.07f);

    /// <summary>
    /// Add writes into the wave it is called on, so the copy keeps hit unchanged for the second
    /// echo. The delays fall within 0.117 to 0.143 s and 0.207 to 0.253 s, so the bounces cannot
    /// swap.
    /// </summary>
    private static Wave Bounce(Wave hit, Foley f) => hit.Copy().Add(hit, 0.55f, f.About(0.13f)).Add(hit, 0.3f, f.About(0.23f));

    private static Wave Ricochet(Foley f)
    {
        // One curve drives both the whine and the hiss filter, so the two fall together; drawing
        // it twice would part them.
        var pitch = Glide(f.Between(3200, 4600), f.Between(900, 1500), 0.2f);
        var whine = Sine(0.6f, pitch).Shape(Sway(0.7f, 0.3f, f.About(70))).Add(f.Hiss(0.6f).BandPass(pitch, 12), 3);
        return f.Clack(2400).Add(whine.Decay(0.15f, 0.015f), 0.5f);
    }

    private void Gun(string name, Func<Foley, Wave> shot)
    {
        Once($"{name}-near", 1, shot);
        // Runs the recipe again with the far sound's own Foley, so this is a fresh shot, not the
        // near one filtered. The envelope towards 0 suppresses late parts such as the shotgun's
        // rack at 0.42 s.
        Once($"{name}-far", 0.7f, f => Distant(shot(f).Shape(Glide(1, 0, 0.2f)).LowPass(950).HighPass(70)));
    }

    private static Wave Distant(Wave shot) => shot.Copy().Add(shot.LowPass(600), 0.3f, 0.27f).Reverberate(1.3f, 0.9f, size: 2.3f);
}
