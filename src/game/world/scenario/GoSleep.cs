namespace Quelbrand;

/// <summary>A bed: by night the player can sleep in it until morning, which heals, and saves the run between quests.</summary>
public sealed partial class GoSleep : Component, IChecked
{
    private const string DialogTitle = "Go Sleep!";

    /// <summary>The marker, shown while sleeping is possible. It has a collider on the first layer.</summary>
    public SceneObject? touchObject;

    /// <summary>The marker's look when sleeping saves the run, and when it does not.</summary>
    public Material? saveMaterial, noSaveMaterial;

    /// <summary>Seconds between checks of the marker.</summary>
    public float updateInterval = 1;

    /// <summary>Metres from the player within which the marker shows, and within which "Action" reaches it.</summary>
    public float activeDistance = 10, touchDistance = 5;

    /// <summary>Metres from the bed to which the player walks.</summary>
    public float playerHideDistance = 1.5f;

    /// <summary>Lying down and getting up, on this object's sound source.</summary>
    public Sound? playerHideSound, playerUnhideSound;

    /// <summary>Bedtime and the time of waking, as fractions of the day.</summary>
    public float minSleepTime = 0.75f, maxSleepTime = 0.333f;

    /// <summary>The refusal during a fight; without a dialog, only its first line.</summary>
    public string[] enemyText = [];

    /// <summary>The dialog's question.</summary>
    public string[] dialogText = [];

    /// <summary>Ask before sleeping.</summary>
    public bool useDialog;

    /// <summary>Covers the screen while the night passes; with none, the colour does.</summary>
    public Picture? fadeTexture;

    /// <summary>That colour.</summary>
    public Colour fadeColor = Colour.Black;

    /// <summary>The spawners on and below this object start afresh in the morning.</summary>
    public SceneObject? respawnsToRestart;

    private Visual? render;
    private bool busy;

    private static bool SleepingSaves =>
        GameStatus.instance.Exists() && (GameStatus.instance.endless || !GameStatus.instance.IsAnyQuestActive());

    public void CheckLOD()
    {
        if (!touchObject.Exists())
            return;
        var (player, sky) = (LevelStatus.player, LevelStatus.skySystem);
        touchObject.Active = !busy
            && player.Exists() && Vector3.Distance(player.Transform.Position, touchObject.Transform.Position) < activeDistance
            && sky.Exists() && DayTime.IsBetween(sky.time, minSleepTime, maxSleepTime);
        var look = SleepingSaves ? saveMaterial : noSaveMaterial;
        if (render.Exists() && render.Material != look)
            render.Material = look;
    }

    void IChecked.Check(DataCheck check)
    {
        if (touchObject.Exists() && (touchObject.Layer != 0 || !touchObject.Get<Collider>().Exists()))
            check.Error("the marker needs a collider, on the first layer", nameof(touchObject));
    }

    protected override void OnEnable()
    {
        if (!touchObject.Exists())
            return;
        render = touchObject.Get<Visual>();
        touchObject.Active = false;
        Poll.Start(this, CheckLOD, updateInterval);
    }

    protected override void OnDisable() => CancelCalls();

    protected override void OnTriggerEnter(Collider other)
    {
        var sky = LevelStatus.skySystem;
        if (!busy && other.Get<Player>() is { } player && sky.Exists() && DayTime.IsWithin(sky.time, minSleepTime, maxSleepTime))
            Request(player);
    }

    protected override void OnFrame()
    {
        var player = LevelStatus.player;
        if (busy || !touchObject.Exists() || !touchObject.Active || !player.Exists() || Player.HudHidden)
            return;
        if (Touches.Any ? IsTouched() : IsReachedBy(player, touchObject))
            Request(player);
    }

    private bool IsTouched()
    {
        var camera = Camera.Main;
        foreach (var finger in Touches.All)
        {
            if (finger.State == FingerState.Landed && camera.Exists()
                && HitsMarker(camera.ScreenRay(finger.Position), float.PositiveInfinity))
                return true;
        }
        return false;
    }

    private bool IsReachedBy(Player player, SceneObject marker)
    {
        var eye = player.playerTransform.Position;
        return ActionButton.IsPressed(player) && HitsMarker(new Ray(eye, marker.Transform.Position - eye), touchDistance);
    }

    private bool HitsMarker(Ray ray, float reach) =>
        Casts.Ray(ray, out var hit, reach, LayerSet.Of(0)) && hit.Collider.Owner == touchObject;

    private void Request(Player player)
    {
        var refused = LevelStatus.fight;
        if (useDialog && LevelStatus.pauseMenu.Exists())
            LevelStatus.pauseMenu.Dialog(DialogTitle, refused ? enemyText : dialogText, nameof(Sleep), refused ? null : Owner);
        else if (!refused)
            Run(Sleep(player));
        else if (enemyText.Length > 0)
            player.InfoText(enemyText[0]);
    }
}
