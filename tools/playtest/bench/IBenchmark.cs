namespace Vantrel.Playtest;

/// <summary>A group of figures for <c>playtest bench</c>. Every implementation is found by itself.</summary>
internal interface IBenchmark
{
    IEnumerable<(string Name, double Value)> Measure();
}
