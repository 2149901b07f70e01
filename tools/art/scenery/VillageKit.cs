/*
 * Builds houses, huts and open village structures. In the larger ones a local Side function makes
 * one finished wall, Carpentry.Room joins the sides, and roof, porch and deck are added with the
 * floor at y = 0. The whole is then raised to its floor height, and the steps are added afterwards
 * because they start from the ground. The Doorway markers in Models are typed by hand.
 */
using static Vantrel.Art.Palette;
using static Vantrel.Art.Solids;
using static Vantrel.Art.Structure;

namespace Vantrel.Art;

internal sealed class VillageKit() : ModelKit("buildings")
{
    private const float Storey = 3.2f;

    /// <summary>
    /// A Doorway marker holds the floor height and half the depth: the house, 9 deep with its floor
    /// at 0.4, has its marker at (0, 0.4, 4.5). Changing a size or floor means changing the marker
    /// too.
    /// </summary>
    protected override IEnumerable<KitModel> Models() =>
    [
        new("hut", Hut(6, 5, 0.4f, wall => wall.Ribs(0.2f, Bamboo)), Node.Marker("Doorway", 0, 0.4f, 2.5f)),
        new("hut-stilts", Hut(7, 6, 1.4f, wall => wall.Boards(Wood)), Node.Marker("Doorway", 0, 1.4f, 3)),
        new("hut-round", RoundHut()),
        new("shack", Shack(), Node.Marker("Doorway", 0, 0.2f, 2.5f)),
        new("house", House(12, 9, Plaster, Teal), Node.Marker("Doorway", 0, 0.4f, 4.5f)),
        new("cottage", House(8, 6, Plaster.Towards(Orange, 0.35f), Blue), Node.Marker("Doorway", 0, 0.4f, 3)),
        new("partition", Plastered(new Wall(8.7f, 3.5f, Opening.Door()), Plaster)),
        new("shelter", Shelter()),
        new("market-stall", Stall()),
        new("well", Well()),
    ];

    /// <summary>
    /// The clad function decides only the wall surface, so ribbed and boarded huts share everything
    /// else.
    /// </summary>
    private static Structure Hut(float width, float depth, float floor, Func<Wall, Structure> clad)
    {
        const float Porch = 1.8f;
        Structure Side(float length, params Opening[] holes)
        {
            var wall = new Wall(length, Storey, holes);
            return clad(wall) + wall.Frames(0.22f, WoodDark) + Box(length, 0.14f, 0.22f, WoodDark).At(0, Storey - 0.2f, 0);
        }

        var front = depth / 2 + Porch;
        // The post's top stays at Storey and its foot ends one unit under the ground once the hut
        // is raised: with a floor of 1.4 it spans -2.4 to 3.2 here.
        var post = Cylinder(0.14f, Storey + floor + 1, WoodDark, 6).At(0, -floor - 1, 0);
        var walls = Carpentry.Room(width, depth, Side(width, Opening.Door()), Side(width, Opening.Window()), Side(depth, Opening.Window()));
        // Rails start at x = 1.1 to leave room for the steps, which are 2 wide; BothSides mirrors
        // them.
        var rails = Carpentry.Rail(V(1.1f, 0, front - 0.1f), V(width / 2, 0, front - 0.1f), Wood)
            + Carpentry.Rail(V(width / 2, 0, depth / 2), V(width / 2, 0, front - 0.1f), Wood);
        // The shift by half the porch centres the roof over room and porch together.
        var roof =
            Carpentry.Thatched(Oblong(width + 1.6f, depth + Porch + 1.4f, 0, 0.4f), 2.7f, width * 0.45f).At(0, Storey - 0.3f, Porch / 2);
        var hut = walls + roof + rails.BothSides()
            + Carpentry.Deck(width + 0.4f, depth + Porch + 0.2f, WoodLight).At(0, 0, Porch / 2 - 0.1f)
            + Firm(post.AtCorners(width, depth) + post.At(width / 2, 0, front - 0.1f).BothSides());
        return hut.At(0, floor, 0) + Carpentry.Steps(2, floor, Wood).At(0, 0, front);
    }

    private static Structure RoundHut()
    {
        // Eight walls at this distance need a width of about 2.57 to meet, so 2.6 closes the
        // corners with a slight overlap.
        const float Radius = 3.1f, Width = 2.6f;
        Structure Side(int i, params Opening[] holes)
        {
            var wall = new Wall(Width, 3, holes);
            // Each side brings one post, at its right edge, which is enough for all eight corners.
            var post = Cylinder(0.14f, 3.4f, WoodDark, 6).At(Width / 2, -0.4f, 0);
            return (wall.Ribs(0.22f, Bamboo.Towards(Wood, 0.5f)) + wall.Frames(0.22f, WoodDark) + post).At(0, 0, Radius)
                .Turned(0, i * 45, 0);
        }

        // Side 0 holds the door and seeds the sum; the remainder test puts windows at sides 2 and
        // 6, a quarter turn to either hand.
        return Enumerable.Range(1, 7).Select(i => i % 4 == 2 ? Side(i, Opening.Window()) : Side(i))
            .Aggregate(Side(0, Opening.Door()), (a, b) => a + b)
            + Firm(Cone(4.4f, 3.5f, 0.5f, Earth).At(0, -0.42f, 0)) + Carpentry.Thatched(Ring(4.3f, 4.3f, 0, 12), 3, 0).At(0, 2.7f, 0);
    }

    private static Structure Shack()
    {
        static Structure Side(Wall wall) => wall.Boards(Teal.Towards(Driftwood, 0.45f)) + wall.Frames(0.2f, White);
        var walls = Carpentry.Room(6, 5, Side(new(6, 3, Opening.Door())), Side(new(6, 3)), Side(new(5, 3, Opening.Window())));
        var shack = walls + Block(0.22f, 3.6f, 0.22f, White).At(0, -0.6f, 0).AtCorners(6, 5) + Carpentry.Deck(6.2f, 5.2f, Driftwood)
            + (Carpentry.Gables(6, 5, 1.25f, Driftwood) + Carpentry.Pitched(7, 6.2f, 1.5f, Rust, 2).At(0, -0.2f, 0)).At(0, 3, 0);
        return shack.At(0, 0.2f, 0) + Carpentry.Steps(2, 0.2f, Driftwood).At(0, 0, 2.6f);
    }

    /// <summary>
    /// Frames are 0.38 deep against 0.3 of masonry, so they stand out on both faces.
    /// </summary>
    private static Structure Plastered(Wall wall, Paint paint) => wall.Masonry(0.3f, paint) + wall.Frames(0.38f, WoodDark);

    private static Structure House(float width, float depth, Paint plaster, Paint shutters)
    {
        const float Floor = 0.4f, Height = 3.5f, Veranda = 2.4f;
        Structure Side(float length, params Opening[] holes)
        {
            var wall = new Wall(length, Height, holes);
            return Plastered(wall, plaster) + wall.Shutters(0.19f, shutters) + Box(length, 0.2f, 0.38f, WoodDark).At(0, Height - 0.1f, 0);
        }

        var across = width * 0.31f;
        var along = depth * 0.25f;
        var front = depth / 2 + Veranda;
        var walls = Carpentry.Room(width, depth, Side(width, Opening.Window(-across), Opening.Door(), Opening.Window(across)),
            Side(width, Opening.Window(-across), Opening.Window(across)), Side(depth, Opening.Window(-along), Opening.Window(along)));
        // Odd stones are mirrored and then turned a quarter, so the long side alternates between
        // the two walls that meet at the corner. Seven courses end at 3.35, under the wall height
        // of 3.5.
        var quoins = Shape.Many(7, i =>
            Block(0.7f, 0.47f, 0.3f, Sandstone, 0.03f).Varied(i, 0.1f).At(-0.14f, i * 0.48f, 0.06f).Scaled(1 - i % 2 * 2, 1, 1)
                .Turned(0, i % 2 * 90, 0));
        // Gables and tiles both rise a quarter of their depth, which keeps the slopes parallel.
        // For a depth of 9 the gable peaks at 2.25 and the tiles at 2.6 - 0.25 = 2.35, just above
        // it.
        var roof = Carpentry.Gables(width + 0.14f, depth, depth * 0.25f, plaster)
            + Box(0.2f, 0.24f, depth, WoodDark).Row(5, width / 5, 0, 0)
            + Carpentry.Pitched(width + 1.4f, depth + 1.4f, (depth + 1.4f) * 0.25f, Terracotta, 6).At(0, -0.25f, 0)
            + (Block(0.8f, 1.5f, 0.8f, Brick) + Box(1, 0.16f, 1, Sandstone).At(0, 1.5f, 0)).At(across, depth * 0.25f - 0.6f, -1);
        // The two posts come out at x = 1.3 and width / 2 - 0.2, exactly the rail's ends; for a
        // width of 12 that is 1.3 and 5.8.
        var porch = (Firm(Block(0.2f, 2.75f, 0.2f, White).Row(2, width / 2 - 1.5f, 0, 0).At(width / 4 + 0.55f, 0, front - 0.2f))
            + Carpentry.Rail(V(1.3f, 0, front - 0.2f), V(width / 2 - 0.2f, 0, front - 0.2f), White)).BothSides()
            + Shape.Many(16, i => Box(width / 16, 0.06f, Veranda + 0.3f, i % 2 == 0 ? shutters : White).At((i - 7.5f) * width / 16, 0, 0))
                .Turned(10, 0, 0).At(0, 2.95f, front - Veranda / 2);
        // The top lies at -0.05, just below the deck, and the bottom reaches under the ground even
        // after the house is raised.
        var footing = Firm(Block(width + 0.5f, 1.2f, depth + Veranda + 0.2f, Rock, 0.05f).At(0, -1.25f, Veranda / 2 - 0.15f));
        var house = walls + quoins.AtCorners(width, depth) + roof.At(0, Height, 0) + porch + footing
            + Carpentry.Deck(width + 0.2f, depth + Veranda, Wood).At(0, 0, Veranda / 2);
        return house.At(0, Floor, 0) + Carpentry.Steps(2.4f, Floor, Sandstone, open: false).At(0, 0, front);
    }

    private static Structure Shelter() => Firm(Cylinder(0.12f, 3.4f, WoodDark, 6).At(0, -0.4f, 0).AtCorners(4, 3))
        + Carpentry.Thatched(Oblong(5.4f, 4.4f, 0, 0.3f), 1.7f, 2).At(0, 2.6f, 0);

    private static Structure Stall()
    {
        // Strips are 0.45 wide and set 0.45 apart, so they touch. Each outline gives distance from
        // front to back, then height.
        var awning = Shape.Many(8, i =>
            Profile(0.45f, i % 2 == 0 ? Red : White, (-1.4f, 3.1f), (1.5f, 2.65f), (1.52f, 2.38f), (1.47f, 2.6f), (-1.4f, 3.05f))
                .At((i - 3.5f) * 0.45f, 0, 0));
        // The post heights follow the awning's slope, so each top ends within the cloth's
        // thickness.
        var posts = Block(0.1f, 2.7f, 0.1f, WoodDark).At(1.65f, 0, 1.1f) + Block(0.1f, 3.05f, 0.1f, WoodDark).At(1.65f, 0, -1.3f);
        Paint[] fruit = [Orange, Yellow, Green, Red];
        // The fruit list needs an entry for each of the four trays. Trays rest at y = 1, the
        // counter's top (0.92 + 0.08).
        var trays = Shape.Many(4, i =>
            (Block(0.66f, 0.1f, 0.55f, WoodDark) + Ball(0.1f, fruit[i], 0).Row(3, 0.19f, 0, 0).Row(2, 0, 0, 0.22f).At(0, 0.16f, 0))
                .At((i - 1.5f) * 0.76f, 1, 0.75f));
        return Firm(posts.BothSides() + awning) + trays
            + Boxed(new Wall(3.2f, 0.92f).Boards(Wood).Look.At(0, 0, 1.08f)
                + Block(3.4f, 0.08f, 0.9f, WoodLight, 0.02f).At(0, 0.92f, 0.75f));
    }

    private static Structure Well()
    {
        // Whole-number division by 10 gives the course, 0 to 2. Stones stand every 36 degrees, and
        // each course turns a further 18 so that its joints fall over the middles below.
        var stones = Shape.Many(30,
            i => Block(0.56f, 0.3f, 0.28f, Rock, 0.05f).Varied(i).At(0, i / 10 * 0.29f, 0.8f).Turned(0, i * 36 + i / 10 * 18, 0));
        var winch = Block(0.13f, 2.3f, 0.13f, WoodDark).At(0.9f, 0, 0).BothSides() + Rod(V(-1.1f, 1.7f, 0), V(1.1f, 1.7f, 0), 0.07f, Wood)
            + Rod(V(0, 1.7f, 0), V(0, 1.3f, 0), 0.015f, Rope, 4) + Cone(0.12f, 0.16f, 0.25f, Steel).At(0, 1.05f, 0);
        // A plain cylinder of radius 0.95 is the second shape, in place of thirty stones whose
        // faces lie at about 0.94.
        return new Structure(stones + Cylinder(0.75f, 0.4f, Navy, 10), Cylinder(0.95f, 0.9f, Rock)) + Firm(winch)
            + Carpentry.Pitched(2.4f, 1.9f, 0.6f, Terracotta, 2).At(0, 1.95f, 0);
    }
}
