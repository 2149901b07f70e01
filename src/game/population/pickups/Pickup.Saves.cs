namespace Quelbrand;

public sealed partial class Pickup
{
    /// <summary>Has the next save remember that it was taken.</summary>
    public void SaveState()
    {
        if (GameStatus.instance.Exists())
            GameStatus.instance.QueueConsumed(GameStatus.instance.ObjectKey(Name));
    }

    /// <summary>Makes every save forget that it was taken.</summary>
    public void ResetState()
    {
        if (GameStatus.instance.Exists())
            GameStatus.instance.ForgetConsumed(Name);
    }

    /// <summary>Removes it once the level has restored its save, if it does not belong in this run.</summary>
    private Steps CheckState()
    {
        if (!LevelStatus.player.Exists() || !GameStatus.instance.Exists())
            yield break;
        yield return Run(Poll.UntilLevelRuns());
        GameStatus.instance.pickups.Add(Name);
        if (IsSpent(GameStatus.instance, LevelStatus.player))
        {
            used = true;
            Spawner.Destroy(Owner);
        }
    }

    private bool IsSpent(GameStatus game, Player player)
    {
        if (deleteIfPlayerHasIt && player.WeaponSlot(index) is { } slot && (IsWeapon || slot.animationType == AnimType.Grenade))
            return slot.hasWeapon;
        var objectName = game.ObjectKey(Name);
        return game.endless != onlyForEndlessWar || game.IsConsumed(objectName)
            || (placedOnAddLevel && game.saveStates.Contains(objectName));
    }
}
