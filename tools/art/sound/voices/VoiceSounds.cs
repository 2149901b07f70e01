/*
 * Registers the spoken lines of each speaker, the friend's calls as heard over a radio, squad
 * numbers and breathing. AddLines crosses a throat with a table of lines and hands each voice to a
 * carry function, which either leaves it alone or, for the radio, is Transmit. Calls go to
 * speakers and radio alike, Utterances to speakers only.
 */
namespace Vantrel.Art;

/// <summary>Wordless speech. Every speaker has every line, and its meaning lies in its tune.</summary>
internal sealed class VoiceSounds() : SoundSet("voices")
{
    private const int SquadNumbers = 6;

    /// <summary>
    /// Must stay above Speakers: static fields are initialised in textual order, so below it the
    /// "friend" entry would be null.
    /// </summary>
    private static readonly Throat Friend = new(132, 0.97f);

    private static readonly Dictionary<string, Throat> Speakers = new()
    {
        ["player"] = new(112, Rasp: 0.15f),
        ["woman"] = new(210, 0.86f, 0.05f, 0.18f),
        ["soldier"] = new(104, 1.04f, 0.28f),
        ["boss"] = new(76, 1.16f, 0.45f),
        ["friend"] = Friend,
    };

    private static readonly Line[] Calls =
    [
        new("alert", ["hei taa", "ho kaia"], 0.095f, [7, 11, 12, 6]),
        new("attack", ["ko ko raa", "ta kaar"], 0.085f, [8, 9, 12, 7]),
        new("search", ["mmm hy", "ue ra too"], 0.1f, [0, -1, 1, 7]),
        new("panic", ["ai ai aaa", "mo moo aa"], 0.095f, [12, 17, 14, 18, 12]),
        new("cheer", ["ha haa", "iee ha"], 0.1f, [5, 10, 8, 3]),
        new("yes", ["o kei", "y hym"], 0.09f, [2, 0, 5, 1]),
        new("no", ["y y", "hei moo"], 0.11f, [5, 5, 1, -2]),
        new("talk", ["so me ta ri ko la", "ta lo mi se kaa"], 0.08f, [1, 4, 0, 3, 1, -3]),
    ];

    private static readonly Line[] Utterances =
    [
        new("order", ["ko mor", "te ka ho"], 0.09f, [6, 8, 7, 2]),
        new("pleased", ["haaa", "mmmm"], 0.12f, [4, 5, 0, -3], Breath: 0.35f),
        new("grunt", ["hy", "hia"], 0.09f, [7, 8, 2], Rasp: 0.25f),
        new("pain-little", ["y", "ou", "ay"], 0.1f, [10, 8, 2], Rasp: 0.25f),
        new("pain-big", ["aaay", "yaar"], 0.11f, [10, 14, 11, 4], Rasp: 0.4f),
        new("die", ["aaaayu", "yaaoou"], 0.16f, [12, 14, 9, 3, -6], Rasp: 0.45f, Breath: 0.2f),
    ];

    protected override void Describe()
    {
        foreach (var (speaker, throat) in Speakers)
            AddLines(speaker, throat, [.. Calls, .. Utterances], (_, voice) => voice);

        AddLines("radio", Friend, Calls, Transmit);
        for (var number = 1; number <= SquadNumbers; number++)
        {
            // One "ta" for each number before the last beat: 1 gives "hoo", 3 gives "ta ta hoo".
            // Single spaces matter, since Say splits on them and reads the first letter of each
            // piece. Declared inside the loop, the string is separate for each lambda.
            var count = string.Concat(Enumerable.Repeat("ta ", number - 1)) + "hoo";
            Once($"friend/number-{number}", 0.6f, f => Friend.Say(f, count, 0.06f, 3, 4, 8));
            Once($"radio/number-{number}", 0.6f, f => Transmit(f, Friend.Say(f, count, 0.06f, 3, 4, 8)));
        }

        AddBreathing("player");
        AddBreathing("woman");
    }

    private static Wave Transmit(Foley f, Wave voice)
    {
        // Cutting the lows first keeps them from dominating the drive, which lifts a sample at a
        // quarter of the peak to about 0.73 of it. The drive ends at a peak of 1, which fixes the
        // relative level of the hiss, and the last two filters narrow the overtones and hiss to
        // the radio's band.
        var call = voice.HighPass(500).Drive(4).Add(f.Hiss(voice.Seconds).Fade(0.01f, 0.01f), 0.06f).HighPass(400).LowPass(2800, 1.5f);
        // The beep ends at 0.05 seconds, the call starts at 0.08, and the burst falls just as the
        // call ends: at 1.08 for a call of one second.
        return Tone.Beep(0.05f, 1500).Gain(0.25f).Add(call, 0.8f, 0.08f).Add(f.Burst(2200, 0.035f), 0.4f, call.Seconds + 0.08f);
    }

    private void AddLines(string speaker, Throat throat, Line[] lines, Func<Foley, Wave, Wave> carry)
    {
        foreach (var line in lines)
        {
            // A line's strain adds to the speaker's own: the boss dies with a Rasp of 0.45 + 0.45
            // = 0.9. Keep both sums within 1, as Throat scales the buzz by 1 - Breath and takes 1
            // - Rasp as the floor of its roughness.
            var strained = throat with { Rasp = throat.Rasp + line.Rasp, Breath = throat.Breath + line.Breath };
            foreach (var (index, take) in line.Takes.Index())
                Once($"{speaker}/{line.Name}-{index + 1}", 0.6f, f => carry(f, strained.Say(f, take, line.Pace, line.Melody)));
        }
    }

    /// <summary>
    /// The speaker must be a key of Speakers, or the lookup throws.
    /// </summary>
    private void AddBreathing(string speaker)
    {
        var throat = Speakers[speaker];
        var whisper = throat with { Breath = 0.95f };
        // The release of 0 leaves the end of the first breath as Say made it. The second starts at
        // 0.7 seconds, shortly after the first, which lasts roughly 0.63.
        Once($"{speaker}/breath", 0.4f, f => whisper.Say(f, "hyaae", 0.13f, 5, 9).Fade(0.2f, 0)
            .Add(whisper.Say(f, "haou", 0.2f, 0), 0.6f, 0.7f));
        Once($"{speaker}/pant", 0.3f, f => whisper.Say(f, "haa hi haa hi haa hi hyy", 0.15f, 0));
        // The bubbles are added after the low pass, so only the voice is muffled.
        Once($"{speaker}/gasp-little", 0.45f, f => throat.Say(f, "m m", 0.12f, 6, 9).LowPass(600).Add(f.Bubbles(0.5f, 10, 450), 0.6f));
        Once($"{speaker}/gasp-big", 0.6f, f => throat.Say(f, "muu muum", 0.13f, 9, 13, 5).LowPass(700).Add(f.Bubbles(1.1f, 35, 400), 0.8f));
    }

    private sealed record Line(string Name, string[] Takes, float Pace, float[] Melody, float Rasp = 0, float Breath = 0);
}
