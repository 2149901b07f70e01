namespace Vantrel.Art;

/// <summary>The bones that a clip moves; the others are left to whatever plays beneath it.</summary>
internal enum Coverage
{
    Whole,
    UpperBody,

    /// <summary>The upper body but for the head, which stays free to look about.</summary>
    Arms,

    /// <summary>The back, neck and head.</summary>
    Trunk,
}

/// <summary>An animation: a pose for each fraction of its length, in seconds.</summary>
internal sealed record Motion(string Name, float Length, Func<float, Pose> PoseAt)
{
    private const float FramesPerSecond = 30;

    public bool Loops { get; init; }

    public Coverage Coverage { get; init; }

    /// <summary>Root motion, in metres a second.</summary>
    public Vector3 Velocity { get; init; }

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    public Motion Looped => this with { Loops = true };

    public Motion UpperBody => this with { Coverage = Coverage.UpperBody };

    /// <summary>Goes from <paramref name="first"/> through each key in turn, and lasts until the last.</summary>
    public static Motion Through(string name, Pose first, params PoseKey[] keys) => new(name, keys[^1].Time, fraction =>
    {
        var time = fraction * keys[^1].Time;
        var next = Array.FindIndex(keys, key => key.Time >= time);
        var (from, to) = (next == 0 ? new PoseKey(0, first) : keys[next - 1], keys[next]);
        return Pose.Mix(from.Pose, to.Pose, to.Progress((time - from.Time) / (to.Time - from.Time)));
    });

    /// <summary>A copy under another name, with each pose changed.</summary>
    public Motion Varied(string name, Func<Pose, Pose> change) => this with { Name = name, PoseAt = fraction => change(PoseAt(fraction)) };

    public Motion Mirrored(string name) => Varied(name, pose => pose.Mirrored);

    public Clip Bake(Skeleton skeleton)
    {
        var frames = (int)MathF.Ceiling(Length * (Length > 2 ? FramesPerSecond / 2 : FramesPerSecond));
        var postures = Enumerable.Range(0, frames + 1).Select(frame => new Posture(skeleton, PoseAt((float)frame / frames))).ToArray();
        var times = Enumerable.Range(0, frames + 1).Select(frame => Length * frame / frames).ToArray();
        return new Clip(Name, [.. skeleton.Bones.Where(Moves).Select(bone => TrackOf(bone, times, postures))], Loops, Events);
    }

    private Track TrackOf(Bone bone, float[] times, Posture[] postures)
    {
        if (bone == Bone.Root)
        {
            return new Track(nameof(Bone.Root), [0, Length], [Vector3.Zero, Velocity * Length]);
        }

        var turns = Array.ConvertAll(postures, posture => posture.LocalTurn(bone));
        for (var i = 1; i < turns.Length; i++)
        {
            turns[i] = Quaternion.Dot(turns[i - 1], turns[i]) < 0 ? -turns[i] : turns[i];
        }

        if (bone == Bone.Hips)
        {
            return new Track(nameof(Bone.Hips), times, Array.ConvertAll(postures, posture => posture.Place(bone)), turns);
        }

        var still = turns.All(turn => (turn - turns[0]).Length() < 1e-5f);
        return new Track(bone.ToString(), still ? [0, Length] : times, Rotations: still ? [turns[0], turns[0]] : turns);
    }

    private bool Moves(Bone bone) => Coverage switch
    {
        Coverage.UpperBody => bone is >= Bone.Spine and <= Bone.RightHand,
        Coverage.Arms => bone is >= Bone.Spine and <= Bone.RightHand and not Bone.Head,
        Coverage.Trunk => bone is >= Bone.Spine and <= Bone.Head,
        _ => true,
    };
}
