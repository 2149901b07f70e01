/*
 * Turns fingers on the full map into zoom and pan. UpdateView calls TouchMovement each frame while
 * that map is open: it refreshes the list of fingers, lets two pinch or one pan, then holds the
 * rig within bounds. Clearing lastSpread or panStart ends a gesture, so the next starts without a
 * jump.
 */
namespace Quelbrand;

public sealed partial class Radar
{
    private const float ZoomAPixel = 0.002f;

    /// <summary>The fingers that landed on the full map.</summary>
    private readonly List<Finger> touches = [];

    /// <summary>Pixels between two pinching fingers in the last frame.</summary>
    private float? lastSpread;

    /// <summary>Where a panning finger and the rig were when the pan began.</summary>
    private (Vector2 Finger, Vector3 Rig)? panStart;

    private void TouchMovement()
    {
        CaptureTouches();
        if (touches is [var one, var other])
            Pinch(Vector2.Distance(one.Position, other.Position));
        else
            lastSpread = null;
        if (touches is [var only] && radarScale < 1f)
            Pan(only);
        else
            panStart = null;

        // With cameraSize 100 and HalfHeight 50 the rig may move 50 metres each way; at zoom 1 the
        // slack is 0.
        var slack = new Vector3(cameraSize - HalfHeight);
        MoveRig(Vector3.Max(Vector3.Min(Transform.Position, initialPosition + slack), initialPosition - slack));
    }

    private void CaptureTouches()
    {
        var isFullSize = frame.size.X > initialSize.X;
        foreach (var finger in Touches.All)
        {
            var known = touches.Count - 1;
            while (known >= 0 && touches[known].Id != finger.Id)
                known--;

            if (known >= 0 && finger.IsLeaving)
                touches.RemoveAt(known);
            else if (known >= 0)
                touches[known] = finger;
            else if (isFullSize && finger.State == FingerState.Landed && frame.ScreenBox.Contains(finger.Position))
                touches.Add(finger);
        }
        // More fingers held than reported means that a lift went unseen, so the list starts over.
        if (Touches.Count < touches.Count)
            touches.Clear();
    }

    private void Pinch(float spread)
    {
        if (lastSpread is { } last)
        {
            // Spreading from 200 to 300 pixels takes a zoom of 0.8 to 0.6; smaller is closer.
            radarScale = Maths.Clamp(radarScale - (spread - last) * ZoomAPixel, ClosestFullZoom, 1f);
            MoveRig(newPos);
        }
        lastSpread = spread;
    }

    private void Pan(Finger finger)
    {
        // The start is kept for the whole gesture, so drag is the total distance and not a frame's
        // step.
        var start = panStart ??= (finger.Position, Transform.Position);
        var drag = (finger.Position - start.Finger) * mapMultiplier;
        if (finger.State == FingerState.Moved)
            newPos = MoveRig(start.Rig - new Vector3(drag.X, 0f, drag.Y));
    }
}
