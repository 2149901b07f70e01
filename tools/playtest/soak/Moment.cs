/*
 * Lists the states of the game that Mischief looks out for. All pairs a name for the tallies with
 * an Allure and a test; Mischief runs the tests after a frame and takes a change from false to
 * true as a beginning. Several can hold at once, as death and game over do. GameStatus.instance
 * needs no test here, because Episode lets Mischief look only while it exists.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>A state of the game in which an interruption is most likely to do harm.</summary>
/// <param name="Allure">The chance, 0..1, that its beginning brings mischief on.</param>
internal sealed record Moment(string Name, float Allure, Func<bool> Holds)
{
    /// <summary>
    /// A beginning draws from chance even at an Allure of 0, so a new entry or another order can
    /// change what a seed plays.
    /// </summary>
    public static Moment[] All() =>
    [
        new("fade", 0.3f, () => GameStatus.fade),
        new("load", 0.2f, () => GameStatus.isLoaded),
        new("cut-scene", 0.7f, () => LevelStatus.introDuration > 0f || LevelStatus.introIsPlaying),
        new("pause", 0.1f, () => InLevel && Clock.Scale == 0f),
        new("death", 0.5f, () => LevelStatus.IsPlayerDead),
        new("game over", 0.4f,
            () => LevelStatus.IsPlayerDead && LevelStatus.pauseMenu!.gameOver && LevelStatus.player!.playerHealth.lives <= 0),
        new("dialog", 0.3f, () => InLevel && LevelStatus.pauseMenu!.showDialog),
        new("shop", 1f, () => InLevel && LevelStatus.pauseMenu!.showShop),
        new("portal", 0.8f, () => InLevel && LevelStatus.player is { isDead: false, tpsAnim.cantControl: true, hidePlayer: true }),
        new("ladder", 0.3f, () => InLevel && LevelStatus.player!.cm!.ladderClimbing),
        new("dive", 0.2f, () => InLevel && LevelStatus.player!.underWater),
        new("second player", 0.5f, () => InLevel && LevelStatus.instance!.currPlayer.Exists()),
        new("quest's end", 0.8f, () => InLevel && Clock.SinceLevelLoad > 1f && GameStatus.instance!.CurrentQuest is { IsRunning: false }),
        new("level's end", 0.5f, () => Scenes.Active.Name == GameStatus.instance!.scoreLevel),
        new("endless war", 0f, () => InLevel && GameStatus.instance!.endless),
    ];

    /// <summary>
    /// Asked first, so that &amp;&amp; skips the rest of a test while a menu or a load has no
    /// player to read.
    /// </summary>
    private static bool InLevel => LevelStatus.player.Exists() && LevelStatus.pauseMenu.Exists();
}
