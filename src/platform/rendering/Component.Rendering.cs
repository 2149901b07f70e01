namespace Vantrel.Platform;

public abstract partial class Component
{
    /// <summary>A visual on this object has come into some camera's view. Disabled components hear of it too.</summary>
    protected internal virtual void OnEnterView() { }

    /// <summary>A visual on this object is no longer in any camera's view. Disabled components hear of it too.</summary>
    protected internal virtual void OnLeaveView() { }
}
