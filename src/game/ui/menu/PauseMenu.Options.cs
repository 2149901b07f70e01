/*
 * Draws the options page and applies its settings. ShowToolbar draws the tabs and then the items
 * of the chosen one; each item draws the present value of a setting and writes the answer straight
 * back through a ref, mostly into the static fields of GameStatus. Some changes, such as volume,
 * resolution and quality, take effect while drawing. SaveSettings, called by the back button,
 * stores the options and brings the camera, water, controls, screen and gyroscope into line with
 * them.
 */
using static Quelbrand.GameStatus;
using static Vantrel.Platform.Phrases;

namespace Quelbrand;

// The items change the settings at once; only "Save/Back" stores them.
public sealed partial class PauseMenu
{
    /// <summary>
    /// The indent as a share of the toggle's mark: a mark of 20 gives 15.
    /// </summary>
    private const float IndentInToggles = 0.75f;
    private const float ResolutionListShare = 0.25f;

    private readonly OptionTabs tabs = new();
    /// <summary>
    /// The resolution list scrolls inside the page's own scroll view, so it needs a position of its
    /// own.
    /// </summary>
    private Vector2 scrollPosition2;

    /// <summary>
    /// Gives the new value back, so a caller can show or hide dependent items in the same pass.
    /// </summary>
    private static bool Toggle(ref bool setting, string phrase) => setting = Flow.Toggle(setting, Translate(phrase));

    private static void Label(string phrase, string value) => Flow.Label($"{Translate(phrase)} {value}");

    private static void Heading(string phrase) => Flow.Label(Translate(phrase), "heading");

    private static void Slider(ref float setting, string phrase, float min, float max, string format = "F1")
    {
        // The label is drawn before the slider, so it shows the value from before this pass's
        // drag. Only an exact 0 reads "Off".
        Label(phrase, setting == 0 ? "Off" : setting.ToString(format));
        setting = Flow.Slider(setting, min, max);
    }

    /// <summary>Two toggles of which exactly one is on.</summary>
    private static void Choice(ref bool setting, string whenOn, string whenOff)
    {
        // Clicking the toggle that is already on changes nothing. If setting is true, the first
        // returns false but |= keeps true; a click on the second returns true, and &= makes
        // setting false. Both operators evaluate their right side whatever the left holds, so both
        // toggles are drawn in every pass.
        var half = new Sizing(Look.menuWidth * 0.4f);
        Flow.BeginRow();
        setting |= Flow.Toggle(setting, Translate(whenOn), half);
        setting &= !Flow.Toggle(!setting, Translate(whenOff));
        Flow.EndRow();
    }

    private static void BeginIndent()
    {
        Flow.BeginRow();
        Flow.Space(IndentInToggles * Gui.Skin["toggle"].markSize);
        Flow.BeginColumn();
    }

    private static void EndIndent()
    {
        // Closes in the reverse order of BeginIndent; each BeginIndent needs this call, even on a
        // path that shows fewer items.
        Flow.EndColumn();
        Flow.EndRow();
    }

    private static string Describe(Resolution size) => $"{size.Width}x{size.Height}";

    private static string YesOrNo(bool answer) => Translate(answer ? "Yes" : "No");

    /// <summary>
    /// To be run once: LearnNames takes the names shown as the phrases, and a second run would take
    /// translated names instead.
    /// </summary>
    private Steps ToolbarText()
    {
        yield return Wait.Frame;
        tabs.LearnNames();
    }

    private void ShowToolbar()
    {
        BeginPage(Look.menuWidth, Look.menuHeight);
        // The tabs are drawn before the scroll view begins, so they stay in place while the items
        // scroll. EndPage closes that view.
        var tab = tabs.Draw();
        scroll.Position = Flow.BeginScroll(scroll.Position);
        switch (tab)
        {
            case 0:
                VolumeControl();
                break;
            case 1:
                Qualities();
                break;
            case 2:
                GameSettings();
                break;
            default:
                ShowDevice();
                break;
        }
        EndPage();
    }

    private static void VolumeControl()
    {
        Slider(ref listenerVolume, "Main volume:", 0, 1);
        // The main volume is heard at once; the music volume is only written to its field here.
        SoundListener.Volume = listenerVolume;
        Slider(ref musicVolume, "Music volume:", 0, 1);
    }

    private void Qualities()
    {
        if (Display.Resolutions.Count > 1)
        {
            ShowResolutions();
            ShowScreenMode();
        }
        QualityControl();
    }

    private void ShowResolutions()
    {
        Heading(Display.FullScreen ? "Select resolution:" : "Select fullscreen resolution:");
        scrollPosition2 = Flow.BeginScroll(scrollPosition2, new Sizing(Height: ResolutionListShare * Look.menuHeight));
        foreach (var resolution in Display.Resolutions)
        {
            if (!Flow.Button(Describe(resolution), "listItem"))
                continue;
            (fullscreenMode, savedRes) = (Display.FullScreen || IsBrowser(), resolution);
            // In a browser the choice also turns on full screen; elsewhere the present mode is
            // kept. savedRes remembers the size for a later switch to full screen.
            Display.SetResolution(savedRes, fullscreenMode);
        }
        Flow.EndScroll();
    }

    private void ShowScreenMode()
    {
        // Either flag counts as full screen, and the exit button clears both, so the next pass
        // shows the window's items.
        if (Display.FullScreen || fullscreenMode)
        {
            Label("Fullscreen mode:", Describe(savedRes));
            if (Button("Exit fullscreen mode"))
                Display.FullScreen = fullscreenMode = false;
            return;
        }

        Label("Window mode:", Describe(new Resolution(Display.Width, Display.Height)));
        // The assignment inside the call sets the flag and passes true. A browser gets no such
        // button, as picking a resolution does the same there.
        if (!IsBrowser() && Button("Switch to fullscreen mode"))
            Display.SetResolution(savedRes, fullscreenMode = true);
    }

    private static void QualityControl()
    {
        if (Toggle(ref enableLights, "Enable lights and shadows"))
        {
            BeginIndent();
            Toggle(ref flashlightShadows, "Flashlight Shadows");
            Toggle(ref moreShadows, "More Shadows");
            EndIndent();
        }
        Toggle(ref enableEffects, "Enable camera effects");

        Label("Quality:", Translate(Quality.Current.Name));
        Flow.BeginRow();
        // Adding the two answers draws both buttons in every pass, which a short-circuit test
        // would not. The result is -1, 0 or 1.
        var steps = (Button("Decrease") ? -1 : 0) + (Button("Increase") ? 1 : 0);
        Flow.EndRow();
        if (steps != 0)
        {
            Quality.Level += steps;
            Game.SetQualityParams();
        }
    }

    private static void GameSettings()
    {
        Toggle(ref Game.autoAim.autoAiming, "Autoaiming");
        // Without showRadarMenu the toggle is not even drawn, and realMode is offered only while
        // the radar is on.
        if (Game.showRadarMenu && Toggle(ref showRadar, "Show Radar"))
        {
            BeginIndent();
            Toggle(ref realMode, "Hardcore Realistic Mode");
            EndIndent();
        }

        Heading("Aim Mode Camera Type:");
        Choice(ref fightCamera, "Fight Camera", "PC/VR Headset");
        if (!headsetMode)
        {
            Heading("Autorotate Camera To Follow Player:");
            Toggle(ref followCamera, "Autorotate");
        }

        Heading("Movement Control:");
        Choice(ref alternateControls, "Touchpad", "Joystick");
        Slider(ref mouseSensitivityX, "Camera Sensitivity X:", 15, 40);
        // The vertical range is half the horizontal one at both ends.
        Slider(ref mouseSensitivityY, "Camera Sensitivity Y:", 7.5f, 20);
        Toggle(ref invertY, "Invert Y (Gamepad/Keyboard)");
        if (gyroSupported)
            ShowGyroscopeSettings();
    }

    private static void ShowGyroscopeSettings()
    {
        Heading("Gyroscope/VR Settings:");
        // Headset mode hides all the items below. When it is off, the gyroscope toggle is drawn,
        // and its own items follow only if that is on.
        if (Toggle(ref headsetMode, "VR Headset Mode") || !Toggle(ref useGyro, "Use Gyroscope"))
            return;

        BeginIndent();
        if (Toggle(ref fullVR, "Virtual Reality Mode"))
        {
            Toggle(ref fingerRotation, "Allow View Change");
            Slider(ref gyroSmoothing, "Gyroscope Filter Speed (Max - No Filtering):", 0.1f, 1, "F2");
        }
        else
        {
            // Sensitivity is offered only outside the virtual reality mode, which has the filter
            // speed instead.
            Slider(ref gyroSensitivity, "Gyroscope Sensitivity:", 0.5f, 3);
        }
        EndIndent();
    }

    private static void ShowDevice()
    {
        if (Device.HasTouchScreen)
            Toggle(ref onScreenControls, "Show OnScreen Controls");
        Toggle(ref autoSave, "Auto Save");
        Toggle(ref rotateScreen, "Rotate Screen");
        Toggle(ref showFps, "Show FPS");
        DescribeDevice(Device.Info);
    }

    private static void DescribeDevice(DeviceInfo device)
    {
        Label("System memory:", $"{device.MemoryMegabytes} MB");
        // Memory equal to the limit also brings up the warning.
        if (Game.lowMemorySize >= device.MemoryMegabytes)
            Flow.Box($"{Translate("Not Enough Memory")}\n{Translate("To Run The Game!")}");
        Label("Processors Count:", $"{device.ProcessorCount}\n{device.Processor}");
        Label("Graphics:", $"{device.GraphicsName} {device.GraphicsMemoryMegabytes} MB\n{device.GraphicsVersion}\n"
            + $"Shader Level {device.ShaderLevel}\n{device.GraphicsVendor}");
        Flow.Label($"VSync: {Display.VerticalSync}\nTarget Frame Rate: {Display.TargetFrameRate}");
        Label("Gyroscope:", YesOrNo(gyroSupported));
        if (!gyroSupported)
            Flow.Box($"{Translate("Try To Run The Game On Device")}\n{Translate("With Gyroscope Support!")}");
        Label("Accelerometer:", YesOrNo(device.HasAccelerometer));
        Label("Operating System:", device.OperatingSystem);
    }

    private void SaveSettings()
    {
        StoredOptions.Write(Game);
        if (enableEffects)
            RefreshCamera();
        Game.SetWaterEffects();
        Game.SetQualityParams();
        OrientScreen(rotateScreen);
        if (LevelStatus.buttonController.Exists())
            LevelStatus.buttonController.ShowControls();
        if (gyroSupported)
            ApplyGyroscopeSettings();
    }

    private void ApplyGyroscopeSettings()
    {
        // This comes before the player is looked up, because the sleep setting also matters where
        // there is no player. Leaving headset mode puts the usual timeout back.
        Display.SleepTimeout = headsetMode ? Display.NeverSleep : sleepTimeout;
        var player = LevelStatus.player;
        if (!player.Exists())
            return;
        // Headset mode needs the gyroscope even when useGyro is off.
        if (player.tpsAnim.Exists())
            player.tpsAnim.AttachGyro(useGyro || headsetMode);
        if (headsetMode && player.tpsCam.Exists())
            player.tpsCam.startThirdPerson = false;
    }
}
