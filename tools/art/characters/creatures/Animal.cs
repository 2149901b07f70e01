/*
 * Builds a four-legged body in the standing pose of the Beast skeleton, nose towards +Z, and binds
 * its parts to bones. Make joins trunk, trim and legs, then adds the head, which is shaped and
 * scaled apart. The positions here are plain numbers chosen to meet the joints in Beast, so a
 * joint moved there needs its rings and bone ranges moved here too.
 */
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>A body on the <see cref="Beast"/> skeleton, before a breed adds its ears, tail and ornaments.</summary>
internal sealed record Animal(Paint Coat, Paint Belly, Paint Back, Paint Eyes)
{
    /// <summary>Factors on the girth of the chest, the waist and the legs, and on the size of the head.</summary>
    public (float Chest, float Waist, float Legs, float Head) Build { get; init; } = (1, 1, 1, 1);

    /// <summary>The length of the fangs, in metres.</summary>
    public float Fangs { get; init; } = 0.02f;

    /// <summary>What grows on the head, cut for the average one.</summary>
    public Shape Crown { get; init; } = [];

    /// <summary>What lies along the neck, back and tail.</summary>
    public Shape Trim { get; init; } = [];

    /// <summary>
    /// Reach is an offset from the root, not an end point, so it sets both the direction and the
    /// length.
    /// </summary>
    public static Shape Spike(Vector3 root, Vector3 reach, float radius, Paint paint) =>
        Tube(paint, 4, (root, radius), (root + reach, 0.002f));

    /// <summary>
    /// Trim passes through OnSpine with the trunk, so that it bends with the back. The legs are
    /// bound to left bones first and paired afterwards. The head joins after the mottling because
    /// Head mottles its skull alone, leaving eyes, teeth and Crown in plain paint.
    /// </summary>
    public Shape Make() => (OnSpine(Trunk() + Trim) + Foreleg().Paired() + HindLeg().Paired()).Mottled(0.07f) + Head();

    // A tail that curls up and forward again still belongs to its tip.
    private static Shape OnSpine(Shape shape) => shape.Along(
        point => point.Z < -0.5f ? point.Z - Math.Max(0, point.Y - 0.8f) : point.Z, Bone.TailTip,
        (-0.76f, -0.6f, Bone.Tail), (-0.52f, -0.44f, Bone.Pelvis), (-0.3f, -0.1f, Bone.Spine), (-0.05f, 0.16f, Bone.Chest),
        (0.3f, 0.44f, Bone.Neck), (0.46f, 0.58f, Bone.Head));

    /// <summary>An upright ring, for lofting from the tail towards the nose.</summary>
    private static Vector3[] Rib(float z, float y, float width, float height, float lean = 0) =>
        [.. Ring(width, height, 0).Select(point => V(point.X, y - point.Z, z + (point.Z * lean)))];

    /// <summary>
    /// A face whose normal has a Y of -0.5 gets Belly, one of 0.5 stays Coat, and one of 0.7 gets
    /// Back.
    /// </summary>
    private Shape Countershaded(Shape shape) => shape.Painted(face => face.Normal.Y < -0.45f ? Belly : face.Normal.Y > 0.6f ? Back : Coat);

    /// <summary>
    /// The first and last ribs take no factor, so the tail root and the end of the neck keep their
    /// size in every breed. The lean on the last three tilts them to follow the rising neck.
    /// </summary>
    private Shape Trunk()
    {
        var (chest, waist) = (Build.Chest, Build.Waist);
        return Countershaded(Loft(Coat,
        [
            Rib(-0.48f, 0.63f, 0.06f, 0.07f), Rib(-0.39f, 0.61f, 0.13f * waist, 0.135f * waist),
            Rib(-0.25f, 0.62f, 0.125f * waist, 0.125f * waist),
            Rib(-0.1f, 0.615f, 0.12f * waist, 0.13f * waist), Rib(0.06f, 0.59f, 0.15f * chest, 0.18f * chest),
            Rib(0.22f, 0.59f, 0.165f * chest, 0.205f * chest),
            Rib(0.36f, 0.65f, 0.135f * chest, 0.17f * chest, 0.3f), Rib(0.46f, 0.75f, 0.1f * chest, 0.115f * chest, 0.5f),
            Rib(0.55f, 0.83f, 0.085f, 0.085f, 0.5f),
        ]));
    }

    private Shape Head()
    {
        // Beyond Z 0.68 lies the muzzle, where only the top keeps the coat; behind it the crown of
        // the skull takes the back's paint.
        var skull = Loft(Coat,
        [
            Rib(0.46f, 0.85f, 0.06f, 0.06f), Rib(0.52f, 0.845f, 0.112f, 0.105f), Rib(0.61f, 0.845f, 0.112f, 0.098f),
            Rib(0.68f, 0.826f, 0.068f, 0.058f),
            Rib(0.82f, 0.812f, 0.046f, 0.038f),
        ]).Painted(face => face.Centre.Z > 0.68f ? (face.Normal.Y > 0.6f ? Coat : Belly) : face.Normal.Y > 0.8f ? Back : Coat);
        var nose = Box(0.052f, 0.036f, 0.034f, Palette.Black, 0.01f).At(0, 0.832f, 0.822f);
        var eye = Ball(0.02f, Eyes, 0).Scaled(1, 0.8f, 1.2f).At(0.064f, 0.876f, 0.642f)
            + Beam(V(0.036f, 0.89f, 0.668f), V(0.092f, 0.908f, 0.618f), 0.018f, Back);
        // The first tooth, at Z 0.8, is 1.7 times as long as the two behind it: 0.034 against 0.02
        // for the default Fangs.
        var upper = Shape.Many(3, i => Spike(V(0.03f + (i * 0.007f), 0.785f, 0.8f - (i * 0.04f)),
            V(0.003f, i == 0 ? -Fangs * 1.7f : -Fangs, 0), 0.011f, Palette.Bone));
        var jaw = Loft(Belly, [Rib(0.57f, 0.77f, 0.075f, 0.04f), Rib(0.68f, 0.755f, 0.054f, 0.028f), Rib(0.8f, 0.762f, 0.034f, 0.017f)])
            .Painted(face => face.Normal.Y > 0.8f ? Palette.Blood.Towards(Palette.Pink, 0.3f) : Belly)
            + Spike(V(0.024f, 0.77f, 0.78f), V(0.008f, Fangs, 0), 0.009f, Palette.Bone).BothSides();
        var pivot = Beast.Skeleton[Bone.Head];
        // Scaling about the head joint keeps the head on its neck. With a factor of 1.65 the nose
        // moves from Z 0.822 to 0.52 + 0.302 * 1.65, about 1.02. Crown is scaled along with it.
        return ((skull.Mottled(0.06f) + nose + Crown + (eye + upper).BothSides()).On(Bone.Head) + jaw.On(Bone.Jaw)).At(-pivot)
            .Scaled(Build.Head).At(pivot);
    }

    /// <summary>
    /// Height is negated so that the ranges rise from shoulder to paw. Each lies about its joint:
    /// -0.41 to -0.29 spans the forearm's, at height 0.35.
    /// </summary>
    private Shape Foreleg() =>
        (Limb(0.13f, (0.72f, 0.25f, 0.04f), (0.58f, 0.26f, 0.095f), (0.42f, 0.195f, 0.062f), (0.35f, 0.175f, 0.052f),
            (0.27f, 0.195f, 0.044f), (0.12f, 0.24f, 0.032f), (0.04f, 0.255f, 0.036f))
        + Paw(0.13f, 0.275f))
        .Along(point => -point.Y, Bone.Chest, (-0.72f, -0.54f, Bone.LeftUpperArm), (-0.41f, -0.29f, Bone.LeftForearm),
            (-0.12f, -0.06f, Bone.LeftHand));

    private Shape HindLeg() =>
        (Limb(0.115f, (0.71f, -0.34f, 0.05f), (0.58f, -0.325f, 0.12f), (0.45f, -0.26f, 0.09f), (0.38f, -0.245f, 0.068f),
            (0.29f, -0.32f, 0.05f), (0.19f, -0.42f, 0.037f), (0.04f, -0.395f, 0.033f))
        + Paw(0.115f, -0.37f))
        .Along(point => -point.Y, Bone.Pelvis, (-0.72f, -0.56f, Bone.LeftThigh), (-0.44f, -0.32f, Bone.LeftShin),
            (-0.24f, -0.14f, Bone.LeftFoot));

    /// <summary>
    /// Rings are given from the top down and lofted from the ground up. Thick rings are narrowed
    /// sideways: a depth of 0.12 gives a width of 0.066, while 0.032 stays round. Above 0.6 the leg
    /// slants in towards the body, by 0.048 at height 0.72.
    /// </summary>
    private Shape Limb(float x, params (float Y, float Z, float Depth)[] rings) =>
        Loft(Coat, [.. rings.Reverse().Select(ring => Ring(Math.Min(ring.Depth, 0.03f + (ring.Depth * 0.3f)) * Build.Legs,
            ring.Depth * Build.Legs, ring.Y, 6, ring.Z))])
            .Warped(point => point + V(x - Math.Max(0, (point.Y - 0.6f) * 0.4f), 0, 0));

    /// <summary>
    /// Girth scales the paw in X and Z only, and before it is moved, so it stays on the ground and
    /// under its leg.
    /// </summary>
    private Shape Paw(float x, float z) =>
        (Loft(Belly, [Oblong(0.086f, 0.12f, 0, 0.022f), Oblong(0.086f, 0.115f, 0.03f, 0.022f),
            Oblong(0.055f, 0.06f, 0.062f, 0.016f, -0.018f)])
        + Spike(V(0, 0.018f, 0.05f), V(0, -0.015f, 0.012f + Fangs), 0.011f, Palette.Bone).Row(3, 0.025f, 0, 0))
        .Scaled(Build.Legs, 1, Build.Legs).At(x, 0, z);
}
