/*
 * Plays a whole night in bed as nested routines, each awaited by the one above it. Sleep claims
 * the shared busy flag, walks the sleeper to the bed, then hands over to PassNight, which lies
 * them down, fades and gets them up. While busy is set, the bed hides its marker and takes no new
 * request, so it is cleared last.
 */
namespace Quelbrand;

public sealed partial class GoSleep
{
    /// <summary>Seconds in bed before the night and after it.</summary>
    private const float DozeTime = 2;

    /// <summary>Seconds after waking at which a player who was in first person returns to it.</summary>
    private const float ViewDelay = 1;

    /// <summary>With no player, the current one sleeps.</summary>
    public Steps Sleep(Player? player)
    {
        var sleeper = player.Exists() ? player : LevelStatus.player;
        if (busy || !sleeper.Exists() || sleeper.isDead)
            yield break;
        busy = true;
        // Read before Steady, which overwrites startThirdPerson with true. A player without that
        // camera counts as third person and so skips the ViewDelay wait.
        var wasThirdPerson = !sleeper.tpsCam.Exists() || sleeper.tpsCam.startThirdPerson;
        sleeper.Steady(thirdPerson: true);
        HideHudButLookPad(sleeper);
        if (sleeper.tpsAnim.Exists())
            yield return Run(sleeper.tpsAnim.MovePlayer(Transform.Position, playerHideDistance));

        // The walk takes time, so the sleeper may have died on the way; the night is then skipped,
        // but the view and busy are still restored.
        if (!sleeper.isDead)
            yield return Run(PassNight(sleeper));
        if (!wasThirdPerson)
            yield return Wait.Seconds(ViewDelay);
        sleeper.SetView(wasThirdPerson, maySwitch: true);
        busy = false;
    }

    /// <summary>The sleeper may still look around.</summary>
    private static void HideHudButLookPad(Player player)
    {
        LevelStatus.HideHud(true);
        if (player.tpsCam.Exists() && player.tpsCam.cameraJoystick.Exists())
            player.tpsCam.cameraJoystick.Send("DidPause", false);
    }

    private Steps PassNight(Player player)
    {
        LieDown(player);
        yield return Wait.Seconds(DozeTime);
        yield return Run(DoFade(player));
        if (LevelStatus.skySystem.Exists())
            player.InfoText(LevelStatus.skySystem.GetTime(anyTime: -1, showSeconds: false));
        yield return Wait.Seconds(DozeTime);
        GetUp(player);
    }

    private void LieDown(Player player)
    {
        Get<SoundSource>()?.PlayOnce(playerHideSound);
        player.HidePlayer(true);
        player.camTransform.Switch(true);
        HideHudButLookPad(player);
        if (!player.tpsCam.Exists())
            return;
        player.tpsCam.ragdollCamera = true;
        player.tpsCam.StartView();
    }

    private Steps DoFade(Player player)
    {
        var seconds = GameStatus.instance.Exists() ? GameStatus.instance.mainMenu.fadeTime : 0;
        var fade = new ScreenFade(fadeTexture, fadeColor);
        yield return Run(fade.Cover(seconds));
        yield return Wait.Frame;

        // The world changes between Cover and Uncover, so the jump is hidden. With the default
        // maxSleepTime of 0.333, the clock lands at about 08:00 (0.333 × 24 hours).
        player.Heal(feed: false);
        if (LevelStatus.skySystem.Exists())
            LevelStatus.skySystem.SetTime(maxSleepTime);
        if (Find.First<SearchLight>() is { } search && search.searchLight.Exists() && search.searchLight.Owner.Active)
            search.Stop();
        if (respawnsToRestart.Exists())
            respawnsToRestart.SendDown("RestartRespawn");

        yield return Run(fade.Uncover(seconds));
        fade.Remove();
    }

    private void GetUp(Player player)
    {
        // The turn comes first because savedDir copies the forward direction it produces.
        player.TakeHeading(Transform);
        if (player.tpsAnim.Exists())
            player.tpsAnim.savedDir = player.Transform.Forward;
        Get<SoundSource>()?.PlayOnce(playerUnhideSound);
        if (player.tpsCam.Exists())
            player.tpsCam.ragdollCamera = false;
        player.HidePlayer(false);
        LevelStatus.HideHud(false);
        player.PutOutLights();
        // SleepingSaves is true only if the instance exists, hence the "!". Endless games pass
        // check as false, others true.
        if (SleepingSaves)
            GameStatus.instance!.SetCurrKeys(check: !GameStatus.instance.endless);
    }
}
