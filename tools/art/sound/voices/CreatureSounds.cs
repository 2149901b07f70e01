/*
 * Registers the recipes for the sounds of animals, monsters and magic. Each recipe is a lambda
 * that takes its varied parts from the Foley it is handed. Cries come from Throat.Say; Family
 * gives every monster throat the same six kinds of cry and passes each through a colour function,
 * while Growl and Snap also serve the dog.
 */
using static Vantrel.Art.Tone;
using static Vantrel.Art.Wave;

namespace Vantrel.Art;

internal sealed class CreatureSounds() : SoundSet("creatures")
{
    private static readonly Throat Dog = new(290, 1.05f, 0.55f, 0.25f);
    private static readonly Throat Beast = new(72, 1.45f, 0.9f, 0.3f);
    private static readonly Throat Zombie = new(78, 1.15f, 0.7f, 0.35f);
    private static readonly Throat Wraith = new(330, 0.8f, 0.2f, 0.55f);

    protected override void Describe()
    {
        // Melodies are in semitones: 0, 6, -5 takes the dog's 290 Hz up to about 410 and down to
        // 217, give or take the 5% by which Say varies the key. The second bark overlays the first
        // at 0.9 of its level.
        Takes("dog-bark", 2, 0.7f, f => Dog.Say(f, "uau", 0.05f, 0, 6, -5).Add(Dog.Say(f, "uau", 0.05f, 0, 5, -6), 0.9f, f.About(0.28f)));
        Takes("dog-growl", 2, 0.5f, f => Growl(f, Dog with { Hertz = 95, Rasp = 0.9f }));
        Takes("dog-attack", 2, 0.7f, f => Dog.Say(f, "rar", 0.09f, -12, -3, -10).Add(Snap(f), 1, 0.26f));
        Takes("dog-pain", 2, 0.6f, f => (Dog with { Rasp = 0.1f }).Say(f, "iau", 0.06f, 14, 20, 10));
        Once("dog-die", 0.6f, f => (Dog with { Rasp = 0.1f }).Say(f, "iau iu uuu", 0.11f, 19, 15, 16, 9, 3));
        // A Breath of 1 scales the buzz to nothing and leaves shaped hiss, so the single melody
        // value has no audible pitch to set.
        Once("dog-idle", 0.25f, f => (Dog with { Breath = 1 }).Say(f, "ha he ha he ha he", 0.07f, 0));

        Family("beast", Beast, (_, cry) => cry);
        Family("zombie", Zombie, (f, cry) => cry.Add(f.Bubbles(cry.Seconds, 14, 260), 0.2f));
        // The flutter swings the level between 0.2 and 1. It comes before the reverberation, whose
        // tail would otherwise be chopped as well.
        Family("wraith", Wraith, (_, cry) => cry.Shape(Sway(0.6f, 0.4f, 47)).Reverberate(1.3f, 0.9f));
        Takes("bite", 2, 0.6f, Snap);
        Takes("paw", 4, 0.2f, f => f.Blast(f.About(800), 250, 0.014f, attack: 0.003f).Add(f.Grit(0.04f, 4, 3000), 0.25f));

        // Normalising before the whoosh is added makes its 0.8 relative to a peak of 1. It enters
        // at 0.5 seconds, under the end of the rising saw.
        Once("magic-cast", 0.65f, f => Saw(0.7f, Through(0.7f, 110, 180, 440)).BandPass(Through(0.7f, 300, 900, 3200), 4).Fade(0.4f, 0.1f)
            .Normalise().Add(f.Whoosh(0.5f, 3000, 500), 0.8f, 0.5f).Reverberate(1, 0.6f));
        Once("magic-hit", 0.75f, f => Thump(500, 70, 0.07f).Add(f.Blast(6000, 700, 0.08f), 0.6f)
            .Add(f.Scatter(0.5f, 12, () => Bubble(f.Between(1200, 3200), 0.03f)), 0.4f).Reverberate(0.8f, 0.5f));
        // In 2 seconds the tone makes 440 cycles and 14 swings of pitch, both whole numbers, so
        // its end meets its start.
        Loop("magic-loop", 0.4f, f => f.Bed(2, noise => noise.BandPass(Sway(1300, 600, 3), 6)).Add(Sine(2, Sway(220, 9, 7)), 0.4f));
    }

    private static Wave Growl(Foley f, Throat throat) => throat.Say(f, "ryorr", 0.2f, -3, 0, -1, -4).Shape(Sway(0.7f, 0.3f, f.About(24)));

    private static Wave Snap(Foley f) => f.Knock(750, 0.008f).Add(Thump(200, 90, 0.02f), 0.7f).Add(f.Grit(0.08f, 10, 1600), 0.4f);

    /// <summary>
    /// After any leading h, s, t or k, the letters of a syllable must be keys of Throat's formant
    /// table, or the lookup throws when the recipe runs.
    /// </summary>
    private void Family(string name, Throat throat, Func<Foley, Wave, Wave> colour)
    {
        Takes($"{name}-idle", 2, 0.4f, f => colour(f, throat.Say(f, f.OneOf("muoyu", "uoorm", "hyyum"), 0.24f, -2, 1, -1, -5)));
        Takes($"{name}-growl", 2, 0.55f, f => colour(f, Growl(f, throat)));
        Takes($"{name}-roar", 2, 0.8f, f => colour(f, throat.Say(f, "raaaor", 0.16f, 0, 9, 10, 7, -1)));
        Takes($"{name}-attack", 2, 0.75f, f => colour(f, throat.Say(f, "hraa", 0.1f, 5, 12, 4)));
        Takes($"{name}-pain", 2, 0.7f, f => colour(f, throat.Say(f, "iay", 0.09f, 13, 16, 6)));
        Once($"{name}-die", 0.75f, f => colour(f, throat.Say(f, "eaaoouu", 0.2f, 14, 12, 6, 0, -9)));
    }
}
