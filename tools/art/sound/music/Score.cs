namespace Vantrel.Art;

/// <summary>A piece of music in bars of four beats, played part by part onto a left and a right channel.</summary>
/// <param name="tempo">Beats a minute.</param>
/// <param name="harmony">One chord a bar, such as "Dm Bb F C". It sets the length of the piece.</param>
internal sealed class Score(float tempo, string harmony)
{
    private const int BeatsPerBar = 4;

    private readonly string[] chords = Words(harmony);
    private readonly Dictionary<(Instrument, int, float), Wave> notes = [];
    private readonly Wave left = new(Words(harmony).Length * BeatsPerBar * 60 / tempo + 4);
    private readonly Wave right = new(Words(harmony).Length * BeatsPerBar * 60 / tempo + 4);

    private float Seconds => chords.Length * BeatsPerBar * 60 / tempo;

    /// <summary>Plays notes such as "A4 D5:1.5 -:.5": a name or a rest, then its beats when not 1. Bar lines are for the eye.</summary>
    public Score Melody(Instrument instrument, float gain, float pan, int fromBar, string tune, int transpose = 0)
    {
        float beat = fromBar * BeatsPerBar;
        foreach (var parts in Words(tune).Select(word => word.Split(':')))
        {
            var beats = parts.Length > 1 ? float.Parse(parts[1]) : 1;
            if (parts[0] != "-")
            {
                var pitch = Semitone(parts[0]) + 12 * (parts[0][^1] - '0' + 1);
                Place(Note(instrument, pitch + transpose, beats), beat, gain, pan);
            }

            beat += beats;
        }

        return this;
    }

    /// <summary>
    /// Plays a figure on each bar's chord, a sign to a step: a digit is a note of the chord counted up from its root (3 is the octave),
    /// "c" the whole chord, "-" holds and "." rests. Roots lie in the octave from <paramref name="lowest"/> (60 is middle C).
    /// </summary>
    public Score Figure(Instrument instrument, float gain, float pan, Range bars, int lowest, string figure)
    {
        var step = BeatsPerBar / (float)figure.Length;
        foreach (var (bar, index, sign) in Steps(bars, figure))
        {
            var beats = step * (1 + figure.Skip(index + 1).TakeWhile(next => next == '-').Count());
            foreach (var pitch in Pitches(chords[bar], sign, lowest))
                Place(Note(instrument, pitch, beats), bar * BeatsPerBar + index * step, gain * (index % 2 == 0 ? 1 : 0.8f), pan);
        }

        return this;
    }

    /// <summary>Beats a drum in each bar: "X" is a strong stroke, "x" a weak one and "." none.</summary>
    public Score Drum(Wave stroke, float gain, float pan, Range bars, string rhythm)
    {
        foreach (var (bar, index, sign) in Steps(bars, rhythm))
            Place(stroke, (bar + index / (float)rhythm.Length) * BeatsPerBar, sign == 'X' ? gain : gain / 2, pan);

        return this;
    }

    /// <summary>Both channels in a hall, with the last notes ringing on into the first.</summary>
    public Wave[] AsLoop(float echoSeconds, float wet) =>
        [left.Reverberate(echoSeconds, wet, 1.3f).Wrap(Seconds), right.Reverberate(echoSeconds, wet, 1.47f).Wrap(Seconds)];

    /// <summary>One channel, for a sound that has a position.</summary>
    public Wave AsMonoLoop() => AsJingle().Wrap(Seconds);

    public Wave AsJingle() => left.Add(right).Reverberate(1.1f, 0.35f);

    private static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private static int Semitone(string name) =>
        "C D EF G A B".IndexOf(name[0]) + (name.Contains('#') ? 1 : 0) - (name.Contains('b') ? 1 : 0);

    private static IEnumerable<int> Pitches(string chord, char sign, int lowest)
    {
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        int Lowest(int interval) => lowest + (Semitone(chord) + interval - lowest + 120) % 12;

        // A whole chord keeps within one octave, so that its notes move as little as they can from bar to bar.
        return sign == 'c' ? triad.Select(Lowest) : [Lowest(0) + triad[(sign - '0') % 3] + (sign - '0') / 3 * 12];
    }

    private IEnumerable<(int Bar, int Index, char Sign)> Steps(Range bars, string pattern)
    {
        var (first, count) = bars.GetOffsetAndLength(chords.Length);
        return from bar in Enumerable.Range(first, count)
               from step in pattern.Index()
               where step.Item is not ('.' or '-')
               select (bar, step.Index, step.Item);
    }

    private Wave Note(Instrument instrument, int pitch, float beats)
    {
        if (!notes.TryGetValue((instrument, pitch, beats), out var note))
            notes[(instrument, pitch, beats)] = note = instrument(440 * MathF.Pow(2, (pitch - 69) / 12f), beats * 60 / tempo);

        return note;
    }

    private void Place(Wave sound, float beat, float gain, float pan)
    {
        var (toRight, toLeft) = MathF.SinCos((pan + 1) * MathF.PI / 4);
        left.Add(sound, gain * toLeft, beat * 60 / tempo);
        right.Add(sound, gain * toRight, beat * 60 / tempo);
    }
}
