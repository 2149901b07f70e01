namespace Quelbrand;

/// <summary>
/// A camera for looking over a level: U swaps to it and back, T all but stops time, V switches its gravity, Q and Z fly up and down.
/// </summary>
public sealed class FPSWalker : Component
{
    private const float FrozenScale = 0.001f;

    /// <summary>It walks under gravity instead of flying.</summary>
    public static bool isg;

    /// <summary>Metres a second of real time.</summary>
    public float speed = 1;

    /// <summary>Factor on that speed when flying up and down.</summary>
    public float verticalSpeed = 1;

    /// <summary>Height of a jump, and the pull downwards, while it walks.</summary>
    public float jumpHeight = 1, gravity = 1;

    private CapsuleController? controller;
    private Transform? camTransform, previousCamera;

    /// <summary>The rise asked for in the last frame.</summary>
    private float ffr;

    private bool grounded;

    /// <summary>Its camera is on.</summary>
    private bool switched;

    /// <summary>Time is frozen.</summary>
    private bool pause;

    /// <summary>A movement key has been held ever since time froze.</summary>
    private bool paused;

    private static bool MovementKeyHeld =>
        Controls.KeyHeld(Key.W) || Controls.KeyHeld(Key.A) || Controls.KeyHeld(Key.S) || Controls.KeyHeld(Key.D);

    private static bool PlayerIsViewing => LevelStatus.player.Exists() && LevelStatus.currCamera == LevelStatus.player.camTransform;

    public void CameraChanged(bool switched)
    {
        this.switched = switched;
        if (switched)
            previousCamera = LevelStatus.currCamera;
        if (LevelStatus.instance.Exists())
            LevelStatus.instance.ChangeCamera(switched ? camTransform : previousCamera);
        LevelStatus.HideHud(switched);
        if (controller.Exists())
            controller.Enabled = switched;

        if (LevelStatus.player.Exists() && LevelStatus.player.tpsAnim is var body && body.Exists())
        {
            body.moved = switched;
            body.cantControl = switched;
            body.directionVector = Vector3.Zero;
        }
        if (!switched && PlayerIsViewing)
            TimePaused(false);
    }

    public void TimePaused(bool pause)
    {
        this.pause = pause;
        Clock.Scale = pause ? FrozenScale : 1;
        var player = LevelStatus.player;
        if (player.Exists() && player.timeScaler.Exists())
            player.timeScaler.timeMultiplier = Clock.Scale;
        if (!pause)
            return;

        paused = MovementKeyHeld;
        if (PlayerIsViewing && player!.cm.Exists() && !player.cm.grounded)
            Controls.ResetAxes();
    }

    protected override void OnStart()
    {
        controller = GetBelow<CapsuleController>();
        camTransform = GetBelow<Camera>(includeInactive: true)?.Transform;
        if (controller.Exists())
            controller.Enabled = false;
        camTransform.Switch(false);
    }

    protected override void OnFrame()
    {
        if (Clock.Delta == 0 || Clock.Scale == 0 || GameStatus.fade || !controller.Exists() || !camTransform.Exists())
            return;
        ReadSwitches();
        if (controller.Enabled)
            grounded = (controller.Move(WithGravity(Steer(camTransform))) & CapsuleSides.Below) != 0;
    }

    private void ReadSwitches()
    {
        if (Controls.KeyPressed(Key.U) && (PlayerIsViewing || LevelStatus.currCamera == camTransform))
            CameraChanged(!switched);
        if (Controls.KeyPressed(Key.T))
            TimePaused(!pause);
        if (paused && !MovementKeyHeld)
        {
            paused = false;
            Controls.ResetAxes();
        }
        if (switched && Controls.KeyPressed(Key.V))
            isg = !isg;
    }

    private Vector3 Steer(Transform camera)
    {
        var seconds = Clock.UnscaledDelta / (Clock.Scale < 1 && !paused ? Clock.Scale : 1);
        var wish = new Vector3(Controls.Axis("Horizontal") + Controls.Axis("Horizontal2"), ffr,
            Controls.Axis("Vertical") + Controls.Axis("Vertical2"));
        if (!isg)
            ffr = (Controls.KeyHeld(Key.Z) ? -1 : Controls.KeyHeld(Key.Q) ? 1 : 0) * verticalSpeed * Clock.Scale;
        return camera.Rotation * (wish * seconds).Limited(1) * speed;
    }

    private Vector3 WithGravity(Vector3 moveDirection)
    {
        if (!isg)
            return moveDirection;
        var drop = gravity * Clock.UnscaledDelta;
        return grounded && Controls.Held("Jump")
            ? moveDirection.Flat + Transform.Up * (MathF.Sqrt(2 * jumpHeight * gravity) - drop / 2)
            : moveDirection - Transform.Up * drop;
    }
}
