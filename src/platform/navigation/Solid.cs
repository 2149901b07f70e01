namespace Vantrel.Platform;

/// <summary>A piece of the level as the baker sees it. It never changes, so tiles can be baked from it side by side.</summary>
internal abstract class Solid(Vector3 min, Vector3 max)
{
    public Vector3 Min { get; } = min;

    public Vector3 Max { get; } = max;

    public abstract void Fill(SpanGrid grid);
}
