namespace Quelbrand;

/// <summary>Lets the player carry the bags in place of a weapon.</summary>
[RunsEarly(1)]
public sealed class CarringTheBags : Component
{
    /// <summary>The weapon slot and the item slot of the bags.</summary>
    public int bagsWeaponIndex = 7, bagsInventoryIndex = 12;

    /// <summary>The bags, each with a strike collider.</summary>
    public Transform? leftBag, rightBag;

    /// <summary>The bones that hold them.</summary>
    public Transform? leftHand, rightHand;

    /// <summary>The pickup left where the player dies.</summary>
    public Template? bagsItemPrefab;

    /// <summary>Seconds after a shot by which the gun can be put away at the latest.</summary>
    private const float ShotOver = 0.4f;

    private const float LeastFallSpeed = 0.01f;

    private Player player = null!;
    private TPSAnimation animation = null!;
    private Bag[] bags = [];

    /// <summary>The slot that comes back when the bags are put down.</summary>
    private int currWeapon;

    private bool falling, jump;
    private Vector3 deathPos;

    private static GameStatus Game => GameStatus.instance!;

    private bool InHands => player.currentWeapon == bagsWeaponIndex;

    private bool OnLadder => player.cm.Exists() && player.cm.ladderClimbing;

    private bool MidShot =>
        player.HoldsGun(out var gun) && Clock.Now <= MathF.Min(gun.lastFireTime + ShotOver, gun.nextFireTime + gun.shotTime);

    /// <summary>Takes the bags from the player for good, and gives the weapon back.</summary>
    public void RemoveBags()
    {
        foreach (var bag in bags)
        {
            bag.PutDown(Transform, Transform);
            bag.Shown = false;
        }
        if (!InHands)
            currWeapon = player.currentWeapon;
        player.SelectWeapon(currWeapon, selectPrimary: true, holster: true);
        player.weapons[bagsWeaponIndex].hasWeapon = false;
        player.inventory[bagsInventoryIndex].amount = 0;
        player.SelectNextInventory();
        animation.switched = animation.carringBags = false;
    }

    /// <summary>Leaves the bags where the player died. Portals send the same message to the living, who keep them.</summary>
    public void IsDead()
    {
        if (bags.Length == 0 || !animation.switched || !player.isDead)
            return;
        GameStatus.itemsFound--;
        if (bagsItemPrefab.Exists())
            Spawner.Spawn(bagsItemPrefab, deathPos + Vector3.UnitY, Quaternion.Identity);
        ShowGoal(false);
        RemoveBags();
    }

    protected override void OnCreate()
    {
        if (Get<Player>() is not { } carrier || Get<TPSAnimation>() is not { } body || !leftBag.Exists() || !rightBag.Exists()
            || !GameStatus.instance.Exists() || bagsWeaponIndex >= carrier.weapons.Length || bagsInventoryIndex >= carrier.inventory.Length)
            return;
        (player, animation) = (carrier, body);
        bags = [new Bag(leftBag, leftHand, Transform), new Bag(rightBag, rightHand, Transform)];
    }

    protected override void OnFrame()
    {
        if (bags.Length == 0)
            return;
        if (!animation.switched && player.inventory[bagsInventoryIndex].amount > 0)
            PickUp();
        if (!animation.switched)
            return;

        FollowMovement();
        if (animation.carringBags)
            Carry();
        else if (InHands)
            PutDown();
        if (!Game.arcadeMode && Game.CurrentQuest is { questState: QuestState.Done })
            Run(SaveBagsState());
    }

    protected override void OnLateFrame()
    {
        CheckBags();
        if (bags.Length == 0 || !animation.switched || !animation.carringBags || !InHands)
            return;
        foreach (var bag in bags)
        {
            if (falling || jump)
                bag.Swing();
            else
                bag.Level(Transform.Angles.Y - (OnLadder ? 90 : 0));
        }
    }

    protected override void OnDisable()
    {
        if (bags.Length == 0 || !animation.switched || !player.isDead)
            return;
        deathPos = Transform.Position;
        player.weapons[bagsWeaponIndex].hasWeapon = false;
    }

    protected override void OnDestroy()
    {
        if (bags.Length > 0 && animation.switched && !player.isDead && Game.arcadeMode
            && GameStatus.currLevelIndex + 1 < Game.levels.Length)
            StrikeFromSlot(FormattableString.Invariant($"{GameStatus.currLevelIndex + 1}"));
    }

    private static void ShowGoal(bool show)
    {
        var goal = LevelStatus.questStatus.Exists() ? LevelStatus.questStatus.questGoal
            : Game.arcadeMode && LevelStatus.instance.Exists() ? LevelStatus.instance.levelGoal
            : null;
        goal.Switch(show);
    }

    /// <summary>Showing a hidden player activates all its children, bags that it does not have included.</summary>
    private void CheckBags()
    {
        foreach (var bag in bags)
            bag.Shown = animation.switched;
    }

    private void PickUp()
    {
        foreach (var bag in bags)
        {
            bag.PutDown(Transform, parent: null);
            bag.Shown = true;
        }
        ShowGoal(true);
        animation.switched = true;
    }

    private void FollowMovement()
    {
        var jumping = animation.tpsJumping;
        falling = jumping.fallingTimer >= jumping.fallTimeThreshold && !jumping.jump
            && player.cm.Exists() && MathF.Abs(player.cm.controllerVelocity.Y) > LeastFallSpeed;
        jump = jumping.jump && (jump || animation.movement);
        animation.carringBags = jump || falling || OnLadder || animation.movement;
    }

    private void Carry()
    {
        foreach (var bag in bags)
            bag.Strikes = falling || jump;
        animation.aim = TPSCamera.ironSight = false;
        if (InHands || MidShot)
            return;

        if (animation.crouch)
            animation.Crouch();
        currWeapon = player.currentWeapon;
        player.weapons[bagsWeaponIndex].hasWeapon = true;
        player.SelectWeapon(bagsWeaponIndex, selectPrimary: true, holster: false);
        foreach (var bag in bags)
            bag.TakeUp();
    }

    private void PutDown()
    {
        player.SelectWeapon(currWeapon, selectPrimary: true, holster: false);
        player.weapons[bagsWeaponIndex].hasWeapon = false;
        foreach (var bag in bags)
            bag.PutDown(Transform, parent: null);
    }

    /// <summary>The quest was saved while the player still had the bags, so the save is corrected after the fact.</summary>
    private Steps SaveBagsState()
    {
        RemoveBags();
        yield return Wait.Frame;
        GameStatus.itemsFound--;
        if (Game.endless)
            yield break;
        StrikeFromSlot(SaveSlot.Resume);
        KeyValueStore.SetInt(SaveSlot.Resume + SlotKeys.CurrentWeapon, currWeapon);
        KeyValueStore.SetInt(SaveSlot.Resume + "itemsFound", GameStatus.itemsFound);
    }

    private void StrikeFromSlot(string prefix)
    {
        KeyValueStore.SetInt(FormattableString.Invariant($"{prefix}invAmount{bagsInventoryIndex}"), 0);
        KeyValueStore.SetInt(FormattableString.Invariant($"{prefix}hasWeapon{bagsWeaponIndex}"), 0);
        foreach (var key in (string[])[prefix + SlotKeys.CurrentWeapon, prefix + "previousWeapon"])
        {
            if (KeyValueStore.GetInt(key, missing: -1) == bagsWeaponIndex)
                KeyValueStore.SetInt(key, currWeapon);
        }
    }
}
