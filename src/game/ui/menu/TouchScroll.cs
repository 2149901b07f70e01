namespace Quelbrand;

/// <summary>The offset of a page's scroll view, which one finger drags and which glides on for a while once flung.</summary>
public sealed class TouchScroll
{
    private const float FlingGain = 20;

    private Vector2 position, delta, previous;
    private float velocity, liftedAt;

    public Vector2 Position { get => position; set => position = value; }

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
                previous = finger.Position;
                delta = Vector2.Zero;
                velocity = 0;
                break;
            case FingerState.Moved:
                (delta, previous) = (finger.Position - previous, finger.Position);
                position.Y += delta.Y;
                break;
            case FingerState.Lifted:
                (velocity, liftedAt) = (delta.Y * FlingGain, Clock.Now);
                break;
        }
    }

    private void Glide(float glideSeconds)
    {
        var spent = Maths.InverseLerp(0, glideSeconds, Clock.Now - liftedAt);
        position.Y += velocity * (1 - spent) * Clock.Delta;
        if (spent >= 1)
            velocity = 0;
    }
}
