using Quelbrand;

namespace Vantrel.Tests;

/// <summary>Fixtures for the tests of weapons and damage.</summary>
internal static class Range
{
    /// <summary>A wall or a pane across the line of fire, which runs along +z at a height of 1.</summary>
    public static string Slab(string name, string tag, float z, string more = "") =>
        $"{name}: {{ tag: {tag}, position: [0, 1, {z}], components: {{ BoxVolume: {{ size: [8, 2, 0.05]{more} }}, Witness: {{}} }} }}\n";

    public static string Pool(string template, int size = 1) =>
        $"Pool: {{ components: {{ Spawner: {{ caches: [{{ prefab: {template}, cacheSize: {size} }}] }} }} }}\n";

    public static (string, string) TemplateFile(string name, string text) => ($"templates/{name}.yaml", text);

    public static SceneObject Spawn(this TestWorld world, string template, Vector3 position, float pitch = 0) =>
        Spawner.Spawn(world.World.Content.Load<Template>(template)!, position, Rotations.Euler(pitch, 0, 0));

    public static DamageInfo Hurt(this SceneMember victim, float damage, DamageType kind = DamageType.Bullet, Transform? attacker = null)
    {
        var hit = new DamageInfo(damage, Vector3.UnitZ, kind, heavyDamage: false, attacker);
        victim.Send("ApplyDamage", hit);
        return hit;
    }

    /// <summary>How many active objects have a name that starts so; pooled copies are numbered.</summary>
    public static int Count(string name) => Scenes.Active.Roots.ToArray().Sum(root => CountBelow(root, name));

    private static int CountBelow(Transform node, string name) => !node.Owner.Active ? 0
        : (node.Name.StartsWith(name, StringComparison.Ordinal) ? 1 : 0) + node.Children.ToArray().Sum(child => CountBelow(child, name));
}

/// <summary>Notes the hits and messages that reach its object.</summary>
internal sealed class Witness : Component
{
    public List<DamageInfo> Hits { get; } = [];

    public List<string> Heard { get; } = [];

    public void ApplyDamage(DamageInfo hit) => Hits.Add(hit);

    public void Detonate() => Heard.Add(nameof(Detonate));

    public void DelayedDetonate() => Heard.Add(nameof(DelayedDetonate));

    public void PlayDamageAnim() => Heard.Add(nameof(PlayDamageAnim));

    public void MagicDamage() => Heard.Add(nameof(MagicDamage));

    public void DamageEnemy() => Heard.Add(nameof(DamageEnemy));

    public void RemoveEnemy() => Heard.Add(nameof(RemoveEnemy));

    public void AddEnemy() => Heard.Add(nameof(AddEnemy));

    public void GunIsEmpty() => Heard.Add(nameof(GunIsEmpty));

    public void Action() => Heard.Add(nameof(Action));

    public void DangerEnemy() => Heard.Add(nameof(DangerEnemy));
}
