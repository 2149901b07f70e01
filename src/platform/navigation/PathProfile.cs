namespace Vantrel.Platform;

/// <summary>The body that a navigation mesh is baked for.</summary>
internal sealed class PathProfile : IChecked
{
    private const float LargestRadius = 5f;
    private const float LargestCell = 0.4f;
    private const float SmallestCell = 0.1f;
    private const float Tolerance = 0.01f;

    /// <summary>Metres kept from walls and edges. An opening needs a little over three times this to be found at every angle.</summary>
    public float radius = 0.4f;

    /// <summary>Metres of headroom.</summary>
    public float height = 1.8f;

    /// <summary>The highest step in metres.</summary>
    public float step = 0.3f;

    /// <summary>The steepest ground in degrees.</summary>
    public float slope = 45;

    public float CellSize => Math.Clamp(radius / 2, SmallestCell, LargestCell);

    public int MarginCells => Math.Max(1, (int)MathF.Round(MathF.Min(radius, LargestRadius) / CellSize));

    /// <summary>The most by which neighbouring cells of one floor differ in height.</summary>
    public float Climb => MathF.Max(step, CellSize * MathF.Tan(float.DegreesToRadians(MathF.Min(slope, 80)))) + Tolerance;

    /// <summary>The least upward part of a walkable surface's normal.</summary>
    public float LeastUp => MathF.Cos(float.DegreesToRadians(slope + Tolerance));

    public void Check(DataCheck check)
    {
        if (radius is not (> 0f and <= LargestRadius) || !(height > 2f * Climb))
            check.Error($"expected a radius of up to {LargestRadius} m, and a height of more than two steps");
    }
}
