/*
 * Ties the names of stored values to the places in the running game that they are taken from and
 * given back to. Each table holds accessors rather than values, and SaveSlot walks a table to
 * write, read, carry or delete its keys behind the slot's prefix. An accessor that yields null
 * leaves its key unwritten. The order within and between tables matters where one value depends on
 * another: the burst mode is looked up through the current weapon, so Avatar has to be read before
 * Arms.
 */
using System.Diagnostics.CodeAnalysis;
using GameKey = Quelbrand.SlotKey<Quelbrand.GameStatus>;
using ItemKey = Quelbrand.SlotKey<Quelbrand.Inventory>;
using PlaceKey = Quelbrand.SlotKey<Quelbrand.SavedPlace>;
using PlayerKey = Quelbrand.SlotKey<Quelbrand.Player>;
using WeaponKey = Quelbrand.SlotKey<Quelbrand.Weapons>;

namespace Quelbrand;

/// <summary>The format of a save slot. Writing, reading, deleting and carrying a slot all go by these tables.</summary>
internal static class SlotKeys
{
    public const string AddLevel = "AddLevel";
    /// <summary>
    /// SaveSlot.HasPlayer reads this key as a float and takes any value but 0 as the sign that the
    /// slot holds a player, so its name and type must stay in step with that check.
    /// </summary>
    public const string HitPoints = "hitPoints";
    public const string CurrentWeapon = "currentWeapon";

    /// <summary>Quest campaign only.</summary>
    public static readonly GameKey[] LevelStatistics =
    [
        GameKey.Whole("enemiesKilled", _ => ref GameStatus.enemiesKilled),
        GameKey.Whole("enemiesLeftAlive", _ => ref GameStatus.enemiesLeftAlive),
        GameKey.Whole("bossesKilled", _ => ref GameStatus.bossesKilled),
        GameKey.Whole("itemsFound", _ => ref GameStatus.itemsFound),
        GameKey.Whole("playerDeaths", _ => ref GameStatus.playerDeaths),
        GameKey.Number("levelTime", _ => ref GameStatus.levelTime),
        GameKey.Whole("levelScore", _ => ref GameStatus.levelScore),
        GameKey.Whole("negativeScore", _ => ref GameStatus.negativeScore),
    ];

    /// <summary>
    /// The values are static, so the GameStatus passed in is ignored. Each ref lambda serves both
    /// directions: taking reads through the reference, giving assigns through it.
    /// </summary>
    public static readonly GameKey[] Totals =
    [
        GameKey.Whole("totalEnemies", _ => ref GameStatus.totalEnemies),
        GameKey.Whole("totalEnemiesKilled", _ => ref GameStatus.totalEnemiesKilled),
        GameKey.Whole("totalEnemiesLeftAlive", _ => ref GameStatus.totalEnemiesLeftAlive),
        GameKey.Whole("totalBossesKilled", _ => ref GameStatus.totalBossesKilled),
        GameKey.Whole("totalItems", _ => ref GameStatus.totalItems),
        GameKey.Whole("totalItemsFound", _ => ref GameStatus.totalItemsFound),
        GameKey.Whole("totalPlayerDeaths", _ => ref GameStatus.totalPlayerDeaths),
        GameKey.Number("totalGameTime", _ => ref GameStatus.totalGameTime),
        GameKey.Whole("totalScore", _ => ref GameStatus.totalScore),
    ];

    /// <summary>The time of day; all that is saved while a quest's second character is in play.</summary>
    public static readonly PlayerKey[] TimeOfDay =
    [
        PlayerKey.Number("time", _ => LevelStatus.skySystem.Exists() ? LevelStatus.skySystem.time : null, (_, value) => RestoreTime(value)),
    ];

    /// <summary>
    /// The run and view flags are taken as null when their component is absent, so an older value
    /// under the same key stays as it was. The previous weapon is saved from hiddenWeapon but given
    /// to both fields; it is neither carried to another slot nor removed when the slot is deleted.
    /// An unusable previous weapon becomes 0, while an unusable current weapon leaves the player's
    /// present one.
    /// </summary>
    public static readonly PlayerKey[] Avatar =
    [
        PlayerKey.Number(HitPoints, player => ref player.playerHealth.hitPoints),
        PlayerKey.Number("foodAmount", player => ref player.playerHealth.foodAmount),
        PlayerKey.Flag("infected", player => ref player.playerHealth.infected),
        PlayerKey.Flag("hasArmor", player => ref player.playerHealth.hasArmor),
        PlayerKey.Number("armor", player => ref player.playerHealth.armor),
        PlayerKey.Whole("lives", player => ref player.playerHealth.lives),
        PlayerKey.Flag("run", player => player.tpsAnim.Exists() ? player.tpsAnim.run : null, RestoreRun),
        PlayerKey.Flag("thirdPerson", player => player.tpsCam.Exists() ? player.tpsCam.startThirdPerson : null, RestoreView),
        PlayerKey.Flag("flashlight", player => ref player.flashlight),
        PlayerKey.Whole(
            "previousWeapon",
            player => player.hiddenWeapon,
            (player, value) => player.previousWeapon = player.hiddenWeapon = KnownWeapon(player, value, 0),
            carried: false,
            lasting: true),
        PlayerKey.Whole(
            CurrentWeapon,
            player => player.currentWeapon,
            (player, value) => player.currentWeapon = KnownWeapon(player, value, player.currentWeapon)),
    ];

    /// <summary>Only where there are weapon slots.</summary>
    public static readonly PlayerKey[] Arms =
    [
        PlayerKey.Whole("currWeaponMode", player => HasGun(player, out var gun) ? (int)gun.burstMode : null, RestoreBurstMode),
    ];

    /// <summary>Followed by the number of the weapon slot.</summary>
    public static readonly WeaponKey[] Weapon =
    [
        WeaponKey.Flag("hasWeapon", slot => ref slot.hasWeapon),
        Ammunition("clips", gun => ref gun.clips),
        Ammunition("bulletsLeft", gun => ref gun.bulletsLeft),
        Ammunition("noClipBullets", gun => ref gun.noClipBullets),
    ];

    /// <summary>Followed by the number of the item slot.</summary>
    public static readonly ItemKey[] Item =
    [
        ItemKey.Whole("invAmount", slot => ref slot.amount),
        ItemKey.Whole("invPoints", slot => ref slot.points),
    ];

    /// <summary>Quest campaign only.</summary>
    public static readonly PlaceKey[] Place =
    [
        PlaceKey.Number("posX", place => ref place.position.X),
        PlaceKey.Number("posY", place => ref place.position.Y),
        PlaceKey.Number("posZ", place => ref place.position.Z),
        PlaceKey.Number("rotY", place => ref place.yaw),
        PlaceKey.Number("waterLevel", place => place.zone.WaterLevel, (place, value) => place.zone.WaterLevel = value),
        PlaceKey.Flag("insideTrigger", place => ref place.insideTrigger),
        PlaceKey.Whole("aiZone", place => place.zone.AiZone, (place, value) => place.zone.AiZone = value),
        PlaceKey.Flag(
            "caves", place => LevelStatus.skySystem.Exists() ? place.zone.Caves : null, (place, value) => place.zone.Caves = value),
        PlaceKey.Flag("inHouse", place => HasAmbience ? place.zone.InHouse : null, (place, value) => place.zone.InHouse = value),
    ];

    /// <summary>
    /// Func cannot return a reference, so this delegate lets one lambda both read and assign a
    /// count.
    /// </summary>
    private delegate ref int Rounds(UniversalGun gun);

    /// <summary>
    /// Checked only when a place is saved: without the sounds script, inHouse is not written.
    /// Giving needs no check, as it only fills the SavedPlace.
    /// </summary>
    private static bool HasAmbience => LevelStatus.skySystem.Exists() && LevelStatus.skySystem.soundsScript.Exists();

    /// <summary>
    /// The slot number is appended to the name, so with the prefix "2-1" the clips of weapon slot 3
    /// are stored as "2-1clips3". A slot without a weapon object writes no count.
    /// </summary>
    private static WeaponKey Ammunition(string name, Rounds rounds) => WeaponKey.Whole(
        name,
        slot => slot.weapon.Exists() ? rounds(slot.weapon) : null,
        (slot, value) =>
        {
            // The slot may have no weapon object now even if it had one when saved; the stored
            // count is then dropped.
            if (slot.weapon.Exists())
                rounds(slot.weapon) = value;
        });

    /// <summary>
    /// An index outside the weapon array, even a negative one, yields null instead of throwing, so
    /// callers need no range check of their own.
    /// </summary>
    private static bool HasGun(Player player, [NotNullWhen(true)] out UniversalGun? gun)
    {
        gun = player.weapons.ElementAtOrDefault(player.currentWeapon)?.weapon;
        return gun.Exists();
    }

    /// <summary>
    /// Keeps a stored index from pointing outside this player's weapon array. With 5 slots, 4 is
    /// accepted, while 5 and -1 are logged and replaced by the fallback. 0 passes even when the
    /// array is empty, so callers cannot take the result as proof that the slot exists.
    /// </summary>
    private static int KnownWeapon(Player player, int stored, int fresh)
    {
        if (stored == 0 || (stored > 0 && stored < player.weapons.Length))
            return stored;
        Log.Warn($"The saved weapon slot {stored} does not exist.");
        return fresh;
    }

    /// <summary>
    /// The level decides through setSavedTimeOnStart whether the stored time counts; otherwise the
    /// sky keeps the time it has.
    /// </summary>
    private static void RestoreTime(float time)
    {
        if (LevelStatus.skySystem.Exists() && LevelStatus.instance.Exists() && LevelStatus.instance.setSavedTimeOnStart)
            LevelStatus.skySystem.SetTime(time);
    }

    private static void RestoreRun(Player player, bool run)
    {
        if (player.tpsAnim.Exists())
            player.tpsAnim.run = run;
    }

    /// <summary>
    /// Headset mode overrides the save: a stored third-person view is then given back as false.
    /// </summary>
    private static void RestoreView(Player player, bool thirdPerson)
    {
        if (player.tpsCam.Exists())
            player.tpsCam.startThirdPerson = thirdPerson && !GameStatus.headsetMode;
    }

    /// <summary>
    /// Acts on the gun in the current slot, so currentWeapon must be restored first. A number that
    /// BurstMode does not define is ignored and the gun keeps its mode, because the cast alone
    /// would accept any integer.
    /// </summary>
    private static void RestoreBurstMode(Player player, int mode)
    {
        if (HasGun(player, out var gun) && Enum.IsDefined((BurstMode)mode))
            gun.burstMode = (BurstMode)mode;
    }
}
