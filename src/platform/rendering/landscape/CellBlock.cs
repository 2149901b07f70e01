namespace Vantrel.Platform;

/// <summary>A rectangle of the cells of a <see cref="HeightField"/>.</summary>
internal readonly record struct CellBlock(int Left, int Near, int Columns, int Rows)
{
    /// <summary>Row by row.</summary>
    public IEnumerable<(int Column, int Row)> Cells()
    {
        for (var row = Near; row < Near + Rows; row++)
        {
            for (var column = Left; column < Left + Columns; column++)
                yield return (column, row);
        }
    }

    /// <summary>The corners of its cells, row by row.</summary>
    public IEnumerable<(int Column, int Row)> Points() => (this with { Columns = Columns + 1, Rows = Rows + 1 }).Cells();
}
