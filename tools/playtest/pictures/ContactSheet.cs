namespace Vantrel.Playtest;

/// <summary>A grid of everything in some folders, in the order of their names.</summary>
public sealed class ContactSheet
{
    private const float CameraDistance = 12f;
    private const float Tilt = 18f;
    private const float Fill = 0.88f;

    /// <summary>Folders of generated models, such as <c>models/plants</c>. Each model is scaled to fill its cell.</summary>
    public string[] Models = [];

    /// <summary>Templates, which are shown at their own size.</summary>
    public string[] Templates = [];

    /// <summary>The side of a cell, in metres.</summary>
    public float Cell = 2f;

    /// <summary>Which of its coarser copies each model shows, from 1, as it would from afar; the coarsest where it has fewer. 0 for none.</summary>
    public int Detail;

    /// <summary>The exhibits as level data, each in its cell and turned <paramref name="turn"/> degrees from the camera.</summary>
    internal string Children(float turn, float aspect)
    {
        string[] exhibits = [.. Models.SelectMany(ModelsIn).Select(path => $"model: {path}"),
            .. Templates.Select(path => $"extends: {path}")];
        var (columns, rows) = Grid(exhibits.Length, aspect);
        var cells = exhibits.Select((exhibit, i) =>
        {
            var (x, y) = (((columns - 1) / 2f - i % columns) * Cell, ((rows - 1) / 2f - i / columns) * Cell);
            var child = $"Exhibit: {{ {exhibit}, rotation: {turn} }}";
            return $"Cell{i}: {{ position: [{x}, {y}, 0], rotation: [{Tilt}, 0, 0], children: {{ {child} }} }}";
        });
        return $"children: {{ {string.Join(", ", cells)} }}";
    }

    /// <summary>Fits the models to their cells, and the camera to the grid.</summary>
    internal void LayOut(Transform grid, Camera camera, float aspect)
    {
        var cells = grid.Children.ToArray();
        foreach (var cell in cells[..^Templates.Length])
            Fit(cell);

        var (columns, rows) = Grid(cells.Length, aspect);
        Find.Named("Floor")!.Active = false;
        (camera.orthographic, camera.orthographicSize) = (true, Math.Max(rows, columns / aspect) * Cell / 2f);
        (camera.background, camera.backgroundColour) = (CameraBackground.Colour, new Colour(0.47f, 0.53f, 0.58f));
        camera.Transform.SetPose(new Vector3(0f, 0f, CameraDistance), Quaternion.Euler(0f, 180f, 0f));
    }

    private static IEnumerable<string> ModelsIn(string folder) => Directory
        .EnumerateFiles(Path.Combine(ContentFolder.Locate(), "generated", folder), "*.glb")
        .Where(file => !file.EndsWith(".solid.glb", StringComparison.Ordinal))
        .Select(file => $"{folder}/{Path.GetFileName(file)}")
        .Order(StringComparer.Ordinal);

    private static (int Columns, int Rows) Grid(int count, float aspect)
    {
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * aspect));
        return (columns, (count + columns - 1) / columns);
    }

    private void Fit(Transform cell)
    {
        var visuals = cell.Owner.GetAllBelow<MeshVisual>().ToArray();
        var corners = visuals.SelectMany(visual =>
            visual.Mesh!.Positions.ToArray().Select(point => Vector3.Transform(point, visual.Transform.Matrix)));
        var bounds = corners.Select(point => new Aabb(point, point)).Aggregate((all, box) => all.Including(box));
        var scale = Fill * Cell / 2f / Math.Max(bounds.HalfSize.X, bounds.HalfSize.Y);
        cell.Position -= (bounds.Centre - cell.Position) * scale;
        cell.LocalScale = new Vector3(scale);
        foreach (var visual in visuals)
        {
            visual.castsShadows = false;
            if (Detail > 0 && visual.Mesh!.Reductions.Where(copy => !copy.IsRough).ToArray() is { Length: > 0 } copies)
                visual.Mesh = copies[Math.Min(Detail, copies.Length) - 1].Mesh;
        }
    }
}
