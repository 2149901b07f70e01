namespace Vantrel.Platform;

/// <summary>
/// A component that is told of presses on its object's enabled <see cref="HudImage"/>, a transparent one too. Only the topmost
/// target is pressed; the pointer's drags and its release follow to the same target, wherever they happen.
/// </summary>
public interface IPointerTarget
{
    void OnPointerPress(PointerEvent touch);

    void OnPointerDrag(PointerEvent touch);

    void OnPointerRelease(PointerEvent touch);
}
