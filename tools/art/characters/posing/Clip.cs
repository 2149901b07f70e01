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
internal sealed record Clip(string Name, float Length, Func<float, Pose> PoseAt)
{
    public bool Loops { get; init; }

    public Coverage Coverage { get; init; }

    /// <summary>Root motion, in metres a second.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>Messages to send, by their time in seconds.</summary>
    public IReadOnlyList<(float Time, string Call)> Events { get; init; } = [];

    public Clip Looped => this with { Loops = true };

    public Clip UpperBody => this with { Coverage = Coverage.UpperBody };

    /// <summary>Goes from <paramref name="first"/> through each key in turn, and lasts until the last.</summary>
    public static Clip Through(string name, Pose first, params Key[] keys) => new(name, keys[^1].Time, fraction =>
    {
        var time = fraction * keys[^1].Time;
        var next = Array.FindIndex(keys, key => key.Time >= time);
        var (from, to) = (next == 0 ? new Key(0, first) : keys[next - 1], keys[next]);
        return Pose.Mix(from.Pose, to.Pose, to.Progress((time - from.Time) / (to.Time - from.Time)));
    });

    /// <summary>A copy under another name, with each pose changed.</summary>
    public Clip Varied(string name, Func<Pose, Pose> change) => this with { Name = name, PoseAt = fraction => change(PoseAt(fraction)) };

    public Clip Mirrored(string name) => Varied(name, pose => pose.Mirrored);

    public bool Moves(Bone bone) => Coverage switch
    {
        Coverage.UpperBody => bone is >= Bone.Spine and <= Bone.RightHand,
        Coverage.Arms => bone is >= Bone.Spine and <= Bone.RightHand and not Bone.Head,
        Coverage.Trunk => bone is >= Bone.Spine and <= Bone.Head,
        _ => true,
    };
}
