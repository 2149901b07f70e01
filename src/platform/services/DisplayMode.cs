namespace Vantrel.Platform.Hosting;

/// <summary>The size of the picture, and whether it fills the screen.</summary>
public readonly record struct DisplayMode(Resolution Size, bool FullScreen);
