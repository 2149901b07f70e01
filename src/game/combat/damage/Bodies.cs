namespace Quelbrand;

/// <summary>What weapons and damage need of the objects that they are part of.</summary>
public static class Bodies
{
    private const string EyeLayer = "Eye";

    /// <summary>The eye of the character that holds something, by which others know and see that character.</summary>
    public static Transform? BearersEye(this SceneMember held)
    {
        var layer = Layers.Index(EyeLayer);
        foreach (var collider in held.Transform.Root.GetAllBelow<Collider>(includeInactive: true))
        {
            if (collider.Owner.Layer == layer)
                return collider.Transform;
        }
        return null;
    }

    /// <summary>Half the thickness of a collider's bounds.</summary>
    public static float SmallestExtent(this Collider collider)
    {
        var half = collider.Bounds.HalfSize;
        return MathF.Min(half.X, MathF.Min(half.Y, half.Z));
    }

    /// <summary>Makes each child an object of its own, where it stands. A pooled copy that this takes apart is made anew.</summary>
    public static void ReleaseChildren(this Transform parent)
    {
        if (parent.Children.Length > 0)
            Spawner.Dismantled(parent);
        while (parent.Children is [.., var child])
            child.SetParent(null, keepWorldPose: true);
    }

    /// <summary>Undoes the pitch that slow motion may have left on a pooled copy's sounds.</summary>
    public static void RestorePitch(this SoundSource[] sources)
    {
        foreach (var source in sources)
            source.Pitch = 1;
    }
}
