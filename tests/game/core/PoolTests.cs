/*
 * Checks how Spawner hands out copies of a template, takes them back and replaces lost ones. Pool
 * loads a scene with one cache of sparks, while the shard tests write their own. Spawn takes from
 * the first cache of the static Spawner.spawner, so a scene with a pool must be loaded before it
 * is called. Spawner.Destroy returns a copy to its pool, whereas Destroy on the copy itself
 * removes it for good, and a step lets either take effect.
 */
using Quelbrand;

namespace Vantrel.Tests;

public class PoolTests
{
    private static TestWorld Pool(int size)
    {
        var pool = $"Pool: {{ components: {{ Spawner: {{ caches: [{{ prefab: spark, cacheSize: {size} }}] }} }} }}";
        var world = new TestWorld(TestWorld.SceneFile(TestWorld.SceneName, pool), ("templates/spark.yaml", "name: Spark"))
        {
            ExpectsErrors = size < 1,
        };
        world.LoadScene(TestWorld.SceneName);
        return world;
    }

    private static SceneObject Spawn() => Spawner.Spawn(Spawner.spawner!.caches[0].prefab!, Vector3.Up, Quaternion.Identity);

    [Fact]
    public void A_full_pool_recycles_its_newest_copy_and_a_returned_one_is_used_again()
    {
        using var world = Pool(3);
        // Three copies fill the cache, so the fourth call gives Spark2 a second time instead of
        // making a Spark3.
        SceneObject[] copies = [Spawn(), Spawn(), Spawn(), Spawn()];
        Assert.Equal(["Spark0", "Spark1", "Spark2", "Spark2"], copies.Select(copy => copy.Name));

        Spawner.Destroy(copies[0]);
        world.Step();
        Assert.True(copies[0].Exists() && !copies[0].Active);
        // The returned copy is free again and goes before recycling one that is in use.
        Assert.Same(copies[0], Spawn());
    }

    [Fact]
    public void A_destroyed_copy_is_replaced()
    {
        using var world = Pool(1);
        Spawn().Destroy();
        world.Step();
        Assert.True(Spawn().ActiveInScene);
    }

    [Fact]
    public void A_copy_that_leaves_its_parts_behind_is_made_anew()
    {
        using var world = TestWorld.With(
            "Pool: { components: { Spawner: { caches: [{ prefab: shard, cacheSize: 1 }] } } }",
            ("templates/shard.yaml", "name: Shard\ncomponents: { TimedObjectDestructor: { timeOut: 0.1, detachChildren: true } }\nchildren: { Piece: {} }"));
        var first = Spawn();
        var piece = first.Transform.Child("Piece")!;
        // Well past the timeout of 0.1 seconds, when the shard ends and lets go of its Piece.
        // Without it the copy is incomplete, so the next Spawn must bring a new shard with a Piece
        // of its own.
        world.StepSeconds(0.5f);

        var second = Spawn();
        Assert.False(first.Exists());
        Assert.True(piece.Owner.Exists() && piece.Parent is null);
        Assert.True(second.ActiveInScene && second.Transform.Child("Piece") is not null);
    }

    [Fact]
    public void A_copy_that_leaves_its_parts_behind_on_another_copy_is_made_anew_and_the_other_stays_pooled()
    {
        using var world = TestWorld.With(
            "Pool: { components: { Spawner: { caches: [{ prefab: shard, cacheSize: 1 }, { prefab: board, cacheSize: 1 }] } } }",
            ("templates/shard.yaml", "name: Shard\ncomponents: { TimedObjectDestructor: { timeOut: 0.1, detachChildren: true } }\nchildren: { Piece: {} }"),
            ("templates/board.yaml", "name: Board"));
        // The board is the second cache, which Spawn does not reach.
        var board = Spawner.Spawn(Spawner.spawner!.caches[1].prefab!, Vector3.Up, Quaternion.Identity);
        var first = Spawn();

        // Stuck to what it hit, as a hole is.
        first.Transform.SetParent(board.Transform, keepWorldPose: true);
        world.StepSeconds(0.5f);

        var second = Spawn();
        Spawner.Destroy(board);
        world.Step();
        Assert.False(first.Exists());
        Assert.True(second.ActiveInScene && second.Transform.Child("Piece") is not null);
        // Losing the shard that was attached to it must not cost the board its place: it is
        // switched off but still exists.
        Assert.True(board.Exists() && !board.Active);
    }

    [Fact]
    public void Without_copies_things_are_made_and_destroyed_and_the_empty_cache_is_reported()
    {
        using var world = Pool(0);
        Assert.Equal(["scenes/Test.yaml:2: expected cacheSize from 1 to 1000, found 0"], world.TakeErrors());
        var spark = Spawn();
        Spawner.Destroy(spark);
        world.Step();
        // With no cache to go back to, the spark is really destroyed and not just switched off.
        Assert.False(spark.Exists());
    }
}
