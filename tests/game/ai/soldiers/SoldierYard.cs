using Quelbrand;

namespace Vantrel.Tests;

/// <summary>Small levels of people. The player stands at the origin and faces north (+z).</summary>
internal static class SoldierYard
{
    /// <summary>Ten metres wide, across the way north at z = 10.</summary>
    public const string Wall = "Wall: { position: [0, 2, 10], components: { BoxVolume: { size: [10, 4, 1] } } }";

    public static float HitPoints => GameWorld.Hero.playerHealth.hitPoints;

    public static Transform PlayerEye => GameWorld.Hero.playerTransform;

    /// <summary>One line of a scene: a character facing south, with some of its components' settings changed.</summary>
    public static string Person(string name, string kind, float x, float z, string components = "", float yaw = 180) =>
        $"{name}: {{ extends: characters/{kind}, position: [{x}, 0, {z}], rotation: {yaw}, components: {{ {components} }} }}";

    public static string Waypoint(string name, float x, float z, string settings = "", float y = 0) =>
        $"{name}: {{ position: [{x}, {y}, {z}], components: {{ AutoWayPoint: {{ {settings} }} }} }}";

    public static TestWorld WithPlayer(params string[] objects) => GameWorld.Playing(string.Join('\n', objects));

    public static TestWorld WithoutPlayer(params string[] objects) => GameWorld.Bare(string.Join('\n', objects));

    public static float Apart(this TestWorld world, string name, Vector3 point) => (world.Place(name) - point).Flat.Length();

    public static Transform Eye(this TestWorld world, string name) => world[$"{name}/Eye"].Transform;

    /// <summary>A shot from the south, unless another direction is given.</summary>
    public static void Hit(this TestWorld world, string name, float damage, Transform? by = null, Vector3? direction = null) =>
        world[name].Send("ApplyDamage", new DamageInfo(damage, direction ?? Vector3.Forward, DamageType.Bullet, false, by));

    public static void Stun(this TestWorld world, string name, float seconds) => world[name].Send("MagicDamage", seconds);

    /// <summary>Steps for some seconds, and fails as soon as something stops being so.</summary>
    public static void Holds(this TestWorld world, Func<bool> condition, float seconds) =>
        Assert.False(world.TryStepUntil(() => !condition(), seconds), "It did not last.");
}
