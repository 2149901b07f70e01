/*
 * Draws a map from straight above in two passes over one shared block of memory that holds a
 * colour and a height for each pixel. Paint first fills the block, then works through bands of
 * rows in parallel: the ground, then solid pieces, then water, with the stored height deciding
 * what stays on top. Once every band is done, a second pass darkens each pixel by its neighbours'
 * heights and packs it into bytes. The block lives outside the managed heap until Dispose, so
 * painting must have ended by then.
 */
using System.IO.MemoryMappedFiles;

namespace Vantrel.Platform;

/// <summary>Paints a map: for each pixel, the colour and height of the highest thing that faces the sky.</summary>
internal sealed unsafe class ChartCanvas(Box2 area, int side) : IDisposable
{
    /// <summary>
    /// Rows painted as one unit of parallel work. Each band writes only to its own rows, which is
    /// why the shared block needs no locks.
    /// </summary>
    private const int BandRows = 64;

    /// <summary>Metres of water over which the ground gives way to the colour of the deep.</summary>
    private const float ClearDepth = 4f;

    /// <summary>The height of empty pixels, below any level.</summary>
    private const float Abyss = -10_000f;

    /// <summary>
    /// Points towards the light, up and to the north-west, the same side from which Finished lets
    /// shadows fall.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-1f, 1.6f, 1f));

    /// <summary>The colour of walls that have been cut through.</summary>
    private static readonly Vector3 Ink = new(0.12f, 0.11f, 0.1f);

    // Tens of megabytes: on the managed heap they would bring on a full collection, and the native heap would never give them back.
    private readonly MemoryMappedViewAccessor pages = MapPages(side * side * (sizeof(Vector3) + sizeof(float)));
    /// <summary>
    /// Serves both axes, so the area has to be square: 128 metres on 512 pixels give 4.
    /// </summary>
    private readonly float pixelsAMetre = side / area.Width;

    private Vector3* Start => (Vector3*)pages.SafeMemoryMappedViewHandle.DangerousGetHandle();

    private Span<Vector3> Colours => new(Start, side * side);

    /// <summary>
    /// Follows the colours in the same block; the offset counts in whole Vector3s, so it skips one
    /// colour for each pixel.
    /// </summary>
    private Span<float> Heights => new(Start + side * side, side * side);

    /// <summary>Red, green, blue and alpha bytes, in rows from the north. Of each piece, only what lies below its cut is drawn.</summary>
    public byte[] Paint(Landscape? ground, Vector3 origin, (ChartPiece Piece, float Cut)[] pieces, Colour background)
    {
        Colours.Fill(background.Rgb);
        // Must precede all drawing, since a pixel is only taken by something higher than what it
        // holds.
        Heights.Fill(Abyss);
        // Water tints what is already beneath it and measures its depth from there, so the solids
        // have to be in place first.
        var waterLast = pieces.OrderBy(entry => entry.Piece.IsWater).ToArray();
        // Rounds up so that the last rows get a band: a side of 130 makes three, the last with
        // rows 128 and 129.
        Parallel.For(0, (side + BandRows - 1) / BandRows, band =>
        {
            var rows = (First: band * BandRows, Last: Math.Min((band + 1) * BandRows, side) - 1);
            if (ground.Exists())
                PaintGround(ground, origin, rows);
            foreach (var (piece, cut) in waterLast)
            {
                // Rows run southwards while z grows northwards, so the upper bound gives the
                // piece's first row and the lower bound its last.
                if (ToPixels(piece.Bounds.Max).Y <= rows.Last + 1 && ToPixels(piece.Bounds.Min).Y >= rows.First)
                    PaintPiece(piece, cut, rows);
            }
        });

        var pixels = new byte[side * side * 4];
        // Waits for all bands, because Finished also reads heights from rows of neighbouring
        // bands.
        Parallel.For(0, side, row =>
        {
            for (var column = 0; column < side; column++)
                BitConverter.TryWriteBytes(pixels.AsSpan((row * side + column) * 4),
                    MeshBuilder.Pack(new Vector4(Finished(column, row), 1f)));
        });
        return pixels;
    }

    public void Dispose() => pages.Dispose();

    private static MemoryMappedViewAccessor MapPages(int bytes)
    {
        // Closing the mapping here is fine, as the view keeps the pages alive until it is disposed
        // itself.
        using var memory = MemoryMappedFile.CreateNew(null, bytes);
        return memory.CreateViewAccessor();
    }

    /// <summary>
    /// Runs from 0.45 for faces turned away from the sun to 1.15 for those square to it; level
    /// ground gets about 0.97.
    /// </summary>
    private static float Lit(Vector3 normal) => 0.45f + 0.7f * Math.Max(Vector3.Dot(normal, Sun), 0f);

    /// <summary>
    /// Twice the signed area of the triangle that the point forms with the edge: zero on the line,
    /// with opposite signs on its two sides.
    /// </summary>
    private static float Across(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);

    /// <summary>Column and row, with the height as z.</summary>
    private Vector3 ToPixels(Vector3 point) => new((point.X - area.X) * pixelsAMetre, (area.MaxY - point.Z) * pixelsAMetre, point.Y);

    private void PaintGround(Landscape ground, Vector3 origin, (int First, int Last) rows)
    {
        var (field, cliff) = (ground.Field, MathF.Cos(float.DegreesToRadians(ground.cliffAngle)));
        var (east, north) = (new Vector2(field.CellSize, 0f), new Vector2(0f, field.CellSize));
        for (var pixel = rows.First * side; pixel < (rows.Last + 1) * side; pixel++)
        {
            // The pixel's centre, relative to the landscape's own origin.
            var place = new Vector2(area.X - origin.X, area.MaxY - origin.Z)
                + new Vector2(pixel % side + 0.5f, -(pixel / side) - 0.5f) / pixelsAMetre;
            if (!field.Covers(place))
                continue;
            var normal = Vector3.Normalize(new Vector3(field.HeightAt(place - east) - field.HeightAt(place + east), 2f * field.CellSize,
                field.HeightAt(place - north) - field.HeightAt(place + north)));
            var cover = ground.CoverAt(place).Colour;
            // Rock takes over as the slope nears the cliff angle: at 60 degrees, between a
            // normal's Y of 0.55 and 0.5. A cover whose W is 0 gets none.
            Colours[pixel] =
                Vector3.Lerp(cover.AsVector3(), ground.rock.Rgb, cover.W * Maths.InverseLerp(cliff + 0.05f, cliff, normal.Y)) * Lit(normal);
            Heights[pixel] = field.HeightAt(place) + origin.Y;
        }
    }

    private void PaintPiece(ChartPiece piece, float cut, (int First, int Last) rows)
    {
        var (mesh, indices) = (piece.Mesh, piece.Mesh.Indices);
        var points = Array.ConvertAll(mesh.Positions, point => Vector3.Transform(point, piece.Matrix));
        for (var part = 0; part < mesh.Parts.Length && piece.Materials.Length > 0; part++)
        {
            // Parts beyond the last material share that one.
            if (piece.Materials[Math.Min(part, piece.Materials.Length - 1)] is not { } material || !(material.IsSolid || piece.IsWater))
                continue;
            for (var i = mesh.Parts[part].Start; i < mesh.Parts[part].Start + mesh.Parts[part].Count; i += 3)
            {
                var a = points[indices[i]];
                var b = points[indices[i + 1]];
                var c = points[indices[i + 2]];
                var normal = Vector3.Cross(b - a, c - a).Normalized;
                // Flips a normal that points down, so that a two-sided face is lit as its upper
                // side.
                var colour = piece.ColourAt(material, indices[i]) * Lit(normal * Maths.Sign(normal.Y));
                if (normal.Y > 0f || material.twoSided)
                    Fill(ToPixels(a), ToPixels(b), ToPixels(c), colour, piece.IsWater ? material : null, cut, rows);
                // Walls seen edge-on fill no pixels, so the cut is traced for every triangle,
                // whichever way it faces.
                if (float.IsFinite(cut))
                    Section([ToPixels(a), ToPixels(b), ToPixels(c)], cut, rows);
            }
        }
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, Vector3 colour, Material? water, float cut, (int First, int Last) rows)
    {
        var min = Vector3.Min(a, Vector3.Min(b, c));
        var max = Vector3.Max(a, Vector3.Max(b, c));
        // Zero for a triangle seen edge-on, which the loop then skips before anything is divided
        // by it. Dividing by the signed value makes the shares inside positive for either winding.
        var whole = Across(a, b, c.X, c.Y);
        for (var row = Math.Max((int)min.Y, rows.First); whole != 0f && row <= Math.Min((int)max.Y, rows.Last); row++)
        {
            for (var column = Math.Max((int)min.X, 0); column <= Math.Min((int)max.X, side - 1); column++)
            {
                var x = column + 0.5f;
                var y = row + 0.5f;
                var pixel = row * side + column;
                var shares = new Vector3(Across(b, c, x, y), Across(c, a, x, y), Across(a, b, x, y)) / whole;
                var height = Vector3.Dot(shares, new Vector3(a.Z, b.Z, c.Z));
                // At equal heights the first one drawn stays. The cut is tested by pixel, so a
                // sloping roof remains up to that height.
                if (Vector3.LessThanAny(shares, Vector3.Zero) || height <= Heights[pixel] || height > cut)
                    continue;
                // Needs the old height for the depth, so it comes before the height is replaced.
                // Over an empty pixel the depth is huge and gives the deep colour.
                Colours[pixel] = water is null ? colour : Submerged(Colours[pixel], water, height - Heights[pixel]);
                Heights[pixel] = height;
            }
        }
    }

    /// <summary>
    /// At no depth the bed is already 65% water colour; at 2 metres it is halfway to the deep
    /// colour, and from 4 metres wholly there.
    /// </summary>
    private static Vector3 Submerged(Vector3 bed, Material water, float depth) =>
        Vector3.Lerp(Vector3.Lerp(bed, water.colour.Rgb, 0.65f), water.deepColour.Rgb, Maths.Clamp01(depth / ClearDepth));

    /// <summary>Inks the line along which a triangle passes through the cut.</summary>
    private void Section(ReadOnlySpan<Vector3> corners, float cut, (int First, int Last) rows)
    {
        var from = Vector3.Zero;
        var to = Vector3.Zero;
        var crossings = 0;
        for (var i = 0; i < 3; i++)
        {
            var (start, end) = (corners[i], corners[(i + 1) % 3]);
            // A corner exactly at the cut counts as above it, so a triangle has either no
            // crossings or two, and the division below never meets equal heights.
            if (start.Z < cut != end.Z < cut)
            {
                from = to;
                to = Vector3.Lerp(start, end, (cut - start.Z) / (end.Z - start.Z));
                crossings++;
            }
        }
        // Two steps a pixel leave no gaps, and the added one keeps a line of no length from
        // dividing by zero.
        var steps = (int)(Vector3.Distance(from, to) * 2f) + 1;
        for (var step = 0; crossings == 2 && step <= steps; step++)
        {
            var point = Vector3.Lerp(from, to, step / (float)steps);
            var (column, row) = ((int)point.X, (int)point.Y);
            if (column >= 0 && column < side && row >= rows.First && row <= rows.Last && Heights[row * side + column] <= cut)
                (Colours[row * side + column], Heights[row * side + column]) = (Ink, cut);
        }
    }

    /// <summary>Things are outlined and cast a short shadow, so that they stand out from the ground at any zoom.</summary>
    private Vector3 Finished(int column, int row)
    {
        var here = Heights[row * side + column];
        var outline = Math.Max(Math.Max(Rise(1, 0), Rise(-1, 0)), Math.Max(Rise(0, 1), Rise(0, -1)));
        var shadow = Math.Max(Rise(-2, -2) - 1f, Rise(-4, -4) - 2.5f);
        // Beside a 3 metre wall to the north-west, the outline leaves 0.7 and the shadow 0.75, so
        // about half the light remains. Empty pixels keep the plain background.
        var light = here == Abyss ? 1f : (1f - 0.3f * Maths.Clamp01(outline - 0.7f)) * (1f - 0.25f * Maths.Clamp01(shadow));
        return Colours[row * side + column] * light;

        float Rise(int right, int down) =>
            Heights[Math.Clamp(row + down, 0, side - 1) * side + Math.Clamp(column + right, 0, side - 1)] - here;
    }
}
