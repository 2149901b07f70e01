namespace Vantrel.Platform;

/// <summary>
/// Marks a read-only field whose record's data counts as its holder's own, so that components can share a block of settings.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InlineAttribute : Attribute;
