/*
 * Builds short cues from Foley noises, quick note runs and small fanfares. Run and Fanfare each
 * write a throwaway Score and mix it to one channel with AsJingle, which lets the last notes ring
 * out instead of wrapping them; Once then trims the silence. Recipes that ignore their Foley
 * depend on their notes alone.
 */
using static Vantrel.Art.Instruments;

namespace Vantrel.Art;

/// <summary>What the game says to the player in notes: pickups, deals, tasks and endings.</summary>
internal sealed class JingleSounds() : SoundSet("jingles")
{
    protected override void Describe()
    {
        Once("pickup-ammo", 0.5f, f => f.Clack(1500).Add(f.Scatter(0.18f, 6, () => f.Clang(3000, 0.02f)), 0.5f, 0.03f)
            .Add(f.Clack(1100), 1, 0.14f));
        // At Run's 760 beats a minute a beat lasts 0.079 s, so the two notes sound as one
        // flourish.
        Once("pickup-weapon", 0.55f, f => f.Clack(1300).Add(f.Clack(900), 1, 0.13f).Add(Run(Marimba, "D4 A4"), 0.4f, 0.13f));
        Once("pickup-armour", 0.5f, f => f.Whoosh(0.2f, 600, 1500).Gain(0.5f).Add(f.Clang(420, 0.07f), 1, 0.15f)
            .Add(Run(Marimba, "F4 C5"), 0.4f, 0.15f));
        Once("pickup-bag", 0.45f, f => f.Whoosh(0.3f, 1500, 600).Add(Tone.Thump(130, 60, 0.04f), 1, 0.2f));
        Once("pickup-money", 0.45f, f => Coins(f).Add(Run(Bell, "A5 D6"), 0.6f));
        Once("pickup-health", 0.45f, _ => Run(Flute, "F5 A5 C6:2"));
        Once("pickup-food", 0.45f, _ => Run(Marimba, "C5 F5 A5"));
        Once("pickup-drugs", 0.45f, _ => Run(Bell, "D6 Bb5 F#5 D5 Bb4"));
        Once("pickup-key", 0.45f, _ => Run(Bell, "G5 D6 G6"));
        Once("pickup-item", 0.5f, _ => Run(Bell, "D5 F5 A5 D6 E6"));
        Once("pickup-life", 0.55f, _ => Run(Bell, "F5 A5 C6 F6:2 C6 F6 A6"));
        Once("purchase", 0.5f, f => f.Clack(900).Add(Tone.Ring(2093, 0.25f, [1, 2.4f, 3.9f], 0.4f), 0.8f, 0.09f).Add(Coins(f), 0.5f, 0.2f));
        Once("denied", 0.4f, _ => Run(DrivenBass, "Eb3:1.5 -:.5 Bb2:3"));
        Once("click", 0.3f, f => f.Knock(1000, 0.008f));
        Once("task", 0.45f, _ => Run(Marimba, "A5:2 D6:2 A5 E6"));
        Once("checkpoint", 0.45f, _ => Run(Guitar, "F4 C5 F5 G5 C6"));
        Once("respawn", 0.5f, f => Run(Bell, "D4 A4 D5 E5 A5 D6").Add(f.Whoosh(0.8f, 300, 3000), 0.4f));
        Once("recruit", 0.5f, _ => Run(Brass, "C4:2 F4 A4 C5:5"));
        // The tune takes 10 beats and the string note 12, about 0.95 s. Both outrun Run's single
        // bar, which works because Score keeps 4 s of room after the last one.
        Once("unlocked", 0.55f, _ => Run(Bell, "A4:2 D5:2 E5:2 A5:4").Add(Run(Strings, "D4:12"), 0.4f));
        Once("title", 0.7f, f => Fanfare(f, 120, "Dm", "A3:.5 D4:.75 E4:.25 F4:.5 A4:2"));
        Once("quest-complete", 0.7f, f => Fanfare(f, 150, "F", "C4:.5 F4:.5 A4:.5 C5:2.5"));
        // A chord lasts 4 beats, so each bar of the tune must add up to 4 to change with Bb, C and
        // D. The final F# is the third of D.
        Once("level-complete", 0.75f, f => Fanfare(f, 150, "Bb C D", "F4:.5 F4:.5 Bb4:1.5 C5:.5 D5 | E5:1.5 C5:.5 G4 E5 | F#5:4"));
        Once("game-over", 0.65f, _ => new Score(84, "Gm Dm").Melody(Piano, 1, 0, 0, "D5 Bb4 G4 E4 | D4:4")
            .Figure(Strings, 0.3f, 0, .., 48, "c").AsJingle());
    }

    /// <summary>A quick run of notes.</summary>
    private static Wave Run(Instrument instrument, string notes) =>
        new Score(760, "C").Melody(instrument, 1, 0, 0, notes).AsJingle().Normalise();

    private static Wave Coins(Foley f) => f.Scatter(0.3f, 7, () => f.Clang(f.Between(3200, 4800), 0.04f));

    /// <summary>
    /// The cymbal's range ^1.. is the last bar, while the strings, bass and tom play in all of
    /// them. With a one-chord harmony both ranges mean the same bar.
    /// </summary>
    private static Wave Fanfare(Foley f, float tempo, string harmony, string tune) => new Score(tempo, harmony)
        .Melody(Brass, 0.6f, 0, 0, tune)
        .Figure(Strings, 0.2f, 0, .., 53, "c")
        .Figure(Bass, 0.5f, 0, .., 34, "0")
        .Drum(Tom(f, 75), 0.5f, 0, .., "X")
        .Drum(Cymbal(f), 0.1f, 0, ^1.., "X")
        .AsJingle();
}
