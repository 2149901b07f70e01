namespace Quelbrand;

/// <summary>A text that stays for a while and then fades.</summary>
public sealed partial class TimedFadeText : Component
{
    /// <summary>Seconds it stays.</summary>
    public float liveTime = 5;

    /// <summary>Seconds it takes to fade.</summary>
    public float fadeTime = 2;
}
