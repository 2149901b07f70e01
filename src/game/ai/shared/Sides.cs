namespace Quelbrand;

/// <summary>The tags that tell who is on whose side. An agent carries its tag on its eye.</summary>
public static class Sides
{
    public const string Player = "Player";
    public const string Friend = "Friend";
    public const string Enemy = "Enemy";

    /// <summary>The tag of the dead and the stunned, who are nobody's target.</summary>
    public const string Flesh = "Flesh";

    private const float AccidentAngle = 60;

    /// <summary>What agents look for when they look for the player.</summary>
    public static Transform? PlayerEye =>
        LevelStatus.player.Exists() && LevelStatus.player.playerObject.Exists() ? LevelStatus.player.playerObject.Transform : null;

    public static bool IsPlayerOrFriend(Transform? who) => who.Exists() && who.Tag is Player or Friend;

    /// <summary>Whether a shot of the player's that hit a friend was probably meant for an enemy.</summary>
    public static bool PlayerMayHaveMissed()
    {
        if (LevelStatus.fight)
            return true;
        var (player, enemy) = (LevelStatus.player, PlayerSpeech.enemy);
        if (!player.Exists() || !player.playerWeapons.Exists() || !enemy.Exists())
            return false;
        var hands = player.playerWeapons.Transform;
        return Maths.Angle(hands.Forward, enemy.Position - hands.Position) < AccidentAngle;
    }
}
