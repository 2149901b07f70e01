/*
 * Builds the named models of the walkways kit, such as piers, bridges, stairs and ladders. Models
 * pairs each name with a shape, and the private methods assemble the more involved ones. Pieces
 * are made round the origin, then mirrored, repeated or moved, so the order of those calls decides
 * where they land.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

/// <summary>Ways over water and up to higher ground. They run along z.</summary>
internal sealed class WalkwayKit() : ModelKit("walkways")
{
    protected override IEnumerable<KitModel> Models() =>
    [
        new("pier", Pier(3, 8)),
        new("pier-end", Pier(7, 6) + Hoop(0.3f, 0.09f, Orange, 10, 5).AlongZ().At(3.4f, 0.3f, 2.4f)),
        new("bridge", Bridge(12, 0.8f, Wood)),
        new("rope-bridge", Bridge(16, -0.6f, Rope)),
        new("platform", Platform()),
        new("stairs-wood", Stairs(2.5f, Wood)),
        new("stairs-tower", Stairs(5, Steel)),
        new("stairs-stone", Carpentry.Steps(3, 2, Rock, open: false)),
        new("slab", Firm(Shape.Many(4, i => Block(4, 1, 4, Concrete, 0.04f).Varied(i, 0.08f).At(2, -0.95f, 2).Turned(0, i * 90, 0)))),
        new("ladder", Carpentry.Ladder(5, WoodLight)),
        new("ladder-short", Carpentry.Ladder(2.5f, WoodLight)),
    ];

    private static Structure Stairs(float height, Paint paint)
    {
        // The rail falls from the top at z = 0 to the ground at z = run, with 0.36 of run for each
        // 0.2 of rise: a height of 5 gives 25 rises and a run of 9.
        var run = MathF.Round(height / 0.2f) * 0.36f;
        return Carpentry.Steps(2, height, paint) + Carpentry.Rail(V(1, height, 0), V(1, 0, run), paint).BothSides();
    }

    private static Structure Pier(float width, float length)
    {
        var pile = Lathe(WoodDark, 7, (0.17f, -5), (0.17f, -0.8f), (0.16f, 0.65f), (0.11f, 0.72f)).Dimmed(-1.5f, 0.3f, 0.5f)
            + Cylinder(0.19f, 0.16f, Rope, 7).At(0, 0.3f, 0);
        return Carpentry.Deck(width, length, Driftwood.Towards(WoodLight, 0.5f))
            + Firm(pile.Row(2, 0, 0, length / 2).At(width / 2, 0, 0).BothSides());
    }

    private static Structure Bridge(float length, float camber, Paint rails)
    {
        const int Bays = 8;
        var bay = length / Bays;
        var span = Carpentry.Deck(2.8f, bay, Wood)
            + Carpentry.Rail(V(1.35f, 0, -bay / 2), V(1.35f, 0, bay / 2), rails, endsInPost: false).BothSides();
        var posts = Cylinder(0.2f, 3.6f, WoodDark, 7).At(0, -2, 0).AtCorners(2.9f, length);
        // The bays' rails leave off their end posts, so the last pair is added here. It needs no
        // warping, because the curve is zero at z = length / 2.
        var lastRailPosts = Carpentry.RailPost(rails).At(1.35f, 0, length / 2).BothSides();
        // With length 12 and camber 0.8, the middle rises by 0.8 and z = 3 by 0.8 * 0.75 = 0.6. A
        // negative camber makes the span sag.
        return span.With(shape => shape.Row(Bays, 0, 0, bay).Warped(p => p + V(0, camber * (1 - 4 * p.Z * p.Z / (length * length)), 0)))
            + Firm(posts + lastRailPosts);
    }

    /// <summary>
    /// Once lifted by 2.5, the legs reach from 1 below the ground to 2.4.
    /// </summary>
    private static Structure Platform() =>
        (Carpentry.Deck(4, 4, Wood) + Firm(Block(0.22f, 3.4f, 0.22f, WoodDark).At(0, -3.5f, 0).AtCorners(3.6f, 3.6f))).At(0, 2.5f, 0);
}
