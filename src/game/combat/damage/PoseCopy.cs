namespace Quelbrand;

/// <summary>Lays a ragdoll or a wreck out as the living thing stood.</summary>
public static class PoseCopy
{
    /// <summary>The nodes of a copy that have a namesake in the source, parents first.</summary>
    public static IEnumerable<(Transform Source, Transform Copy)> Pairs(Transform source, Transform copy)
    {
        yield return (source, copy);
        foreach (var child in copy.Children.ToArray())
        {
            if (source.Child(child.Name) is not { } namesake)
                continue;
            foreach (var pair in Pairs(namesake, child))
                yield return pair;
        }
    }

    /// <summary>Puts a node where its source is, such that neither the living thing's collider nor the scenery flings it away.</summary>
    public static void Settle(Transform source, Transform copy, Collider? living)
    {
        if (copy.Get<Collider>() is { } part)
        {
            if (source.Owner.ActiveInScene)
                Physics.Ignore(part, living);
            if (part.Body.Exists())
                part.Body.maxDepenetrationVelocity = 0;
            copy.Get<SwingJoint>()?.projection = true;
        }
        copy.SetPose(source.Position, source.Rotation);
    }
}
