/*
 * Decides what a projectile leaves behind when it strikes. Mark takes the lists for the struck
 * surface from EffectsOn, spawns an impact and a hole at the point of contact and plays a sound.
 * Explode either spawns the blast at once or, too near the shooter, hands over to BeforeKill,
 * which turns the projectile into a dud and may set it off later.
 */
namespace Quelbrand;

public sealed partial class UniversalBullet
{
    /// <summary>It struck too near its shooter to go off, and tumbles on.</summary>
    private bool isDud;

    protected override void OnDisable() => isDud = false;

    /// <summary>
    /// Water and flesh yield no holes, and an Unknown surface yields three empty lists.
    /// </summary>
    private (Template[] Impacts, Template[] Holes, Sound[] Sounds) EffectsOn(Surface surface) => surface switch
    {
        Surface.Thing => (bulletThingImpact, bulletThingHole, bulletThingSound),
        Surface.Dirt => (bulletDirtImpact, bulletDirtHole, bulletDirtSound),
        Surface.Concrete => (bulletConcreteImpact, bulletConcreteHole, bulletConcreteSound),
        Surface.Metal => (bulletMetalImpact, bulletMetalHole, bulletMetalSound),
        Surface.Wood => (bulletWoodImpact, bulletWoodHole, bulletWoodSound),
        Surface.Glass => (bulletGlassImpact, bulletGlassHole, bulletGlassSound),
        Surface.Water => (bulletWaterImpact, [], bulletWaterSound),
        Surface.Flesh => (bulletFleshImpact, [], bulletFleshSound),
        _ => ([], [], []),
    };

    private void Mark(CastHit hit, Surface surface)
    {
        var (impacts, holes, sounds) = EffectsOn(surface);
        // Flesh effects look out along the normal; the others turn their up axis to it, so on
        // level ground they stay unrotated.
        var facing = surface == Surface.Flesh ? Rotations.Look(hit.Normal) : Rotations.FromTo(Vector3.Up, hit.Normal);
        if (Dice.Pick(impacts) is var impact && impact.Exists())
            Spawner.Spawn(impact, hit.Point, facing);
        if (Dice.Pick(holes) is var hole && hole.Exists())
            LeaveHole(hole, hit, facing);
        if (surface == Surface.Flesh && GameStatus.projectorsAllowed && Dice.Pick(bulletFleshSplat) is var splat && splat.Exists())
            TimedObjectDestructor.SpawnDecal(splat, hit.Point, facing);
        LevelStatus.PlayAudioClip(Dice.Pick(sounds), audioMinDistance, Dice.Range(pitchMin, pitchMax), hit.Point, audioVolume);
    }

    private static void LeaveHole(Template template, CastHit hit, Quaternion facing)
    {
        var hole = Spawner.Spawn(template, hit.Point, facing).Transform;

        // A pooled hole still has the scale that suited the last thing it was stuck to.
        hole.SetParent(null, keepWorldPose: true);
        // Set while the hole has no parent, so that local scale equals world scale; only then is
        // it attached, to follow what it struck.
        hole.LocalScale = template.Root.Transform.LocalScale;
        hole.SetParent(hit.Transform, keepWorldPose: true);
    }

    private void Explode(CastHit hit)
    {
        if (!explosion.Exists())
            return;
        var place = hit.Point + hit.Normal * BlastLift;
        // With the default safeDistance of 0 no distance is smaller, so the blast comes at once.
        if (HasBody && fromWhom.Exists() && Vector3.Distance(fromWhom.Position, place) < safeDistance)
            Run(BeforeKill());
        else
            Spawner.Spawn(explosion, place, Rotations.FromTo(Vector3.Up, hit.Normal)).Send("FromWhom", fromWhom);
    }

    private Steps BeforeKill()
    {
        hasHit = isDud = true;
        if (thisCollider.Exists())
            thisCollider.IsTrigger = false;
        thisRigidbody!.Locks = default;
        if (!selfDestroy)
            yield break;

        yield return Wait.Seconds(safeTime);
        // A late blast from the player names the projectile itself as its source, in place of the
        // player.
        if (LevelStatus.player.Exists() && fromWhom == LevelStatus.player.playerTransform)
            fromWhom = thisTransform;
        Spawner.Spawn(explosion!, thisTransform.Position, thisTransform.Rotation).Send("FromWhom", fromWhom);
        Retire();
    }
}
