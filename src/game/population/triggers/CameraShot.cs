namespace Quelbrand;

/// <summary>A trigger's cut to another camera, and the way back from it.</summary>
internal sealed class CameraShot
{
    /// <summary>Seconds before a touch may skip it, so that a thumb still on the stick does not.</summary>
    private const float TouchSkipDelay = 2f;

    private bool isRunning, hidesPlayer;
    private float timeout, endTime;
    private Transform? formerCamera;

    /// <param name="seconds">Its length, unless the camera has an animation.</param>
    public Steps Play(Transform camera, float seconds, bool hidePlayer)
    {
        if (!LevelStatus.instance.Exists())
            yield break;
        isRunning = true;
        hidesPlayer = hidePlayer;
        formerCamera = LevelStatus.currCamera;
        LevelStatus.instance.ChangeCamera(camera);
        SetStage(inShot: true);
        timeout = camera.Get<ClipPlayer>().ClipLength() is > 0f and var length ? length : seconds;
        endTime = Clock.Now + TouchSkipDelay;
        LevelStatus.introIsPlaying = true;
        while (timeout > 0f)
        {
            timeout -= Clock.Delta;
            yield return Wait.Frame;
        }
        End();
    }

    public void SkipOnRequest()
    {
        if (timeout > 0f && (Controls.KeyPressed("return") || Controls.Pressed("Action") || (Touches.Any && Clock.Now > endTime)))
            timeout = 0f;
    }

    /// <summary>Gives the view back, unless the player's death has taken it over or the level is being left.</summary>
    public void End()
    {
        if (!isRunning)
            return;
        isRunning = false;
        timeout = 0f;
        LevelStatus.introIsPlaying = false;
        if (Scenes.IsLeaving || !LevelStatus.instance.Exists() || LevelStatus.IsPlayerDead)
            return;
        SetStage(inShot: false);
        LevelStatus.instance.ChangeCamera(formerCamera);
    }

    private void SetStage(bool inShot)
    {
        LevelStatus.HideHud(inShot);
        if (hidesPlayer && LevelStatus.player.Exists())
            LevelStatus.player.HidePlayer(inShot);
    }
}
