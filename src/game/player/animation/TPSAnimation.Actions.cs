namespace Quelbrand;

// What takes time: each waits for a state of the animator and then lasts as long as that state does.
public sealed partial class TPSAnimation
{
    /// <summary>Degrees within which a scripted walk faces its goal.</summary>
    private const float FacingTolerance = 5;

    /// <summary>Counts the resets, so that an action can tell that it has outlived one.</summary>
    private int resets;

    /// <summary>A gun's message that it wants to reload; it is answered by "OnReload" once the hands are ready.</summary>
    public Steps Reloading(float reloadTime)
    {
        if (busy)
            yield break;
        if (HeldType == AnimType.Grenade)
        {
            SendDown("OnReload", reloadTime);
            yield break;
        }

        var slot = player.currentWeapon;
        reloading = true;
        avatar.SetFlag("reload", true);
        yield return Run(AwaitState(upperBodyLayer, "Reloading", () => slot == player.currentWeapon));
        if (slot == player.currentWeapon)
        {
            var seconds = reloadTime > 0 ? reloadTime : avatar.CurrentState(upperBodyLayer).Length;
            SendDown("OnReload", seconds);
            yield return Run(Linger(seconds, () => slot == player.currentWeapon && !damage && !avatar.IsInTransition(upperBodyLayer)));
        }
        avatar.SetFlag("reload", false);
        reloading = false;
    }

    /// <summary>Blocks with bare hands or a blade; backing away, ducks instead.</summary>
    public Steps Block()
    {
        if (!unarmed || block || !CanAct || unarmedFire)
            yield break;
        var slot = player.currentWeapon;
        block = aim = true;
        duck = t.DirectionToLocal(directionVector).Z < 0;
        avatar.SetFlag("block", !duck);
        avatar.SetFlag("duck", duck);

        yield return Run(AwaitState(upperBodyRootLayer, duck ? "Duck" : "Block", Holds));
        yield return Run(PlayOut(upperBodyRootLayer, Holds));
        StopBlocking();

        bool Holds() => block && CanAct && !unarmedFire && slot == player.currentWeapon;
    }

    /// <summary>Kneels with empty hands for so many seconds, or until the player dies or is reset.</summary>
    public Steps DeactivateBomb(float deactivateTime)
    {
        var wasCrouch = crouch;
        var oldWeapon = player.currentWeapon;
        var life = resets;
        aim = false;
        deactivate = true;
        moved = true;
        directionVector = Vector3.Zero;
        if (!crouch)
            Crouch();
        player.SelectWeapon(0, selectPrimary: false, holster: true);

        avatar.SetFlag("deactivateBomb", true);
        var workEnds = Clock.Now + deactivateTime;
        while (Clock.Now < workEnds && !player.isDead && life == resets)
            yield return Wait.Frame;
        avatar.SetFlag("deactivateBomb", false);

        player.SelectWeapon(oldWeapon, selectPrimary: false, holster: true);
        if (crouch && !wasCrouch)
            Crouch();
        moved = deactivate = false;
    }

    /// <summary>Flinches, goes down and gets up again, or falls dead. A block takes light blows.</summary>
    public Steps PlayDamageAnim(DamageInfo damageInfo)
    {
        var (fatal, life) = (!IsAlive, resets);
        if (!started || (!fatal && (damage || (block && !damageInfo.heavyDamage))))
            yield break;
        damage = true;
        heavyDamage |= fatal || damageInfo.heavyDamage;
        StopIdle();

        var (trigger, layer, state) = heavyDamage ? ("heavyDamageTrigger", fullBodyLayer, fatal ? "Death" : "GetUp")
            : useMedDamage && !unarmed ? ("medDamageTrigger", fullBodyLayer, "MedDamage")
            : ("liteDamageTrigger", upperBodyRootLayer, "LiteDamage");
        avatar.SetNumber("damage", SideOf(damageInfo.direction));
        avatar.SetFlag("death", fatal);
        avatar.SetTrigger(trigger);

        yield return Run(AwaitState(layer, state, Stands));
        if (fatal || IsAlive)
            avatar.ResetTrigger(trigger);
        yield return Run(PlayOut(layer, Stands));
        if (IsAlive && Stands())
            damage = heavyDamage = false;

        bool Stands() => life == resets && (fatal || IsAlive);
    }

    /// <summary>Walks the player to within some metres of a point, and faces it. A death or a reset on the way ends the walk.</summary>
    public Steps MovePlayer(Vector3 position, float minDistance)
    {
        var life = resets;
        (moved, aim) = (true, false);
        while (!player.isDead && life == resets)
        {
            directionVector = (position - t.Position).Flat.Limited(1);
            UpdateFacingDirection(directionVector);
            if (Maths.Angle(t.Forward, directionVector) < FacingTolerance && Vector3.Distance(t.Position, position) <= minDistance)
                break;
            yield return Wait.Frame;
        }
        motor.inputMoveDirection = directionVector = Vector3.Zero;
        moved = deactivate;
    }

    /// <summary>Lets some seconds pass, or fewer if the reason to wait ends.</summary>
    private static Steps Linger(float seconds, Func<bool> goesOn)
    {
        for (; seconds > 0 && goesOn(); seconds -= Clock.Delta)
            yield return Wait.Frame;
    }

    private Steps AwaitState(int layer, string state, Func<bool> goesOn) =>
        Linger(float.PositiveInfinity, () => goesOn() && !avatar.IsInState(layer, state));

    /// <summary>Waits until a layer's state has played through or begins to give way.</summary>
    private Steps PlayOut(int layer, Func<bool> goesOn) =>
        Linger(avatar.CurrentState(layer).Length, () => goesOn() && !avatar.IsInTransition(layer));

    private void StopBlocking()
    {
        block = duck = false;
        avatar.SetFlag("block", false);
        avatar.SetFlag("duck", false);
    }

    /// <summary>Where a blow came from, as the animator counts: front, back, left, right.</summary>
    private int SideOf(Vector3 direction)
    {
        var from = t.DirectionToLocal(-direction.Flat);
        return MathF.Abs(from.Z) >= MathF.Abs(from.X) ? (from.Z > 0 ? 0 : 1) : from.X < 0 ? 2 : 3;
    }
}
