namespace Vantrel.Platform;

// A parameter that the graph does not have ignores writes and reads as 0 or false.
public sealed partial class StateAnimator
{
    /// <summary>A damped number this near its goal has arrived.</summary>
    private const float Arrived = 1e-4f;

    /// <summary>The parameters' values, in the order of the graph's table.</summary>
    private readonly (string? Name, int Index)[] recentNames = new (string?, int)[16];
    private AnimatorGraph? namesOf;
    private int nextRecent;

    private float[] Values => field ??= graph.Exists() ? graph.Parameters.FirstValues() : [];

    public float GetNumber(string name) => IndexOf(name) is not ParameterTable.None and var index ? Values[index] : 0f;

    public int GetInteger(string name) => (int)GetNumber(name);

    /// <summary>Whether a flag is on, or a trigger waits to be used.</summary>
    public bool GetFlag(string name) => GetNumber(name) != 0f;

    public void SetNumber(string name, float value)
    {
        if (!float.IsFinite(value))
            Log.Error($"A value of \"{name}\" that is not finite was refused.", this);
        else if (IndexOf(name) is not ParameterTable.None and var index)
            Values[index] = value;
    }

    /// <summary>
    /// Moves a number towards a value for <paramref name="delta"/> seconds; it covers about two thirds of the way in each damp time.
    /// </summary>
    public void SetNumber(string name, float value, float dampTime, float delta)
    {
        var gap = dampTime > 0f ? (GetNumber(name) - value) * MathF.Exp(-delta / dampTime) : 0f;
        SetNumber(name, MathF.Abs(gap) < Arrived ? value : value + gap);
    }

    public void SetInteger(string name, int value) => SetNumber(name, value);

    public void SetFlag(string name, bool on) => SetNumber(name, on ? 1f : 0f);

    /// <summary>Sets a trigger until a transition uses it or it is reset. An inactive object takes none.</summary>
    public void SetTrigger(string name) => SetFlag(name, Owner.ActiveInScene);

    public void ResetTrigger(string name) => SetFlag(name, false);

    private int IndexOf(string name)
    {
        if (!graph.Exists())
            return ParameterTable.None;
        if (!ReferenceEquals(namesOf, graph))
        {
            Array.Clear(recentNames);
            namesOf = graph;
        }

        // Code asks by the same few written names every frame, so the very strings are looked for before the table is.
        foreach (var (recent, index) in recentNames)
        {
            if (ReferenceEquals(recent, name))
                return index;
        }

        var found = graph.Parameters.IndexOf(name);
        recentNames[nextRecent] = (name, found);
        nextRecent = (nextRecent + 1) % recentNames.Length;
        return found;
    }
}
