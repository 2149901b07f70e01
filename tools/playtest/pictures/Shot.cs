namespace Vantrel.Playtest;

/// <summary>One view to take a picture of. It shows a scene, or else a template or a model on a lit stage.</summary>
public sealed record Shot
{
    public string Scene = "";

    /// <summary>Scenes loaded on top of it.</summary>
    public string[] Additions = [];

    public string Template = "";

    public string Model = "";

    /// <summary>Models or clips laid out side by side, in place of all the above.</summary>
    public FilmSheet? Film;

    /// <summary>Whole folders of models, or a list of templates, in a grid.</summary>
    public ContactSheet? Sheet;

    /// <summary>A folder of <c>content/variants</c>.</summary>
    public string Variant = "";

    /// <summary>The language of the texts; empty for the first.</summary>
    public string Language = "";

    /// <summary>Where the camera stands. Without it a scene is seen through its own camera, and a thing on the stage is framed.</summary>
    public Vector3? From;

    public Vector3 To;

    /// <summary>Metres across a plan view from straight above <see cref="To"/>; 0 for none.</summary>
    public float Plan;

    /// <summary>Degrees that the camera goes round a thing on the stage, from its front.</summary>
    public float Turn = 30f;

    public float FieldOfView = 55f;

    /// <summary>Seconds that the game runs first.</summary>
    public float Seconds = 0.5f;

    /// <summary>It is played on a touch screen, with the fixed sticks or with the pads.</summary>
    public bool Touch, Pads;

    public bool Headset;

    /// <summary>Then the player is put here, its feet on the ground below.</summary>
    public Vector3? Player;

    /// <summary>Where the player then looks: yaw and pitch in degrees, pitch down.</summary>
    public Vector2 Facing;

    /// <summary>Then the player is handed the weapon of this slot.</summary>
    public int? Weapon;

    /// <summary>Then these are held down for <see cref="HeldSeconds"/>, and stay so.</summary>
    public Key[] Held = [];

    public float HeldSeconds = 1f;

    /// <summary>Then the player is killed by this.</summary>
    public Quelbrand.DamageType? Death;

    /// <summary>Then these are pressed in turn, half a second apart.</summary>
    public Key[] Keys = [];

    /// <summary>The picture is taken half-way through the scene's load instead.</summary>
    public bool Loading;

    /// <summary>Then the level is completed, and its statistics come up.</summary>
    public bool Completed;

    /// <summary>Then the game is paused.</summary>
    public bool Paused;

    /// <summary>Then these are clicked in turn: buttons by their text, or else by their style.</summary>
    public string[] Clicks = [];

    /// <summary>The hour on the sky's clock, 0 to 24.</summary>
    public float? Hour;

    /// <summary>With a camera of the shot's own: the light is that of the caves.</summary>
    public bool Caves;

    /// <summary>The height to which the scene's flood has risen, as its quest would raise it.</summary>
    public float? Flood;

    public int Quality = 4;

    public int Width = 1280;

    public int Height = 720;

    /// <summary><c>playtest bench</c> measures the drawing of this view.</summary>
    public bool Measured;
}
