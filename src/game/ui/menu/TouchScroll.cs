namespace Quelbrand;

/// <summary>The offset of a page's scroll view, which one finger drags and which glides on for a while once flung.</summary>
public sealed class TouchScroll
{
    private const float FlingGain = 20;

    private Vector2 scrollPosition, delta, prevpos;
    private float scrollVelocity, timeTouchPhaseEnded;

    public Vector2 Position { get => scrollPosition; set => scrollPosition = value; }

    /// <summary>For each frame in which a page shows: follows a lone finger, or glides for so many seconds after it lifts.</summary>
    public void Step(float glideSeconds)
    {
        if (Touches.All is not [var finger])
        {
            Glide(glideSeconds);
            return;
        }

        switch (finger.State)
        {
            case FingerState.Landed:
                prevpos = finger.Position;
                delta = Vector2.Zero;
                scrollVelocity = 0;
                break;
            case FingerState.Moved:
                (delta, prevpos) = (finger.Position - prevpos, finger.Position);
                scrollPosition.Y += delta.Y;
                break;
            case FingerState.Lifted:
                (scrollVelocity, timeTouchPhaseEnded) = (delta.Y * FlingGain, Clock.Now);
                break;
        }
    }

    private void Glide(float glideSeconds)
    {
        var spent = Maths.InverseLerp(0, glideSeconds, Clock.Now - timeTouchPhaseEnded);
        scrollPosition.Y += scrollVelocity * (1 - spent) * Clock.Delta;
        if (spent >= 1)
            scrollVelocity = 0;
    }
}
