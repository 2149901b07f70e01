/*
 * Wears a destructible thing down from whole to broken to destroyed. ApplyDamage takes off hit
 * points and starts either Break, which smokes, lets the crew out and may count down to the end,
 * or Succumb, for the killing blow. Both send DelayedDetonate, which waits and then sends
 * Detonate, where the blast, the crew and the wreck are spawned. The flags broken, crewSpawned and
 * isDead keep these overlapping routines from doing a stage twice, and OnEnable clears them when a
 * dead thing is used again.
 */
namespace Quelbrand;

public sealed partial class DamageReceiver
{
    private Collider? col;
    private Annihilate? annihilate;
    private SoundSource? au;
    private SoundSource[] aus = [];
    private float vol = 1;
    /// <summary>
    /// Stays -1 until SetWeapon is called, and is handed to the wreck in LeaveWreck.
    /// </summary>
    private int weaponIndex = -1;

    /// <summary>It dissolves, and leaves neither blast nor wreck.</summary>
    private bool annihilation;

    private bool crewSpawned;

    private bool LevelHasRoomForCrew => LevelStatus.HasRoomFor(isEnemy || isBoss ? Recognition.Enemy : Recognition.Friend);

    public void SetRespawn(SceneObject? spawner) => respawnObject = spawner;

    public void SetWeapon(int index) => weaponIndex = index;

    public void ApplyDamage(DamageInfo damageInfo)
    {
        // Hits during the detonation delay are dropped here, as hit points are already gone though
        // isDead is not yet set. With 100 points and brokenPoints 10, a hit of 92 leaves 8 and
        // breaks it, while a hit of 100 goes straight to Succumb.
        if (hitPoints <= 0 || isDead)
            return;
        hitPoints -= damageInfo.damage;
        if (hitPoints <= 0)
            Succumb(damageInfo);
        else if (hitPoints <= brokenPoints && !broken)
            Run(Break(damageInfo.fromWhom));
    }

    public Steps DelayedDetonate()
    {
        if (au.Exists())
            Kills.Cry(dieSound, Transform.Position, vol);
        if (annihilation)
        {
            BrokenParticleEffect(false);
            Send("StartAnnihilate");
            yield return Wait.Seconds(annihilate!.anihillationTime);
        }
        else if (detonationDelay > 0)
        {
            yield return Wait.Seconds(detonationDelay);
        }
        // Break and Succumb can each have a countdown running; the one that ends later finds
        // isDead set and sends nothing.
        if (!isDead)
            SendRequired("Detonate");
    }

    public void Detonate()
    {
        if (!TryDie())
            return;
        if (!annihilation && explosion.Exists())
        {
            Spawner.Spawn(explosion, Transform.Position, Transform.Rotation);
            // With no delay Crew has no wait to sit out before its owner is destroyed, and
            // crewSpawned stops it if the crew left earlier.
            Run(Crew(attacker: null, delay: 0));
        }
        BrokenParticleEffect(false);
        Spawner.Destroy(Owner);
        // Destruction waits for the end of the frame, so the old pose can still be read for the
        // wreck.
        if (!annihilation && deadReplacement.Exists())
            LeaveWreck(Spawner.Spawn(deadReplacement, Transform.Position, Transform.Rotation));
    }

    /// <summary>Counts it as destroyed and takes it away, with no blast, crew or wreck.</summary>
    public void RemoveEnemy()
    {
        if (TryDie())
            Spawner.Destroy(Owner);
    }

    protected override void OnCreate()
    {
        col = Get<Collider>();
        annihilate = Get<Annihilate>();
        au = Get<SoundSource>();
        aus = GetAllBelow<SoundSource>(includeInactive: true);
        if (au.Exists())
            vol = au.Volume;
    }

    protected override void OnEnable()
    {
        aus.RestorePitch();
        // A thing that was only switched off and on keeps its damage; one that died starts whole.
        if (!isDead)
            return;
        isDead = broken = crewSpawned = annihilation = false;
        hitPoints = maximumHitPoints;
        if (annihilate.Exists())
            annihilate.RestoreMaterials();
    }

    /// <summary>
    /// Gives true once per life, so the kill and its score are recorded once, whether Detonate or
    /// RemoveEnemy comes first.
    /// </summary>
    private bool TryDie()
    {
        if (isDead)
            return false;
        isDead = true;
        Kills.Record(Owner, respawnObject, isEnemy, isBoss, score, showScoreInfo);
        return true;
    }

    private void Succumb(DamageInfo blow)
    {
        // The killing blow alone decides this, and without an Annihilate component the thing blows
        // up as usual. DelayedDetonate relies on that when it reads annihilate unchecked.
        annihilation = blow.damageType == DamageType.Annihilation && annihilate.Exists();
        if (blow.fromWhom.Exists())
            Send("DamageEnemy", blow.fromWhom);
        SendRequired("DelayedDetonate", MessageScope.Down);
    }

    private Steps Break(Transform? attacker)
    {
        broken = true;
        if (au.Exists())
            au.PlayOnce(brokenSound, vol);
        BrokenParticleEffect(true);
        Run(Crew(attacker, crewSpawnDelay));
        // A thing with no brokenDelay stays broken until further hits finish it. By default the
        // crew leaves after 3 seconds and the countdown ends after 10.
        if (brokenDelay <= 0)
            yield break;
        yield return Wait.Seconds(brokenDelay);
        SendRequired("DelayedDetonate", MessageScope.Down);
    }

    private void BrokenParticleEffect(bool on) => Emitters.Of(brokenParticleEffect).Emit(on);

    private Steps Crew(Transform? attacker, float delay)
    {
        if (crewPrefabs.Length == 0 || crewSpawned)
            yield break;
        SendDown("Disable");
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // Detonate may have let the crew out during the wait, so the flag is tested again.
        if (crewSpawned)
            yield break;
        crewSpawned = true;
        // Room is asked for again before each seat, so the loop can stop partway. A seat without a
        // spawn point gets the zero vector, the thing's own origin.
        for (var seat = 0; seat < crewPrefabs.Length && LevelHasRoomForCrew; seat++)
            BailOut(crewPrefabs[seat], crewSpawnPoints.ElementAtOrDefault(seat), attacker);
    }

    private void BailOut(Template template, Vector3 localPoint, Transform? attacker)
    {
        var member = Spawner.Spawn(template, Transform.PointToWorld(localPoint), Quaternion.Identity);
        if (attacker.Exists())
            member.Send("SetEnemy", attacker);
        if (respawnObject.Exists())
            respawnObject.Send("AddEnemy", member);
    }

    private void LeaveWreck(SceneObject wreck)
    {
        // Posing comes first, because it finds the parts through the wreck's hierarchy, which
        // ReleaseChildren then breaks up.
        CopyTransformsRecurse(Transform, wreck.Transform);
        wreck.Transform.ReleaseChildren();
        wreck.SendDown("SelectWeapon", weaponIndex);
    }

    /// <summary>Poses the wreck and takes its parts apart, except those that burn or smoke.</summary>
    private void CopyTransformsRecurse(Transform whole, Transform wreck)
    {
        // Parts are only gathered during the walk: Pairs descends lazily through the copy's
        // children and would miss those already released.
        var parts = new List<Transform>();
        foreach (var (source, copy) in PoseCopy.Pairs(whole, wreck))
        {
            PoseCopy.Settle(source, copy, col);
            parts.AddRange(copy.Children);
        }
        if (!detachChildren)
            return;
        foreach (var part in parts.FindAll(part => !part.GetBelow<ParticleEmitter>().Exists()))
            part.ReleaseChildren();
    }
}
