namespace Quelbrand;

/// <summary>Fits the radar beside it to the level, and gives it pictures of the level, its storeys and its caves.</summary>
public sealed class MapSurvey : Component
{
    /// <summary>Metres above a storey's floor at which its plan is cut: above furniture, below the tops of doorways.</summary>
    private const float PlanHeight = 2.3f;

    /// <summary>The plane that shows the map: a metre across, and no child of the radar, which moves.</summary>
    public Transform? plane;

    /// <summary>The layers whose fixed meshes are shown.</summary>
    public LayerSet layers = LayerSet.Of(0);

    private Radar? radar;
    private Chart? chart;

    /// <summary>The additional scene that was loaded at the last survey.</summary>
    private string? surveyedScene;

    /// <summary>The new additional scene has come, and the old one has gone.</summary>
    private bool IsSwapOver =>
        (GameStatus.addLevel == "" || Scenes.Named(GameStatus.addLevel) is not null)
        && (surveyedScene is null or "" || Scenes.Named(surveyedScene) is null);

    protected override void OnStart() => radar = Get<Radar>();

    protected override void OnFrame()
    {
        if (!radar.Exists() || !plane.Exists() || GameStatus.isLoaded)
            return;
        if (surveyedScene != GameStatus.addLevel && IsSwapOver)
            Survey(radar, plane);
        if (chart is not null)
            radar.Surroundings = radar.ShowsCaves ? Chart.Darkness : chart.Surroundings;
    }

    private void Survey(Radar map, Transform sheet)
    {
        var former = chart;
        (chart, surveyedScene) = (new Chart(layers), GameStatus.addLevel);
        map.cavesTexture = chart.Caves();
        if (former is null || !chart.LooksLike(former))
        {
            map.mapTexture = chart.Outdoors();
            Fit(map, sheet, chart.Area);
        }

        // The first storey is the open air.
        foreach (var (index, floor) in map.floors.Index())
            floor.floorTexture = index == 0 ? map.mapTexture : chart.Storey(floor.floorHeight + PlanHeight);
    }

    private static void Fit(Radar map, Transform sheet, Box2 area)
    {
        sheet.Position = new Vector3(area.Centre.X, sheet.Position.Y, area.Centre.Y);
        sheet.LocalScale = new Vector3(area.Width, 1f, area.Height);
        map.Cover(area);
    }
}
