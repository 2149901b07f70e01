/*
 * Watches the running game and throws a GameFault once a rule has been broken for as long as its
 * grace. Episode calls Check after a step of the session: it tends the clocks first, then looks at
 * the player's numbers, at who has control and at the counts of the living. The rules go through
 * Require, which keeps in brokenFor how long each has been broken. Graces run on Clock.Delta, but
 * the search for a way back into play runs on session.Elapsed.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>What must hold in every frame, or may be out of step only for a while.</summary>
internal sealed class Invariants(Session session)
{
    private const float WorldRadius = 2000f, WorldFloor = -300f;

    /// <summary>Seconds of game time for which a count may lag, and for which a scene or a script may hold the player.</summary>
    private const float ReportingTime = 5f, LongestHold = 60f;

    /// <summary>Real seconds in which the bot finds its way from any menu back into a level.</summary>
    private const double LongestStandstill = 120;

    /// <summary>
    /// Keyed by the message, so two rules with the same words would share one clock.
    /// </summary>
    private readonly Dictionary<string, float> brokenFor = [];
    private readonly List<TimedObjectDestructor> timers = [];
    private readonly List<CharacterDamage> characters = [];
    private readonly List<DamageReceiver> machines = [];
    private readonly List<AIToBullet> toys = [];
    private Scene? scene;
    private double lastPlayed;

    /// <summary>A level runs: no menu, loading screen or statistics page is in its place.</summary>
    public static bool IsPlaying => LevelStatus.player.Exists() && Clock.Scale > Player.FrozenScale && Bot.IsSettled;

    public void Check()
    {
        // The old value is read before the assignment, so this compares and updates in one go. A
        // hold of 50 s in one scene then does not count against the next.
        if (scene != (scene = Scenes.Active))
            brokenFor.Clear();
        if (IsPlaying)
            lastPlayed = session.Elapsed;
        // Stands before the return below, because a menu or a load without a player is just where
        // the bot can get stuck.
        Require(session.Elapsed - lastPlayed < LongestStandstill, "there is no way back into the game");
        if (!LevelStatus.player.Exists() || !LevelStatus.pauseMenu.Exists())
            return;

        CheckNumbers(LevelStatus.player);
        CheckControl(LevelStatus.player, LevelStatus.pauseMenu);
        CheckCounts();
    }

    // A pose that is not finite is refused with an error, so only plain numbers need looking at.
    private void CheckNumbers(Player player)
    {
        var (health, position) = (player.playerHealth, player.Transform.Position);
        // One NaN or infinity spoils the whole sum, and opposite infinities give NaN, so a single
        // test covers all the terms.
        var sum = health.hitPoints + health.armor + health.foodAmount + health.oxigenAmount + player.tpsAnim!.inputX + player.tpsAnim.inputY
            + player.cm!.movement.velocity.Length();
        Require(float.IsFinite(sum), "a number of the player's is not finite");
        Require(position.Y > WorldFloor && position.Length() < WorldRadius, "the player has left the world");
        Require(GameStatus.levelScore >= 0, "the money is negative");
        Require(Array.TrueForAll(player.inventory, slot => slot.amount >= 0), "an item's amount is negative");
        // A slot without a weapon matches none of the patterns and passes.
        Require(!Array.Exists(player.weapons, slot => slot.weapon is { clips: < 0 } or { bulletsLeft: < 0 } or { noClipBullets: < 0 }),
            "ammunition is negative");
    }

    private void CheckControl(Player player, PauseMenu menu)
    {
        var (motor, moves) = (player.cm!, player.tpsAnim!);
        // While one of these is open, a hidden HUD and busy hands are in order for any length of
        // time.
        var isAsked = menu.showDialog || menu.showShop || menu.showDestination;
        Require(Clock.Scale > 0f || menu.currentPage != Pages.None, "time stands still with no menu");
        Require(Pointer.Visible || Clock.Scale > 0f, "the pause menu has no pointer");
        Require(Pointer.Visible || !(menu.showDialog || menu.showShop), "a dialog or a shop has no pointer", 1f);
        Require(!menu.gameOver, "the level is over, but goes on", LongestHold);
        Require(!player.isDead, "the player stays dead", LongestHold);
        Require(!menu.hideGUI || isAsked, "the HUD stays hidden", LongestHold);
        Require(!LevelStatus.introIsPlaying, "a cut-scene never ends", LongestHold);
        Require(!player.hidePlayer, "the player stays hidden", LongestHold);
        Require(!motor.teleport, "the player hangs in the air", LongestHold);
        // Both flags share one clock: 40 s of one followed at once by 30 s of the other is a
        // fault.
        Require(!moves.cantControl && !moves.moved, "the player is left without control", LongestHold);
        Require(!TPSAnimation.busy || motor.ladderClimbing || isAsked, "the player's hands stay busy", LongestHold);
        Require(LevelStatus.currCamera == player.camTransform, "the view does not return to the player", LongestHold);
        Require(LevelStatus.currCamera.Exists() && LevelStatus.currCamera.Owner.ActiveInScene, "no camera shows the game", ReportingTime);
    }

    private void CheckCounts()
    {
        Find.All(timers);
        Require(timers.Count(timer => timer.isProjector) == GameStatus.projectors, "the decal count differs from the live decals", 1f);

        var (enemies, friends, bosses) = CountTheLiving();
        Require(enemies == LevelStatus.enemyAliveCount, "the count of enemies differs from the living", ReportingTime);
        Require(friends == LevelStatus.friendAliveCount, "the count of friends differs from the living", ReportingTime);
        Require(bosses == LevelStatus.bossAliveCount, "the count of bosses differs from the living", ReportingTime);
    }

    /// <summary>Only what was spawned counts: by a spawner, or as a thrown toy's creature.</summary>
    private (int Enemies, int Friends, int Bosses) CountTheLiving()
    {
        var enemies = 0;
        var friends = 0;
        var bosses = 0;
        // A boss is an enemy too: one boss, two plain enemies and a friend give 3, 1 and 1.
        void Count(bool isEnemy, bool isBoss, float hitPoints)
        {
            Require(float.IsFinite(hitPoints), "somebody's health is not finite");
            enemies += isEnemy || isBoss ? 1 : 0;
            friends += isEnemy || isBoss ? 0 : 1;
            bosses += isBoss ? 1 : 0;
        }

        Find.All(characters);
        // A dead body still counts while it has lives to respawn with.
        foreach (var body in characters.Where(body => body.respawnObject.Exists() && (!body.isDead || (body.respawn && body.lives > 0))))
            Count(body.isEnemy, body.isBoss, body.hitPoints);
        Find.All(machines);
        foreach (var machine in machines.Where(machine => machine.respawnObject.Exists() && machine.hitPoints > 0f))
            Count(machine.isEnemy, machine.isBoss, machine.hitPoints);
        Find.All(toys);
        // A toy whose creature has a respawnObject belongs to the first loop; leaving it out here
        // keeps it from being counted twice.
        return (enemies, friends + toys.Count(toy => toy.Get<CharacterDamage>()?.respawnObject.Exists() != true), bosses);
    }

    /// <summary>
    /// A single frame in which the rule holds sets its clock back to zero. The first broken frame
    /// already adds its Delta: with a grace of 1 s and frames of 0.25 s the fourth one throws, and
    /// without a grace the first does.
    /// </summary>
    private void Require(bool holds, string otherwise, float grace = 0f)
    {
        var seconds = brokenFor[otherwise] = holds ? 0f : brokenFor.GetValueOrDefault(otherwise) + Clock.Delta;
        if (!holds && seconds >= grace)
            throw new GameFault($"After {session.Elapsed:0} s in {Scenes.Active.Name}, {otherwise}.");
    }
}
