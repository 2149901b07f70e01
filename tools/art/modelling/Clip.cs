namespace Vantrel.Art;

/// <summary>A message sent to the animated object when a clip passes <paramref name="Time"/> seconds.</summary>
internal readonly record struct ClipEvent(float Time, string Call);

/// <summary>The keys of one node, relative to its parent, at rising times in seconds. What is left null is not animated.</summary>
internal sealed record Track(string Node, float[] Times, Vector3[]? Positions = null, Quaternion[]? Rotations = null,
    Vector3[]? Scales = null);

internal sealed record Clip(string Name, IReadOnlyList<Track> Tracks, bool Loop = false, IReadOnlyList<ClipEvent>? Events = null);
