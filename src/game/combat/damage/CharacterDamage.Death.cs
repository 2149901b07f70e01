/*
 * Takes a character from its fatal blow to either a comeback or removal. Detonate records the
 * kill, runs Dissolve or Collapse to its end, then spends a life and runs ComeBack or Remove. The
 * flag isDead is held through the whole sequence and blocks a second death. ReturnFromPool readies
 * a copy that is enabled again while still marked dead, and shares Restore with ComeBack. SetSolid
 * and HideCharacter are each used in both directions, so what death switches off is switched on
 * again by the same code.
 */
namespace Quelbrand;

public sealed partial class CharacterDamage
{
    /// <summary>Metres that the player must leave free around a checkpoint for a character to come back there.</summary>
    private const float RespawnRoom = 1;

    /// <summary>What hiding has switched off; none while the character shows.</summary>
    private Component[]? coms;

    /// <summary>Its last life is over.</summary>
    private bool isRemoved;

    /// <summary>Kills the character; level data may send this with no cause.</summary>
    public Steps Detonate(DamageInfo? damageInfo)
    {
        if (isDead)
            yield break;
        // Set before the first wait, so that a second fatal message arriving during the death ends
        // at the check above.
        isDead = true;
        // Lives are spent only further down, hence the comparison with 1: at 2 lives this death is
        // not final and 1 is left, at 1 it is final and the character is removed.
        RecordKill(isFinal: !respawn || lives <= 1);
        Kills.Cry(Dice.Pick(dieSound), Transform.Position, vol);

        var blow = damageInfo ?? DamageInfo.Fatal(DamageType.Fall);
        var dissolves = blow.damageType == DamageType.Annihilation && Get<Annihilate>().Exists();
        yield return Run(dissolves ? Dissolve(Get<Annihilate>()!.anihillationTime) : Collapse(blow));

        if (respawn && --lives > 0)
            yield return Run(ComeBack());
        else
            Remove();
    }

    /// <summary>Counts the character as killed and takes it away, without a death.</summary>
    public void RemoveEnemy()
    {
        if (isDead)
            return;
        // Shares its guard with Detonate, so a character is not counted twice. Lives that remain
        // are ignored.
        isDead = true;
        RecordKill(isFinal: true);
        Remove();
    }

    /// <summary>
    /// The spawner is passed on only with the final death; a character that will come back passes
    /// null.
    /// </summary>
    private void RecordKill(bool isFinal) => Kills.Record(Owner, isFinal ? respawnObject : null, isEnemy, isBoss, score, showScoreInfo);

    private void Remove()
    {
        // Tells ReturnFromPool that the next use is a new character, which gets its full lives
        // back.
        isRemoved = true;
        Spawner.Destroy(Owner);
    }

    private Steps Dissolve(float seconds)
    {
        Send("StartAnnihilate");
        Send("MagicDamage", seconds);
        SetSolid(false);
        yield return Wait.Seconds(seconds);
    }

    private Steps Collapse(DamageInfo blow)
    {
        // Only a ragdoll character killed by a blast or from no direction goes limp at once; the
        // others play the animation for deathTime first.
        if (!isRagdoll || (blow.damageType != DamageType.Explosion && blow.direction != Vector3.Zero))
        {
            Send("PlayDamageAnim", blow);
            yield return Wait.Seconds(deathTime);
        }
        // Comes before the ragdoll is spawned, so that the body no longer blocks the player where
        // the ragdoll will lie.
        SetSolid(false);
        if (!deadReplacement.Exists())
            yield break;

        var ragdoll = Spawner.Spawn(deadReplacement, Transform.Position, Transform.Rotation);
        CopyTransformsRecurse(Transform, ragdoll.Transform);
        ragdoll.SendDown("SelectWeapon", weaponIndex);
        if (waterLevel != WaterInteractions.NoWater)
            ragdoll.SendDown("SetWaterLevel", waterLevel);
    }

    private void CopyTransformsRecurse(Transform body, Transform ragdoll)
    {
        foreach (var (source, copy) in PoseCopy.Pairs(body, ragdoll))
        {
            PoseCopy.Settle(source, copy, col);
            if (copy.Get<Collider>() is { } limb && limb.Body.Exists())
                limb.Body.IsKinematic = false;
            if (copy.Get<Visual>() is not { } skin)
                continue;
            // A part hidden on the living body, such as an inactive child, is hidden on the
            // ragdoll too.
            if (!source.Owner.Active)
                copy.Owner.Active = false;
            else if (source.Get<Visual>() is { } livingSkin)
                skin.Material = livingSkin.Material;
        }
    }

    /// <summary>Without a checkpoint the character comes back where it fell.</summary>
    private Steps ComeBack()
    {
        Get<Annihilate>()?.RestoreMaterials();
        HideCharacter(true);
        if (Respawn.currentRespawn.Exists())
        {
            var checkpoint = Respawn.currentRespawn.Transform;
            Transform.Position = checkpoint.Position;
            // Only the heading is taken from the checkpoint; the character's own X and Z angles
            // stay.
            Transform.Angles = Transform.Angles with { Y = checkpoint.Angles.Y };
        }
        yield return Wait.Seconds(respawnTime);
        while (LevelStatus.player.Exists() && Vector3.Distance(Transform.Position, LevelStatus.player.Transform.Position) < RespawnRoom)
            yield return Wait.Frame;

        Restore();
        Send("IsDead");
        SendDown("SelectWeapon", weaponIndex);
        if (Respawn.currentRespawn.Exists())
            Run(Respawn.currentRespawn.FireEffect());
        // Cleared last: until here ApplyDamage takes no health and OnFrame neither drowns nor
        // heals the character.
        isDead = false;
    }

    private void ReturnFromPool()
    {
        Get<Annihilate>()?.RestoreMaterials();
        Restore();
        // A copy that was disabled while dead but not removed keeps the lives it had left.
        if (isRemoved)
            lives = originalLives;
        isDead = isRemoved = false;
    }

    private void Restore()
    {
        SetSolid(true);
        // Only when something is hidden: with no kept list, HideCharacter would gather the
        // components afresh and enable them.
        if (coms is not null)
            HideCharacter(false);
        hitPoints = maximumHitPoints;
        underwaterTimer = 0;
    }

    private void SetSolid(bool solid)
    {
        if (LevelStatus.player.Exists())
            Physics.Ignore(LevelStatus.player.col, col, ignore: !solid);
        if (controller.Exists())
            controller.DetectsCollisions = controller.Enabled = solid;
    }

    private void HideCharacter(bool hide)
    {
        // This component stays enabled, since it runs the comeback. Showing uses the list kept
        // from hiding.
        var parts = coms ?? Array.FindAll(GetAll<Component>(), part => part is not (CharacterDamage or Collider or PhysicsBody or Visual));
        coms = hide ? parts : null;
        foreach (var part in parts)
            part.Enabled = !hide;
        foreach (var child in Transform.Children.ToArray())
            child.Owner.Active = !hide;
    }
}
