/*
 * Carries out the trigger actions that change the level's surroundings: indoor and cave sound, the
 * clock, the caps on friends and enemies, and spawners. The Instant table calls these methods, and
 * they take their operands from the trigger through Target, Text and Number. Sky, level and player
 * objects are checked before use, so an absent one turns that step into nothing. Retargeting and
 * rerouting change the spawner first and then the members it already has.
 */
namespace Quelbrand;

internal sealed partial class TriggerActions
{
    private static DayNightSounds? Ambience =>
        LevelStatus.skySystem.Exists() && LevelStatus.skySystem.soundsScript.Exists() ? LevelStatus.skySystem.soundsScript : null;

    /// <summary>
    /// Joins the lists of both spawner kinds, taking a missing component or list as empty. The
    /// result is a new array, so a loop over it is not disturbed if those lists change meanwhile.
    /// </summary>
    private static SceneObject[] SpawnedBy(SceneObject spawner) =>
        [.. (spawner.Get<EnemyRespawn>()?.arr ?? []).Concat(spawner.Get<EnemyMassRespawn>()?.arr ?? []).Where(member => member.Exists())];

    private static void SetInHouse(bool inHouse)
    {
        if (!Ambience.Exists())
            return;
        Ambience.inHouse = inHouse;
        Ambience.SetInHouseEffect();
    }

    private void SetCaves(bool inCaves)
    {
        if (LevelStatus.skySystem.Exists())
            LevelStatus.skySystem.caves = inCaves;
        if (Ambience.Exists())
            Ambience.SetInHouseEffect();
        Target.Switch(!inCaves);
    }

    /// <summary>A target, which is a door, decides for itself when the outside is shut out.</summary>
    private void GoIndoors()
    {
        if (Target.Exists())
            Target.Send("SetOutside", false);
        else
            SetInHouse(true);
    }

    private void GoOutdoors()
    {
        // The indoor state is cleared here even when there is a target, whereas GoIndoors leaves
        // it to the target.
        SetInHouse(false);
        if (Target.Exists())
            Target.Send("SetOutside", true);
    }

    private void SetCap(bool ofEnemies)
    {
        if (Level.Exists())
            (ofEnemies ? ref Level.maxEnemiesOnLevel : ref Level.maxFriendsOnLevel) = Rounded;
    }

    private void SetClock()
    {
        // The clock takes a share from 0 to 1: a Number of 1.4 is sent as 1, and -0.2 as 0.
        if (LevelStatus.skySystem.Exists())
            LevelStatus.skySystem.SetTime(Maths.Clamp01(Number));
    }

    private void RestartSpawner()
    {
        if (Target.Exists())
            Target.Send("RestartRespawn");
    }

    private void SetOnPlayer()
    {
        if (!LevelStatus.player.Exists() || !Target.Exists())
            return;
        var prey = LevelStatus.player.playerTransform;
        Target.Get<EnemyRespawn>()?.currEnemy = prey;
        Target.Get<EnemyMassRespawn>()?.currEnemy = prey;
        foreach (var member in SpawnedBy(Target))
            member.SendDown("ForceEnemy", prey);
    }

    private void Reroute()
    {
        if (!Target.Exists())
            return;
        foreach (var group in Target.Get<EnemyRespawn>()?.randomEnemy ?? [])
            group.waypointsGroupName = [Text];
        foreach (var wave in Target.Get<EnemyMassRespawn>()?.randomEnemy ?? [])
            wave.waypointsGroupName = [Text];
        foreach (var member in SpawnedBy(Target))
            SetWaypointName(member);
    }

    /// <summary>
    /// Only the first AI found, in this order, is redirected; a member with none of them is left as
    /// it is.
    /// </summary>
    private void SetWaypointName(SceneObject member)
    {
        if (member.Get<FriendlyAI>() is { } friend)
            Redirect(ref friend.waypointsGroupName, friend.NextWaypoint);
        else if (member.Get<EnemyAI>() is { } soldier)
            Redirect(ref soldier.waypointsGroupName, soldier.NextWaypoint);
        else if (member.Get<AnimalAI>() is { } creature)
            Redirect(ref creature.waypointsGroupName, creature.NextWaypoint);
        else if (member.Get<VehicleAI>() is { } car)
            Redirect(ref car.waypointsGroupName, car.NextWaypoint);
    }

    /// <summary>
    /// The name is stored before nextWaypoint runs, so that call finds the new group in place.
    /// </summary>
    private void Redirect(ref string waypointsGroupName, Action nextWaypoint)
    {
        waypointsGroupName = Text;
        nextWaypoint();
    }
}
