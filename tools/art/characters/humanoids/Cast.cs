/*
 * Describes each person by paints, build and worn pieces, which Person turns into meshes for the
 * Human skeleton. The pieces come from Heads and Kit, and are joined with + into Head, Gear and
 * Extras. CharacterSet takes the list from All and writes one model for each entry. Positions are
 * in the model's space, with left at +X, as for the creatures.
 */
using static Vantrel.Art.Heads;
using static Vantrel.Art.Kit;

namespace Vantrel.Art;

/// <summary>Everybody on the island. Enemies are dark with red, friends pale with blue, so that sides can be told at a distance.</summary>
internal static class Cast
{
    /// <summary>
    /// A skin tone is passed separately to the body, to Bare and often to Collar. The places must
    /// agree, or head, neck and arms would differ in colour.
    /// </summary>
    private static readonly Paint Tan = Palette.Skin.Towards(Palette.SkinDark, 0.55f);
    private static readonly Paint Chestnut = Palette.Hair.Towards(Palette.Leather, 0.45f);
    /// <summary>
    /// Shared by soldier and scout, so that a change here recolours both uniforms.
    /// </summary>
    private static readonly Paint Fatigues = Palette.SteelDark.Towards(Palette.Olive, 0.3f).Shaded(1.7f);
    private static readonly Build Slender = new(0.88f, 0.8f, 1, 0.86f);

    /// <summary>
    /// Only people listed here are written. Names become file names next to the creatures' and the
    /// clips', so a name used twice stops the run in Output.Write. When the build's own folder is
    /// made in full, the old model of anyone taken off the list is deleted.
    /// </summary>
    public static Person[] All() => [Player(), Partner(), Soldier(), Scout(), Boss(), Hunter(), Friend(), Hostage(), Villager(),
        VillagerWoman(), Shopkeeper(), Zombie()];

    /// <summary>
    /// The pack is a Pouch turned by 180 degrees and set at Z -0.132, so that its front faces away
    /// from the back. The quiff is lighter than the hair paint given to Bare.
    /// </summary>
    private static Person Player() => new("player", Palette.Skin, Palette.Teal.Shaded(0.8f), Palette.Khaki)
    {
        Playable = true,
        Build = new(1.03f, 1, 1, 1.04f),
        Sleeve = Sleeve.Rolled,
        Gloves = Palette.WoodDark,
        Head = Bare(Palette.Skin, Palette.Hair, stubble: Palette.Skin.Towards(Palette.Hair, 0.3f)) + Quiff(Chestnut),
        Gear = Belt(Palette.WoodDark) + BeltPouches(Palette.Leather) + Strap(Palette.Leather, 0.06f).BothSides() + Scarf(Palette.Orange)
            + Pouch(Palette.Leather, 0.15f, 0.14f).Turned(0, 180, 0).At(0, 1.3f, -0.132f),
        Extras = ThighPocket(Palette.Khaki.Shaded(0.8f)).Paired() + KneePad(Palette.WoodDark).Paired(),
    };

    /// <summary>
    /// The pocket is shifted before Opposite mirrors it, so the shift is mirrored too.
    /// </summary>
    private static Person Partner() => new("partner", Tan, Palette.Yellow, Palette.Denim)
    {
        Playable = true,
        Build = Slender,
        Sleeve = Sleeve.Short,
        Gloves = Palette.Rubber,
        Head = Bare(Tan, Palette.Hair, 0.002f, 0.8f) + Ponytail(Palette.Rust.Shaded(0.7f), Palette.Teal),
        Gear = Belt(Palette.Leather) + BeltPouches(Palette.Leather) + Collar(Palette.White, Tan) + Strap(Palette.Leather, -0.12f),
        Extras = ThighPocket(Palette.Leather).At(-0.012f, 0, 0).Opposite(),
    };

    /// <summary>
    /// The red is on mask and both armbands, so it shows from the front and from either side.
    /// Bare's third argument is between 0.01 and 0.013 for soldier, scout, boss, hunter and zombie,
    /// and 0.002 or less wherever else it is given.
    /// </summary>
    private static Person Soldier() => new("soldier", Tan, Fatigues, Fatigues.Shaded(0.8f))
    {
        Boots = Palette.Gunmetal,
        Gloves = Palette.Rubber,
        Head = Bare(Tan, Palette.Black, 0.011f) + Helmet(Palette.Olive) + Mask(Palette.Red),
        Gear = Belt(Palette.Rubber) + Vest(Palette.Gunmetal.Shaded(1.3f), Palette.Canvas) + Radio(Palette.OliveDark),
        Extras = Armband(Palette.Red).Paired() + KneePad(Palette.Rubber).Paired(),
    };

    /// <summary>
    /// Wears the soldier's fatigues as trousers only; beret and scarf carry the red.
    /// </summary>
    private static Person Scout() => new("scout", Palette.Skin, Palette.Olive, Fatigues)
    {
        Sleeve = Sleeve.Short,
        Boots = Palette.Gunmetal,
        Gloves = Palette.Rubber,
        Head = Bare(Palette.Skin, Palette.Black, 0.011f) + Cap(Palette.Black, 1.74f, 1.62f, 0.006f) + Moustache(Palette.Black)
            + Beret(Palette.Red),
        Gear = Belt(Palette.Rubber) + BeltPouches(Palette.Olive) + Bandolier() + Scarf(Palette.Red),
        Extras = ThighPocket(Palette.Gunmetal).Paired(),
    };

    /// <summary>
    /// Each gold bar sits 0.026 further across and 0.008 further forward than the one before,
    /// following the curve of the chest. The pauldron is moved out and up and stretched by 1.2 from
    /// front to back, so a point at Z 0.1 goes to 0.12, to suit the wide build. This comes before
    /// Paired so that both shoulders get it.
    /// </summary>
    private static Person Boss() => new("boss", Palette.Skin, Palette.SteelDark, Palette.Gunmetal)
    {
        Build = new(1.2f, 1.14f, 1.1f, 1.24f),
        Boots = Palette.Black,
        Gloves = Palette.Blood,
        Head = Bare(Palette.Skin, Palette.Concrete, 0.013f, 1.1f) + Cap(Palette.Concrete, 1.74f, 1.62f, 0.006f) + Beard(Palette.Concrete)
            + EyePatch()
            + PeakedCap(Palette.Gunmetal, Palette.Red),
        Gear = Belt(Palette.Blood) + Strap(Palette.Red, -0.12f, 0.075f) + Collar(Palette.Red, Palette.Black)
            + Solids.Box(0.018f, 0.04f, 0.012f, Palette.Gold).Row(3, 0.026f, 0, 0.008f).At(-0.085f, 1.35f, 0.132f),
        Extras = Pauldron(Palette.Brass).Warped(point => point + Solids.V(0.025f, 0.02f, point.Z * 0.2f)).Paired()
            + Skirt(Palette.SteelDark, 0.66f, 1.12f),
    };

    /// <summary>
    /// The single pauldron and the pocket mirrored by Opposite keep the outline uneven.
    /// </summary>
    private static Person Hunter() => new("hunter", Tan, Palette.Brick.Shaded(0.7f), Palette.OliveDark)
    {
        Build = new(1.06f, 1.06f, 1, 1.06f),
        Sleeve = Sleeve.Rolled,
        Head = Bare(Tan, Palette.Hair, 0.01f) + Cap(Palette.Hair, 1.73f, 1.6f, 0.008f) + Beard(Palette.Hair)
            + BushHat(Palette.Leather, Palette.Bone),
        Gear = Belt(Palette.WoodDark) + BeltPouches(Palette.Canvas) + Bandolier() + Collar(Palette.Brick, Tan),
        Extras = Pauldron(Palette.Leather) + ThighPocket(Palette.Leather).Opposite(),
    };

    /// <summary>
    /// Blue beret and scarf match the scout's red ones, and blue armbands the soldier's. These
    /// colours tell the sides apart, so they should change together.
    /// </summary>
    private static Person Friend() => new("friend", Palette.SkinDark, Palette.Sand, Palette.Canvas)
    {
        Sleeve = Sleeve.Rolled,
        Head = Bare(Palette.SkinDark, Palette.Black, 0) + Cap(Palette.Black, 1.74f, 1.62f, 0.006f) + Beret(Palette.Blue),
        Gear = Belt(Palette.Leather) + Vest(Palette.Denim, Palette.Khaki) + Scarf(Palette.Blue),
        Extras = Armband(Palette.Blue).Paired() + ThighPocket(Palette.Olive).Paired(),
    };

    /// <summary>
    /// Carries the friends' blue in tie and trousers, without an armband.
    /// </summary>
    private static Person Hostage() => new("hostage", Palette.Skin, Palette.White, Palette.Navy)
    {
        Build = new(0.92f, 0.96f, 0.96f, 0.9f),
        Sleeve = Sleeve.Rolled,
        Boots = Palette.WoodDark,
        Head = Bare(Palette.Skin, Palette.Wood, -0.008f, 0.9f) + ShortHair(Palette.Thatch) + Glasses(Palette.Black),
        Gear = Belt(Palette.Black) + Collar(Palette.White, Palette.Skin) + Tie(Palette.Blue),
    };

    /// <summary>
    /// Boots is set to null on purpose: leaving it out would keep the default, as the shopkeeper
    /// does with his shorts.
    /// </summary>
    private static Person Villager() => new("villager", Palette.SkinDark, Palette.Plaster, Palette.Terracotta)
    {
        Build = new(0.95f, 0.96f, 0.98f, 0.94f),
        Sleeve = Sleeve.Short,
        Shorts = true,
        Boots = null,
        Head = Bare(Palette.SkinDark, Palette.Black, -0.002f) + Cap(Palette.Black, 1.74f, 1.62f, 0.006f) + StrawHat(),
        Gear = Belt(Palette.Rope) + Collar(Palette.Plaster, Palette.SkinDark) + ChestPockets(Palette.Sand),
    };

    /// <summary>
    /// The skirt has the same paint as the shorts, so the two read as one garment. The white ball
    /// belongs to Head and so turns with it.
    /// </summary>
    private static Person VillagerWoman() => new("villager-woman", Palette.SkinDark, Palette.Pink, Palette.Purple)
    {
        Build = Slender,
        Sleeve = Sleeve.Short,
        Shorts = true,
        Boots = null,
        Head = Bare(Palette.SkinDark, Palette.Black, -0.002f, 0.8f) + Ponytail(Palette.Black, Palette.Yellow)
            + Solids.Ball(0.03f, Palette.White, 0).At(0.105f, 1.735f, 0.05f),
        Gear = Belt(Palette.Yellow) + Collar(Palette.White, Palette.SkinDark),
        Extras = Skirt(Palette.Purple, 0.52f),
    };

    /// <summary>
    /// The apron takes the place of the belt. Brows, moustache and cap of hair all use white and
    /// should be changed together.
    /// </summary>
    private static Person Shopkeeper() => new("shopkeeper", Tan, Palette.Orange, Palette.Denim)
    {
        Build = new(1.06f, 1.3f, 1.14f, 1.08f),
        Sleeve = Sleeve.Short,
        Shorts = true,
        Head = Bare(Tan, Palette.White, -0.004f, 1.15f) + Moustache(Palette.White) + Cap(Palette.White, 1.745f, 1.63f, 0.008f)
            + BushHat(Palette.Sand, Palette.Teal),
        Gear = Apron(Palette.Plaster) + Collar(Palette.Yellow, Tan),
    };

    /// <summary>
    /// The teeth are small triangles between heights 1.598 and 1.612, inside the mouth's 1.574 to
    /// 1.616; four at steps of 0.014 fit its width. The cylinder in Extras is a plain solid with no
    /// bone of its own, so it is bound to the left forearm here, and would not follow the arm
    /// otherwise.
    /// </summary>
    private static Person Zombie() => new("zombie", Palette.SkinSick, Palette.CaveRock, Palette.Earth.Shaded(0.6f))
    {
        Build = new(0.95f, 0.86f, 0.94f, 0.86f),
        Sleeve = Sleeve.Short,
        Shorts = true,
        Boots = null,
        Head = Bare(Palette.SkinSick, Palette.OliveDark, 0.012f, 0.9f, eyes: Palette.LampGlow)
            + Cap(Palette.RockDark, 1.77f, 1.64f, 0.004f).Rough(0.014f, 0.04f)
            + Mark(Palette.Blood.Shaded(0.3f), 2, (-0.022f, 1.574f), (0.028f, 1.578f), (0.032f, 1.612f), (-0.032f, 1.616f))
            + Mark(Palette.Bone, 3, (-0.006f, 1.612f), (0, 1.598f), (0.006f, 1.612f)).Row(4, 0.014f, 0, 0),
        Gear = Rags(Palette.CaveRock) + Wound() + Collar(Palette.CaveRock, Palette.SkinSick),
        Extras = Solids.Cylinder(0.05f, 0.06f, Palette.Blood, 7).AlongZ().At(0.21f, 1.14f, 0.1f).On(Bone.LeftForearm),
    };
}
