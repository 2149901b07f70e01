/*
 * Works from the root outwards in the constructor, after which the results are only read. Bend
 * hangs a bone's angles on its parent's turn, while Reach starts from where a hand or foot should
 * be and solves for the elbow or knee. Both store through Set, which places a bone by its parent's
 * place and turn, so a parent must be set before its child.
 */
namespace Vantrel.Art;

/// <summary>A pose worked out on a skeleton: every bone's place and turn in the model's space.</summary>
internal sealed class Posture
{
    private const float LongestReach = 0.998f;

    private readonly Skeleton skeleton;
    private readonly Vector3[] places = new Vector3[(int)Bone.TailTip + 1];
    private readonly Quaternion[] turns = new Quaternion[(int)Bone.TailTip + 1];

    public Posture(Skeleton skeleton, Pose pose)
    {
        this.skeleton = skeleton;
        turns[(int)Bone.Root] = Quaternion.Identity;
        Bend(Bone.Hips, pose.Hips);
        // Added after Bend, which overwrites the place, and before the pelvis and spine, which are
        // placed from the hips.
        places[(int)Bone.Hips] += pose.Shift;
        Bend(Bone.Pelvis, pose.Pelvis);
        Bend(Bone.Spine, pose.Spine);
        Bend(Bone.Chest, pose.Chest);
        Bend(Bone.Neck, pose.Neck);
        Bend(Bone.Head, pose.Head);
        if (skeleton.Bones.Contains(Bone.Tail))
        {
            Bend(Bone.Jaw, new(pose.Jaw, 0, 0));
            Bend(Bone.Tail, pose.Tail);
            Bend(Bone.TailTip, pose.Tail);
        }

        Reach(Bone.LeftUpperArm, pose.LeftArm, skeleton.HandSpace, -Vector3.UnitX);
        Reach(Bone.RightUpperArm, pose.RightArm, skeleton.HandSpace, -Vector3.UnitX);
        Reach(Bone.LeftThigh, pose.LeftLeg, Bone.Root, Vector3.UnitX);
        Reach(Bone.RightThigh, pose.RightLeg, Bone.Root, Vector3.UnitX);
    }

    public Vector3 Place(Bone bone) => places[(int)bone];

    public Quaternion Turn(Bone bone) => turns[(int)bone];

    public Quaternion LocalTurn(Bone bone) => Quaternion.Normalize(Quaternion.Conjugate(Turn(Skeleton.ParentOf(bone))) * Turn(bone));

    /// <summary>Where a point of the resting model goes when <paramref name="bone"/> carries it.</summary>
    public Vector3 Carry(Bone bone, Vector3 point) => Place(bone) + Vector3.Transform(point - skeleton[bone], Turn(bone));

    /// <summary>The reverse of <see cref="Carry"/>, for the end of a limb.</summary>
    public Limb SeenFrom(Bone bone, Limb limb)
    {
        var back = Quaternion.Conjugate(Turn(bone));
        return limb with { At = skeleton[bone] + Vector3.Transform(limb.At - Place(bone), back), Turn = back * limb.Turn };
    }

    private static Quaternion Frame(Vector3 along, Vector3 hinge)
    {
        var y = Vector3.Normalize(along);
        var z = Vector3.Cross(hinge, y);
        return Quaternion.CreateFromRotationMatrix(new(hinge.X, hinge.Y, hinge.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));
    }

    private void Bend(Bone bone, Vector3 angles) => Set(bone, Turn(Skeleton.ParentOf(bone)) * Angles.Turn(angles));

    private void Set(Bone bone, Quaternion turn)
    {
        places[(int)bone] = Carry(Skeleton.ParentOf(bone), skeleton[bone]);
        turns[(int)bone] = turn;
    }

    private void Reach(Bone upper, Limb limb, Bone space, Vector3 restHinge)
    {
        var parent = Skeleton.ParentOf(upper);
        var lower = upper + 1;
        var end = upper + 2;
        var (a, b) = (skeleton.Offset(lower).Length(), skeleton.Offset(end).Length());
        // The target is carried by the space bone and not by the limb's parent, so feet placed in
        // the root's space stay put while the hips move.
        var span = Carry(space, limb.At) - Carry(parent, skeleton[upper]);
        var along = Vector3.Normalize(span);
        // The lower bound keeps the divisor below away from zero, and the upper one leaves the
        // joint slightly bent. A target outside the bounds is met in direction only.
        var reach = Math.Clamp(span.Length(), (a + b) * 0.15f, (a + b) * LongestReach);
        // Square to both the line and Bend, which must not be parallel, or there is no length to
        // normalize.
        var hinge = Vector3.Normalize(Vector3.Cross(Vector3.Transform(limb.Bend, Turn(parent)), along));
        // The law of cosines gives how far along the line the joint lies, and the square root
        // below how far out. With a and b 0.4 and reach 0.64, that is 0.32 along and 0.24 out.
        var ahead = ((a * a) - (b * b) + (reach * reach)) / (2 * reach);
        var joint = (along * ahead) + (Vector3.Cross(along, hinge) * MathF.Sqrt((a * a) - (ahead * ahead)));

        // Undoes the rest frame, then applies the posed one. The upper bone goes first, because
        // the lower one is placed from it.
        Set(upper, Frame(joint, hinge) * Quaternion.Conjugate(Frame(skeleton.Offset(lower), restHinge)));
        Set(lower, Frame((along * reach) - joint, hinge) * Quaternion.Conjugate(Frame(skeleton.Offset(end), restHinge)));
        Set(end, Quaternion.Slerp(Turn(space) * limb.Turn, Turn(lower), limb.Loose));
    }
}
