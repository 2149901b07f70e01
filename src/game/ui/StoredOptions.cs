/*
 * Copies settings between the game's state and KeyValueStore, driven by a single table. Flag and
 * Number turn each row into two closures over a lambda that returns the setting by reference, so
 * one lambda serves both to fetch and to assign it. Read and Write walk the table in order and let
 * the row's flags decide whether it takes part. Only autoAiming is reached through the instance
 * passed in; the other rows use static members of GameStatus.
 */
using static Quelbrand.GameStatus;

namespace Quelbrand;

/// <summary>The one table of the options that outlast a launch: read at start-up, written by the options page.</summary>
public static class StoredOptions
{
    [Flags]
    private enum Use
    {
        Read = 1,
        Written = 2,
        Both = Read | Written,
        OnlyWithRadarMenu = 4,
        /// <summary>
        /// Limits writing alone: without a gyroscope the row is still read, and its stored value is
        /// left as it was.
        /// </summary>
        OnlyWrittenWithGyroscope = 8,
    }

    /// <summary>
    /// Returning by reference lets the closures assign through the lambda; a plain Func would hand
    /// back only a copy.
    /// </summary>
    private delegate ref T Setting<T>(GameStatus game);

    /// <summary>
    /// Values are stored under these key strings, so renaming one loses what was saved and leaves
    /// the setting at its current value.
    /// </summary>
    private static readonly Option[] Table =
    [
        Number("listenerVolume", _ => ref listenerVolume),
        Number("musicVolume", _ => ref musicVolume),
        Flag("enableLights", _ => ref enableLights),
        Flag("flashlightShadows", _ => ref flashlightShadows),
        Flag("moreShadows", _ => ref moreShadows),
        Flag("enableEffects", _ => ref enableEffects),
        Flag("enableMoreEffects", _ => ref enableMoreEffects),
        Flag("aa", _ => ref aa, Use.Read),
        Flag("lowMemory", _ => ref lowMemory, Use.Read),
        Flag("fastTargetRate", _ => ref fastTargetRate, Use.Written),
        Flag("vSync", _ => ref vSync, Use.Written),
        Flag("rotateScreen", _ => ref rotateScreen),
        Flag("radar", _ => ref showRadar, Use.Both | Use.OnlyWithRadarMenu),
        Flag("realMode", _ => ref realMode, Use.Both | Use.OnlyWithRadarMenu),
        Flag("autoAiming", game => ref game.autoAim.autoAiming),
        Flag("followCamera", _ => ref followCamera),
        Flag("fightCamera", _ => ref fightCamera),
        Number("mouseSensitivityX", _ => ref mouseSensitivityX),
        Number("mouseSensitivityY", _ => ref mouseSensitivityY),
        Flag("invertY", _ => ref invertY),
        Flag("alternateControls", _ => ref alternateControls),
        Flag("autoSave", _ => ref autoSave),
        Flag("headsetMode", _ => ref headsetMode, Use.Both | Use.OnlyWrittenWithGyroscope),
        Flag("useGyro", _ => ref useGyro, Use.Both | Use.OnlyWrittenWithGyroscope),
        Flag("fullVR", _ => ref fullVR, Use.Both | Use.OnlyWrittenWithGyroscope),
        Flag("fingerRotation", _ => ref fingerRotation, Use.Both | Use.OnlyWrittenWithGyroscope),
        Number("gyroSensitivity", _ => ref gyroSensitivity, Use.Both | Use.OnlyWrittenWithGyroscope),
        Number("gyroSmoothing", _ => ref gyroSmoothing, Use.Both | Use.OnlyWrittenWithGyroscope),
    ];

    /// <summary>Takes each setting from the store; one whose key is missing stays as it is.</summary>
    public static void Read(GameStatus game)
    {
        foreach (var option in Table)
        {
            if (option.Use.HasFlag(Use.Read) && IsOffered(option, game))
                option.Read(game);
        }
    }

    public static void Write(GameStatus game)
    {
        foreach (var option in Table)
        {
            var lacksGyroscope = option.Use.HasFlag(Use.OnlyWrittenWithGyroscope) && !gyroSupported;
            if (option.Use.HasFlag(Use.Written) && IsOffered(option, game) && !lacksGyroscope)
                option.Write(game);
        }
    }

    /// <summary>
    /// With the menu on, every row passes; with it off, radar and realMode are neither read nor
    /// written.
    /// </summary>
    private static bool IsOffered(Option option, GameStatus game) => game.showRadarMenu || !option.Use.HasFlag(Use.OnlyWithRadarMenu);

    /// <summary>
    /// The present value goes in as the default, which is why a missing key changes nothing. True
    /// is kept as 1 and false as 0; on reading, any number but 0 counts as true.
    /// </summary>
    private static Option Flag(string key, Setting<bool> setting, Use use = Use.Both) => new(
        use,
        game => setting(game) = KeyValueStore.GetInt(key, setting(game) ? 1 : 0) != 0,
        game => KeyValueStore.SetInt(key, setting(game) ? 1 : 0));

    private static Option Number(string key, Setting<float> setting, Use use = Use.Both) => new(
        use,
        game => setting(game) = KeyValueStore.GetFloat(key, setting(game)),
        game => KeyValueStore.SetFloat(key, setting(game)));

    private sealed record Option(Use Use, Action<GameStatus> Read, Action<GameStatus> Write);
}
