namespace Quelbrand;

public sealed partial class TPSAnimation
{
    /// <summary>Seconds at the end of a holster animation that a change does not count on.</summary>
    private const float HolsterTail = 0.2f;

    /// <summary>Counts the changes begun, so that one under way can tell when another has taken over.</summary>
    private int changes;

    /// <summary>Shows the change from the previous slot to the one just selected, at once or by putting away and drawing.</summary>
    public Steps HolsterWeapon(SceneObject? weaponToHide, SceneObject? weaponToUnhide, int currentWeapon, bool holster)
    {
        if (!avatar.Exists())
            yield break;
        var change = new WeaponChange(++changes, currentWeapon, weaponToHide, weaponToUnhide);
        ladders.WeaponChanging();
        AnimateHeldWeapon();
        if (!holster || player.isDead || switched)
        {
            weaponToHide.Switch(false);
            weaponToUnhide.Switch(true);
            SlingPreviousWeapon(!player.IsSameWeapon(player.previousWeapon, currentWeapon));
            FinishChange();
            yield break;
        }

        weaponChanged = true;
        var (from, to) = (TypeOf(player.previousWeapon), TypeOf(currentWeapon));
        var emptyHanded = from == AnimType.Unarmed || (from == AnimType.Grenade && player.IsEmpty(player.previousWeapon));
        if (emptyHanded)
            weaponToHide.Switch(false);
        else
            yield return Run(PutAway(change, from));

        var needsDrawing = to != AnimType.Unarmed && (emptyHanded || to != AnimType.Grenade || from == AnimType.Weapon);
        if (needsDrawing && IsCurrent(change))
            yield return Run(UnholsterWeapon(change, to));
        if (change.Number == changes)
            Conclude(change);
    }

    /// <summary>A launcher on the back shows its missile only while it is loaded.</summary>
    public void PrepareWeaponOnBack()
    {
        if (player.Slot(player.previousWeapon) is { } slot && slot.weapon.Exists() && slot.weapon.loadedMissle.Exists()
            && slot.weaponOnBack.Exists())
            SwitchNamed(slot.weaponOnBack.Transform, slot.weapon.loadedMissle.Name, slot.weapon.bulletsLeft > 0);
    }

    private static void SwitchNamed(Transform part, string name, bool active)
    {
        if (part.Name == name)
            part.Switch(active);
        foreach (var child in part.Children)
            SwitchNamed(child, name, active);
    }

    private bool IsCurrent(WeaponChange change) => change.Number == changes && change.Slot == player.currentWeapon;

    private Steps PutAway(WeaponChange change, AnimType type)
    {
        avatar.SetInteger("prevAnimTypeIndex", (int)type);
        avatar.ResetTrigger("unholsterWeapon");
        avatar.SetTrigger("holsterWeapon");
        SendDown("HideOptics");
        yield return Run(AwaitState(upperBodyLayer, $"HolsterWeapon{(int)type}", () => IsCurrent(change)));
        yield return Run(Linger((avatar.CurrentState(upperBodyLayer).Length - HolsterTail) / 2, () => IsCurrent(change)));
        if (change.Number != changes)
            yield break;
        change.ToHide.Switch(false);
        SlingPreviousWeapon(true);
    }

    private Steps UnholsterWeapon(WeaponChange change, AnimType type)
    {
        avatar.ResetTrigger("holsterWeapon");
        avatar.SetTrigger("unholsterWeapon");
        yield return Run(AwaitState(upperBodyLayer, $"UnholsterWeapon{(int)type}", () => IsCurrent(change)));
        var quarter = avatar.CurrentState(upperBodyLayer).Length / 4;
        yield return Run(Linger(quarter, () => IsCurrent(change)));
        if (!IsCurrent(change))
            yield break;
        TakeInHand(change.ToShow);
        yield return Run(Linger(quarter, () => IsCurrent(change)));
    }

    /// <summary>A swap within the pair, which needs no animation, cuts the change short and has shown its own model.</summary>
    private void Conclude(WeaponChange change)
    {
        TakeInHand(IsCurrent(change) ? change.ToShow : null);
        AnimateHeldWeapon();
        FinishChange();
    }

    private void TakeInHand(SceneObject? weapon)
    {
        (player.CurrentSlot?.weaponOnBack).Switch(false);
        weapon.Switch(true);
    }

    /// <summary>The back carries the weapon last put away, and no other.</summary>
    private void SlingPreviousWeapon(bool slung)
    {
        var shown = slung && player.Slot(player.previousWeapon) is { hasWeapon: true } previous ? previous.weaponOnBack : null;
        foreach (var slot in player.weapons)
            slot.weaponOnBack.Switch(slot.weaponOnBack == shown);
        PrepareWeaponOnBack();
    }

    private void FinishChange()
    {
        avatar.ResetTrigger("holsterWeapon");
        avatar.ResetTrigger("unholsterWeapon");
        SendDown("WeaponChanged");
        (player.hiddenWeapon, player.previousWeapon) = (player.previousWeapon, player.currentWeapon);
        avatar.SetInteger("prevAnimTypeIndex", (int)HeldType);
        weaponChanged = false;
    }

    private void AnimateHeldWeapon()
    {
        avatar.SetInteger("animationTypeIndex", (int)HeldType);
        avatar.SetFlag("primary", player.primary);
    }

    private sealed record WeaponChange(int Number, int Slot, SceneObject? ToHide, SceneObject? ToShow);
}
