namespace Quelbrand;

/// <summary>Moves its object steadily.</summary>
public sealed class moveThis : Component
{
    /// <summary>Metres a second along its own axes.</summary>
    public float translationSpeedX, translationSpeedY = 1, translationSpeedZ;

    protected override void OnFrame() =>
        Transform.MoveLocally(new Vector3(translationSpeedX, translationSpeedY, translationSpeedZ) * Clock.Delta);
}
