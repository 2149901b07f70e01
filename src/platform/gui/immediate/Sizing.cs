namespace Vantrel.Platform;

/// <summary>Overrules the size that automatic layout would give a control.</summary>
/// <param name="Width">In GUI units; 0 leaves it open.</param>
/// <param name="Height">In GUI units; 0 leaves it open.</param>
/// <param name="IsSnug">No wider than its content.</param>
public readonly record struct Sizing(float Width = 0, float Height = 0, bool IsSnug = false)
{
    /// <summary>Does not stretch.</summary>
    public static Sizing Snug => new(IsSnug: true);
}
