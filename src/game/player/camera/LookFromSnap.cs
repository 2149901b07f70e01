namespace Quelbrand;

/// <summary>Keeps a character's eye point on its head for as long as the body, a visual on this object, is in view.</summary>
public sealed class LookFromSnap : Component
{
    /// <summary>Rate at which the point returns to its place, a second.</summary>
    private const float ReturnRate = 6;

    /// <summary>The point, and the bone that it sticks to.</summary>
    public Transform? lookFromTransform, snapToTransform;

    private Vector3 initialPos;
    private bool snap;

    public void LateUpdate2()
    {
        if (!lookFromTransform.Exists())
            return;
        if (snap && snapToTransform.Exists())
            lookFromTransform.Position = snapToTransform.Position;
        else
            lookFromTransform.LocalPosition = Maths.Lerp(lookFromTransform.LocalPosition, initialPos, Clock.Delta * ReturnRate);
    }

    protected override void OnCreate()
    {
        if (lookFromTransform.Exists())
            initialPos = lookFromTransform.LocalPosition;
    }

    protected override void OnEnterView() => snap = true;

    protected override void OnLeaveView() => snap = false;
}
