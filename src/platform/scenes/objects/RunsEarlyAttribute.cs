namespace Vantrel.Platform;

/// <summary>
/// Puts a component type's steps before those of all unmarked types; among the marked, a lower rank (0 or more) comes first.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsEarlyAttribute(int rank) : Attribute
{
    public int Rank { get; } = rank;
}
