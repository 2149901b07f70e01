namespace Quelbrand;

/// <summary>The minimap and the full map, with their blips and route.</summary>
public sealed partial class Radar : Component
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

    /// <summary>Width of the route in metres at zoom 1.</summary>
    public float routeWidth = 4;

    // Run-time state that other components use.

    /// <summary>Centre of the full map.</summary>
    public Vector3 newPos;
}
