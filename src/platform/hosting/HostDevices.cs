namespace Vantrel.Platform.Hosting;

/// <summary>What a window reads of the display, the cursor and the GUI, and what it reports back.</summary>
public static class HostDevices
{
    extension(DisplayState display)
    {
        /// <summary>The size of the picture and whether it fills the screen; the window sets it to what it now is.</summary>
        public DisplayMode Mode
        {
            get => display.Mode;
            set => display.Mode = value;
        }

        /// <summary>Screen refreshes to wait between frames; 0 for none.</summary>
        public int VerticalSync => display.VerticalSync;

        /// <summary>Frames a second that the game asks for; 0 or less for as many as the host likes.</summary>
        public int TargetFrameRate => display.TargetFrameRate;

        /// <summary>Seconds of no input before the screen may doze, or <see cref="Display.NeverSleep"/>.</summary>
        public int SleepTimeout => display.SleepTimeout;

        /// <summary>The change of mode that the game has asked for since the last call, if any.</summary>
        public DisplayMode? TakeRequest() => display.TakeRequest();
    }

    extension(InputState input)
    {
        /// <summary>Where the game wants the system's cursor put, if it moved it this frame.</summary>
        public Vector2? SteeredCursor => input.SteeredCursor;

        /// <summary>Whether the game shows the cursor; when it does not, the window holds the mouse.</summary>
        public bool IsCursorVisible => input.IsCursorVisible;
    }

    extension(GuiState gui)
    {
        /// <summary>What the GUI drew this frame.</summary>
        public GuiDrawList DrawList => gui.DrawList;
    }

    extension(Alignment alignment)
    {
        /// <summary>The share of the spare room that goes to the left and above.</summary>
        public Vector2 Shares() => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
    }
}
