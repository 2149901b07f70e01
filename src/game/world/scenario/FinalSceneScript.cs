namespace Quelbrand;

/// <summary>
/// The end of the story. Entering its trigger volume starts a slow walk to a mark; "DoFade" covers the shoot-out and cuts to the ending
/// camera; the end of the music, or that camera's animation, completes the quest.
/// </summary>
public sealed partial class FinalSceneScript : Component, IChecked
{
    /// <summary>The time of day of the walk and of the ending, as a fraction.</summary>
    public float finalTime = 0.4f;

    /// <summary>The time scale of the walk, and the seconds in which it is reached.</summary>
    public float timeMult = 0.25f, smoothTime = 4;

    /// <summary>Played once by this object's sound source.</summary>
    public Sound? finalMusic;

    /// <summary>Shown after the camera's "InfoText" event.</summary>
    public string finalText = "The artifact was destroyed, and invasion will never happen.";

    /// <summary>Seconds after it.</summary>
    public float finalTextDelay = 5;

    /// <summary>The weapon slot that the player is given.</summary>
    public int weaponIndex = 4;

    /// <summary>The mark that the player walks to.</summary>
    public Transform? movementPos;

    /// <summary>Where the player stands after the story.</summary>
    public Transform? endlessPos;

    /// <summary>That place is in the caves, or indoors.</summary>
    public bool endlessCaves, endlessInHouse;

    /// <summary>Its AI zone.</summary>
    public int endlessAiZone = 1;

    /// <summary>Its additional scene.</summary>
    public string endlessAddLevel = "Island_2";

    /// <summary>Shown in place of the HUD during the walk; with none the HUD stays.</summary>
    public SceneObject? playerCameraFrame;

    /// <summary>Covers the shoot-out; with none, the colour does.</summary>
    public Picture? fadeTexture;

    /// <summary>That colour.</summary>
    public Colour fadeColor = Colour.White;

    /// <summary>Seconds of game time for each ramp of the fade, and for the cover between them.</summary>
    public float fadeTime = 1.5f, fullyFadedTime = 3;

    /// <summary>Heard under the cover.</summary>
    public SoundSource? shootoutSound;

    /// <summary>What goes under the cover, and what is there when it lifts.</summary>
    public SceneObject? introObjs, afterfadeObjs;

    /// <summary>What outlives the quest's scene.</summary>
    public Transform? detachObjs;

    /// <summary>The additional scenes loaded under the cover, and at the camera's "LoadLevel" event.</summary>
    public string afterfadeLevel = "Island_2", cameraLoadsLevel = "Island_1";

    /// <summary>The animated ending camera; its parent outlives the quest's scene too.</summary>
    public Transform? afterfadeCamera;

    private SoundSource? au;

    /// <summary>The final music runs; the quest has been handed in.</summary>
    private bool busy, completed;

    /// <summary>Whether the player looked on in third person before the ending took the view over; none until it has.</summary>
    private bool? thirdPersonBefore;

    /// <summary>The scene moves outdoors, at the final time of day.</summary>
    public void SetTime()
    {
        SetClock();
        SetSurroundings(caves: false, indoors: false);
    }

    /// <summary>The scene moves into the caves.</summary>
    public void Action() => SetSurroundings(caves: true, indoors: true);

    public void LoadLevel() => Load(cameraLoadsLevel);

    public Steps InfoText()
    {
        yield return Wait.Seconds(finalTextDelay);
        LevelStatus.Announce(finalText);
    }

    void IChecked.Check(DataCheck check)
    {
        if (!movementPos.Exists() || !endlessPos.Exists() || !afterfadeCamera.Exists())
            check.Error("the ending needs movementPos, endlessPos and afterfadeCamera");
    }

    protected override void OnCreate()
    {
        au = Get<SoundSource>();
        if (shootoutSound.Exists())
            shootoutSound.TakeOver(loop: false);
        afterfadeCamera.Switch(false);
        playerCameraFrame.Switch(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!busy && !completed && other.Get<Player>().Exists())
            Final1();
    }

    protected override void OnFrame()
    {
        if (!busy || !au.Exists() || !finalMusic.Exists() || !LevelStatus.instance.Exists())
            return;
        if (!au.IsPlaying || au.Time >= finalMusic.Length - LevelStatus.instance.levelCompleteTime)
            CompleteQuest();
    }

    private static void SetSurroundings(bool caves, bool indoors) =>
        (ZoneContext.Current with { Caves = caves, InHouse = indoors }).Apply();

    private void SetClock()
    {
        if (LevelStatus.skySystem.Exists())
            LevelStatus.skySystem.SetTime(finalTime);
    }

    private void Load(string scene)
    {
        if (LevelStatus.instance.Exists())
            Run(LevelStatus.instance.LoadAdditionalLevel(scene));
    }
}
