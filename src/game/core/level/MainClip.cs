namespace Quelbrand;

/// <summary>The one clip of a door, a gate or a flying camera, any of which may have none.</summary>
public static class MainClip
{
    /// <summary>Plays the clip, and tells whether there is one.</summary>
    public static bool TryPlay(this ClipPlayer? animation)
    {
        if (!animation.Exists() || !animation.clip.Exists())
            return false;
        animation.Play();
        return true;
    }

    /// <summary>The clip's length in seconds, or 0.</summary>
    public static float ClipLength(this ClipPlayer? animation) =>
        animation.Exists() && animation.clip.Exists() ? animation.clip.Length : 0f;
}
