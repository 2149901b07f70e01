namespace Quelbrand;

/// <summary>The books that every death is entered in.</summary>
public static class Kills
{
    /// <param name="spawner">What made the victim; none when the victim is coming back, or was placed by hand.</param>
    public static void Record(SceneObject victim, SceneObject? spawner, bool isEnemy, bool isBoss, int score, bool showScoreInfo)
    {
        if (spawner.Exists())
            spawner.Send("RemoveEnemy", victim);
        if (isEnemy)
            GameStatus.enemiesKilled++;
        if (isBoss)
            GameStatus.bossesKilled++;
        if (LevelStatus.player.Exists() && LevelStatus.instance.Exists())
            LevelStatus.instance.LevelScore(score, showScoreInfo);
    }

    /// <summary>A last cry or groan, which outlives what made it.</summary>
    public static void Cry(Sound? sound, Vector3 position, float volume) =>
        LevelStatus.PlayAudioClip(sound, audioMinDistance: 1, Dice.Range(0.9f, 1.1f), position, volume);
}
