namespace Quelbrand;

/// <summary>Turns its object to the camera while it is in view.</summary>
public sealed class PropEffectsLookAt : Component
{
    /// <summary>It stays upright.</summary>
    public bool worldUp;

    protected override void OnFrame()
    {
        var camera = LevelStatus.currCamera;
        if (camera.Exists())
            Transform.LookAt(worldUp ? camera.Position with { Y = Transform.Position.Y } : camera.Position);
    }

    protected override void OnEnterView() => Enabled = true;

    protected override void OnLeaveView() => Enabled = false;
}
