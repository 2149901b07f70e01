/*
 * Settles where objects stand once the whole tree is built, because heights need all the grounds.
 * During the build, `BuildScattered` only makes copies and notes them in `scattered`, while
 * `grounded` fills up from the onGround key. `Finish` then runs `StandOnGround` and after it
 * `Strew`, whose copies keep clear of the places noted by then.
 */
namespace Vantrel.Platform;

internal sealed partial class TreeBuilder
{
    private const int MostScattered = 5000;

    private readonly Dictionary<SceneObject, DataNode> grounded = [];
    private readonly List<IGround> grounds = [];
    private readonly List<(Scatter Scatter, List<SceneObject> Copies)> scattered = [];

    private void BuildScattered(SceneObject? parent, string key, List<Layer> layers, DataNode area, int depth)
    {
        var scatter = new Scatter();
        new DataBinder(content).Fill(scatter, area);
        if (scene is null || scatter.count is < 0 or > MostScattered)
            throw area.Error($"expected up to {MostScattered} copies, scattered in a scene");
        List<SceneObject> copies = [.. Enumerable.Range(0, scatter.count).Select(_ => NewObject(parent, key))];
        copies.ForEach(copy => Build(copy, layers, depth));
        scattered.Add((scatter, copies));
    }

    private void Strew(Scene built)
    {
        var loose = scattered.SelectMany(entry => entry.Copies).ToHashSet();
        var placed = built.Roots.ToArray().Select(root => root.Owner).Union(grounded.Keys).Except(loose);
        var taken = new TakenPlaces();
        foreach (var placedObject in placed)
            taken.Add(placedObject.Transform.Position);
        // Order matters: `Place` adds to `taken` and seeds its random numbers with `taken.Count`,
        // so one more root object or area can shift the copies that follow.
        foreach (var (scatter, copies) in scattered)
            scatter.Place(copies, grounds, taken);
    }

    private void StandOnGround(Transform transform, DataNode node)
    {
        var place = transform.Position;
        // A ground with no height here gives null, which Max skips; the highest of the rest
        // counts.
        var height = grounds.Max(ground => ground.HeightAt(place.X, place.Z)) ?? throw node.Error("there is no ground here to stand on");
        transform.Position = place with { Y = height + transform.LocalPosition.Y };
    }
}
