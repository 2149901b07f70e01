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
    private float controllerHeight, eyeY, camTargetY;

    /// <summary>The animator's "crouched", 0 to 1.</summary>
    public float Weight { get; private set; }

    /// <summary>For the start step: the parts that it moves, and their standing heights.</summary>
    public void SetUp(Player body, CapsuleController controller, TPSCamera view)
    {
        player = body;
        capsule = controller;
        camera = view;
        controllerHeight = capsule.Height;
        eyeY = player.playerTransform.LocalPosition.Y;
        if (camera.thdTarget.Exists())
            camTargetY = camera.thdTarget.LocalPosition.Y;
    }

    /// <summary>For each frame, once the crouch has been asked for or not.</summary>
    public void Step()
    {
        ScaleCapsule();
        var jumping = crouching.tpsJumping;
        Weight = crouching.crouch || crouching.crouching ? TPSAnimation.CrossFadeUp(Weight, CrouchSeconds)
            : jumping.jumpLandCrouchTime > 0 && !crouching.groundedWeight ? TPSAnimation.CrossFadeUp(Weight, jumping.jumpLandCrouchTime)
            : TPSAnimation.CrossFadeDown(Weight, RiseSeconds);
    }

    private static void PutAtHeight(Transform part, float height)
    {
        if (part.LocalPosition.Y != height)
            part.LocalPosition = part.LocalPosition with { Y = height };
    }

    private void ScaleCapsule()
    {
        var eye = player.playerTransform;
        var headroom = controllerHeight + 3 * capsule.skinWidth - eye.LocalPosition.Y;
        crouching.crouching = Casts.Ray(eye.Position, Vector3.Up, out _, headroom, LayerSet.Of(0), triggers: false);

        var low = crouching.groundedWeight && (crouching.crouch || crouching.crouching);
        capsule.Height = low ? crouching.crouchedControllerHeight : controllerHeight;
        capsule.Centre = capsule.Centre with { Y = capsule.Height * 0.5f + capsule.skinWidth };

        var drop = low ? eyeY - crouching.crouchedPlayerObjectY : 0;
        if (eye != crouching.Transform)
            PutAtHeight(eye, eyeY - drop);
        if (camera.thdTarget.Exists() && camera.thdTarget != eye)
            PutAtHeight(camera.thdTarget, camTargetY - drop);
    }
}
