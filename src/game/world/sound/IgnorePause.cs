namespace Quelbrand;

/// <summary>Keeps its sound playing in menus and pauses.</summary>
public sealed class IgnorePause : Component
{
    protected override void OnCreate() => Get<SoundSource>()?.ignoreListenerPause = true;
}
