using System.Globalization;

namespace Vantrel.Platform;

/// <summary>A piece of a YAML file and where it stands: a text, a list or a mapping.</summary>
internal sealed class DataNode(string file, int line)
{
    public string? Text { get; init; }
    public IReadOnlyList<DataNode>? Items { get; init; }
    public IReadOnlyList<(DataNode Key, DataNode Value)>? Entries { get; init; }

    /// <summary>Whether nothing, <c>~</c> or <c>null</c> was written.</summary>
    public bool IsNone => Text is null && Items is null && Entries is null;

    /// <summary>A mapping's value, or null.</summary>
    public DataNode? this[string key]
    {
        get
        {
            for (var i = 0; i < Entries?.Count; i++)
            {
                if (Entries[i].Key.Text == key)
                    return Entries[i].Value;
            }
            return null;
        }
    }

    public string AsText() => Text ?? throw Expected("a text");

    public IReadOnlyList<DataNode> AsList() => Items ?? (IsNone ? [] : throw Expected("a list"));

    public IReadOnlyList<(DataNode Key, DataNode Value)> AsMapping() =>
        Entries ?? (IsNone ? [] : throw Expected("a mapping of names to values"));

    public bool AsFlag() => Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Expected("true or false"),
    };

    public int AsWhole() => int.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Expected("a whole number");

    public float AsNumber() => Text switch
    {
        ".inf" => float.PositiveInfinity,
        "-.inf" => float.NegativeInfinity,
        _ when float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) => value,
        _ => throw Expected("a number"),
    };

    public float[] AsNumbers(int count) =>
        Items?.Count == count ? [.. Items.Select(item => item.AsNumber())] : throw Expected($"a list of {count} numbers");

    public Vector3 AsVector() => new(AsNumbers(3));

    /// <summary>Its file and line, as errors begin.</summary>
    public string Place => $"{file}:{line}";

    public ContentException Error(string message) => new($"{Place}: {message}");

    public ContentException Expected(string what) => Error($"expected {what}, found {Describe()}");

    /// <summary>This node's text is not one of the <paramref name="known"/> names; the error offers the likeliest.</summary>
    public ContentException Unknown(string kind, IEnumerable<string> known)
    {
        const int Offered = 8;
        var names = known.OrderByDescending(name => Likeness(name, Text ?? "")).ToList();
        var offered = string.Join(", ", names.Take(Offered)) + (names.Count > Offered ? ", ..." : "");
        return Error($"unknown {kind} \"{Text}\"; expected one of: {offered}");
    }

    private string Describe() =>
        Text is not null ? $"\"{Text}\"" : Items is not null ? $"a list of {Items.Count}" : IsNone ? "nothing" : "a mapping";

    /// <summary>The share of letter pairs that two names have in common.</summary>
    private static float Likeness(string a, string b)
    {
        var shared = Enumerable.Range(0, Math.Max(b.Length - 1, 0))
            .Count(i => a.Contains(b.Substring(i, 2), StringComparison.OrdinalIgnoreCase));
        return shared / (a.Length + b.Length + 1f);
    }
}
