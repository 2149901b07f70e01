namespace Quelbrand;

/// <summary>Makes its object's picture cover the screen, cropped and not stretched.</summary>
public sealed class FullscreenGUITexture : Component
{
    /// <summary>The picture shows only while this is the main camera; none shows it always.</summary>
    public Camera? onlySpecificCamera;

    private HudImage? gui;

    protected override void OnStart()
    {
        gui = Get<HudImage>();
        if (gui.Exists() && gui.picture.Exists())
            HudAspect.Cover(gui);
        else
            Enabled = false;
    }

    protected override void OnFrame()
    {
        if (onlySpecificCamera.Exists() && gui.Exists())
            gui.Enabled = onlySpecificCamera == Camera.Main;
    }
}
