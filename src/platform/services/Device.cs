namespace Vantrel.Platform;

/// <summary>The machine that the game runs on.</summary>
public static class Device
{
    public static DeviceInfo Info => World.Current.Device;

    public static bool HasTouchScreen => World.Current.Input.HasTouchScreen;

    public static bool HasGyroscope => World.Current.Input.HasGyroscope;

    /// <summary>Opens an http or https address in the player's browser. Anything else could start a program, and is refused.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            World.Current.Browser?.Invoke(link);
        else
            Log.Warn($"\"{address}\" is not a web address and was not opened.");
    }

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;
}
