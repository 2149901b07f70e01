/*
 * Builds straight walls with rectangular holes, in several finishes, and the trim that goes round
 * the holes. Panels cuts the wall into solid rectangles that leave the openings free, and the
 * finishes each cover those same rectangles. Frames and Shutters work from the openings instead,
 * so a caller adds them to whichever finish it chose. A hole whose Bottom is above 0 counts as a
 * window, and one that starts at 0 as a door.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>A hole in a wall, centred on <paramref name="X"/>.</summary>
internal readonly record struct Opening(float X, float Width, float Bottom, float Top)
{
    public const float DoorWidth = 1.6f;
    public const float DoorHeight = 2.5f;

    public float Left => X - Width / 2;

    public float Right => X + Width / 2;

    public static Opening Door(float x = 0) => new(x, DoorWidth, 0, DoorHeight);

    public static Opening Window(float x = 0) => new(x, 1.2f, 1.1f, 2.2f);

    public static Opening Slit(float x, float width) => new(x, width, 1.2f, 1.8f);
}

/// <summary>A wall that stands on the origin along x, its outside towards +z. Its openings are given from low x to high.</summary>
internal sealed class Wall(float length, float height, params Opening[] openings)
{
    private const float Thin = 0.16f;

    public Structure Masonry(float thickness, Paint paint) => Firm(Slabs(thickness, paint).Dimmed(0, height * 0.8f, 0.72f));

    /// <summary>
    /// Level boards, each lapping the one below. A sheet of their colour within them shows where a coarser copy loses one.
    /// </summary>
    public Structure Boards(Paint paint) => new(Shape.Join(Panels().Select((panel, n) =>
    {
        // Rounding up keeps a board at most 0.3 high while a whole number fills the panel: a panel
        // 2.5 high gets 9 boards of about 0.28.
        var count = (int)MathF.Ceiling(panel.Size.Y / 0.3f);
        var board = Box(panel.Size.X, panel.Size.Y / count, 0.1f, paint).Turned(-6, 0, 0);
        var (x, y) = (panel.Size.X / 2, panel.Size.Y);
        var backing = Polygon(paint.Shaded(0.8f), V(-x, 0, 0), V(x, 0, 0), V(x, y, 0), V(-x, y, 0)).TwoSided().At(panel.Foot);
        // Steps of 20 in the number keep one panel's boards from repeating the next one's
        // variation, as long as a panel has no more than 20 boards, which is 6 of height.
        return backing
            + Shape.Many(count, i => board.Varied(i + n * 20, 0.14f).At(panel.Foot + V(0, (i + 0.5f) * panel.Size.Y / count, 0)));
    })).Dimmed(0, height / 2, 0.75f), Slabs(Thin, paint));

    /// <summary>Upright canes or the ribs of sheet metal.</summary>
    public Structure Ribs(float spacing, Paint paint) => new(Shape.Join(Panels().Select((panel, n) =>
    {
        // Ribs are fitted like boards, but across the width: 2.2 at a spacing of 0.3 gives 8 ribs,
        // each 0.275 wide.
        var count = (int)MathF.Ceiling(panel.Size.X / spacing);
        var step = panel.Size.X / count;
        var rib = Loft(paint, [Oblong(step, Thin, 0, 0.04f), Oblong(step, Thin, panel.Size.Y, 0.04f)], capped: false);
        return Shape.Many(count, i => rib.Varied(i + n * 40, 0.15f).At(panel.Foot + V((i + 0.5f) * step - panel.Size.X / 2, 0, 0)));
    })).Dimmed(0, height, 0.7f), Slabs(Thin, paint));

    /// <summary>A surround for each opening.</summary>
    public Shape Frames(float depth, Paint paint) => Shape.Join(openings.Select(hole =>
    {
        // Each jamb laps the hole by 0.01, which hides the edge of the wall. The mirroring is done
        // round x = 0, so the move to hole.X has to come last, or the second jamb would land on
        // the far side of the wall's centre.
        var jambs = Block(0.14f, hole.Top - hole.Bottom, depth, paint).At(hole.Width / 2 + 0.06f, hole.Bottom, 0).BothSides();
        var bar = Box(hole.Width + 0.4f, 0.14f, depth + 0.06f, paint);
        // Only a hole that starts above the ground gets a sill, so doorways stay free to walk
        // through.
        return (jambs + bar.At(0, hole.Top + 0.06f, 0) + (hole.Bottom > 0 ? bar.At(0, hole.Bottom - 0.06f, 0) : [])).At(hole.X, 0, 0);
    }));

    /// <summary>Open shutters beside each window.</summary>
    public Shape Shutters(float standOff, Paint paint) =>
        Shape.Join(openings.Where(hole => hole.Bottom > 0)
            .Select(hole =>
                (Box(0.5f, hole.Top - hole.Bottom, 0.05f, paint) + Box(0.38f, 0.07f, 0.09f, paint.Shaded(0.7f)).Row(6, 0, 0.16f, 0))
                    .At(hole.Width / 2 + 0.4f, (hole.Top + hole.Bottom) / 2, standOff).BothSides().At(hole.X, 0, 0)));

    private Shape Slabs(float thickness, Paint paint) =>
        Shape.Join(Panels().Select(panel => Block(panel.Size.X, panel.Size.Y, thickness, paint).At(panel.Foot)));

    /// <summary>
    /// Sweeps from the left end, with reached as the right edge of the last hole. Each hole adds
    /// the wall before it, below it and above it. In a wall 6 long and 3 high, a door at x = 0
    /// leaves 2.2 on either side and a lintel of 1.6 by 0.5. Openings out of order would be walled
    /// over, since the stretch before a hole is filled without a look at later ones.
    /// </summary>
    private List<(Vector3 Foot, Vector2 Size)> Panels()
    {
        var panels = new List<(Vector3 Foot, Vector2 Size)>();
        void Fill(float left, float right, float bottom, float top) =>
            panels.Add((V((left + right) / 2, bottom, 0), new(right - left, top - bottom)));

        var reached = -length / 2;
        foreach (var hole in openings)
        {
            Fill(reached, hole.Left, 0, height);
            Fill(hole.Left, hole.Right, 0, hole.Bottom);
            Fill(hole.Left, hole.Right, hole.Top, height);
            reached = hole.Right;
        }

        Fill(reached, length / 2, 0, height);
        // Drops the empty pieces, such as the one below a door or between holes that touch, so the
        // finishes never divide by a count of zero.
        return panels.FindAll(panel => panel.Size is { X: > 0, Y: > 0 });
    }
}
