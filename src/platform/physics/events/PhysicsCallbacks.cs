/*
 * Passes physics events to an object's components, each through its Guard, and tells callers
 * whether a collider still counts.
 */
namespace Vantrel.Platform;

/// <summary>Calls a physics callback on the components of an object.</summary>
internal static class PhysicsCallbacks
{
    public static void CapsuleHit(SceneObject target, CapsuleHit hit) =>
        Call(target, static (component, hit) => component.OnCapsuleHit(hit), hit);

    public static bool IsInPlay(Collider collider) => collider.Exists() && collider.Owner.ActiveInScene;

    public static void Call<T>(SceneObject target, Action<Component, T> callback, T argument)
    {
        foreach (var component in target.Components)
        {
            // Checked anew for each component, because the callback before it may have deactivated
            // the object or destroyed this component.
            if (target.ActiveInScene && component.Exists())
                component.Guard(callback, argument);
        }
    }
}
