namespace Vantrel.Platform;

/// <summary>Changes the picture of the camera on the same object while it is enabled.</summary>
public abstract class ImageEffect : Component
{
    protected override void OnEnable() => World.Rendering.Effects.Add(this);

    protected override void OnDisable() => World.Rendering.Effects.Remove(this);
}
