using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Quelbrand;

namespace Vantrel.Tests;

/// <summary>Every template that a shipped level pools comes back from a use as it first came out of the pool.</summary>
public sealed partial class PooledCopyTests
{
    private const BindingFlags Fields = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Fields that a use may leave behind on purpose, and why.</summary>
    private static readonly Dictionary<string, string> CarriedOver = new()
    {
    };

    private static readonly Vector3 Place = new(0, 3, 40);

    private static readonly Quaternion Down = Rotations.Euler(90, 0, 0);

    [Fact]
    public void Every_pooled_template_comes_back_from_a_use_as_it_first_came_out()
    {
        var templates = PooledTemplates();
        Assert.Contains("projectiles/rocket", templates);
        var differences = templates.SelectMany(Differences).ToList();
        Assert.True(differences.Count == 0, string.Join('\n', differences));
    }

    /// <summary>The templates named in the pools of the shipped kits and scenes.</summary>
    private static string[] PooledTemplates()
    {
        var root = TestWorld.Options().ContentFolder;
        return [.. new[] { "kits", "scenes" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.yaml", SearchOption.AllDirectories))
            .Select(File.ReadAllText)
            .Where(text => text.Contains("caches:", StringComparison.Ordinal))
            .SelectMany(text => CachedPrefab().Matches(text).Select(match => match.Groups[1].Value))
            .Distinct()];
    }

    /// <summary>
    /// Takes a copy out, notes it one frame on, uses it up, takes the same copy out again at the same place and compares it one frame on.
    /// </summary>
    private static List<string> Differences(string template)
    {
        using var world = Encounter.Among("");
        var prefab = world.World.Content.Load<Template>(template)!;
        var copy = Spawner.Spawn(prefab, Place, Down);
        var firstOut = Clock.Now;
        world.Step();
        var fresh = Snapshot(copy);

        UseUp(world, copy);
        if (TakeOutAgain(prefab, copy) is not { } again)
            return [$"{template}: the pool did not hand its copy out again"];
        var secondOut = Clock.Now;
        world.Step();
        var used = Snapshot(again);

        var elapsed = secondOut - firstOut;
        return [.. fresh.Keys.Union(used.Keys)
            .Where(key => !Alike(fresh.GetValueOrDefault(key), used.GetValueOrDefault(key), elapsed))
            .Where(key => !CarriedOver.ContainsKey(key[(key.IndexOf(' ', StringComparison.Ordinal) + 1)..]))
            .Select(key => $"{template}: {key}: {Show(fresh.GetValueOrDefault(key))} -> {Show(used.GetValueOrDefault(key))}")];
    }

    /// <summary>
    /// Lets it end by itself, as projectiles and blasts do; or expires it as the decal budget does; or else gives it the timer that a
    /// splash gets from the body that makes it.
    /// </summary>
    private static void UseUp(TestWorld world, SceneObject copy)
    {
        if (world.TryStepUntil(() => !copy.Active, 12))
            return;
        var timers = copy.GetAllBelow<TimedObjectDestructor>(includeInactive: true);
        foreach (var timer in timers)
            timer.EndWithin(0);
        if (timers.Length == 0)
            TimedObjectDestructor.AddTo(copy, 1f);
        Assert.True(world.TryStepUntil(() => !copy.Active, 12), $"{copy.Name} neither ends nor expires");
    }

    private static SceneObject? TakeOutAgain(Template prefab, SceneObject copy)
    {
        for (var looks = 0; looks <= 64; looks++)
        {
            var next = Spawner.Spawn(prefab, Place, Down);
            if (next == copy)
                return copy;
            Spawner.Destroy(next);
        }
        return null;
    }

    /// <summary>The public fields of the components of a copy's tree, by path, type and field.</summary>
    private static Dictionary<string, object?> Snapshot(SceneObject copy)
    {
        var values = new Dictionary<string, object?>();
        foreach (var component in copy.GetAllBelow<Component>(includeInactive: true))
        {
            var path = PathOf(component.Transform, copy.Transform);
            var same = component.Owner.GetAll<Component>().Where(other => other.GetType() == component.GetType()).ToList();
            var name = same.Count > 1 ? $"{component.GetType().Name}#{same.IndexOf(component)}" : component.GetType().Name;
            values[$"{path} {name}.Enabled"] = component.Enabled;
            values[$"{path} active"] = component.Owner.Active;
            values[$"{path} children"] = component.Transform.Children.Length;
            Note(values, $"{path} {name}", component, depth: 0);
        }
        return values;
    }

    private static void Note(Dictionary<string, object?> values, string prefix, object holder, int depth)
    {
        foreach (var field in holder.GetType().GetFields(Fields))
        {
            var key = $"{prefix}.{field.Name}";
            var value = field.GetValue(holder);
            if (value is not null && depth < 3 && IsRecord(value.GetType()))
                Note(values, key, value, depth + 1);
            else
                values[key] = Copy(value);
        }
    }

    /// <summary>A plain class of the game's, written in the level data inside a component.</summary>
    private static bool IsRecord(Type type) =>
        type.IsClass && !typeof(Entity).IsAssignableFrom(type) && type != typeof(string) && !typeof(IEnumerable).IsAssignableFrom(type)
        && type.Namespace is "Quelbrand";

    /// <summary>What a field holds now: objects and assets by identity, lists by their items, values as they are.</summary>
    private static object? Copy(object? value) => value switch
    {
        null or string or Entity => value,
        IEnumerable items => items.Cast<object?>().Select(Copy).ToArray(),
        _ when value.GetType().IsValueType => value,
        _ when IsRecord(value.GetType()) => string.Join(", ", value.GetType().GetFields(Fields).Select(field => Show(field.GetValue(value)))),
        _ => value,
    };

    /// <summary>Equal, or game times that moved on with the clock.</summary>
    private static bool Alike(object? fresh, object? used, float elapsed) => (fresh, used) switch
    {
        (float a, float b) => a.Equals(b) || MathF.Abs(b - a - elapsed) < 0.01f,
        (object?[] a, object?[] b) => a.Length == b.Length && a.Zip(b).All(pair => Alike(pair.First, pair.Second, elapsed)),
        (Entity a, Entity b) => ReferenceEquals(a, b),
        _ => Equals(fresh, used),
    };

    private static string Show(object? value) => value switch
    {
        null => "none",
        object?[] items => $"[{string.Join(", ", items.Select(Show))}]",
        Entity entity => $"{entity.GetType().Name} {RuntimeHelpers.GetHashCode(entity)}{(entity.Exists() ? "" : " (destroyed)")}",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static string PathOf(Transform part, Transform root)
    {
        var names = new List<string>();
        for (var at = part; at.Exists() && at != root; at = at.Parent!)
            names.Insert(0, at.Name);
        return names.Count == 0 ? "." : string.Join('/', names);
    }

    [GeneratedRegex(@"\bprefab:\s*([\w/.-]+)")]
    private static partial Regex CachedPrefab();
}
