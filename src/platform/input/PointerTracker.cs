/*
 * Remembers where each pressed pointer was last reported and turns calls to Press, Move and
 * Release into events. They pile up until BeginFrame empties the list, so they must be read before
 * that.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>Follows each pressed pointer and lists its presses, drags and releases frame by frame.</summary>
internal sealed class PointerTracker
{
    private const float DragThreshold = 5;

    private readonly Dictionary<int, (Vector2 Position, bool IsDragging)> pressed = [];
    private readonly List<PointerEvent> events = [];

    public ReadOnlySpan<PointerEvent> Events => CollectionsMarshal.AsSpan(events);

    public void BeginFrame() => events.Clear();

    public void Press(int id, Vector2 position)
    {
        // Ends a press of the same id that is still open, so presses and releases stay paired.
        Release(id, position);
        pressed[id] = (position, false);
        events.Add(new PointerEvent(PointerAction.Press, id, position));
    }

    public void Move(int id, Vector2 position)
    {
        // Moves within the threshold are not stored, so slow ones add up from the press point;
        // once dragging, any change counts.
        if (pressed.TryGetValue(id, out var last) && Vector2.Distance(position, last.Position) > (last.IsDragging ? 0 : DragThreshold))
        {
            pressed[id] = (position, true);
            events.Add(new PointerEvent(PointerAction.Drag, id, position));
        }
    }

    public void Release(int id, Vector2 position)
    {
        if (pressed.Remove(id))
            events.Add(new PointerEvent(PointerAction.Release, id, position));
    }
}
