/*
 * Keeps the line that shows the way to the objective. OnFrame calls UpdateRoute last, while the
 * map is shown, so the line's width uses that frame's mapMultiplier; planning waits for
 * repathInterval. AskFollower works through messages and player.path, Plan through the player's
 * agent, and both end in DrawRoute.
 */
namespace Quelbrand;

public sealed partial class Radar
{
    /// <summary>Square metres from the player beyond which the planner has lost track, as after a teleport.</summary>
    private const float StraySquared = 10f;

    /// <summary>Degrees of turn at the next corner from which the route is planned afresh.</summary>
    private const float DetourAngle = 45f;

    /// <summary>
    /// Stays null when routePathfinding is None, since OnStart then never looks for it, and
    /// UpdateRoute stops early.
    /// </summary>
    private LineVisual? line;
    private float repathTimer = -1f;

    /// <summary>Where the player was when the planner last kept up.</summary>
    private Vector3 lastInStep;

    private void UpdateRoute(Player player)
    {
        var agent = player.agent;
        if (agent.Exists())
            agent.Position = player.t.Position;
        if (!line.Exists())
            return;
        line.startWidth = line.endWidth = mapMultiplier * routeWidth;

        if (!target.Exists() || target.Position.Y <= radarCamera!.Position.Y)
        {
            DropRoute(player);
        }
        else if (Clock.Now > repathTimer)
        {
            repathTimer = Clock.Now + repathInterval;
            if (routePathfinding == PathType.AStar)
                AskFollower(player, target.Position);
            else if (agent.Exists())
                Plan(agent, player.t.Position, target.Position);
        }
    }

    private void DropRoute(Player player)
    {
        DrawRoute([]);
        player.path.Clear();
        if (!player.agent.Exists() || !player.agent.HasPath)
            return;
        player.agent.ClearPath();
        player.agent.Enabled = false;
    }

    /// <summary>Draws the last answer, and asks for the next.</summary>
    private void AskFollower(Player player, Vector3 goal)
    {
        // The follower's answer is read from player.path one interval after the request, so the
        // line lags by that much.
        DrawRoute([.. player.path]);
        if (!player.hidePlayer)
            player.Send("TargetPosition", goal);
    }

    private void Plan(PathPlanner agent, Vector3 from, Vector3 goal)
    {
        agent.Enabled = true;
        // An agent off the mesh or left behind is switched off until the next plan, which hides
        // the line meanwhile.
        agent.Enabled = agent.IsOnMesh && !(agent.HasPath && HasStrayed(agent, from));
        if (agent.Enabled)
        {
            var corner = agent.SteeringPoint;
            // From (0, 0) by a corner at (0, 10) to a goal at (10, 10) the turn is 90 degrees, so
            // the old path is dropped; a goal at (3, 20) turns about 17 and keeps it.
            if (Maths.Angle((corner - from).Flat, (goal - corner).Flat) > DetourAngle)
                agent.ClearPath();
            agent.SetDestination(goal);
        }
        DrawRoute(agent.Enabled ? agent.Corners : []);
    }

    /// <summary>
    /// Straying needs the player over about 3.2 metres from both the agent and lastInStep.
    /// Reporting it moves lastInStep to the player, so standing still afterwards does not report it
    /// again.
    /// </summary>
    private bool HasStrayed(PathPlanner agent, Vector3 player)
    {
        var isApart = Vector3.DistanceSquared(agent.Position, player) > StraySquared;
        var hasStrayed = isApart && Vector3.DistanceSquared(lastInStep, player) > StraySquared;
        if (!isApart || hasStrayed)
            lastInStep = player;
        return hasStrayed;
    }

    private void DrawRoute(ReadOnlySpan<Vector3> corners)
    {
        line!.Enabled = corners.Length > 1;
        line.points.Clear();
        foreach (var corner in corners)
            line.points.Add(corner with { Y = line.Transform.Position.Y });
    }
}
