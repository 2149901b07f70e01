using System.Diagnostics.CodeAnalysis;

namespace Quelbrand;

public sealed partial class Player
{
    /// <summary>Seconds for which something thrown passes through the player.</summary>
    private const float ClearanceSeconds = 2;

    private const float SpentWeaponSeconds = 10;

    /// <summary>Weapon changes this soon after a load come from restoring the save, and are silent.</summary>
    private const float SilentStart = 0.1f;

    private SceneObject? weaponToHide;

    /// <summary>The slot in hand; none only if the table is too short.</summary>
    public Weapons? CurrentSlot => Slot(currentWeapon);

    /// <summary>The gun in hand, if there is one.</summary>
    public UniversalGun? CurrentGun => CurrentSlot is { } slot && slot.weapon.Exists() ? slot.weapon : null;

    /// <summary>The model in hand: the current slot's in its pair, if it has one.</summary>
    public SceneObject? HeldModel
    {
        get
        {
            foreach (var pair in switchWeapons)
            {
                var model = pair.ModelOf(currentWeapon);
                if (model.Exists())
                    return model;
            }
            return null;
        }
    }

    private static bool SkipsEmptyGuns => GameStatus.instance.Exists() && GameStatus.instance.autoselectWhenEmpty;

    /// <summary>A slot, or none for an index outside the table.</summary>
    public Weapons? Slot(int index) => index >= 0 && index < weapons.Length ? weapons[index] : null;

    public bool HoldsGun([NotNullWhen(true)] out UniversalGun? gun) => (gun = CurrentGun).Exists();

    /// <param name="selectPrimary">Take the first slot of the pair that holds <paramref name="index"/>.</param>
    /// <param name="holster">Play the put-away and draw animations; within a pair there are none.</param>
    public void SelectWeapon(int index, bool selectPrimary, bool holster)
    {
        if (Slot(index) is not { } slot || (!slot.hasWeapon && slot.animationType != AnimType.Unarmed))
            return;
        var samePair = index != currentWeapon && IsSameWeapon(currentWeapon, index);
        foreach (var pair in switchWeapons)
        {
            if (pair.ModelOf(currentWeapon).Exists())
                weaponToHide = pair.ModelOf(currentWeapon);
        }

        SceneObject? weaponToDraw = null;
        foreach (var pair in switchWeapons)
        {
            if (pair.ModelOf(index).Exists() || (selectPrimary && index == pair.secondaryIndex))
            {
                weaponToDraw = TakeFromPair(pair, selectPrimary ? pair.primaryIndex : index, samePair);
                continue;
            }
            Stow(pair.primaryWeapon);
            Stow(pair.secondaryWeapon);
        }

        if (samePair)
            weaponToDraw.Switch(true);
        else if (tpsAnim.Exists())
            Run(tpsAnim.HolsterWeapon(weaponToHide, weaponToDraw, currentWeapon, holster));
    }

    /// <summary>Gives or takes both slots of a pair, and shows or hides the model of the one named.</summary>
    public void ActivateWeapon(int index, bool has, bool activated)
    {
        foreach (var pair in switchWeapons)
        {
            if (!pair.Holds(index))
                continue;
            Own(pair.primaryIndex, pair.primaryWeapon);
            Own(pair.secondaryIndex, pair.secondaryWeapon);
        }
        GetWeaponsCount();

        void Own(int slot, SceneObject? model)
        {
            if (!model.Exists())
                return;
            weapons[slot].hasWeapon = has;
            if (slot == index)
                model.Active = activated;
        }
    }

    /// <summary>Counts the droppable weapons that are owned and usable; a pair counts once.</summary>
    public int GetWeaponsCount()
    {
        weaponsCount = 0;
        for (var index = 0; index < weapons.Length; index++)
        {
            if (Counts(index))
                weaponsCount++;
        }
        foreach (var pair in switchWeapons)
        {
            if (pair.IsDouble && Counts(pair.primaryIndex) && Counts(pair.secondaryIndex))
                weaponsCount--;
        }
        return weaponsCount;

        bool Counts(int index) => IsUsable(index) && weapons[index].droppableWeapon.Exists();
    }

    /// <summary>Whether a slot is owned and, if the game passes over empty guns, loaded.</summary>
    public bool IsUsable(int index) => Slot(index) is { hasWeapon: true } && !(SkipsEmptyGuns && IsEmpty(index));

    public bool IsEmpty(int index) =>
        Slot(index) is not { hasWeapon: true } slot || (slot.weapon.Exists() && slot.weapon.bulletsLeft <= 0 && slot.weapon.clips <= 0);

    public bool IsSameWeapon(int index, int otherIndex) => TryFindPair(index, out var pair) && pair.Holds(otherIndex);

    public int FindPrimary(int index) => TryFindPair(index, out var pair) ? pair.primaryIndex : index;

    /// <summary>Swaps to the other slot of the pair in hand.</summary>
    public void SwitchWeapon()
    {
        if (!TryFindPair(currentWeapon, out var pair))
            return;
        var other = currentWeapon == pair.primaryIndex ? pair.secondaryIndex : pair.primaryIndex;
        if (other != currentWeapon && pair.ModelOf(other).Exists())
            SelectWeapon(other, selectPrimary: false, holster: false);
    }

    /// <summary>Throws a weapon away as a pickup; grenades go one at a time.</summary>
    /// <param name="doSelect">Take up another weapon afterwards.</param>
    public void Drop(int index, bool doSelect)
    {
        if (Slot(index) is not { hasWeapon: true } slot || !slot.droppableWeapon.Exists() || (doSelect && weaponsCount <= 0))
            return;
        var isGrenade = slot.animationType == AnimType.Grenade;
        if (isGrenade && IsEmpty(index))
            return;

        if (isGrenade && slot.weapon.Exists())
            TakeOneGrenade(slot.weapon);
        ActivateWeapon(index, has: isGrenade && !IsEmpty(index), activated: false);
        HandOverRounds(slot, Throw(slot, slot.droppableWeapon));
        if (doSelect)
            SelectWeapon(BestWeapon(), selectPrimary: true, holster: true);
    }

    /// <summary>A gun's message that it has neither rounds nor magazines left.</summary>
    public Steps GunIsEmpty(int index)
    {
        if (Slot(index) is not { } slot)
            yield break;
        if (slot.animationType == AnimType.Grenade)
            ActivateWeapon(index, has: false, activated: false);
        else if (slot.dropWhenEmpty)
            Drop(index, doSelect: false);
        else
            GetWeaponsCount();

        if (!SkipsEmptyGuns)
            yield break;
        while (index == currentWeapon && (TPSAnimation.busy || isDead))
            yield return Wait.Frame;
        if (index == currentWeapon)
            SelectWeapon(BestWeapon(), selectPrimary: false, holster: true);
    }

    /// <summary>Lets something just thrown or fired get clear of the player before the two collide.</summary>
    public Steps HandleCollisions(SceneObject? thrown)
    {
        if (!thrown.Exists() || !col.Exists())
            yield break;
        var parts = thrown.GetAllBelow<Collider>();
        foreach (var part in parts)
            Physics.Ignore(part, col);
        yield return Wait.Seconds(ClearanceSeconds);
        foreach (var part in parts)
            Physics.Ignore(part, col, ignore: false);
    }

    public void WeaponChanged()
    {
        if (Clock.SinceLevelLoad < SilentStart || !weaponChangeSource.Exists() || weaponChangeSource.IsPlaying
            || CurrentSlot is not { } slot || !slot.weaponChangeSound.Exists())
            return;
        (weaponChangeSource.Clip, weaponChangeSource.Volume) = (slot.weaponChangeSound, vol);
        weaponChangeSource.Play();
    }

    private static void TakeOneGrenade(UniversalGun pouch)
    {
        if (pouch.bulletsLeft > 0)
            pouch.bulletsLeft--;
        else
            pouch.clips--;
    }

    /// <summary>Magazines stay with the player; a weapon that has none takes its rounds with it.</summary>
    private static void HandOverRounds(Weapons slot, SceneObject pickup)
    {
        var rounds = 0;
        if (slot.weaponMaxClips == 0 && slot.weapon.Exists())
            (rounds, slot.weapon.bulletsLeft) = (slot.weapon.bulletsLeft, 0);
        if (slot.animationType != AnimType.Grenade)
            pickup.SendDown("SetAmount", rounds);
        if (slot.weaponMaxClips == 0 && slot.dropWhenEmpty)
            TimedObjectDestructor.AddTo(pickup, SpentWeaponSeconds);
    }

    private bool TryFindPair(int index, [NotNullWhen(true)] out SwitchWeapons? found)
    {
        foreach (var pair in switchWeapons)
        {
            found = pair;
            if (pair.Holds(index))
                return true;
        }
        found = null;
        return false;
    }

    /// <summary>Hides a model, unless it is the one that the animation is about to put away.</summary>
    private void Stow(SceneObject? model)
    {
        if (model != weaponToHide)
            model.Switch(false);
    }

    /// <summary>Makes one slot of a pair current, and gives its model.</summary>
    private SceneObject? TakeFromPair(SwitchWeapons pair, int index, bool samePair)
    {
        primary = index == pair.primaryIndex;
        var other = primary ? pair.secondaryWeapon : pair.primaryWeapon;
        if (samePair)
            other.Switch(false);
        else
            Stow(other);

        currentWeapon = index;
        if (tpsAnim.Exists() && tpsAnim.avatar.Exists())
            tpsAnim.avatar.SetNumber("currentWeapon", index);
        if (HoldsGun(out var gun))
            gun.index = index;
        return pair.ModelOf(index);
    }

    private SceneObject Throw(Weapons slot, Template pickupTemplate)
    {
        var from = slot.dropPosition.Exists() ? slot.dropPosition : playerTransform;
        var pickup = Spawner.Spawn(pickupTemplate, from.Position, from.Rotation);
        if (pickup.Get<PhysicsBody>() is { } body)
            body.Velocity = (cm.Exists() ? cm.controllerVelocity : Vector3.Zero) + t.Forward * slot.dropSpeed * Dice.Range(0.8f, 1.25f);
        Run(HandleCollisions(pickup));
        return pickup;
    }

    /// <summary>The highest slot that can be fought with.</summary>
    private int BestWeapon()
    {
        var index = weapons.Length - 1;
        while (index > 0 && IsEmpty(index) && weapons[index].animationType != AnimType.Unarmed)
            index--;
        return index;
    }
}
