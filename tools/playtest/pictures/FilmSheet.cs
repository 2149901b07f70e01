namespace Vantrel.Playtest;

/// <summary>A grid of posed characters: each model in each clip, at even moments of it.</summary>
public sealed class FilmSheet
{
    private const string Folder = "models/characters";
    private const float CameraDistance = 12f;

    /// <summary>The models, by their names in <c>models/characters</c>.</summary>
    public string[] Models = [];

    /// <summary>The file there that holds the clips.</summary>
    public string Source = "humanoid-clips";

    public string[] Clips = [];

    /// <summary>How many moments of each clip are shown.</summary>
    public int Frames = 6;

    public int Columns = 12;

    /// <summary>A model to put in the right hand.</summary>
    public string Holding = "";

    /// <summary>The width and height of a cell, in metres.</summary>
    public Vector2 Cell = new(1.6f, 2.2f);

    /// <summary>The figures as level data, each turned <paramref name="turn"/> degrees from the camera.</summary>
    internal string Children(float turn)
    {
        var held = Holding.Length > 0 ? $", children: {{ Grip: {{ children: {{ Held: {{ model: {Holding} }} }} }} }}" : "";
        var figures = from model in Models
                      from clip in Clips
                      from frame in Enumerable.Range(0, Frames)
                      let player = $"ClipPlayer: {{ clip: \"{Folder}/{Source}.glb#{clip}\", playOnStart: false }}"
                      let body = $"model: {Folder}/{model}.glb, rotation: {180f - turn}"
                      select $"{model}-{clip}-{frame}: {{ {body}, components: {{ {player} }}{held} }}";
        return $"children: {{ {string.Join(", ", figures)} }}";
    }

    /// <summary>Poses the figures, and sets them in rows before the camera.</summary>
    internal void LayOut(Camera camera, float aspect)
    {
        var figures = Find.All<ClipPlayer>().ToArray();
        var rows = (figures.Length + Columns - 1) / Columns;
        foreach (var (index, figure) in figures.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            figure.Transform.Position = new Vector3(column - (Columns - 1) / 2f, rows - 1 - row, 0f) * new Vector3(Cell, 0f);
            figure.Sample(figure.clip, (figure.clip?.Length ?? 0f) * (index % Frames + 0.5f) / Frames);
            figure.Transform.Child("Armour")?.Owner.Active = false;
        }

        Find.Named("Floor")!.Active = false;
        (camera.orthographic, camera.orthographicSize) = (true, Math.Max(rows * Cell.Y, Columns * Cell.X / aspect) / 2f);
        camera.Transform.SetPose(new Vector3(0f, (rows / 2f - 0.06f) * Cell.Y, -CameraDistance), Quaternion.Identity);
    }
}
