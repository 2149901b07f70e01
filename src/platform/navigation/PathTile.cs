namespace Vantrel.Platform;

/// <summary>A square of the navigation mesh, baked again on its own when something in it changes.</summary>
internal sealed class PathTile(int x, int z)
{
    /// <summary>Cells along a side.</summary>
    public const int Cells = 128;

    public int X { get; } = x;

    public int Z { get; } = z;

    public List<Solid> Solids { get; } = [];

    public Patch[] Patches
    {
        get;
        set
        {
            field = value;
            Extents = Array.ConvertAll(value, patch => new PatchExtent(patch.Min, patch.Max));
        }
    } = [];

    /// <summary>Where each of the <see cref="Patches"/> lies, in their order, for the searches that pass over most of them.</summary>
    public PatchExtent[] Extents { get; private set; } = [];

    /// <summary>Whether a patch lies in the tile or against its side.</summary>
    public bool Touches(Patch patch) =>
        patch.Cells.X1 >= X * Cells && patch.Cells.X0 <= (X + 1) * Cells
        && patch.Cells.Z1 >= Z * Cells && patch.Cells.Z0 <= (Z + 1) * Cells;
}
