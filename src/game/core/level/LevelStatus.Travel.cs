namespace Quelbrand;

public sealed partial class LevelStatus
{
    /// <summary>Seconds for which a teleported player stands still.</summary>
    private const float ArrivalPause = 1f;

    /// <summary>Swaps the additional scene; nothing happens for "" or the one that is loaded.</summary>
    public Steps LoadAdditionalLevel(string levelToLoad)
    {
        // On the controller, so that the swap ends even if whoever asked for it does not live to see it.
        if (levelToLoad != "" && levelToLoad != GameStatus.addLevel)
            yield return Run(SwapAdditionalLevel(levelToLoad));
    }

    /// <summary>Moves the player, who hangs in place until there is ground to stand on: until no load or fade runs.</summary>
    public Steps TeleportPlayer(Vector3 newPosition, bool enableControl)
    {
        var traveller = player;
        if (!traveller.Exists())
            yield break;
        if (traveller.tpsAnim.Exists() && traveller.tpsAnim.GetBelow<StateAnimator>() is { } animator)
            animator.applyRootMotion = false;
        Suspend(traveller.cm, true);
        traveller.Transform.Position = newPosition;
        do
            yield return Wait.Frame;
        while (GameStatus.isLoaded || GameStatus.fade);
        Suspend(traveller.cm, false);

        if (!enableControl || !traveller.Exists())
            yield break;
        traveller.HidePlayer(false);
        HideHud(false);
        traveller.SendDown("IsDead");
        if (!traveller.tpsAnim.Exists())
            yield break;
        traveller.tpsAnim.cantControl = true;
        yield return Wait.Seconds(ArrivalPause);
        traveller.tpsAnim.cantControl = false;
    }

    public void TeleportPlayerWithControl(Vector3 newPosition) => Run(TeleportPlayer(newPosition, enableControl: true));

    /// <summary>Hands control to a quest's second character.</summary>
    internal void SwitchToAlternatePlayer(Player second, Transform? start)
    {
        currPlayer = player;
        if (start.Exists())
            second.Transform.SetPose(start.Position, Quaternion.Euler(second.Transform.Angles with { Y = start.Angles.Y }));
        HandControlTo(second);
    }

    internal void ReturnToMainPlayer()
    {
        if (!currPlayer.Exists())
            return;
        var left = questStatus.Exists() ? questStatus.alternatePlayer : null;
        isPlayerInsideGroundTrigger = left?.currInsideTrigger ?? isPlayerInsideGroundTrigger;
        HandControlTo(currPlayer);
        left?.MainPlayerZone.Apply();
        AnnouncePlayerChange();
        currPlayer = null;
    }

    internal static void AnnouncePlayerChange()
    {
        if (buttonController.Exists())
            buttonController.ShowControls();
        if (pauseMenu.Exists())
            pauseMenu.PlayerChanged();
        Find.First<BackgroundMusic>()?.ResetMusic();
    }

    private static Steps SwapAdditionalLevel(string levelToLoad)
    {
        // The loader's own fade may still be running, as when a quest starts with its level.
        var ownsFade = !GameStatus.fade;
        GameStatus.fade = true;
        var previous = GameStatus.addLevel;
        GameStatus.addLevel = levelToLoad;

        var shortOfMemory = GameStatus.lowGraph || GameStatus.lowMemory;
        if (shortOfMemory && previous != "")
            Scenes.Unload(previous);
        var game = GameStatus.instance!;
        yield return game.Run(game.LoadLevelAdditive(levelToLoad));
        if (!shortOfMemory && previous != "")
            Scenes.Unload(previous);
        if (ownsFade)
            GameStatus.fade = false;
    }

    private static void Suspend(CharacterMotor? motor, bool suspended)
    {
        if (motor.Exists())
            (motor.teleport, motor.movement.velocity) = (suspended, Vector3.Zero);
    }

    private void HandControlTo(Player next)
    {
        var former = player;
        if (former.Exists())
            former.StopDrugs();
        player = next;
        former.Switch(false);
        next.Switch(true);
        ChangeCamera(next.camTransform);
    }
}
