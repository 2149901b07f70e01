namespace Quelbrand;

/// <summary>Where a hit comes from, as the animators number it.</summary>
public enum HitSide
{
    Front,
    Back,
    Left,
    Right,
}

/// <summary>Clips for a hit from each side. The set counts only when no side is empty.</summary>
public readonly record struct SidedClips(MotionClip[] Front, MotionClip[] Back, MotionClip[] Left, MotionClip[] Right)
{
    public bool IsComplete => Front.Length > 0 && Back.Length > 0 && Left.Length > 0 && Right.Length > 0;

    /// <summary>The side that a direction in the body's own frame points to; a diagonal counts as front or back.</summary>
    public static HitSide SideOf(Vector3 local)
    {
        if (MathF.Abs(local.Z) >= MathF.Abs(local.X))
            return local.Z > 0f ? HitSide.Front : HitSide.Back;
        return local.X < 0f ? HitSide.Left : HitSide.Right;
    }

    public MotionClip? Pick(HitSide side) =>
        Dice.Pick(side switch { HitSide.Front => Front, HitSide.Back => Back, HitSide.Left => Left, _ => Right });
}
