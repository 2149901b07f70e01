using System.Diagnostics.CodeAnalysis;

namespace Vantrel.Platform;

/// <summary>Anything that can be destroyed while others still hold it. Its plain fields stay readable afterwards.</summary>
public abstract class Entity
{
    internal bool IsDestroyed { get; set; }
}

public static class Existence
{
    /// <summary>The one test for none: false for null and for what has been destroyed. An inactive object exists.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}
