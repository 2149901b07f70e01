/*
 * Runs a level's timed sequences: the intro film or flight, the opening of the gate and the exit,
 * and the completion. Each is a routine that changes camera, hides the HUD and waits in CountDown,
 * whose remaining time is the shared introDuration. Setting that to zero, as SkipOnRequest does,
 * ends the wait early. While introIsPlaying or busy is set, OnFrame listens for a skip instead of
 * testing goals. PrepareSequences has to run first, to switch the cameras off and hold the
 * animations back.
 */
namespace Quelbrand;

public sealed partial class LevelStatus
{
    /// <summary>Seconds before a touch may skip a sequence, so that a thumb still on the stick does not.</summary>
    private const float TouchSkipDelay = 2f;

    /// <summary>The camera of the gate, the exit or the completion is running.</summary>
    private bool busy;

    private bool exitOpened, completed;

    public static bool IsPlayerDead => player.Exists() && player.isDead;

    /// <summary>A routine that runs a cut-scene's time down; the player may cut it short.</summary>
    public static Steps CountDown(float seconds)
    {
        (introDuration, introEndTime) = (seconds, Clock.Now + TouchSkipDelay);
        // A time of 0 or less ends at once, without waiting a frame. A skip is noticed when the
        // routine next resumes.
        while (introDuration > 0f)
        {
            introDuration -= Clock.Delta;
            yield return Wait.Frame;
        }
    }

    /// <summary>The length of a camera's shot: the time given, or else that of its animation.</summary>
    public static float ShotLength(Transform? camera, float time) =>
        time > 0f || !camera.Exists() ? time : camera.Get<ClipPlayer>().ClipLength();

    public static void HideHud(bool hide)
    {
        if (pauseMenu.Exists())
            pauseMenu.HideGUI(hide);
    }

    public Steps PlayIntroMovie()
    {
        HidePlayerIf(intro.hidePlayer, true);
        if (intro.vplayer.Exists())
            yield return Run(ShowMovie(intro.vplayer));
        if (intro.isIntroLevel)
            LeaveIntroLevel();
        else
            HidePlayerIf(intro.hidePlayer, false);
    }

    public Steps PlayIntroCamera()
    {
        // Taken before the flight replaces either, so that both can be put back afterwards.
        var (formerScene, formerCamera) = (GameStatus.addLevel, currCamera);
        yield return Run(LoadAdditionalLevel(intro.additionalLevel));
        ChangeCamera(intro.introCamera);
        if (player.Exists())
            PosePlayerForIntro(player);

        introIsPlaying = true;
        yield return Run(CountDown(ShotLength(intro.introCamera, intro.introTime)));
        introIsPlaying = false;
        if (intro.isIntroLevel)
        {
            LeaveIntroLevel();
            yield break;
        }

        // If something else has changed the camera during the flight, its choice stands and the
        // former scene is not loaded. The camera is tested again below because that load takes
        // time.
        if (currCamera == intro.introCamera)
            yield return Run(LoadAdditionalLevel(formerScene));
        if (player.Exists())
            HideHud(false);
        HidePlayerIf(intro.hidePlayer, false);
        if (currCamera == intro.introCamera)
            ChangeCamera(formerCamera);
    }

    public Steps OpenGate()
    {
        // Set first, because OnFrame tests it on each frame and would otherwise open the gate
        // again.
        gate.gateUsed = true;
        OpenBarrier(gate.gateObject, gate.gateAnim, gate.gateSound);
        Announce(gate.gateText);
        yield return Run(Glance(gate.gateCamera, gate.gateTime));
    }

    public Steps LevelCompleted()
    {
        // Completion can be asked for more than once, but the score is collected and the next
        // level loaded a single time.
        if (completed)
            yield break;
        completed = true;
        var game = GameStatus.instance!;
        game.GetScore(player);
        if (levelGoal.Exists() && useLevelGoal)
        {
            PlayAudioClip(levelCompleteSound, 1f, 1f, levelGoal.Transform.Position, 1f);
            levelGoalAnim.TryPlay();
        }
        Announce(levelCompleteText);

        // On the controller, so that nothing that befalls the player now can keep the level from ending.
        yield return Run(LeaveLevel(game));
    }

    private static void SkipOnRequest()
    {
        // Keys skip at once, a touch only after the delay: in a countdown begun at second 10,
        // touches count after second 12.
        if (Controls.KeyPressed("return") || Controls.Pressed("Action") || (Touches.Any && Clock.Now > introEndTime))
            introDuration = 0f;
    }

    private static void HidePlayerIf(bool wanted, bool hide)
    {
        if (wanted && player.Exists())
            player.HidePlayer(hide);
    }

    private static void OpenBarrier(SceneObject? barrier, ClipPlayer? opening, Sound? sound)
    {
        if (!barrier.Exists())
            return;
        barrier.GetBelow<SoundSource>()?.Stop();
        PlayAudioClip(sound, 1f, 1f, barrier.Transform.Position, 1f);
        // A barrier with no animation to play is simply taken away.
        if (!opening.TryPlay())
            barrier.Active = false;
    }

    /// <summary>An object's animation, which from now on waits for its cue.</summary>
    private static ClipPlayer? HoldAnimation(SceneObject? holder)
    {
        var animation = holder.Exists() ? holder.GetBelow<ClipPlayer>() : null;
        if (animation.Exists())
            animation.playOnStart = false;
        return animation;
    }

    private void PrepareSequences()
    {
        // The flight's camera is left as it is only when the flight opens the level; otherwise it
        // would show before its turn.
        if (intro.introType != IntroType.IntroCamera || !intro.introOnLevelStart)
            intro.introCamera.Switch(false);
        gate.gateCamera.Switch(false);
        unlockedGateCamera.Switch(false);
        levelCompleteCamera.Switch(false);

        gate.gateAnim = HoldAnimation(gate.gateObject);
        exitGatewayAnim = HoldAnimation(exitGateway);
        levelGoalAnim = HoldAnimation(levelGoal);
        // UnlockLevelExit switches the goal on again.
        levelGoal.Switch(false);
    }

    private Steps PlayIntro()
    {
        yield return Run(Poll.UntilLevelRuns());
        if (intro.introType == IntroType.IntroCamera)
            Run(PlayIntroCamera());
        else if (intro.introType == IntroType.IntroMovie)
            Run(PlayIntroMovie());
    }

    private Steps ShowMovie(MoviePlayer movie)
    {
        movie.Play();
        introIsPlaying = true;
        // Unless a time is set, the wait ends one fade before the film does: 30 seconds of film
        // with a fade of 2 wait for 28.
        yield return Run(CountDown(intro.introTime > 0f ? intro.introTime : movie.Length - GameStatus.instance!.mainMenu.fadeTime));
        introIsPlaying = false;
        // The film's player may have been destroyed during the wait.
        if (movie.Exists())
            movie.Stop();
    }

    private void PosePlayerForIntro(Player actor)
    {
        HideHud(true);
        HidePlayerIf(intro.hidePlayer, true);
        // A hidden player needs no pose; a visible one stops aiming and crouching for the shot.
        if (intro.hidePlayer || !actor.tpsAnim.Exists())
            return;
        actor.tpsAnim.aim = false;
        if (actor.tpsAnim.crouch)
            actor.tpsAnim.Crouch();
    }

    private void LeaveIntroLevel()
    {
        var game = GameStatus.instance!;
        // The score is carried into a real level but not into the main menu.
        if (intro.introNextLevel != game.mainMenuLevel)
            game.GetScore(player);
        game.LoadLevelWithProgress(intro.introNextLevel, intro.introFadeTexture);
    }

    /// <summary>Shows something through another camera for a while, and returns unless the player has died meanwhile.</summary>
    private Steps Glance(Transform? camera, float time)
    {
        // With no camera there is nothing to show, and the HUD and the current camera stay
        // untouched.
        if (!camera.Exists())
            yield break;
        var former = currCamera;
        ChangeCamera(camera);
        HideHud(true);
        busy = true;
        yield return Run(CountDown(ShotLength(camera, time)));
        // Cleared before the test for death, so that OnFrame returns to the goals either way.
        // After a death the camera and the hidden HUD stay as they are.
        busy = false;
        if (IsPlayerDead)
            yield break;
        HideHud(false);
        ChangeCamera(former);
    }

    private Steps UnlockLevelExit()
    {
        if (exitOpened)
            yield break;
        exitOpened = true;
        OpenBarrier(exitGateway, exitGatewayAnim, unlockedGateSound);
        levelGoal.Switch(true);
        Announce(unlockedGateText);
        yield return Run(Glance(unlockedGateCamera, unlockedGateTime));

        // The player may have died during the glance, and a dead player must not complete the
        // level.
        while (IsPlayerDead)
            yield return Wait.Frame;
        // Without a goal to reach, opening the exit is itself the completion.
        if (!useLevelGoal)
            Run(LevelCompleted());
    }

    private Steps LeaveLevel(GameStatus game)
    {
        if (levelCompleteCamera.Exists())
        {
            HideHud(true);
            HidePlayerIf(hidePlayer, true);
            if (player.Exists())
                player.SendDown("HideHead", false, required: true);
            ChangeCamera(levelCompleteCamera);
            // Not cleared again, so no gate or exit opens while the level is being left.
            busy = true;
            yield return Run(CountDown(ShotLength(levelCompleteCamera, levelCompleteTime)));
        }
        else
        {
            // Here a time of 0 means no wait, whereas with a camera it stands for the length of
            // its animation.
            yield return Wait.Seconds(levelCompleteTime);
        }

        // Or the open pause menu would turn into the game-over menu, behind a fade that needs time to run.
        while (Clock.Scale == 0f)
            yield return Wait.Frame;
        if (pauseMenu.Exists())
            pauseMenu.gameOver = true;
        game.LoadLevelWithProgress(game.scoreLevel, game.mainMenu.fadeTexture);
    }
}
