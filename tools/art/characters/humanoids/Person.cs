/*
 * Turns a description of a person into meshes bound to the Human skeleton. Meshes is the way in:
 * it joins trunk and gear, passes them through Fitted to take on the build and their bones, then
 * adds neck, limbs and extras that are already bound. Arms and legs are built for the left in the
 * resting pose and paired. Girth describes the average trunk and is shared with Kit, so clothes
 * and body agree before both are stretched alike.
 */
using static Vantrel.Art.Solids;

namespace Vantrel.Art;

/// <summary>How far a sleeve reaches, counted in rings of the arm.</summary>
internal enum Sleeve
{
    None = 0,
    Short = 4,
    Rolled = 7,
    Long = 8,
}

/// <summary>A figure's girths, as factors on the average one's.</summary>
internal readonly record struct Build(float Chest, float Waist, float Hips, float Limbs);

/// <summary>A clothed body on the <see cref="Human"/> skeleton.</summary>
internal sealed record Person(string Name, Paint Skin, Paint Shirt, Paint Trousers)
{
    private const int TrunkSides = 10;

    /// <summary>
    /// Runs down the upper arm, turns at the elbow and goes forwards to the wrist, as the resting
    /// skeleton does. Moving a joint there means moving these points.
    /// </summary>
    private static readonly (Vector3 Point, float Radius)[] ArmPath =
    [
        (V(0.125f, 1.44f, 0), 0.04f), (V(0.19f, 1.42f, 0), 0.058f), (V(0.212f, 1.35f, 0), 0.059f), (V(0.212f, 1.27f, 0), 0.054f),
        (V(0.21f, 1.215f, 0), 0.047f), (V(0.21f, 1.148f, 0.008f), 0.05f), (V(0.21f, 1.14f, 0.1f), 0.05f), (V(0.21f, 1.14f, 0.25f), 0.033f),
        (V(0.21f, 1.14f, 0.285f), 0.03f),
    ];

    public Build Build { get; init; } = new(1, 1, 1, 1);

    public Sleeve Sleeve { get; init; } = Sleeve.Long;

    public bool Shorts { get; init; }

    /// <summary>None for bare feet.</summary>
    public Paint? Boots { get; init; } = Palette.Leather;

    public Paint? Gloves { get; init; }

    /// <summary>The head with its face, hair and hat.</summary>
    public required Shape Head { get; init; }

    /// <summary>What is worn on the trunk, cut for the average figure.</summary>
    public Shape Gear { get; init; } = [];

    /// <summary>What is worn elsewhere, already bound to bones.</summary>
    public Shape Extras { get; init; } = [];

    /// <summary>The head is a mesh of its own, so that a first-person view can hide it, and there is armour to put on.</summary>
    public bool Playable { get; init; }

    /// <summary>A ring round the average trunk at height <paramref name="y"/>, standing off it by <paramref name="gap"/>.</summary>
    public static Vector3[] Girth(float y, float gap = 0)
    {
        (float Y, Vector3 Size)[] profile =
        [
            (0.84f, V(0.1f, 0.07f, -0.005f)), (0.92f, V(0.174f, 0.114f, -0.014f)), (1.02f, V(0.162f, 0.112f, 0)),
            (1.12f, V(0.156f, 0.11f, 0.004f)),
            (1.24f, V(0.176f, 0.126f, 0.008f)), (1.36f, V(0.198f, 0.136f, 0.008f)), (1.455f, V(0.186f, 0.104f, -0.006f)),
            (1.515f, V(0.08f, 0.066f, -0.012f)),
        ];
        // The lowest height finds index 0, which has no step below it, so the index is raised to
        // 1.
        var upper = Math.Max(1, Array.FindIndex(profile, step => step.Y >= y));
        var (low, high) = (profile[upper - 1], profile[upper]);
        // At y 1.08, for example, the blend is 0.6 of the way from 1.02 to 1.12, giving a
        // half-width of 0.1584 before the gap.
        var size = Vector3.Lerp(low.Size, high.Size, (y - low.Y) / (high.Y - low.Y));
        return Ring(size.X + gap, size.Y + gap, y, TrunkSides, size.Z);
    }

    /// <summary>
    /// The measure is the distance along the bent arm from the elbow: negative on the upper arm, 0
    /// at the joint, 0.27 at the wrist. One rising number can thus place both bends.
    /// </summary>
    public static Shape OnLeftArm(Shape shape) => shape.Along(
        point => point.Z + 1.14f - point.Y, Bone.LeftUpperArm, (-0.045f, 0.045f, Bone.LeftForearm), (0.24f, 0.32f, Bone.LeftHand));

    /// <summary>
    /// Height is negated so that the measure rises towards the foot. The knee at y 0.52 gives
    /// -0.52, in the middle of the blend from thigh to shin.
    /// </summary>
    public static Shape OnLeftLeg(Shape shape) => shape.Along(
        point => -point.Y, Bone.Pelvis, (-1.01f, -0.85f, Bone.LeftThigh), (-0.58f, -0.46f, Bone.LeftShin), (-0.17f, -0.11f, Bone.LeftFoot));

    public IEnumerable<Node> Meshes()
    {
        // Gear is fitted together with the trunk, so it stays outside the body on any build.
        var body = (Fitted(Trunk() + Gear) + Neck() + Arm().Paired() + Leg().Paired() + Extras).Mottled(0.035f);
        var head = Head.On(Bone.Head);
        return Playable
            ? [new("Body", body), new("Face", head), new("Armour", Fitted(Kit.Plates()) + Kit.Pauldron(Palette.SteelDark).Paired())]
            : [new("Body", body + head)];
    }

    private Shape Fitted(Shape shape) => shape
        .Warped(point =>
        {
            // Both branches give the waist's factor at y 1.12, so the surface has no step there.
            // Hips hold up to 0.94, and the chest's factor is reached at 1.36.
            var factor = point.Y < 1.12f
                ? float.Lerp(Build.Hips, Build.Waist, Math.Clamp((point.Y - 0.94f) / 0.18f, 0, 1))
                : float.Lerp(Build.Waist, Build.Chest, Math.Min((point.Y - 1.12f) / 0.24f, 1));
            // A factor above 1 counts twice in front: 1.2 widens the body by 1.2 but pushes the
            // belly out by 1.44. Height is untouched, so the bindings that follow still match the
            // joints.
            return point * V(factor, 1, point.Z > 0 ? factor * Math.Max(1, factor) : factor);
        })
        .Along(point => point.Y, Bone.Pelvis, (1.03f, 1.15f, Bone.Spine), (1.15f, 1.33f, Bone.Chest));

    private Shape Trunk() =>
        Loft(Trousers, [Girth(0.84f), Girth(0.92f), Girth(1.02f)])
        + Loft(Shirt, [Girth(1.02f), Girth(1.12f), Girth(1.24f), Girth(1.36f), Girth(1.455f), Girth(1.515f)]);

    /// <summary>
    /// Scaling precedes the shift back, so the shift is the same for any build. The ends reach into
    /// the shirt and the head and move with chest and head, which keeps the joins closed when the
    /// neck bends.
    /// </summary>
    private Shape Neck() =>
        Loft(Skin.Shaded(0.85f), [Ring(0.062f, 0.06f, 1.48f), Ring(0.05f, 0.052f, 1.54f), Ring(0.052f, 0.054f, 1.61f)], false)
        .Scaled(Build.Limbs, 1, Build.Limbs).At(0, 0, -0.008f)
        .Along(point => point.Y, Bone.Chest, (1.49f, 1.54f, Bone.Neck), (1.54f, 1.6f, Bone.Head));

    private Shape Arm()
    {
        (Vector3, float)[] Path(Range rings, float gap) =>
            [.. ArmPath[rings].Select(step => (step.Point, (step.Radius * Build.Limbs) + gap))];

        var reach = (int)Sleeve;
        // Skin starts two rings before the sleeve's end, enough to run under the cuff without
        // building the hidden part. With no sleeve the start is held at 0 and the whole arm is
        // bare.
        var arm = Tube(Skin, 7, Path(Math.Max(0, reach - 2).., 0));
        if (Sleeve != Sleeve.None)
        {
            // The cuff is 7 mm thicker than the sleeve. It begins 0.035 back towards the previous
            // ring and runs 3.5 mm past the end, covering the sleeve's edge. With no sleeve these
            // indices would be negative, hence the condition.
            var (end, radius) = Path(.., 0.018f)[reach - 1];
            var back = Vector3.Normalize(ArmPath[reach - 2].Point - end) * 0.035f;
            arm += Tube(Shirt, 7, Path(..reach, 0.011f)) + Rod(end + back, end - (back * 0.1f), radius, Shirt.Shaded(1.3f), 7);
        }

        return OnLeftArm(arm) + Hand().At(Human.Skeleton[Bone.LeftHand]).On(Bone.LeftHand);
    }

    /// <summary>A left hand at the origin, curled round an upright grip.</summary>
    private Shape Hand()
    {
        // Made upright, then laid along Z to point ahead like the resting forearm. The warp leans
        // the palm outwards to leave room for a grip. Gloves colour the palm only; fingers and
        // thumb stay skin.
        var palm = Loft(Gloves ?? Skin, [Ring(0.032f, 0.036f, -0.012f, 6), Ring(0.032f, 0.052f, 0.035f, 6), Ring(0.02f, 0.052f, 0.082f, 6)])
            .AlongZ().Warped(point => point with { X = point.X + (point.Z * 0.22f) });
        var finger = Tube(Skin, 4, (V(0.022f, 0, 0.07f), 0.015f), (V(0.006f, 0, 0.108f), 0.015f), (V(-0.03f, 0, 0.094f), 0.012f));
        var thumb = Tube(Skin, 4, (V(-0.008f, 0.026f, 0.015f), 0.02f), (V(-0.028f, 0.046f, 0.05f), 0.016f),
            (V(-0.026f, 0.044f, 0.088f), 0.012f));
        return palm + finger.Row(4, 0, 0.0235f, 0) + thumb;
    }

    private Shape Leg()
    {
        Vector3[] Round(float radius, float y, float z = 0) => Ring(radius * Build.Limbs, radius * 1.12f * Build.Limbs, y, 8, z);

        // Shorts flare at the last ring, 0.084 against 0.073, to hang clear of the leg, whose skin
        // runs up to 0.6, a centimetre inside the hem.
        Vector3[][] thigh =
            [Round(0.07f, 0.99f), Round(0.094f, 0.86f), Round(0.088f, 0.72f, 0.004f), Round(Shorts ? 0.084f : 0.073f, 0.59f, 0.006f)];
        // Listed from the hip down, and lofted from the ankle up, so that the rings run anticlockwise seen from the next.
        var leg = Shorts
            ? Loft(Trousers, [.. Enumerable.Reverse(thigh)]) + Loft(Skin,
            [
                Round(0.038f, 0.1f), Round(0.038f, 0.18f), Round(0.061f, 0.4f, -0.008f), Round(0.057f, 0.52f, 0.008f),
                Round(0.066f, 0.6f),
            ], false)
            : Loft(Trousers,
            [
                Round(0.052f, 0.24f), Round(0.072f, 0.31f, -0.004f), Round(0.068f, 0.45f), Round(0.07f, 0.52f, 0.012f),
                .. Enumerable.Reverse(thigh),
            ]);
        // Leg and foot are modelled round x 0 and moved out together, before binding by height.
        return OnLeftLeg((leg + Foot()).At(Human.Skeleton[Bone.LeftFoot].X, 0, 0));
    }

    private Shape Foot()
    {
        if (Boots is not { } boots)
        {
            return Loft(Skin,
            [
                Oblong(0.105f, 0.24f, 0, 0.025f, 0.05f), Oblong(0.1f, 0.23f, 0.035f, 0.03f, 0.048f), Oblong(0.075f, 0.09f, 0.1f, 0.02f),
                Oblong(0.05f, 0.06f, 0.16f, 0.015f),
            ]);
        }

        // The sole is wider than the boot where they meet at 0.028, which leaves a small rim.
        var sole = Loft(Palette.Rubber, [Oblong(0.12f, 0.27f, 0, 0.03f, 0.05f), Oblong(0.124f, 0.276f, 0.028f, 0.03f, 0.05f)]);
        return sole + Loft(boots,
        [
            Oblong(0.116f, 0.264f, 0.028f, 0.03f, 0.05f), Oblong(0.108f, 0.24f, 0.078f, 0.034f, 0.044f),
            Oblong(0.1f, 0.135f, 0.12f, 0.028f, 0.002f),
            Oblong(0.098f, 0.112f, 0.18f, 0.028f), Oblong(0.116f, 0.128f, 0.27f, 0.034f),
        ]);
    }
}
