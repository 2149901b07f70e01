namespace Vantrel.Platform;

internal enum TrackKind
{
    Position,
    Rotation,
    Scale,
    Field,
}

/// <summary>Keys for one part of an object's local pose, or for a number field of one of its components.</summary>
/// <param name="Target">The object's name; empty for the animated object itself.</param>
internal sealed record ClipTrack(string Target, TrackKind Kind, KeyTrack Keys, Type? Component = null, DataMember? Field = null);
