namespace Quelbrand;

/// <summary>
/// How low the player stands: the capsule, the eye object and the camera's target drop in a crouch, which something overhead may
/// force, and the animator's weight of the crouch follows.
/// </summary>
public sealed class CrouchStance(TPSAnimation crouching)
{
    private const float CrouchSeconds = 0.3f, RiseSeconds = 0.4f;

    private Player player = null!;
    private CapsuleController capsule = null!;
    private TPSCamera camera = null!;

    /// <summary>The standing heights of the capsule, the eye object and the camera's target.</summary>
    private float currControllerHeight, currPlayerObjectY, currCamTargetY;

    /// <summary>The animator's "crouched", 0 to 1.</summary>
    public float crouchWeight { get; private set; }

    /// <summary>For the start step: the parts that it moves, and their standing heights.</summary>
    public void SetUp(Player body, CapsuleController controller, TPSCamera view)
    {
        player = body;
        capsule = controller;
        camera = view;
        currControllerHeight = capsule.Height;
        currPlayerObjectY = player.playerTransform.LocalPosition.Y;
        if (camera.thdTarget.Exists())
            currCamTargetY = camera.thdTarget.LocalPosition.Y;
    }

    /// <summary>For each frame, once the crouch has been asked for or not.</summary>
    public void Step()
    {
        ScaleCapsuleForCrouching();
        var landing = crouching.tpsJumping.jumpLandCrouchTime;
        crouchWeight = crouching.crouch || crouching.crouching ? TPSAnimation.CrossFadeUp(crouchWeight, CrouchSeconds)
            : landing > 0 && !crouching.groundedWeight ? TPSAnimation.CrossFadeUp(crouchWeight, landing)
            : TPSAnimation.CrossFadeDown(crouchWeight, RiseSeconds);
    }

    private static void PutAtHeight(Transform part, float height)
    {
        if (part.LocalPosition.Y != height)
            part.LocalPosition = part.LocalPosition with { Y = height };
    }

    private void ScaleCapsuleForCrouching()
    {
        var eye = player.playerTransform;
        var headroom = currControllerHeight + 3 * capsule.skinWidth - eye.LocalPosition.Y;
        crouching.crouching = Casts.Ray(eye.Position, Vector3.Up, out _, headroom, LayerSet.Of(0), triggers: false);

        var low = crouching.groundedWeight && (crouching.crouch || crouching.crouching);
        capsule.Height = low ? crouching.crouchedControllerHeight : currControllerHeight;
        capsule.Centre = capsule.Centre with { Y = capsule.Height * 0.5f + capsule.skinWidth };

        var drop = low ? currPlayerObjectY - crouching.crouchedPlayerObjectY : 0;
        if (eye != crouching.Transform)
            PutAtHeight(eye, currPlayerObjectY - drop);
        if (camera.thdTarget.Exists() && camera.thdTarget != eye)
            PutAtHeight(camera.thdTarget, currCamTargetY - drop);
    }
}
