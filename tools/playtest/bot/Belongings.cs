/*
 * Condenses the running game into strings and numbers, so that the record's value equality can
 * compare two moments. It needs a loaded level with a player.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>What a save must bring back as it was.</summary>
internal sealed record Belongings(string Weapons, string Items, int Money, int Lives, string Zone, string Progress)
{
    public static Belongings Now()
    {
        var game = GameStatus.instance!;
        var player = LevelStatus.player!;
        var zone = ZoneContext.Current;
        // Skips the first slot. A gun with 2 clips, 20 bullets left and 10 outside clips reads
        // "2/30", so shifting bullets between those two counts goes unnoticed.
        var weapons = player.weapons.Skip(1).Select(slot =>
            !slot.hasWeapon ? "-" : slot.weapon is { } gun ? $"{gun.clips}/{gun.bulletsLeft + gun.noClipBullets}" : "+");
        var scene = GameStatus.currAddLevel != "" ? GameStatus.currAddLevel : GameStatus.addLevel;
        return new(
            string.Join(' ', weapons),
            string.Join(' ', player.inventory.Select(slot => slot.amount)),
            GameStatus.levelScore,
            player.playerHealth.lives,
            $"{scene} {zone.AiZone} {zone.InHouse} {zone.Caves}",
            string.Join(' ', game.CurrentLevel!.quests.Select(quest => quest.questState)));
    }
}
