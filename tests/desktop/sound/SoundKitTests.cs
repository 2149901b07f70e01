/*
 * Checks the generated WAV files as data, without playing them: their names against a table in the
 * docs, and their samples for level, offset, silent ends and smooth seams. The files are listed
 * once into a shared array that the tests read. Loops sorts them into two kinds, and each test of
 * a clip's ends takes one kind.
 */
using System.Text.RegularExpressions;

namespace Vantrel.Tests;

/// <summary>Measures every sound that the art tool makes.</summary>
public sealed partial class SoundKitTests
{
    private const float Full = short.MaxValue;

    private static readonly string Folder = Path.Combine(ContentFolder.Locate(), "generated", "sounds");

    /// <summary>
    /// Reads Folder, so it must stay below it. Paths lose their extension and use forward slashes,
    /// to match the names built from the catalogue.
    /// </summary>
    private static readonly Sound[] Sounds =
    [
        .. Directory.EnumerateFiles(Folder, "*.wav", SearchOption.AllDirectories)
            .Select(file => new Sound(Path.GetRelativePath(Folder, file).Replace('\\', '/')[..^".wav".Length],
                () => File.OpenRead(file))),
    ];

    [Fact]
    public void The_catalogue_lists_exactly_the_sounds_that_are_made()
    {
        // Splitting a cell at its backticks leaves the quoted patterns at odd indexes, so a row
        // without any adds nothing. Duplicates are kept, so a name listed twice fails.
        var listed =
            from row in File.ReadLines(Path.Combine(ContentFolder.Locate(), "..", "docs", "sounds.md"))
            where row.StartsWith('|')
            let cells = row.Split('|')
            from pattern in cells[2].Split('`').Where((_, index) => index % 2 == 1)
            from name in Expand(pattern)
            select $"{cells[1].Trim()}/{name}";
        Assert.Equal(listed.Order(), Sounds.Select(sound => sound.Path).Order());
    }

    [Fact]
    public void None_clips_is_silent_or_sits_off_centre() => Assert.All(Sounds, sound =>
    {
        Assert.InRange(sound.Samples.Max(sample => Math.Abs(sample / Full)), 0.1f, 0.9f);
        Assert.InRange(sound.Samples.Average(sample => sample / Full), -0.02f, 0.02f);
    });

    [Fact]
    public void One_shots_start_and_end_in_silence() => Assert.All(Sounds.Where(sound => !Loops(sound)), sound =>
        Assert.All([sound.Samples[0], .. sound.Samples[^4..]], sample => Assert.InRange(sample / Full, -0.001f, 0.001f)));

    [Fact]
    public void Loops_bend_no_more_sharply_at_their_seam_than_around_it() => Assert.All(Sounds.Where(Loops), sound =>
    {
        const int Around = 400;
        for (var channel = 0; channel < sound.Channels; channel++)
        {
            // Adding the length wraps negative frames to the end: in stereo, frame -1 of channel 1
            // is the last sample.
            int At(int frame) => sound.Samples[(frame * sound.Channels + channel + sound.Samples.Length) % sound.Samples.Length];
            int Bend(int frame) => Math.Abs(At(frame - 1) - 2 * At(frame) + At(frame + 1));
            // Skips frames 0 and -1, whose neighbours lie across the seam. If the sharpest bend
            // here is 40, the seam may reach 52.
            var usual = Enumerable.Range(1, Around).Max(frame => Math.Max(Bend(frame), Bend(-1 - frame)));
            Assert.InRange(Math.Max(Bend(0), Bend(-1)), 0, usual * 1.25f + 2);
        }
    });

    private static bool Loops(Sound sound) =>
        sound.Channels == 2 || sound.Path.EndsWith("-loop", StringComparison.Ordinal)
        || sound.Path.StartsWith("music/", StringComparison.Ordinal);

    /// <summary>
    /// Replaces the first braces with each choice, then recurses for the rest: "{a,b}-{1..2}" gives
    /// a-1, a-2, b-1 and b-2. Only a range from 1 is counted out; other text is split at commas.
    /// </summary>
    private static IEnumerable<string> Expand(string pattern)
    {
        if (Braces().Match(pattern) is not { Success: true } group)
            return [pattern];
        var choices = group.Groups[1].Value.Split("..") is ["1", var last]
            ? Enumerable.Range(1, int.Parse(last)).Select(take => take.ToString())
            : group.Groups[1].Value.Split(',');
        return choices.SelectMany(choice => Expand(pattern.Remove(group.Index, group.Length).Insert(group.Index, choice)));
    }

    [GeneratedRegex(@"\{(.*?)\}")]
    private static partial Regex Braces();
}
