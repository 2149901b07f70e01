namespace Quelbrand;

/// <summary>Covers the screen with the picture made for its shape.</summary>
public sealed class GUITextureSelector : Component
{
    /// <summary>From the narrowest screen to the widest; the last that suits is shown.</summary>
    public ImageSelect[] imageSelect = [new()];

    public void SelectTexture()
    {
        var gui = Get<HudImage>();
        var suited = imageSelect.LastOrDefault(entry => (float)Display.Width / Display.Height >= entry.aspectRatio && entry.image.Exists());
        if (!gui.Exists() || suited is null)
            return;
        gui.picture = suited.image;
        HudAspect.Cover(gui);
    }

    protected override void OnCreate() => SelectTexture();
}
