/*
 * Gives callers level-wide operations that currently have no effect on the scene, the player or
 * the sound. The void methods return at once, the Steps routines end on their first advance
 * without yielding a wait, and FindClosest returns null for all positions and names, so its result
 * needs a null check.
 */
namespace Quelbrand;

public sealed partial class LevelStatus
{
    public void LevelScore(int score, bool showScoreInfo) { } // TODO
    public void ChangeCamera(Transform? newCamera) { } // TODO
    public static void PlayAudioClip(Sound? clip, float audioMinDistance, float pitch, Vector3 position, float volume) { } // TODO
    public static void Play2DAudio(Sound? clip, float volume) { } // TODO
    public static AutoWayPoint? FindClosest(Vector3 pos, string name) => default; // TODO
    public Steps CheckNavmesh(Transform? newCamera) { yield break; } // TODO
    public Steps PlayIntroMovie() { yield break; } // TODO
    public Steps PlayIntroCamera() { yield break; } // TODO
    public Steps OpenGate() { yield break; } // TODO
    public Steps LevelCompleted() { yield break; } // TODO
    public Steps LoadAdditionalLevel(string levelToLoad) { yield break; } // TODO
    public Steps TeleportPlayer(Vector3 newPosition, bool enableControl) { yield break; } // TODO
    public void TeleportPlayerWithControl(Vector3 newPosition) { } // TODO
}
