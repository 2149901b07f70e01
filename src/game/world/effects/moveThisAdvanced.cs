namespace Quelbrand;

/// <summary>A piece of an effect that is flung, drifts and falls.</summary>
public sealed class moveThisAdvanced : Component
{
    /// <summary>Metres a second along its own axes.</summary>
    public float translationSpeedX, translationSpeedY = 1, translationSpeedZ;

    /// <summary>Width of the random range around each speed.</summary>
    public float translationSpeedXRnd, translationSpeedYRnd, translationSpeedZRnd;

    /// <summary>Metres a second squared along its own axes.</summary>
    public float forceX, forceY, forceZ;

    /// <summary>Width of the random range around each force.</summary>
    public float forceXRnd, forceYRnd, forceZRnd;

    /// <summary>Metres a second squared along the world's vertical.</summary>
    public float gravity = -10;

    /// <summary>Multiplies the speed each frame, setting in over the first second.</summary>
    public float dampening = 1;

    /// <summary>Speeds below this stop.</summary>
    public float speedTreshold = 0.001f;

    private Vector3 speed, force;
    private float dampeningTime, gravityAdd;

    protected override void OnStart()
    {
        force = new(Around(forceX, forceXRnd), Around(forceY, forceYRnd), Around(forceZ, forceZRnd));
        speed = new(
            Around(translationSpeedX, translationSpeedXRnd),
            Around(translationSpeedY, translationSpeedYRnd),
            Around(translationSpeedZ, translationSpeedZRnd));
    }

    protected override void OnFrame()
    {
        var step = Clock.Delta;
        if (step == 0)
            return;
        speed = new Vector3(Settled(speed.X), Settled(speed.Y), Settled(speed.Z)) + force * step;
        dampeningTime += step;
        speed = Maths.Lerp(speed, speed * dampening, dampeningTime);
        Transform.MoveLocally(speed * step);
        gravityAdd += gravity * step;
        Transform.Position += Vector3.UnitY * gravityAdd * step;
    }

    private static float Around(float middle, float width) => middle + (Dice.Value - 0.5f) * width;

    private float Settled(float component) => MathF.Abs(component) < speedTreshold ? 0 : component;
}
