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
    public const string HitPoints = "hitPoints";
    public const string CurrentWeapon = "currentWeapon";

    /// <summary>Quest campaign only.</summary>
    public static readonly GameKey[] LevelStatistics =
    [
        GameKey.Whole("enemiesKilled", _ => GameStatus.enemiesKilled, (_, value) => GameStatus.enemiesKilled = value),
        GameKey.Whole("enemiesLeftAlive", _ => GameStatus.enemiesLeftAlive, (_, value) => GameStatus.enemiesLeftAlive = value),
        GameKey.Whole("bossesKilled", _ => GameStatus.bossesKilled, (_, value) => GameStatus.bossesKilled = value),
        GameKey.Whole("itemsFound", _ => GameStatus.itemsFound, (_, value) => GameStatus.itemsFound = value),
        GameKey.Whole("playerDeaths", _ => GameStatus.playerDeaths, (_, value) => GameStatus.playerDeaths = value),
        GameKey.Number("levelTime", _ => GameStatus.levelTime, (_, value) => GameStatus.levelTime = value),
        GameKey.Whole("levelScore", _ => GameStatus.levelScore, (_, value) => GameStatus.levelScore = value),
        GameKey.Whole("negativeScore", _ => GameStatus.negativeScore, (_, value) => GameStatus.negativeScore = value),
    ];

    public static readonly GameKey[] Totals =
    [
        GameKey.Whole("totalEnemies", _ => GameStatus.totalEnemies, (_, value) => GameStatus.totalEnemies = value),
        GameKey.Whole("totalEnemiesKilled", _ => GameStatus.totalEnemiesKilled, (_, value) => GameStatus.totalEnemiesKilled = value),
        GameKey.Whole(
            "totalEnemiesLeftAlive", _ => GameStatus.totalEnemiesLeftAlive, (_, value) => GameStatus.totalEnemiesLeftAlive = value),
        GameKey.Whole("totalBossesKilled", _ => GameStatus.totalBossesKilled, (_, value) => GameStatus.totalBossesKilled = value),
        GameKey.Whole("totalItems", _ => GameStatus.totalItems, (_, value) => GameStatus.totalItems = value),
        GameKey.Whole("totalItemsFound", _ => GameStatus.totalItemsFound, (_, value) => GameStatus.totalItemsFound = value),
        GameKey.Whole("totalPlayerDeaths", _ => GameStatus.totalPlayerDeaths, (_, value) => GameStatus.totalPlayerDeaths = value),
        GameKey.Number("totalGameTime", _ => GameStatus.totalGameTime, (_, value) => GameStatus.totalGameTime = value),
        GameKey.Whole("totalScore", _ => GameStatus.totalScore, (_, value) => GameStatus.totalScore = value),
    ];

    /// <summary>The time of day; all that is saved while a quest's second character is in play.</summary>
    public static readonly PlayerKey[] TimeOfDay =
    [
        PlayerKey.Number("time", _ => LevelStatus.skySystem.Exists() ? LevelStatus.skySystem.time : null, (_, value) => RestoreTime(value)),
    ];

    public static readonly PlayerKey[] Avatar =
    [
        PlayerKey.Number(HitPoints, player => player.playerHealth.hitPoints, (player, value) => player.playerHealth.hitPoints = value),
        PlayerKey.Number("foodAmount", player => player.playerHealth.foodAmount, (player, value) => player.playerHealth.foodAmount = value),
        PlayerKey.Flag("infected", player => player.playerHealth.infected, (player, value) => player.playerHealth.infected = value),
        PlayerKey.Flag("hasArmor", player => player.playerHealth.hasArmor, (player, value) => player.playerHealth.hasArmor = value),
        PlayerKey.Number("armor", player => player.playerHealth.armor, (player, value) => player.playerHealth.armor = value),
        PlayerKey.Whole("lives", player => player.playerHealth.lives, (player, value) => player.playerHealth.lives = value),
        PlayerKey.Flag("run", player => player.tpsAnim.Exists() ? player.tpsAnim.run : null, RestoreRun),
        PlayerKey.Flag("thirdPerson", player => player.tpsCam.Exists() ? player.tpsCam.startThirdPerson : null, RestoreView),
        PlayerKey.Flag("flashlight", player => player.flashlight, (player, value) => player.flashlight = value),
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
        WeaponKey.Flag("hasWeapon", slot => slot.hasWeapon, (slot, value) => slot.hasWeapon = value),
        Ammunition("clips", gun => gun.clips, (gun, value) => gun.clips = value),
        Ammunition("bulletsLeft", gun => gun.bulletsLeft, (gun, value) => gun.bulletsLeft = value),
        Ammunition("noClipBullets", gun => gun.noClipBullets, (gun, value) => gun.noClipBullets = value),
    ];

    /// <summary>Followed by the number of the item slot.</summary>
    public static readonly ItemKey[] Item =
    [
        ItemKey.Whole("invAmount", slot => slot.amount, (slot, value) => slot.amount = value),
        ItemKey.Whole("invPoints", slot => slot.points, (slot, value) => slot.points = value),
    ];

    /// <summary>Quest campaign only.</summary>
    public static readonly PlaceKey[] Place =
    [
        PlaceKey.Number("posX", place => place.position.X, (place, value) => place.position.X = value),
        PlaceKey.Number("posY", place => place.position.Y, (place, value) => place.position.Y = value),
        PlaceKey.Number("posZ", place => place.position.Z, (place, value) => place.position.Z = value),
        PlaceKey.Number("rotY", place => place.yaw, (place, value) => place.yaw = value),
        PlaceKey.Number("waterLevel", place => place.zone.WaterLevel, (place, value) => place.zone.WaterLevel = value),
        PlaceKey.Flag("insideTrigger", place => place.insideTrigger, (place, value) => place.insideTrigger = value),
        PlaceKey.Whole("aiZone", place => place.zone.AiZone, (place, value) => place.zone.AiZone = value),
        PlaceKey.Flag(
            "caves", place => LevelStatus.skySystem.Exists() ? place.zone.Caves : null, (place, value) => place.zone.Caves = value),
        PlaceKey.Flag("inHouse", place => HasAmbience ? place.zone.InHouse : null, (place, value) => place.zone.InHouse = value),
    ];

    private static bool HasAmbience => LevelStatus.skySystem.Exists() && LevelStatus.skySystem.soundsScript.Exists();

    private static WeaponKey Ammunition(string name, Func<UniversalGun, int> take, Action<UniversalGun, int> give) => WeaponKey.Whole(
        name,
        slot => slot.weapon.Exists() ? take(slot.weapon) : null,
        (slot, value) =>
        {
            if (slot.weapon.Exists())
                give(slot.weapon, value);
        });

    private static bool HasGun(Player player, [NotNullWhen(true)] out UniversalGun? gun)
    {
        gun = player.weapons.ElementAtOrDefault(player.currentWeapon)?.weapon;
        return gun.Exists();
    }

    private static int KnownWeapon(Player player, int stored, int fresh)
    {
        if (stored == 0 || (stored > 0 && stored < player.weapons.Length))
            return stored;
        Log.Warn($"The saved weapon slot {stored} does not exist.");
        return fresh;
    }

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

    private static void RestoreView(Player player, bool thirdPerson)
    {
        if (player.tpsCam.Exists())
            player.tpsCam.startThirdPerson = thirdPerson && !GameStatus.headsetMode;
    }

    private static void RestoreBurstMode(Player player, int mode)
    {
        if (HasGun(player, out var gun) && Enum.IsDefined((BurstMode)mode))
            gun.burstMode = (BurstMode)mode;
    }
}
