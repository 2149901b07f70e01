namespace Quelbrand;

/// <summary>The pooled copies of one template.</summary>
public sealed class ObjectCache
{
    /// <summary>The template copied.</summary>
    public Template? prefab;

    /// <summary>Number of copies; at least 1.</summary>
    public int cacheSize = 10;
}
