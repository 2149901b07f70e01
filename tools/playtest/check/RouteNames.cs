using System.Collections;
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>
/// Finds the names in a route that match no object its level could hold. The bot takes such a name for something gone, and so
/// for reached, which would hide a slip of the pen.
/// </summary>
internal sealed class RouteNames(ContentLibrary content)
{
    private readonly Dictionary<string, Transform[]> scenes = [];

    private GameStatus? Game => field ??= Roots(Session.MenuScene).Select(root => root.Owner.GetBelow<GameStatus>(includeInactive: true))
        .FirstOrDefault(game => game is not null);

    /// <summary>The same for every route that is played in a variant; <paramref name="plain"/> is the plain launch's folder.</summary>
    public IEnumerable<string> Errors(string? variant, ContentFolder plain) => content.Folder.List("routes")
        .Where(path => Playthrough.VariantFor(Path.GetFileNameWithoutExtension(path), plain) == variant)
        .SelectMany(Errors);

    /// <summary>Reads a route, and gives its names that match nothing, each with its line.</summary>
    public IEnumerable<string> Errors(string path)
    {
        var route = content.Settings<Route>(path);
        var scene = Path.GetFileNameWithoutExtension(path);
        if (content.Folder.ScenePath(scene) is null)
            return [$"{path}: there is no scene \"{scene}\" for it"];
        var roots = Surroundings(scene).SelectMany(Roots).ToList();
        var objects = roots.Concat(Spawned(roots)).SelectMany(Tree).ToList();
        return route.start.Concat(route.orders)
            .SelectMany(order => DataShape.Of(typeof(Order)).Members.Select(member => member.Get(order)).OfType<Place>())
            .Where(place => place.IsNamed && !objects.Exists(thing => Matches(thing, place.ToString())))
            .Select(place => place.Mistake($"no object of {scene} is named \"{place}\""));
    }

    /// <summary>
    /// The scenes that may be loaded beside a route's own: those that share its row of the campaign, those that its objects
    /// bring in, and the menus that follow a level.
    /// </summary>
    private HashSet<string> Surroundings(string scene)
    {
        var near = new HashSet<string>(StringComparer.Ordinal) { scene };
        if (Game is { } game)
        {
            foreach (var level in game.levels.Where(level => level.level == scene || level.quests.Any(quest => quest.level == scene)))
            {
                near.UnionWith([level.level, level.additionalLevel]);
                foreach (var quest in level.quests.Where(quest => level.level == scene || quest.level == scene))
                    near.UnionWith([quest.level, quest.additionalLevel]);
            }
            if (scene == game.endlessModeLevel)
                near.UnionWith(game.levels.SelectMany(level => (string[])[level.level, level.additionalLevel]));
        }
        for (var added = near.ToList(); added.Count > 0;)
        {
            added = [.. added.SelectMany(Roots).SelectMany(Tree).SelectMany(thing => thing.Owner.Components.ToArray())
                .Where(component => component is not GameStatus)
                .SelectMany(component => Values(component, isTop: true)).OfType<string>()
                .Where(name => content.Folder.ScenePath(name) is not null && near.Add(name))];
        }
        if (Game is { } menus)
            near.UnionWith([menus.scoreLevel, menus.gameOverLevel]);
        near.Remove("");
        return near;
    }

    /// <summary>The roots of the templates that the scenes' objects make in play, and of those that these make in turn.</summary>
    private static List<Transform> Spawned(IEnumerable<Transform> roots)
    {
        var (made, due) = (new HashSet<Template>(), new Queue<Transform>(roots));
        while (due.TryDequeue(out var root))
        {
            var templates = Tree(root).SelectMany(thing => thing.Owner.Components.ToArray()).SelectMany(component => Values(component, isTop: true))
                .OfType<Template>();
            foreach (var template in templates.Where(made.Add))
                due.Enqueue(template.Root.Transform);
        }
        return [.. made.Select(template => template.Root.Transform)];
    }

    private Transform[] Roots(string scene)
    {
        if (!scenes.TryGetValue(scene, out var roots))
            scenes[scene] = roots = content.Folder.ScenePath(scene) is not null && content.BuildScene(scene) is { } built ? [.. built.Roots] : [];
        return roots;
    }

    private static IEnumerable<Transform> Tree(Transform root)
    {
        yield return root;
        foreach (var child in root.Children.ToArray())
        {
            foreach (var below in Tree(child))
                yield return below;
        }
    }

    /// <summary>As the bot looks names up: "a/b" from any object named a, "/a/b" from a root.</summary>
    private static bool Matches(Transform thing, string name)
    {
        if (name.StartsWith('/'))
            return thing.Parent is null && Matches(thing, name[1..]);
        var slash = name.IndexOf('/');
        return slash < 0 ? thing.Owner.Name == name : thing.Owner.Name == name[..slash] && thing.Child(name.AsSpan(slash + 1)) is not null;
    }

    /// <summary>The texts and templates that a component's data holds, in its records and lists too.</summary>
    private static IEnumerable<object> Values(object? value, bool isTop = false) => value switch
    {
        string or Template => [value],
        IList items => items.Cast<object?>().SelectMany(item => Values(item)),
        not null when isTop || DataShape.IsRecord(value.GetType()) =>
            DataShape.Of(value.GetType()).Members.SelectMany(member => Values(member.Get(value))),
        _ => [],
    };
}
