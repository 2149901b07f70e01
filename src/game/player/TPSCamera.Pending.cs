/*
 * These bodies are empty, so CloseIn's call to IsDead changes nothing.
 */
namespace Quelbrand;

public sealed partial class TPSCamera
{
    public void LateUpdate3() { } // TODO
    public void IsDead() { } // TODO
    public void StartView() { } // TODO
}
