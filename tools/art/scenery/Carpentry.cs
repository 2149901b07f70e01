using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>The floors, steps, rails and roofs that buildings share.</summary>
internal static class Carpentry
{
    private const float StepRise = 0.2f;
    private const float StepRun = 0.36f;

    /// <summary>Four walls round the origin; the side wall serves for both sides.</summary>
    public static Structure Room(float width, float depth, Structure front, Structure back, Structure side) =>
        front.At(0, 0, depth / 2) + back.At(0, 0, depth / 2).Turned(0, 180, 0) + side.At(0, 0, width / 2).Turned(0, 90, 0).BothSides();

    /// <summary>A copy at each corner of a rectangle.</summary>
    public static Shape AtCorners(this Shape shape, float width, float depth) => shape.At(width / 2, 0, depth / 2).BothSides().BothEnds();

    /// <summary>Planks across x, their tops level with the origin.</summary>
    public static Structure Deck(float width, float depth, Paint paint)
    {
        var count = (int)MathF.Round(depth / 0.33f);
        var step = depth / count;
        var planks = Shape.Many(count,
            i => Box(width + 0.06f * Noise.Hash(i), 0.08f, step - 0.02f, paint).Varied(i).At(0, -0.04f, (i + 0.5f) * step - depth / 2));
        var joists = Box(width - 0.15f, 0.14f, depth - 0.05f, paint.Shaded(0.35f)).At(0, -0.13f, 0);
        return new Structure(planks + joists, Box(width, 0.2f, depth, paint).At(0, -0.1f, 0));
    }

    /// <summary>Steps that come down towards +z from <paramref name="height"/> above the origin. Feet meet a smooth ramp.</summary>
    public static Structure Steps(float width, float height, Paint paint, bool open = true)
    {
        var count = (int)MathF.Round(height / StepRise);
        var (rise, run) = (height / count, count * StepRun);
        var treads = Shape.Many(count, i =>
        {
            var top = height - (i + 0.5f) * rise;
            var thickness = open ? 0.07f : top + 0.3f;
            return Box(width, thickness, StepRun, paint, 0.015f).Varied(i, 0.1f).At(0, top - thickness / 2, (i + 0.5f) * StepRun);
        });
        var strings = Profile(0.1f, paint.Shaded(0.6f), (0, height + 0.03f), (run + 0.1f, 0), (run + 0.1f, -0.3f), (0, height - 0.35f));
        var ramp =
            Profile(width, paint, (0, height), (run + 0.3f, -0.3f * height / run), (open ? run - 0.3f : 0, -0.3f), (0, height - 0.3f));
        return new Structure(treads + strings.At(width / 2, 0, 0).BothSides(), ramp);
    }

    /// <summary>
    /// A handrail between two points of a floor. One that is laid end to end with the next leaves its last post to that one's first,
    /// as two posts in one place are drawn twice and come apart from afar.
    /// </summary>
    public static Structure Rail(Vector3 from, Vector3 to, Paint paint, bool endsInPost = true)
    {
        var bays = (int)MathF.Ceiling(Vector3.Distance(from, to) / 1.6f);
        var (top, middle) = (V(0, 1, 0), V(0, 0.52f, 0));
        var posts = Shape.Many(bays + (endsInPost ? 1 : 0), i => RailPost(paint).At(Vector3.Lerp(from, to, (float)i / bays)));
        var side = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitY)) * 0.05f;
        Vector3[] Section(Vector3 foot) => [foot + side, foot - side, foot - side + top, foot + side + top];
        var bars = Beam(from + top, to + top, 0.085f, paint) + Beam(from + middle, to + middle, 0.06f, paint);
        return new Structure(posts + bars, Loft(paint, [Section(from), Section(to)]));
    }

    /// <summary>A post of a handrail, standing on the origin.</summary>
    public static Shape RailPost(Paint paint) => Block(0.11f, 1.1f, 0.11f, paint.Shaded(0.75f));

    /// <summary>A ladder that stands on the origin and is climbed from +z.</summary>
    public static Shape Ladder(float height, Paint paint) =>
        Block(0.07f, height + 0.9f, 0.09f, paint.Shaded(0.7f)).At(0.36f, 0, 0).BothSides()
        + Shape.Many((int)(height / 0.3f), i => Rod(V(-0.36f, 0, 0), V(0.36f, 0, 0), 0.028f, paint, 5).At(0, height - i * 0.3f - 0.05f, 0));

    /// <summary>Shaggy layers of straw over a ring of eaves, closing in on a ridge along x.</summary>
    public static Structure Thatched(Vector3[] eaves, float height, float ridge)
    {
        const int Layers = 4;
        var edge = eaves.SelectMany((point, i) =>
        {
            var next = eaves[(i + 1) % eaves.Length];
            var tufts = (int)(Vector3.Distance(point, next) / 0.3f);
            return Enumerable.Range(0, tufts).Select(j => Vector3.Lerp(point, next, (float)j / tufts));
        }).ToArray();
        var reach = eaves.Max(point => point.X);
        Vector3 Up(Vector3 point, float t) => Vector3.Lerp(point, V(point.X / reach * ridge / 2, height, 0), t);

        var straw = Shape.Many(Layers, layer => Sheet(edge.Length, 1, Thatch, (column, row) =>
        {
            var i = column % edge.Length;
            var ragged = 0.025f * (i % 2) + 0.02f * Noise.Hash(i, layer);
            return row == 0 ? Up(edge[i], (float)layer / Layers - 0.04f - ragged) + V(0, 0.17f, 0) : Up(edge[i], (layer + 1f) / Layers);
        }).Mottled(0.14f).Dimmed(height * (layer + 1) / Layers, height * layer / Layers, 0.62f).TwoSided());
        var lining = Loft(Thatch.Shaded(0.45f), [eaves, [.. eaves.Select(point => Up(point, 1))]], capped: false).At(0, -0.03f, 0);
        return Firm(lining.TwoSided()) + straw + Rod(V(-ridge / 2 - 0.25f, height, 0), V(ridge / 2 + 0.25f, height, 0), 0.13f, WoodDark);
    }

    /// <summary>Two slopes of tiles or sheet metal, with the ridge along x and the eaves level with the origin.</summary>
    public static Structure Pitched(float width, float depth, float height, Paint paint, int courses)
    {
        var slope = new Vector2(depth / 2, height).Length();
        var columns = (int)(width / 0.45f);
        var (step, run) = (width / columns, slope / courses);
        var tile = Sheet(2, 1, paint, (x, z) => V((x - 1) * step / 2, (x == 1 ? 0.08f : 0) + 0.09f * (1 - z), (1 - z) * run * 1.06f))
            + Polygon(paint.Shaded(0.5f), V(-step / 2, 0, run), V(step / 2, 0, run), V(step / 2, 0.09f, run * 1.06f),
                V(0, 0.17f, run * 1.06f), V(-step / 2, 0.09f, run * 1.06f));
        var tiles =
            Shape.Many(columns * courses, i => tile.Varied(i, 0.16f).At((i % columns + 0.5f) * step - width / 2, 0, i / columns * run));
        // The top of the boards under the sheets takes their colour, which a coarser copy that flattens the sheets into it keeps.
        var boards = Box(width, 0.12f, slope, WoodDark).At(0, -0.05f, slope / 2);
        // The tiles stand on the boards and hang over their lower edge, so what is met is the box round both, and the ridge.
        var side = new Structure(boards.Painted(face => face.Normal.Y > 0.5f ? paint.Shaded(0.8f) : face.Paint) + tiles,
            Boxed(boards + tiles).Solid);
        return side.Turned(float.RadiansToDegrees(MathF.Atan2(height, depth / 2)), 0, 0).At(0, height, 0).BothEnds()
            + Firm(Rod(V(-width / 2, height + 0.04f, 0), V(width / 2, height + 0.04f, 0), 0.15f, paint.Shaded(0.75f)));
    }

    /// <summary>The triangles of wall under both ends of a pitched roof.</summary>
    public static Structure Gables(float width, float depth, float height, Paint paint) =>
        Firm(Profile(0.16f, paint, (-depth / 2, 0), (depth / 2, 0), (0, height)).At(width / 2, 0, 0).BothSides());

    /// <summary>A band of warning stripes that faces +z.</summary>
    public static Shape Stripes(float width, float height)
    {
        var count = (int)(width / height) | 1;
        return Shape.Many(count, i =>
        {
            float X(int edge, float lean) => Math.Clamp((edge + lean) / (count - 1), 0, 1) * width - width / 2;
            return Polygon(i % 2 == 0 ? Yellow : Black, V(X(i, -1), 0, 0), V(X(i + 1, -1), 0, 0), V(X(i + 1, 0), height, 0),
                V(X(i, 0), height, 0));
        });
    }
}
