namespace Vantrel.Platform;

/// <summary>A rectangle of grid cells; the upper ends are left out.</summary>
internal readonly record struct CellRange(int X0, int Z0, int X1, int Z1)
{
    public int Width => X1 - X0;

    public int Depth => Z1 - Z0;

    public bool IsEmpty => X1 <= X0 || Z1 <= Z0;

    public CellRange Shifted(int x, int z) => new(X0 + x, Z0 + z, X1 + x, Z1 + z);
}
