using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Gets the player to a place over the navigation mesh, and off whatever it snags on.</summary>
internal sealed class Legs(Session session)
{
    private const float PlanInterval = 0.5f;
    private const float CornerReach = 0.45f;
    private const float StuckTime = 1.2f, StuckDistance = 0.5f, SidestepTime = 0.7f;
    private const float WalkingPitch = 0.15f;

    private readonly List<Vector3> route = [];
    private readonly Random chance = new(1);
    private Vector3 plannedFor, lastPlace;
    private double nextPlan, lastProgress, lastUse, sidestepEnd;
    private float sidestepAngle;

    /// <summary>One frame of going somewhere. Gives the direction taken.</summary>
    public Vector3 Towards(Player player, Vector3 goal, bool straight = false, bool looksAhead = true)
    {
        var here = player.Transform.Position;
        var direction = ((straight ? goal : NextCorner(here, goal)) - here).Flat.Normalized;
        if (looksAhead && direction != Vector3.Zero)
            session.Hands.Look(player, direction + Vector3.Down * WalkingPitch);

        // On a ladder, forward is up; when someone stands in the way there, the sidestep's jump gets off it.
        var isSidestepping = IsSidestepping(here);
        if (player.cm!.ladderClimbing)
            direction = player.camTransform!.Forward * Maths.Sign(goal.Y - here.Y + 0.5f);
        else if (isSidestepping)
            direction = Quaternion.Euler(0f, sidestepAngle, 0f) * direction;
        session.Hands.Move(player, direction);
        return direction;
    }

    /// <summary>Whether there is a way to a place, and one of at most a length.</summary>
    public bool CanReach(Vector3 from, Vector3 goal, float longest)
    {
        Plan(from, goal);
        return route.Count > 0 && Vector3.Distance(route[^1], goal) < 1.5f && route.Zip(route.Skip(1), Vector3.Distance).Sum() <= longest;
    }

    private void Plan(Vector3 from, Vector3 goal)
    {
        var navigation = session.World.Navigation;
        route.Clear();
        navigation.Plan(navigation.MeshFor(0.4f), from, goal, route);
        (plannedFor, nextPlan) = (goal, session.Elapsed + PlanInterval);
    }

    private Vector3 NextCorner(Vector3 here, Vector3 goal)
    {
        if (session.Elapsed >= nextPlan || Vector3.Distance(goal, plannedFor) > 2f)
            Plan(here, goal);
        while (route.Count > 1 && (route[1] - here).Flat.Length() < CornerReach)
            route.RemoveAt(0);
        return route.Count > 1 ? route[1] : goal;
    }

    private bool IsSidestepping(Vector3 here)
    {
        var now = session.Elapsed;
        if (now - lastUse > StuckTime / 2f || Vector3.Distance(here, lastPlace) > StuckDistance)
            (lastPlace, lastProgress) = (here, now);
        lastUse = now;
        if (now - lastProgress > StuckTime)
        {
            (lastProgress, sidestepEnd) = (now, now + SidestepTime);
            sidestepAngle = chance.Next(-130, 131);
            session.Hands.Hold("Jump", chance.Next(2) == 0);
        }
        return now < sidestepEnd;
    }
}
