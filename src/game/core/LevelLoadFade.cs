namespace Quelbrand;

/// <summary>The overlay that fades out, loads a scene and fades back in.</summary>
public sealed partial class LevelLoadFade : Component;
