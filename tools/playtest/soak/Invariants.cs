using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>What must hold in every frame, or may be out of step only for a while.</summary>
internal sealed class Invariants(Session session)
{
    private const float WorldRadius = 2000f, WorldFloor = -300f;

    /// <summary>Seconds of game time for which a death may go unreported, and for which a scene or a script may hold the player.</summary>
    private const float ReportingTime = 20f, LongestHold = 90f;

    private readonly Dictionary<string, float> brokenFor = [];
    private readonly List<TimedObjectDestructor> timers = [];
    private readonly List<CharacterDamage> characters = [];
    private readonly List<DamageReceiver> machines = [];

    public void Check()
    {
        var (player, menu) = (LevelStatus.player, LevelStatus.pauseMenu);
        Require(Bot.IsSettled, "a load or fade never ends", LongestHold);
        if (!player.Exists() || !menu.Exists() || menu.gameOver)
            return;

        // A pose that is not finite is refused with an error, so only plain numbers need looking at.
        var (health, position) = (player.playerHealth, player.Transform.Position);
        Require(float.IsFinite(health.hitPoints + health.armor + health.foodAmount + player.tpsAnim!.inputX + player.tpsAnim.inputY), "NaN in the player");
        Require(position.Y > WorldFloor && position.Length() < WorldRadius, "the player has left the world");
        Require(GameStatus.levelScore >= 0, "the money is negative");
        Require(Array.TrueForAll(player.inventory, slot => slot.amount >= 0), "an item's amount is negative");
        Require(Array.TrueForAll(player.weapons, slot => slot.weapon is not { clips: < 0 } and not { bulletsLeft: < 0 } and not { noClipBullets: < 0 }), "ammunition is negative");

        Find.All(timers);
        Require(timers.Count(timer => timer.isProjector) == GameStatus.projectors, "the decal count differs from the live decals", 1f);
        Require(SpawnedEnemies() == LevelStatus.enemyAliveCount, "the count of enemies differs from the living", ReportingTime);
        Require(LevelStatus.friendAliveCount >= 0 && LevelStatus.bossAliveCount >= 0, "an alive count is negative");

        var isHeld = menu.hideGUI || player.hidePlayer || player.isDead || player.cm!.teleport || player.tpsAnim.cantControl || player.tpsAnim.moved
            || (TPSAnimation.busy && !player.cm.ladderClimbing);
        Require(!isHeld || menu.showDialog || menu.showShop || menu.showDestination, "the player is left without control", LongestHold);
    }

    private int SpawnedEnemies()
    {
        Find.All(characters);
        Find.All(machines);
        return characters.Count(body => (body.isEnemy || body.isBoss) && !body.isDead && body.respawnObject.Exists())
            + machines.Count(machine => (machine.isEnemy || machine.isBoss) && machine.hitPoints > 0f && machine.respawnObject.Exists());
    }

    private void Require(bool holds, string otherwise, float grace = 0f)
    {
        var seconds = brokenFor[otherwise] = holds ? 0f : brokenFor.GetValueOrDefault(otherwise) + Clock.Delta;
        if (!holds && seconds >= grace)
            throw new GameFault($"After {session.Elapsed:0} s in {Scenes.Active.Name}, {otherwise}.");
    }
}
