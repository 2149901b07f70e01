using Quelbrand;

namespace Vantrel.Tests;

/// <summary>A level in which a very tough player, at the origin, meets one creature or machine, called "It".</summary>
internal static class Encounter
{
    private const float Toughness = 10_000;

    /// <summary>Hit points that the player has lost.</summary>
    public static float Harm => Toughness - GameWorld.Hero.playerHealth.hitPoints;

    /// <summary><paramref name="place"/> is "x, y, z"; it faces south.</summary>
    public static TestWorld With(string template, string place, string components = "", string others = "") =>
        Among($"It: {{ extends: {template}, position: [{place}], rotation: 180, components: {{ {components} }} }}\n{others}");

    public static TestWorld Among(string objects)
    {
        var world = GameWorld.Playing(objects);
        var health = GameWorld.Hero.playerHealth;
        health.maximumHitPoints = Toughness;
        health.hitPoints = Toughness;
        health.regeneratingSpeed = 0;
        return world;
    }

    public static string Waypoint(string name, string place, string group, float pause, string next = "~") =>
        $"{name}: {{ position: [{place}], "
        + $"components: {{ AutoWayPoint: {{ groupName: {group}, pauseTime: {pause}, nextWaypoint: {next} }} }} }}\n";

    public static string Block(string place, string size) =>
        $"Block: {{ position: [{place}], components: {{ BoxVolume: {{ size: [{size}] }} }} }}\n";

    public static Vector3 Place(this TestWorld world, string name = "It") => world[name].Transform.Position;

    /// <summary>Level metres between "It" and another object.</summary>
    public static float Gap(this TestWorld world, string name = "Player") => (world.Place() - world.Place(name)).Flat.Length();

    /// <summary>A hit by the player, from the south.</summary>
    public static void Wound(this TestWorld world, float damage) =>
        world["It"].Send("ApplyDamage", new DamageInfo(damage, Vector3.Forward, DamageType.Bullet, false, Sides.PlayerEye));
}
