/*
 * Loads scenes whose component data holds a count or size out of range and compares the reported
 * errors with the expected text. The data goes in as a line of scene text, so the file and line in
 * the message are checked too. A second test makes sure that permitted values raise no complaint.
 */
namespace Vantrel.Tests;

/// <summary>The counts and sizes that level data sets are kept within sane ranges, each told at its own line.</summary>
public sealed class LevelDataRangeTests
{
    /// <summary>
    /// Most bounds are fixed, but the lower bound of maxZombiesPerRespawn is the row's own minimum:
    /// with 3 as the minimum, a maximum of 2 is refused.
    /// </summary>
    [Theory]
    [InlineData("Spawner: { caches: [{ prefab: effects/appear, cacheSize: -16 }] }", "expected cacheSize from 1 to 1000, found -16")]
    [InlineData("Spawner: { caches: [{ prefab: effects/appear, cacheSize: 2000000000 }] }",
        "expected cacheSize from 1 to 1000, found 2000000000")]
    [InlineData("Spawner: { caches: [{ cacheSize: 4 }] }", "a cache needs a prefab to copy")]
    [InlineData("EnemyRespawn: { randomEnemy: [{ spawnInGrid: true, gridX: 0 }] }", "expected gridX from 1 to 20, found 0")]
    [InlineData("EnemyMassRespawn: { randomEnemy: [{ minNumberOfEnemies: -2, maxNumberOfEnemies: 4 }] }",
        "expected minNumberOfEnemies from 0 to 200, found -2")]
    [InlineData("HostagesHuntersZombies: { minZombiesPerRespawn: 3, maxZombiesPerRespawn: 2 }",
        "expected maxZombiesPerRespawn from 3 to 50, found 2")]
    [InlineData("UniversalGun: { bulletsPerClip: 0 }", "expected bulletsPerClip from 1 to 10000, found 0")]
    [InlineData("UniversalGun: { clips: -1 }", "expected clips from 0 to 10000, found -1")]
    [InlineData("Player: { weapons: [{ weaponMaxClips: 5000 }] }", "expected weaponMaxClips of at most 1000, found 5000")]
    [InlineData("FootPrints: { numberOfFootprints: 100000 }", "expected numberOfFootprints from 0 to 100, found 100000")]
    [InlineData("ParticleEmitter: { maxParticles: -1 }", "expected maxParticles from 0 to 10000, found -1")]
    public void A_count_out_of_range_is_reported_at_its_line(string component, string expected)
    {
        using var world = new TestWorld(TestWorld.SceneFile(TestWorld.SceneName, $"Other: {{}}\nThing:\n  components:\n    {component}"))
        {
            ExpectsErrors = true,
        };
        world.LoadScene(TestWorld.SceneName);
        Assert.Contains($"scenes/Test.yaml:5: {expected}", world.TakeErrors());
    }

    [Fact]
    public void A_weapon_without_magazines_may_say_so_with_any_count_below_one()
    {
        using var world = new TestWorld(TestWorld.SceneFile(TestWorld.SceneName,
            "Other: {}\nThing:\n  components:\n    Player: { weapons: [{ weaponMaxClips: 0 }, { weaponMaxClips: -1 }] }"))
        {
            ExpectsErrors = true,
        };
        world.LoadScene(TestWorld.SceneName);
        // Only complaints about weaponMaxClips count; other errors from this bare Player are let
        // through.
        Assert.DoesNotContain(world.TakeErrors(), error => error.Contains("weaponMaxClips", StringComparison.Ordinal));
    }
}
