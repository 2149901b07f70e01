namespace Vantrel.Platform;

/// <summary>An upright box, turned about the vertical, that nobody may enter or stand on.</summary>
internal sealed class ObstacleSolid(Vector3 centre, Vector3 halfSize, Vector2 right)
    : Solid(centre - Reach(halfSize, right), centre + Reach(halfSize, right))
{
    public override void Fill(SpanGrid grid)
    {
        var cells = grid.CellsUnder(Min, Max);
        var slack = grid.CellSize / 2;
        for (var z = cells.Z0; z < cells.Z1; z++)
        {
            for (var x = cells.X0; x < cells.X1; x++)
            {
                var offset = grid.ToWorld(x, z) + new Vector2(slack - centre.X, slack - centre.Z);
                var across = Vector2.Dot(offset, right);
                var along = offset.Y * right.X - offset.X * right.Y;
                if (MathF.Abs(across) <= halfSize.X + slack && MathF.Abs(along) <= halfSize.Z + slack)
                {
                    // However flat it is, it must not pass for a step.
                    grid.Add(x, z, Min.Y, Max.Y + 2 * grid.Climb, walkable: false);
                }
            }
        }
    }

    private static Vector3 Reach(Vector3 halfSize, Vector2 right)
    {
        var turn = Vector2.Abs(right);
        return new(halfSize.X * turn.X + halfSize.Z * turn.Y, halfSize.Y, halfSize.X * turn.Y + halfSize.Z * turn.X);
    }
}
