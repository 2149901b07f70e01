namespace Vantrel.Platform;

public enum PointerAction
{
    Press,
    Drag,
    Release,
}

/// <summary>A press, drag or release of a finger or of the left mouse button.</summary>
/// <param name="Action">A drag is reported only once the pointer has left the spot where it was pressed.</param>
/// <param name="Id">The finger's id, or <see cref="Pointer.MouseId"/>.</param>
/// <param name="Position">Pixels from the bottom left.</param>
public readonly record struct PointerEvent(PointerAction Action, int Id, Vector2 Position);
