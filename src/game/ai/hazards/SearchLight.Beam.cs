/*
 * Moves the beam each frame and acts on what it finds. OnFrame turns the light towards
 * nextRotation, finds the lit ground, lets Watch look for the player, and then either sweeps on,
 * calls troopers or fires the gun. Sweep and Watch steer only by setting nextRotation, so the turn
 * shows from the next frame. The session's state and its lists of points are set up by the
 * periodic check, and this code only uses them up.
 */
namespace Quelbrand;

public sealed partial class SearchLight
{
    private const float ArrivalDistance = 3;

    /// <summary>Seconds for which it still follows a player who has ducked behind cover.</summary>
    private const float PredictionTime = 2;

    private Transform? currPoint, nextPoint;
    private Quaternion nextRotation = Quaternion.Identity;
    private Vector3 hitPosition, lastPlayerPosition;
    private float stepTime = -1, detectedTime = -1, predictedTime = -1;

    protected override void OnFrame()
    {
        // Visited points count too, since TakeNextPoint brings them back when the others run out.
        if (!activated || paused || sessionPoints.Count + usedPoints.Count == 0 || !searchLight.Exists())
        {
            HideBeam();
            return;
        }

        // HideBeam cleared nextPoint, so the light has just come on: it snaps to its first point
        // instead of swinging there from its old direction.
        if (!nextPoint.Exists())
        {
            currPoint = TakeNextPoint(searchLight);
            searchLight.Owner.Active = true;
            searchLight.Rotation = nextRotation;
        }
        searchLight.Rotation = Maths.Slerp(searchLight.Rotation, nextRotation, Clock.Delta * (detected ? detectedSpeed : searchSpeed));

        var player = LevelStatus.player;
        // Drops the detection when the player is gone; the uses of player! below rely on this.
        detected &= player.Exists();
        // The height given replaces that of the ground struck, so a slope or roof under the beam
        // does not add to the distance from the player or point.
        FindLitGround(searchLight, detected ? player!.Transform.Position.Y : nextPoint!.Position.Y);
        if (player.Exists())
            Watch(player, searchLight);

        if (!detected)
            Sweep(searchLight);
        else if (probability && troopers.Exists() && troopers.arr.Count == 0)
            CallTroopers(troopers, player!);
        else if (sentryGun.Exists())
            Fire(sentryGun);
    }

    private void HideBeam()
    {
        nextPoint = null;
        if (searchLight.Exists())
            searchLight.Owner.Active = false;
    }

    private Transform TakeNextPoint(Transform beam)
    {
        // When all points are visited the lists swap, so none comes up again before the rest have
        // had their turn.
        if (sessionPoints.Count == 0)
            (sessionPoints, usedPoints) = (usedPoints, sessionPoints);
        var index = Dice.Range(0, sessionPoints.Count);
        nextPoint = sessionPoints[index];
        sessionPoints.RemoveAt(index);
        usedPoints.Add(nextPoint);
        stepTime = Clock.Now + stepInterval;
        nextRotation = Quaternion.Look(nextPoint.Position - beam.Position);
        return nextPoint;
    }

    private void FindLitGround(Transform beam, float height)
    {
        // If the ray meets nothing, the lit place counts as the lamp itself.
        hitPosition = beam.Position;
        if (!Casts.Ray(beam.Position, beam.Forward, out var hit, layers: LayerSet.Of(0), triggers: false))
            return;
        hitPosition = hit.Point with { Y = height };
        if (hitPoint.Exists())
            hitPoint.Position = hit.Point;
    }

    private void Watch(Player player, Transform beam)
    {
        var eye = player.playerTransform;
        var layers = player.playerSpeech.Exists() ? player.playerSpeech.layerMask : LayerSet.All;
        var lit = Vector3.Distance(player.Transform.Position, hitPosition) < detectionRadius;
        // The first thing on the line from lamp to eye must be the eye itself; anything else is
        // cover.
        if (lit && Casts.Line(beam.Position, eye.Position, out var hit, layers) && hit.Transform == eye)
        {
            detected = true;
            detectedTime = Clock.Now + detectionTime;
            predictedTime = Clock.Now + PredictionTime;
        }
        if (!detected)
            return;

        // If the player was last seen at time 100, the beam can follow until 102 while they stay
        // in its circle, then rests on the last place until 120, when the pause begins.
        if (lit && Clock.Now < predictedTime)
            lastPlayerPosition = eye.Position;
        nextRotation = Quaternion.Look(lastPlayerPosition - beam.Position);
        if (Clock.Now > detectedTime)
            BeginPause();
    }

    private void Sweep(Transform beam)
    {
        // Equality of the two points means that the beam has been on its way to nextPoint.
        // TakeNextPoint changes only nextPoint, so an arrival does not take a new point again in
        // the next frame.
        if (Vector3.Distance(hitPosition, nextPoint!.Position) >= ArrivalDistance && Clock.Now <= stepTime)
            currPoint = nextPoint;
        else if (currPoint == nextPoint)
            TakeNextPoint(beam);
    }

    private void Fire(Transform gun)
    {
        gun.LookAt(lastPlayerPosition);
        gun.Send("Fire");
    }

    private void CallTroopers(EnemyRespawn spawner, Player player)
    {
        if (respawned || spawner.randomEnemy is not [var group, ..])
            return;
        var point = NearestSessionPoint(player.Transform.Position, spawner.rules.spawnRange);
        // With no point in range, respawned stays false, so the call is tried again in the next
        // frame.
        if (!point.Exists())
            return;

        // The place, route and enemy are set before Respawn is run, so that the spawner has them
        // when it starts.
        group.respawnPoint = [point.Owner];
        if (point.Get<AutoWayPoint>() is { } waypoint)
            group.waypointsGroupName = [waypoint.groupName];
        spawner.currEnemy = player.playerTransform;
        Run(spawner.Respawn());
        respawned = true;
    }

    private Transform? NearestSessionPoint(Vector3 position, float range)
    {
        Transform? nearest = null;
        foreach (var point in sessionPoints.Count > 0 ? sessionPoints : usedPoints)
        {
            // The range shrinks to each point accepted: from 50, distances of 40, 45 and 30 leave
            // 40, 40 and then 30.
            if (point.Exists() && Vector3.Distance(point.Position, position) is var distance && distance < range)
                (nearest, range) = (point, distance);
        }
        return nearest;
    }
}
