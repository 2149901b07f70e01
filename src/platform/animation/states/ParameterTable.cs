namespace Vantrel.Platform;

internal enum ParameterKind
{
    Number,
    Flag,
    Trigger,
}

/// <summary>
/// A graph's parameters. An animator keeps their values in an array of numbers, in this order; a set flag or trigger is 1.
/// </summary>
internal sealed class ParameterTable
{
    public const int None = -1;

    private readonly Dictionary<string, int> indexes = [];
    private readonly List<(ParameterKind Kind, float First)> parameters = [];

    public IEnumerable<string> Names => indexes.Keys;

    public bool TryDeclare(string name, ParameterKind kind, float first)
    {
        if (!indexes.TryAdd(name, parameters.Count))
            return false;
        parameters.Add((kind, first));
        return true;
    }

    public int IndexOf(string name) => indexes.GetValueOrDefault(name, None);

    public ParameterKind KindOf(int index) => parameters[index].Kind;

    public float[] FirstValues() => [.. parameters.Select(parameter => parameter.First)];

    public void ResetSwitches(float[] values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            if (parameters[i].Kind != ParameterKind.Number)
                values[i] = parameters[i].First;
        }
    }
}
