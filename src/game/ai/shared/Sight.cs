using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

/// <summary>
/// What can be seen from an eye. Ranges are measured from <paramref name="body"/>, to a target's position plus
/// <paramref name="offset"/>. With <paramref name="lines"/>, a line that was cast in this frame is not cast again.
/// </summary>
public readonly struct Sight(Transform body, Transform? eye, LayerSet layers, Vector3 offset = default, SightLines? lines = null)
{
    private const int MostOnStack = 256;

    public static bool IsPresent([NotNullWhen(true)] Transform? target) => target.Exists() && target.Owner.ActiveInScene;

    /// <summary>Present, and neither dead nor stunned.</summary>
    public static bool IsFairGame([NotNullWhen(true)] Transform? target) => IsPresent(target) && target.Tag != Sides.Flesh;

    public bool IsAhead(Transform target) => Vector3.Dot(target.Position - body.Position, body.Forward) > 0f;

    public bool Sees([NotNullWhen(true)] Transform? target, float range) =>
        IsFairGame(target) && Vector3.Distance(body.Position, target.Position + offset) <= range && HasLineTo(target);

    /// <summary>The nearest foe in sight: an enemy for a friendly looker, else the player or a friend. Ties go to the earlier.</summary>
    public Transform? NearestFoe(bool friendly, float rangeAhead, float rangeBehind)
    {
        var player = friendly ? null : Sides.PlayerEye;
        var others = Find.Tagged(friendly ? Sides.Enemy : Sides.Friend);
        var distances = others.Length < MostOnStack ? stackalloc float[others.Length + 1] : new float[others.Length + 1];
        var (from, forward) = (body.Position, body.Forward);
        distances[0] = IsFairGame(player)
            ? SquaredReach(player.Position + offset - from, forward, rangeAhead, rangeBehind)
            : float.MaxValue;
        for (var i = 0; i < others.Length; i++)
            distances[i + 1] = SquaredReach(others[i].Transform.Position + offset - from, forward, rangeAhead, rangeBehind);

        // Nearest first, so that one line is usually all that is cast.
        while (IndexOfLeast(distances) is >= 0 and var nearest)
        {
            var candidate = nearest == 0 ? player! : others[nearest - 1].Transform;
            if (HasLineTo(candidate))
                return candidate;
            distances[nearest] = float.MaxValue;
        }
        return null;
    }

    /// <summary>Sends a message about a foe to the root of every eye of a side within range.</summary>
    public void Tell(string side, float range, string message, Transform foe, bool selfToo = false)
    {
        var from = body.Position;
        foreach (var ally in Find.Tagged(side))
        {
            if ((selfToo || ally.Transform != eye) && layers.Contains(ally.Layer)
                && Vector3.DistanceSquared(from, ally.Transform.Position) <= range * range && ally.Get<Collider>() is { IsLive: true })
            {
                ally.Transform.Root.Send(message, foe);
            }
        }
    }

    private static float SquaredReach(Vector3 way, Vector3 forward, float rangeAhead, float rangeBehind)
    {
        var range = Vector3.Dot(way, forward) > 0f ? rangeAhead : rangeBehind;
        return range >= 0f && way.LengthSquared() is var squared && squared <= range * range ? squared : float.MaxValue;
    }

    private static int IndexOfLeast(ReadOnlySpan<float> values)
    {
        var (index, least) = (-1, float.MaxValue);
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] < least)
                (index, least) = (i, values[i]);
        }
        return index;
    }

    /// <summary>What lies first on the line from the eye to a target.</summary>
    public SceneObject? FirstTowards(Transform target) => eye.Exists() && FirstOnLine(eye, target, out var hit) ? hit.Owner : null;

    private bool HasLineTo(Transform target) => eye.Exists() && FirstOnLine(eye, target, out var hit) && hit.Transform == target;

    private bool FirstOnLine(Transform from, Transform target, out CastHit hit) => lines is { } kept && offset == Vector3.Zero
        ? kept.First(from, target, layers, out hit)
        : Casts.Line(from.Position, target.Position + offset, out hit, layers);
}
