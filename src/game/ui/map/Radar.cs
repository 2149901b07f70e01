namespace Quelbrand;

/// <summary>The minimap and the full map, with their blips and route.</summary>
public sealed partial class Radar : Component, IChecked
{
    /// <summary>The zoom, kept from level to level.</summary>
    public static float radarScale = 1;

    /// <summary>The minimap follows and turns with the player.</summary>
    public bool centerToPlayer = true;

    /// <summary>The full map can be opened.</summary>
    public bool allowFullscreenMap;

    /// <summary>Metres from the centre to the top of the minimap at zoom 1.</summary>
    public float playerCamOrthoSize = 60;

    /// <summary>Width of the full map, as a share of the screen's long side.</summary>
    public float fullScreenArea = 0.8f;

    /// <summary>Rate of the change between the two sizes, a second.</summary>
    public float lerpTransition = 10;

    /// <summary>The map's camera; its children are icons that keep their size.</summary>
    public Transform? radarCamera;

    /// <summary>Shows that camera's picture.</summary>
    public HudImage? radarRect;

    /// <summary>Cuts it to the minimap's shape.</summary>
    public HudImage? radarMask;

    /// <summary>Framing that the full map alone shows: the minimap's mask would cut it away, yet its pixels would still be filled.</summary>
    public HudImage? border;

    /// <summary>The mark at the map's centre.</summary>
    public HudImage? centerPoint;

    /// <summary>Material of the map plane.</summary>
    public Material? mapMaterial;

    /// <summary>The map of the level, and of its caves.</summary>
    public Picture? mapTexture, cavesTexture;

    /// <summary>A building's storeys, lowest first.</summary>
    public Floors[] floors = [];

    /// <summary>Tint in full light and in none.</summary>
    public Colour middayTint = new(0.5f, 0.5f, 0.5f, 1), midnightTint = new(0.235f, 0.235f, 0.235f, 1);

    /// <summary>Blips, drawn at their own size.</summary>
    public Picture? playerTexture, friendsTexture, enemiesTexture, targetTexture;

    /// <summary>The objective.</summary>
    public Transform? target;

    /// <summary>Share of the minimap's radius within which things are shown.</summary>
    public float effectiveArea = 0.75f;

    /// <summary>Seconds between searches for blips.</summary>
    public float updateInterval = 0.5f;

    /// <summary>Points to an objective off the map.</summary>
    public HudBox? arrow;

    /// <summary>How the route to the objective is planned.</summary>
    public PathType routePathfinding;

    /// <summary>Seconds between plans.</summary>
    public float repathInterval = 1;

    /// <summary>Width of the route: on a map that is fitted to its level, in pixels.</summary>
    public float routeWidth = 4;

    // Run-time state that other components use.

    /// <summary>Centre of the full map.</summary>
    public Vector3 newPos;

    private const float FirstSearchDelay = 1f;

    private Camera? radarCam;
    private HudBox frame = null!;
    private Vector3[] objectScales = [];
    private bool hideRadar, fullMap;
    private int currFloor;

    /// <summary>The map on the plane: the one wanted, once it has been painted.</summary>
    private Picture? shownMap;

    /// <summary>Half the side of the whole map, in metres.</summary>
    private float cameraSize;

    /// <summary>Metres to each unit of the menu's reference width, across a map that has been fitted to its level.</summary>
    private float metresAUnit = 1f;

    /// <summary>What keeps icons and the route at their size on screen, and the map under a finger, whatever the zoom.</summary>
    private float mapMultiplier = 1f;

    public bool ShowsCaves => cavesTexture.Exists() && LevelStatus.skySystem.Exists() && LevelStatus.skySystem.caves;

    /// <summary>The colour beyond the map plane's edge, before the tint.</summary>
    public Colour Surroundings { get; set; } = Colour.Black;

    // Without the game's state (content that failed to load) the screen itself is the reference.
    private static float ReferenceWidth =>
        GameStatus.instance.Exists() ? GameStatus.instance.mainMenu.originalRes.X : Display.Width;

    private bool IsShown => radarCam.Exists() && radarCam.Enabled;

    /// <summary>Whether the whole map covers the screen, rather than the corner's.</summary>
    public bool IsFullMap => fullMap;

    private bool FollowsPlayer => centerToPlayer && !fullMap;

    /// <summary>Metres from the centre to the top of what is shown.</summary>
    private float HalfHeight => radarCam!.orthographicSize;

    /// <summary>Makes a square of x and z the whole map.</summary>
    public void Cover(Box2 area)
    {
        (cameraSize, metresAUnit) = (area.Height / 2f, area.Width / ReferenceWidth);
        newPos = initialPosition = MoveRig(new Vector3(area.Centre.X, 0f, area.Centre.Y));
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && (!radarRect.Exists() || !radarCamera.Exists() || radarCamera.Get<Camera>() is not { orthographic: true }))
            check.Error("a radar needs a radarRect, and a radarCamera with an orthographic camera", nameof(radarCamera));
    }

    protected override void OnCreate()
    {
        LevelStatus.radar = this;
        radarCam = radarCamera.Exists() && radarRect.Exists() ? radarCamera.Get<Camera>() : null;
        if (!radarCam.Exists())
        {
            Enabled = false;
            return;
        }
        radarCam.Enabled = false;
        (frame, cameraSize) = (radarRect!.Box, radarCam.orthographicSize);
    }

    protected override void OnStart()
    {
        NoteLayout();
        objectScales = Array.ConvertAll(radarCamera!.Children.ToArray(), icon => icon.LocalScale);
        if (routePathfinding != PathType.None)
            line = GetBelow<LineVisual>();
        if (LevelStatus.player.Exists() && LevelStatus.player.agent.Exists())
            LevelStatus.player.agent.Enabled = false;
        CallEvery(FindBlips, FirstSearchDelay, updateInterval);
    }

    protected override void OnFrame()
    {
        var player = LevelStatus.player;
        hideRadar = !player.Exists() || Player.HudHidden || LevelStatus.currCamera != player.camTransform
            || GameStatus.isLoaded || GameStatus.fade || GameStatus.isAdShown;
        radarCam!.Enabled = GameStatus.showRadar && !GameStatus.headsetMode && !hideRadar;
        radarRect.Switch(radarCam.Enabled);
        if (!radarCam.Enabled)
            return;

        mapMultiplier = Maths.Ratio(metresAUnit * HalfHeight * ReferenceWidth, cameraSize * frame.ScreenBox.Width);
        UpdateView(player!);
        UpdateIcons();
        UpdatePicture(player!);
        UpdateRoute(player!);
    }

    private void UpdateIcons()
    {
        var icons = radarCamera!.Children;
        for (var i = 0; i < Math.Min(icons.Length, objectScales.Length); i++)
            icons[i].LocalScale = objectScales[i] * mapMultiplier;
    }

    private void UpdatePicture(Player player)
    {
        if (!mapMaterial.Exists())
            return;
        var light = LevelStatus.skySystem.Exists() ? LevelStatus.skySystem.currentAmbientLight.Greyscale : 1f;
        var tint = ShowsCaves ? middayTint : Maths.Lerp(midnightTint, middayTint, light);
        var wanted = ShowsCaves ? cavesTexture : floors.Length > 1 ? StoreyAt(player.playerTransform.Position.Y) : mapTexture;

        // A map that is still being painted would hold up the frame that shows it: the last one stays until then, or none.
        if (!wanted.Exists() || wanted.IsReady)
            shownMap = wanted;
        mapMaterial.picture = shownMap.Exists() ? shownMap : null;
        mapMaterial.colour = shownMap.Exists() || !wanted.Exists() ? tint : Surroundings * tint;
        radarCam!.backgroundColour = Surroundings * tint;
    }

    /// <summary>Below every storey, the last one shown stays.</summary>
    private Picture? StoreyAt(float height)
    {
        for (var i = 0; i < floors.Length; i++)
            currFloor = floors[i].floorHeight < height ? i : currFloor;
        return floors[currFloor].floorTexture;
    }
}
