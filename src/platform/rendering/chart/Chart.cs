namespace Vantrel.Platform;

/// <summary>
/// A survey of the ground, water and fixed meshes of the loaded scenes, from which maps are drawn with north (+z) at the top.
/// A map is painted only when its pixels are first wanted, so one that nobody looks at costs nothing.
/// </summary>
public sealed class Chart
{
    /// <summary>Metres: what is left around the land, the least side of a map, and the least thing that is worth drawing.</summary>
    private const float Margin = 20f, LeastSide = 128f, LeastSize = 0.9f;

    private const float PixelsAMetre = 4f;
    private const int MostPixels = 1536;

    /// <summary>Metres above the ground within which a thing counts as standing on it.</summary>
    private const float Footing = 1.5f;

    private readonly Landscape? land = Landscape.Active;
    private readonly ChartPiece[] outside, underground;

    /// <param name="layers">The layers whose meshes are charted.</param>
    public Chart(LayerSet layers)
    {
        var pieces = Survey(layers);
        var hollow = pieces.Where(piece => piece.IsLandmark).Select(piece => piece.Mesh).Distinct().Where(ChartPiece.IsHollow).ToHashSet();
        var caves = pieces.Where(piece => hollow.Contains(piece.Mesh)).Select(piece => piece.Bounds.Grown(0.5f)).ToArray();
        var byPlace = pieces.ToLookup(piece => Array.Exists(caves, cave => cave.Contains(piece.Foot)));
        underground = [.. byPlace[true]];

        // The hill around a cave's mouth belongs to both worlds.
        outside = [.. byPlace[false], .. underground.Where(piece => !hollow.Contains(piece.Mesh) && StandsOnGround(piece))];
        Area = Frame(pieces);
        var sea = outside.Where(piece => piece.IsWater).MaxBy(piece => piece.Bounds.Size.X * piece.Bounds.Size.Z);
        Surroundings = sea is not null && sea.Bounds.Size.X >= Area.Width ? sea.Materials[0]!.deepColour with { A = 1f } : Darkness;
    }

    /// <summary>The colour where there is nothing, as around the caves.</summary>
    public static Colour Darkness => new(0.07f, 0.09f, 0.1f);

    /// <summary>The square of x and z that its maps cover.</summary>
    public Box2 Area { get; }

    /// <summary>The colour at the edge of the outdoors.</summary>
    public Colour Surroundings { get; }

    /// <summary>Whether another survey has the same area and the same large things outdoors, so that its map would do.</summary>
    public bool LooksLike(Chart other) => Area == other.Area && Landmarks().SetEquals(other.Landmarks());

    /// <summary>The outdoors, from the air.</summary>
    public Picture Outdoors() => Map(land, outside, Surroundings, _ => float.PositiveInfinity);

    /// <summary>The outdoors with buildings cut open at a height, so that it shows the plan of the storey there.</summary>
    public Picture Storey(float height) => Map(land, outside, Surroundings,
        piece => piece.Mesh.IsPlant || piece.IsWater || (piece.Foot.Y > height && StandsOnGround(piece)) ? float.PositiveInfinity : height);

    /// <summary>The floors of the caves and what stands on them, or none if there are no caves.</summary>
    public Picture? Caves() => underground.Length == 0 ? null : Map(null, underground, Darkness, _ => float.PositiveInfinity);

    private static ChartPiece[] Survey(LayerSet layers) =>
    [
        .. from visual in World.Current.Rendering.Visuals.OfType<MeshVisual>()
           where visual is not SkinnedVisual && visual.Mesh is not null && layers.Contains(visual.Owner.Layer)
           let bounds = visual.Bounds
           where Math.Max(bounds.Size.X, bounds.Size.Z) >= LeastSize
           where !visual.GetAbove<PhysicsBody>().Exists() && !visual.GetAbove<CapsuleController>().Exists()
           orderby visual.Sequence
           select new ChartPiece(visual.Mesh!, visual.Transform.Matrix, visual.Materials, bounds),
    ];

    private HashSet<Aabb> Landmarks() => [.. outside.Where(piece => piece.IsLandmark).Select(piece => piece.Bounds)];

    private bool StandsOnGround(ChartPiece piece) =>
        land.Exists() && land.HeightAt(piece.Foot.X, piece.Foot.Z) is { } ground && piece.Foot.Y < ground + Footing
            && piece.Bounds.Max.Y > ground;

    private Box2 Frame(ChartPiece[] pieces)
    {
        var corners = pieces.Where(piece => !piece.IsWater).SelectMany(piece => new[] { piece.Bounds.Min, piece.Bounds.Max });
        if (land.Exists())
        {
            // Far islets are there to be looked at, and would shrink the rest.
            var (field, origin) = (land.Field, land.Transform.Position);
            var dry = new CellBlock(0, 0, field.Columns, field.Rows).Points().Select(at => field.Point(at.Column, at.Row) + origin);
            corners = corners.Where(corner => land.HeightAt(corner.X, corner.Z) is not null).Concat(dry.Where(point => point.Y > 0f))
                .Concat(underground.SelectMany(piece => new[] { piece.Bounds.Min, piece.Bounds.Max }));
        }
        var all = corners.DefaultIfEmpty().Aggregate(Aabb.Empty, (box, corner) => box.Including(corner));
        var side = Math.Max(Math.Max(all.Size.X, all.Size.Z) + 2f * Margin, LeastSide);
        return new Box2(all.Centre.X - side / 2f, all.Centre.Z - side / 2f, side, side);
    }

    private Picture Map(Landscape? ground, ChartPiece[] pieces, Colour background, Func<ChartPiece, float> cutHeight)
    {
        var side = Math.Min((int)(Area.Width * PixelsAMetre), MostPixels);
        var cuts = Array.ConvertAll(pieces, piece => (piece, cutHeight(piece)));
        var origin = ground.Exists() ? ground.Transform.Position : default;
        var map = new Picture(side, side, () =>
        {
            using var canvas = new ChartCanvas(Area, side);
            return canvas.Paint(ground, origin, cuts, background);
        });
        if (World.Current.Rendering.MapOrdered is { } order)
        {
            map.IsPaintedElsewhere = true;
            order(map);
        }

        return map;
    }
}
