namespace Vantrel.Playtest;

/// <summary>Counts what a soak has reached, so that a clean run can be told from an idle one.</summary>
internal sealed class Tally
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public void Count(string what) => counts[what] = counts.GetValueOrDefault(what) + 1;

    public override string ToString() => string.Join(", ", counts.Select(entry => $"{entry.Key} {entry.Value}").DefaultIfEmpty("nothing"));
}
