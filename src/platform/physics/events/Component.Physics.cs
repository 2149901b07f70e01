namespace Vantrel.Platform;

// These reach every component of an active object, disabled ones too. To wait in one, run a routine from it.
public abstract partial class Component
{
    /// <summary>A collider of this object, or of its body, began to overlap another, and one of the two is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>At each later physics step of such an overlap.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>Such an overlap ended. One that ends because either object was deactivated or destroyed is not reported.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>This object's body, or its collider if it has no body, struck or was struck by something solid.</summary>
    protected internal virtual void OnImpactBegin(Impact impact) { }

    /// <summary>At each later physics step of such a contact, until the bodies fall asleep.</summary>
    protected internal virtual void OnImpactStay(Impact impact) { }

    /// <summary>Such a contact ended; it has no points any more.</summary>
    protected internal virtual void OnImpactEnd(Impact impact) { }

    /// <summary>This object's capsule controller ran into something in the move it has just made.</summary>
    protected internal virtual void OnCapsuleHit(CapsuleHit hit) { }
}
