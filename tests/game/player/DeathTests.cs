/*
 * Kills the hero in several ways and follows him to his return or to the end of the game. The
 * world built in the field has two checkpoints, Start and Ridge, and two further scenes, and
 * Dispose takes it down after each case. Most tests place the hero, deal 500 damage and step until
 * isDead clears, looking on the way at the ragdoll, the view, the clock and the lives.
 * Respawn.currentRespawn decides where he returns, and a test may replace or clear it before the
 * death.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;
using static Vantrel.Tests.VitalsTests;

namespace Vantrel.Tests;

public sealed class DeathTests : IDisposable
{
    /// <summary>
    /// Has to match the position written for Ridge in the scene text, since standing here is what
    /// sets off the checkpoint.
    /// </summary>
    private static readonly Vector3 Ridge = new(30, 0, 0);

    private readonly TestWorld world = Playing(
        """
        Ridge:
          extends: places/checkpoint
          position: [30, 0, 0]
          rotation: 90
          components: { Respawn: { initialRespawn: Start, aiZone: 4, waterLevel: -50 } }
        """,
        TestWorld.SceneFile("Valley", "Trees: {}"),
        TestWorld.SceneFile("Summit", "Snow: {}"));

    private static PlayerHealth Health => Hero.playerHealth;

    /// <summary>
    /// Swing joints serve as the sign of a ragdoll: none in the world means no body is lying there.
    /// </summary>
    private static bool RagdollLies => Find.All<SwingJoint>().Length > 0;

    /// <summary>
    /// A missing Veil and a disabled one both count as not dimmed, because the pattern fails on
    /// null.
    /// </summary>
    private static bool ViewIsDimmed => Find.Named("Veil")?.Get<HudImage>() is { Enabled: true };

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_comes_back_whole_at_the_last_checkpoint(bool withRagdoll)
    {
        if (!withRagdoll)
            Health.deadReplacement = null;
        world.PutPlayer(Ridge);
        Assert.Equal("Checkpoint reached", Hero.playerGUI.infoTextGUI!.text);
        // He dies 30 away from the checkpoint, so that ending up at Ridge proves he was moved.
        world.PutPlayer(new(60, 0, 0));
        Health.infected = true;
        Health.useStamina = false;
        // With stamina switched off the 40 must come through the death unchanged, whereas the
        // infection must be gone.
        Health.staminaAmount = 40;

        Hurt(500);
        // A second death on top of the first must not be counted: the end of the test expects one
        // death and two lives left.
        Hero.Send("Die", new DamageInfo(0, Vector3.Zero, DamageType.Fall, true, null));
        world.StepSeconds(2);
        Assert.True(Hero.isDead && Player.HudHidden && Clock.Scale < 0.5f);
        Assert.Equal(withRagdoll, RagdollLies && Hero.hidePlayer);
        Assert.All(Find.All<SwingJoint>(), limb => Assert.True(limb.projection && limb.Get<PhysicsBody>()!.maxDepenetrationVelocity == 0));
        Assert.Equal(withRagdoll, ViewIsDimmed);
        world.StepUntil(() => !Hero.isDead, 20);
        Assert.False(ViewIsDimmed);
        // A blow of 10 struck right after the return must leave no mark, as hit points are still
        // expected at 100 once the clock is back to 1.
        Hurt(10);
        world.StepUntil(() => Clock.Scale == 1);

        Assert.Equal((2, 1, 100, 40), (Health.lives, GameStatus.playerDeaths, Health.hitPoints, Health.staminaAmount));
        Assert.False(Health.infected || Hero.hidePlayer || Player.HudHidden || RagdollLies);
        Assert.False(Health.armorObject!.Active || world["Player/LeftBag"].Active);
        Assert.InRange(Vector3.Distance(Ridge, Hero.t.Position), 0, 0.2f);
        Assert.Equal(90, Hero.t.Angles.Y, 1f);
        Assert.Equal(4, LevelStatus.aiZone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    public void The_view_keeps_the_falling_body_in_the_picture_until_the_ragdoll_takes_over(float fromAngle)
    {
        world.PutPlayer(new(60, 0, 0));
        var (view, hips) = (Hero.tpsCam!.cameraR!, Hero.t.Descendant("Hips")!);
        // An angle of 0 throws him backwards, 90 sideways and 180 forwards, so the view is tried
        // with the body falling three ways.
        var towardsPlayer = Quaternion.Euler(0, fromAngle, 0) * -Hero.t.Forward;
        Hero.Send("ApplyDamage", new DamageInfo(500, towardsPlayer, DamageType.Bullet, true, null));

        // Starts at the top edge of the picture and only sinks, so it ends as the lowest height at
        // which the hips were seen.
        var lowest = 1f;
        while (!RagdollLies)
        {
            world.Step();
            var seen = view.WorldToViewport(hips.Position);
            // A positive Z puts the hips in front of the camera; X between 0 and 1 keeps them
            // within the picture's width.
            Assert.True(seen.Z > 0 && seen.X is > 0 and < 1, $"the hips show at {seen}");
            lowest = MathF.Min(lowest, seen.Y);
        }
        Assert.InRange(lowest, 0.1f, 1);
    }

    [Theory]
    [InlineData(-30)]
    [InlineData(10)]
    public void The_dead_bodys_view_looks_down_on_it_however_the_player_was_looking(float pitch)
    {
        world.PutPlayer(new(60, 0, 0));
        Hero.tpsAnim!.inputY = pitch;
        // The pitch gets half a second to reach the camera before the blow falls.
        world.StepSeconds(0.5f);
        Hero.Send("ApplyDamage", new DamageInfo(500, Vector3.Zero, DamageType.Explosion, true, null));
        world.StepSeconds(2);

        // Both are looked up after the death: the hips are those of the ragdoll, found from the
        // root of one of its joints, and the camera is whichever is current by then.
        var (view, hips) = (LevelStatus.currCamera!, Find.All<SwingJoint>()[0].Transform.Root.Descendant("Hips")!);
        var (above, away) = (view.Position.Y - hips.Position.Y, Vector3.Distance(view.Position, hips.Position));
        Assert.True(above > 1 && away > 2.5f, $"The view is {above} m above the hips and {away} m from them.");
    }

    [Fact]
    public void Without_a_checkpoint_the_player_comes_back_on_the_spot_but_not_during_a_pause()
    {
        (Respawn.currentRespawn, Health.deadReplacement) = (null, null);
        world.PutPlayer(new(60, 0, 0));
        Hurt(500);
        LevelStatus.pauseMenu!.PauseGame();
        // Six seconds of pause must not bring him back, yet once it is lifted he has to return
        // within a limit of 1.
        world.StepSeconds(6);
        Assert.True(Hero.isDead);

        LevelStatus.pauseMenu.UnPauseGame();
        world.StepUntil(() => !Hero.isDead, 1);
        Assert.Equal(60, Hero.t.Position.X, 0.1f);
    }

    [Fact]
    public void An_annihilated_player_leaves_no_body_and_returns_in_the_checkpoints_own_scene()
    {
        Level.Run(Level.LoadAdditionalLevel("Valley"));
        // The first load has to finish its fade before the checkpoint is pointed at Summit, so
        // that the return starts from Valley.
        world.StepUntil(() => !GameStatus.fade);
        Respawn.currentRespawn!.additionalLevel = "Summit";

        Hurt(500, DamageType.Annihilation);
        world.StepSeconds(5);
        Assert.True(Hero.annihilation && !RagdollLies);
        world.StepUntil(() => !Hero.isDead, 3);
        // Snow exists only in Summit's scene text, so finding it shows that the checkpoint's scene
        // was loaded for the return.
        Assert.True(Find.Named("Snow").Exists() && Clock.Scale == 1 && !Hero.tpsAnim!.cantControl);
    }

    [Fact]
    public void The_last_life_ends_the_game()
    {
        Health.lives = 1;
        Hurt(500);
        world.StepUntil(() => LevelStatus.pauseMenu!.gameOver && Clock.Scale == 0, 30);
        Assert.True(Hero.isDead);
    }

    [Fact]
    public void Only_the_checkpoint_in_force_shows_its_motes()
    {
        var (start, ridge) = (world.Get<Respawn>("Start"), world.Get<Respawn>("Ridge"));
        // Start is given a looping emitter by hand, so its motes would go on by themselves unless
        // Ridge taking over stops them.
        start.emitterActive = start.emitterRespawn1;
        start.emitterActive!.loop = true;
        start.SetActive();
        Assert.Same(start, Respawn.currentRespawn);

        world.PutPlayer(Ridge);
        world.StepSeconds(3);
        Assert.Same(ridge, Respawn.currentRespawn);
        Assert.True(ridge.emitterActive!.IsPlaying && !start.emitterActive.IsPlaying);
    }
}
