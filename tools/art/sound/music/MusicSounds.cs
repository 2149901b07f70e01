/*
 * Writes the looping tracks as Score calls: a tempo, one chord a bar, then figures, melodies and
 * drums. StereoLoop takes the two channels from AsLoop, while Dance and MusicBox end in AsMonoLoop
 * and go through Loop. The chord count fixes a track's length, and sound past the end wraps to the
 * start. Bar ranges count from 0 and throw if they pass that length. A pattern divides its bar
 * evenly, so 8 signs are half beats and 16 are quarter beats.
 */
using static Vantrel.Art.Instruments;

namespace Vantrel.Art;

/// <summary>The score. The island's theme is stated in the menu, hurried in a fight and turned to the major at the end.</summary>
internal sealed class MusicSounds() : SoundSet("music")
{
    private const string ThemeChords = "Dm Bb F C | Dm Bb Gm A | Bb C F Dm | Gm Bb A A";

    /// <summary>
    /// Melody only adds up durations and ignores bar lines, so one wrong length shifts all that
    /// follows. These 16 bars hold 62 beats: the last C#5, the third of the A chord, leaves 2 beats
    /// empty before the loop returns to D minor.
    /// </summary>
    private const string Theme =
        "A4 D5:1.5 E5:.5 F5 | F5:1.5 E5:.5 D5:2 | C5 F5:1.5 G5:.5 A5 | G5:3 - | "
        + "A4 D5:1.5 E5:.5 F5 | F5:1.5 G5:.5 F5 D5 | Bb4:1.5 D5:.5 G5 F5 | E5:3 - | "
        + "D5 F5 Bb5:1.5 A5:.5 | G5:1.5 E5:.5 C5 G5 | A5:1.5 G5:.5 F5 C5 | D5:3 - | "
        + "D5 G5:1.5 A5:.5 Bb5 | F5:2 D5 F5 | E5:2 D5 C#5:3";

    /// <summary>
    /// Fits the chords in Ending, not ThemeChords: the closing D5 of 6 beats lies over its two
    /// final D bars.
    /// </summary>
    private const string ThemeInMajor =
        "A4 D5:1.5 E5:.5 F#5 | G5:1.5 F#5:.5 D5:2 | D5 F#5:1.5 G5:.5 A5 | E5:3 - | "
        + "B4 D5:1.5 E5:.5 F#5 | G5:1.5 A5:.5 G5 D5 | B4:1.5 E5:.5 G5 F#5 | E5:3 - | "
        + "D5 G5 B5:1.5 A5:.5 | A5:1.5 E5:.5 C#5 E5 | A5:1.5 G5:.5 F#5 C#5 | D5:3 - | "
        + "E5 G5:1.5 A5:.5 B5 | A5:2 E5 C#5 | D5:6";

    protected override void Describe()
    {
        StereoLoop("menu", 0.7f, Menu);
        StereoLoop("calm", 0.55f, Calm);
        StereoLoop("calm-night", 0.5f, _ => Night());
        StereoLoop("fight", 0.8f, Fight);
        StereoLoop("boss", 0.8f, Boss);
        StereoLoop("ending", 0.7f, Ending);
        Loop("piano", 0.8f, _ => Dance());
        Loop("toy", 0.5f, _ => MusicBox());
    }

    /// <summary>
    /// With 45 as the lowest note, the root of Dm is 50, so the guitar climbs D3, A3, D4, F4, A4
    /// before turning back.
    /// </summary>
    private static Wave[] Menu(Foley f) => new Score(88, ThemeChords)
        .Figure(Guitar, 0.34f, -0.4f, .., 45, "02345323")
        .Figure(Strings, 0.11f, 0.35f, .., 55, "c")
        .Figure(Bass, 0.4f, 0, .., 34, "0----02-")
        .Melody(Flute, 0.36f, 0.1f, 0, Theme)
        .Drum(Tom(f, 70), 0.3f, 0, 4.., "X.....x.")
        .Drum(Shaker(f), 0.06f, 0.5f, 8.., "x.Xxx.Xx")
        .AsLoop(2.2f, 0.6f);

    /// <summary>
    /// The 24 bars fall into three eights: marimba tune, flute tune, marimba figure. The drums play
    /// bars 4 to 19 only, so the loop's join falls in a quieter stretch.
    /// </summary>
    private static Wave[] Calm(Foley f) => new Score(96, "F C Dm Bb | F C Bb C | Dm Am Bb F | Gm Dm Bb C | F Am Bb F | Gm Bb C C")
        .Figure(Guitar, 0.28f, -0.45f, .., 46, "0.24.32.")
        .Figure(Strings, 0.07f, 0.3f, .., 55, "c")
        .Figure(Bass, 0.38f, 0, .., 34, "0--2--0.")
        .Melody(Marimba, 0.42f, 0.3f, 0,
            "-:.5 A4:.5 C5:.5 F5 C5:.5 A4 | G4:1.5 C5:.5 E5:2 | -:.5 F5:.5 E5:.5 D5 A4:.5 C5 | D5:4 | "
            + "-:.5 A4:.5 C5:.5 F5 G5:.5 A5 | G5:1.5 E5:.5 C5:2 | D5:.5 F5 D5:.5 Bb4 D5 | C5:4")
        .Melody(Flute, 0.22f, 0.1f, 8,
            "A4:2 D5 F5 | E5:3 C5 | D5:2 F5:1.5 D5:.5 | C5:3 - | Bb4:2 D5 G5 | F5:3 E5:.5 D5:.5 | D5:2 F5:2 | E5:3")
        .Figure(Marimba, 0.2f, 0.45f, 16.., 57, "..3.2.1.")
        .Drum(Shaker(f), 0.05f, 0.55f, 4..20, "x.Xxx.Xxx.Xxx.Xx")
        .Drum(Conga(196), 0.14f, -0.25f, 4..20, "...x..Xx")
        .AsLoop(1.8f, 0.55f);

    private static Wave[] Night() => new Score(66, "Am F C Em | Am F Dm E | F C Dm E")
        .Figure(Strings, 0.14f, -0.2f, .., 52, "c")
        .Figure(Bass, 0.3f, 0, .., 36, "0")
        .Figure(Guitar, 0.2f, -0.4f, .., 45, "0.2.4.3.")
        .Melody(Bell, 0.22f, 0.4f, 0,
            "- E5 A5 B5 | C6:2 A5:2 | - G5 E5 D5 | B4:4 | - E5 A5 B5 | C6:2 F5:2 | A5 F5 D5 F5 | E5:4 | "
            + "-:2 A5 C6 | G5:4 | -:2 F5 A5 | G#5:2 B4:2")
        .AsLoop(3.2f, 0.9f);

    /// <summary>
    /// Eight bars lead in before the theme's 16, hence the melodies' start at bar 8. The louder
    /// brass plays an octave below the written tune, the softer one at pitch.
    /// </summary>
    private static Wave[] Fight(Foley f) => Drums(new Score(144, $"Dm Dm Bb C | Dm Dm Gm A | {ThemeChords}"), f)
        .Figure(DrivenBass, 0.36f, 0, .., 33, "00300302")
        .Figure(Spiccato, 0.2f, -0.45f, .., 50, "3023023230230243")
        .Figure(Brass, 0.14f, 0.35f, 4..8, 53, "c..c..c.")
        .Figure(Strings, 0.09f, 0.45f, 8.., 57, "c")
        .Melody(Brass, 0.36f, 0.1f, 8, Theme, transpose: -12)
        .Melody(Brass, 0.12f, -0.2f, 8, Theme)
        .AsLoop(1.3f, 0.3f);

    private static Wave[] Boss(Foley f) => Drums(new Score(156, "Em Em F Em | Em Em C B | Em G F Em | Am C B B | Em G F Em | Am C B B"), f)
        .Figure(DrivenBass, 0.38f, 0, .., 33, "0.00.00.0.00.030")
        .Figure(Spiccato, 0.2f, 0.45f, .., 52, "0123210301232123")
        .Figure(Brass, 0.14f, -0.35f, ..8, 52, "c--c--..")
        .Figure(Strings, 0.1f, -0.45f, 8.., 59, "c")
        .Melody(Brass, 0.38f, 0, 8,
            "E4:1.5 G4:.5 B4:2 | D5:1.5 B4:.5 G4:2 | A4:1.5 C5:.5 A4 F4 | E4:3 - | A4:1.5 C5:.5 E5:2 | E5 D5 C5 G4 | "
            + "F#4:2 B4:2 | D#5:3 - | "
            + "E5:1.5 B4:.5 G4:2 | B4:1.5 D5:.5 G5:2 | F5:1.5 E5:.5 C5 A4 | B4:3 - | C5:1.5 E5:.5 A5:2 | G5 E5 C5 E5 | D#5:2 F#5:2 | B4:3")
        .AsLoop(1.4f, 0.3f);

    private static Score Drums(Score score, Foley f)
    {
        score.Drum(Kick(f), 0.55f, 0, .., "X.....x.X.x.....")
            .Drum(Snare(f), 0.36f, 0.1f, 2.., "....X.......X...")
            .Drum(HiHat(f), 0.1f, 0.4f, .., "X.x.X.xxX.x.X.xx")
            .Drum(Tom(f, 82), 0.3f, -0.3f, .., "...x..X.......x.");
        // Marks eight-bar phrases: a cymbal on bars 0, 8 and 16, and a tom roll in the second half
        // of bars 7, 15 and 23. A score of fewer than 24 bars would make a range throw.
        for (var bar = 0; bar < 24; bar += 8)
            score.Drum(Cymbal(f), 0.16f, -0.4f, bar..(bar + 1), "X")
                .Drum(Tom(f, 130), 0.36f, 0.3f, (bar + 7)..(bar + 8), "........XxxXxxXX");

        return score;
    }

    /// <summary>
    /// In the first piano figure a "-" holds each digit, giving half-beat notes. They all fall on
    /// even steps, so Figure's weakening of odd steps to 0.8 does not touch them.
    /// </summary>
    private static Wave[] Ending(Foley f) => new Score(80, "D G D A | Bm G Em A | G A F#m Bm | Em A D D")
        .Figure(Piano, 0.24f, -0.3f, .., 43, "0-2-3-4-5-4-3-2-")
        .Figure(Strings, 0.12f, 0.35f, .., 57, "c")
        .Figure(Bass, 0.34f, 0, 4.., 33, "0-2-")
        .Melody(Piano, 0.46f, 0.1f, 0, ThemeInMajor)
        .Melody(Flute, 0.14f, 0.3f, 0, ThemeInMajor, transpose: -12)
        .Drum(Cymbal(f), 0.05f, -0.3f, 8..9, "X")
        .AsLoop(2.4f, 0.65f);

    /// <summary>
    /// The low piano plays the root on beat 1 and the fifth on beat 3; the chords answer on beats 2
    /// and 4.
    /// </summary>
    private static Wave Dance() => new Score(132, "C C G G | G G C C | C C F F | C G C C")
        .Figure(Piano, 0.45f, 0, .., 36, "0.2.")
        .Figure(Piano, 0.2f, 0, .., 55, "..c...c.")
        .Melody(Piano, 0.55f, 0, 0,
            "G4:.5 C5:.5 E5:.5 G5 E5:.5 G5 | A5:.5 G5 E5:.5 C5:2 | B4:.5 D5:.5 F5:.5 G5 F5:.5 D5 | B4:.5 A4 G4:1.5 - | "
            + "G4:.5 B4:.5 D5:.5 F5 D5:.5 F5 | A5:.5 G5 F5:.5 D5:2 | E5:.5 D#5:.5 E5:.5 G5 E5:.5 D5 | C5:3 - | "
            + "G4:.5 C5:.5 E5:.5 G5 E5:.5 G5 | C6:.5 Bb5 G5:.5 E5:2 | F5:.5 A5:.5 C6:.5 A5 F5:.5 A5 | C6:.5 A5 F5:1.5 - | "
            + "E5:.5 G5 C6 G5:.5 E5 | D5:.5 G5 B5 A5:.5 B5 | C6 G5:.5 E5:.5 C5 G4 | C5:2")
        .AsMonoLoop();

    /// <summary>
    /// Four signs make one note a beat: on C, 0212 gives C4, G4, E4, G4. Eight bars at this tempo
    /// last 16 s.
    /// </summary>
    private static Wave MusicBox() => new Score(120, "C G F C | F C G C")
        .Figure(Bell, 0.25f, 0, .., 60, "0212")
        .Melody(Bell, 0.5f, 0, 0, "E6 G6 C6:2 | D6 G6 B5:2 | C6 F6 A6 F6 | G6:4 | A6 F6 C6 A6 | G6 E6 C6 E6 | D6 B5 G5 B5 | C6:4")
        .AsMonoLoop();
}
