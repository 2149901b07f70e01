namespace Quelbrand;

public sealed partial class FinalSceneScript
{
    /// <summary>Metres from the mark at which the walk ends.</summary>
    private const float MarkReach = 1;

    /// <summary>Seconds in which time returns to its pace.</summary>
    private const float PaceReturnTime = 0.5f;

    /// <summary>The opening: music, slow motion and the walk.</summary>
    public void Final1()
    {
        var player = LevelStatus.player;
        if (!player.Exists())
            return;
        PlayMusic();
        thirdPersonBefore ??= !player.tpsCam.Exists() || player.tpsCam.startThirdPerson;
        player.Steady(thirdPerson: false);
        Pace(player, timeMult, smoothTime);
        if (playerCameraFrame.Exists())
            Frame(player);
        player.Heal(feed: true);
        Arm(player);
        player.PutOutLights();
        if (player.tpsAnim.Exists() && movementPos.Exists())
        {
            player.tpsAnim.crouch = false;
            Run(player.tpsAnim.MovePlayer(movementPos.Position, MarkReach));
        }
        SetClock();
    }

    /// <summary>The covered shoot-out, and the cut to the ending.</summary>
    public Steps DoFade()
    {
        if (!playerCameraFrame.Exists())
        {
            if (LevelStatus.radar.Exists())
                LevelStatus.radar.radarRect.Switch(false);
            LevelStatus.introIsPlaying = true;
        }

        var fade = new ScreenFade(fadeTexture, fadeColor);
        yield return Run(fade.Cover(fadeTime));
        introObjs.Switch(false);
        shootoutSound.KeepPlaying(true);
        yield return Wait.Seconds(fullyFadedTime);
        Final2();
        yield return Run(fade.Uncover(fadeTime));
        fade.Remove();
    }

    /// <summary>The cut to the ending camera.</summary>
    public void Final2()
    {
        var player = LevelStatus.player;
        if (player.Exists())
        {
            player.HidePlayer(true);
            if (endlessPos.Exists())
            {
                player.Transform.Position = endlessPos.Position;
                player.TakeHeading(endlessPos);
            }
            Pace(player, 1, PaceReturnTime);
            player.InfoText("");
        }
        SetTime();
        Load(afterfadeLevel);
        afterfadeObjs.Switch(true);
        if (LevelStatus.instance.Exists())
            LevelStatus.instance.ChangeCamera(afterfadeCamera);
        LevelStatus.HideHud(true);
    }

    /// <summary>Leaves the world as it is after the story and hands the quest in: once, though both music and camera ask.</summary>
    public void CompleteQuest()
    {
        if (completed || !GameStatus.instance.Exists())
            return;
        (busy, completed) = (false, true);
        KeepInLevel(Transform);
        KeepInLevel(detachObjs);
        KeepInLevel(afterfadeCamera.Exists() ? afterfadeCamera.Parent : null);
        if (LevelStatus.player.Exists())
        {
            LevelStatus.player.Heal(feed: true);
            LevelStatus.player.flashlight = false;
            // The endless game, which goes on from this save, starts in the view the player had chosen. An ending reached without
            // its opening never took the view, and leaves it alone.
            if (thirdPersonBefore is { } thirdPerson)
                LevelStatus.player.SetView(thirdPerson, maySwitch: true);
        }
        LevelStatus.aiZone = endlessAiZone;
        SetSurroundings(endlessCaves, endlessInHouse);
        GameStatus.addLevel = endlessAddLevel;
        LevelStatus.introIsPlaying = false;
        Run(GameStatus.instance.QuestCompleted());
    }

    private static void KeepInLevel(Transform? kept)
    {
        if (!kept.Exists() || !LevelStatus.instance.Exists() || LevelStatus.instance.Owner.Scene is not { } level)
            return;
        kept.SetParent(null, keepWorldPose: true);
        kept.Owner.MoveTo(level);
    }

    private static void Pace(Player player, float scale, float seconds)
    {
        if (player.timeScaler.Exists())
            (player.timeScaler.timeMultiplier, player.timeScaler.smoothTime) = (scale, seconds);
    }

    private void PlayMusic()
    {
        if (!au.Exists() || !finalMusic.Exists())
            return;
        au.Clip = finalMusic;
        au.loop = false;
        busy = true;
        au.Play();
    }

    private void Frame(Player player)
    {
        LevelStatus.introIsPlaying = true;
        LevelStatus.HideHud(true);
        playerCameraFrame.Switch(true);
        if (player.tpsAnim.Exists() && movementPos.Exists())
            (player.tpsAnim.inputX, player.tpsAnim.inputY) = (Rotations.Look((movementPos.Position - Transform.Position).Flat).Angles.Y, 0);
    }

    private void Arm(Player player)
    {
        if (player.weapons.ElementAtOrDefault(weaponIndex) is not { } slot)
            return;
        slot.hasWeapon = true;
        player.SelectWeapon(weaponIndex, selectPrimary: true, holster: true);
    }
}
