namespace Vantrel.Platform;

/// <summary>A node of a state's blend tree. It shares a weight out among the state's clips.</summary>
internal sealed class BlendNode
{
    private const int NoClip = -1;

    private readonly int clip = NoClip;
    private readonly int[] parameters = [];
    private readonly (Vector2 At, BlendNode Node)[] entries = [];

    /// <summary>Plays nothing.</summary>
    public BlendNode()
    {
    }

    public BlendNode(int clip) => this.clip = clip;

    public BlendNode(int[] parameters, (Vector2 At, BlendNode Node)[] entries) => (this.parameters, this.entries) = (parameters, entries);

    /// <summary>Adds the parameters that it and the nodes below it read.</summary>
    public void ListParameters(HashSet<int> read)
    {
        read.UnionWith(parameters);
        foreach (var (_, node) in entries)
            node.ListParameters(read);
    }

    public void Share(float weight, float[] values, float[] clipWeights)
    {
        if (clip != NoClip)
            clipWeights[clip] = weight;
        if (entries.Length == 0)
            return;
        var point = new Vector2(values[parameters[0]], parameters.Length > 1 ? values[parameters[1]] : 0f);
        Span<float> shares = stackalloc float[entries.Length];
        var total = 0f;
        for (var i = 0; i < entries.Length; i++)
            total += shares[i] = Influence(i, point);
        for (var i = 0; i < entries.Length; i++)
        {
            if (shares[i] > 0f)
                entries[i].Node.Share(weight * shares[i] / total, values, clipWeights);
        }
    }

    /// <summary>
    /// Falls evenly from 1 at an entry to 0 at each of the others; the least counts. Along a line that is a plain linear blend.
    /// </summary>
    private float Influence(int entry, Vector2 point)
    {
        var (own, least) = (entries[entry].At, 1f);
        for (var i = 0; i < entries.Length && least > 0f; i++)
        {
            var towards = entries[i].At - own;
            if (i != entry)
                least = MathF.Min(least, 1f - Vector2.Dot(point - own, towards) / towards.LengthSquared());
        }

        return MathF.Max(least, 0f);
    }
}
