/*
 * Holds the joints, the resting paws and the standing pose on which the creatures' bodies and
 * clips are built. Joints are positions in the model's space, with left at +X and the nose towards
 * +Z. Static fields are set in the order they are written, so Skeleton must stay above the paws,
 * and the paws above Standing.
 */
namespace Vantrel.Art;

/// <summary>The one skeleton of all four-legged creatures. A hind leg's foot runs from the hock to the ground.</summary>
internal static class Beast
{
    public static readonly Skeleton Skeleton = new(new()
    {
        [Bone.Hips] = new(0, 0.63f, -0.32f),
        [Bone.Spine] = new(0, 0.65f, -0.14f),
        [Bone.Chest] = new(0, 0.65f, 0.1f),
        [Bone.Neck] = new(0, 0.7f, 0.34f),
        [Bone.Head] = new(0, 0.83f, 0.52f),
        [Bone.Jaw] = new(0, 0.78f, 0.6f),
        [Bone.Tail] = new(0, 0.68f, -0.45f),
        [Bone.TailTip] = new(0, 0.72f, -0.68f),
        [Bone.LeftUpperArm] = new(0.13f, 0.6f, 0.28f),
        [Bone.LeftForearm] = new(0.13f, 0.35f, 0.17f),
        [Bone.LeftHand] = new(0.13f, 0.07f, 0.25f),
        [Bone.LeftThigh] = new(0.115f, 0.61f, -0.34f),
        [Bone.LeftShin] = new(0.115f, 0.38f, -0.21f),
        [Bone.LeftFoot] = new(0.115f, 0.19f, -0.42f),
    })
    {
        Sockets = [new("Mouth", Bone.Head, new(0, 0.79f, 0.82f)), new("Eyes", Bone.Head, new(0, 0.88f, 0.66f))],
    };

    /// <summary>
    /// The second vector points back, as the elbow lies behind the shoulder; the hind paw's points
    /// forward, as the knee does.
    /// </summary>
    public static readonly Limb Forepaw = new(Skeleton[Bone.LeftHand], new(0, -0.3f, -1), Quaternion.Identity);
    public static readonly Limb HindPaw = new(Skeleton[Bone.LeftFoot], new(0.15f, -0.2f, 1), Quaternion.Identity);
    public static readonly Pose Standing = default(Pose).WithArms(Forepaw).WithLegs(HindPaw);

    /// <summary>Moves and turns the whole animal about its hips, legs and all.</summary>
    public static Pose Tossed(this Pose pose, Vector3 shift, Vector3 angles)
    {
        // The pivot is where the pose has already put the hips, not where they rest.
        var (pivot, turn) = (Skeleton[Bone.Hips] + pose.Shift, Angles.Turn(angles));
        // Limbs are placed in the model's space and don't follow the hips by themselves, so each
        // is carried round the pivot here. Its own turn applies first, then the toss.
        Limb Along(Limb limb) => limb with { At = pivot + shift + Vector3.Transform(limb.At - pivot, turn), Turn = turn * limb.Turn };

        return pose with
        {
            Shift = pose.Shift + shift,
            Hips = pose.Hips + angles,
            LeftArm = Along(pose.LeftArm),
            RightArm = Along(pose.RightArm),
            LeftLeg = Along(pose.LeftLeg),
            RightLeg = Along(pose.RightLeg),
        };
    }
}
