/*
 * Keeps one camera current, in play and in cut-scenes alike. ChangeCamera hands the viewports, the
 * pause effect and the underwater effects over to a new camera, then starts CheckNavmesh, which
 * fits the ground's collider to it. AdoptFirstCamera picks the first camera during OnCreate, after
 * the player and the pause menu have been looked up.
 */
namespace Quelbrand;

public sealed partial class LevelStatus
{
    /// <summary>Seconds for which the ground's collider outlasts a cut-scene camera.</summary>
    private const float NavmeshLinger = 3f;

    private static readonly Box2 WholeScreen = new(0f, 0f, 1f, 1f), LeftHalf = new(0f, 0f, 0.5f, 1f), RightHalf = new(0.5f, 0f, 0.5f, 1f);

    /// <summary>Makes a camera current. With the current one, it only brings viewports and the pause effect up to date.</summary>
    public void ChangeCamera(Transform? newCamera)
    {
        if (!newCamera.Exists())
            return;
        var isChange = newCamera != currCamera;
        if (isChange)
            currCamera.Switch(false);
        newCamera.Switch(true);
        ShaderGlobals.MaxDistRatio = 0f;
        if (pauseMenu.Exists())
            ArrangeEyes(newCamera.GetAllBelow<Camera>(includeInactive: true), pauseMenu.isMainMenu);

        if (isChange)
        {
            if (underwaterScript.Exists())
                underwaterScript.SwitchCamera(newCamera);
            newCamera.Get<ClipPlayer>().TryPlay();
            currCamera = newCamera;
        }
        if (Clock.SinceLevelLoad > 0f)
            Run(CheckNavmesh(newCamera));
    }

    public Steps CheckNavmesh(Transform? newCamera)
    {
        if (!navmeshCollider.Exists())
            yield break;
        // Without a player, through another camera or inside the ground trigger, the collider goes
        // on at once; only its removal is delayed.
        if (!player.Exists() || newCamera != player.camTransform || isPlayerInsideGroundTrigger)
        {
            navmeshCollider.Active = true;
            yield break;
        }
        yield return Wait.Seconds(NavmeshLinger);
        // Asked again because the player may have entered the trigger during the wait.
        if (!isPlayerInsideGroundTrigger)
            navmeshCollider.Switch(false);
    }

    private static void ArrangeEyes(Camera[] cameras, bool isMainMenu)
    {
        var paused = Clock.Scale == 0f;
        var stereo = GameStatus.headsetMode && !isMainMenu && !paused;
        foreach (var camera in cameras)
        {
            if (camera.Tag == Camera.MainTag)
            {
                // In stereo a rig of two cameras splits the screen, with the main one on the
                // right; with any other number the main camera keeps the whole screen.
                camera.viewport = stereo && cameras.Length == 2 ? RightHalf : WholeScreen;
            }
            else
            {
                camera.viewport = LeftHalf;
                camera.Switch(stereo);
            }

            if (isMainMenu || !GameStatus.instance.Exists())
                continue;
            pauseEffect = camera.Get(GameStatus.instance.mainMenu.pauseFilterEffect);
            if (pauseEffect.Exists())
                pauseEffect.Enabled = GameStatus.enableEffects && paused;
        }
    }

    private void AdoptFirstCamera()
    {
        var main = Camera.Main;
        if (!main.Exists())
            return;
        var rig = player.Exists() ? player.GetBelow<TPSCamera>() : null;
        // Set before the call, so ChangeCamera sees no change: it switches the camera on and
        // arranges its eyes, but plays no animation and does not notify the underwater effects.
        currCamera = rig.Exists() && rig.rotateTransform.Exists() ? rig.rotateTransform : main.Transform;
        ChangeCamera(currCamera);
    }
}
