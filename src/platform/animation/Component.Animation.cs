namespace Vantrel.Platform;

public abstract partial class Component
{
    /// <summary>
    /// Each frame, once the object's <see cref="StateAnimator"/> has posed it: the time for <see cref="StateAnimator.PlaceLeftHand"/>.
    /// </summary>
    protected internal virtual void OnLimbTargets() { }

    /// <summary>Each frame, between the routines and the late steps.</summary>
    internal virtual void OnAnimation() { }
}
