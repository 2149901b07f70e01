namespace Vantrel.Platform;

/// <summary>Makes a property, or a field that is not public, part of the data that level data sets and that copies inherit.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class DataAttribute : Attribute;
