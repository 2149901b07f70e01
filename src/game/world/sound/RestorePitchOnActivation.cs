namespace Quelbrand;

/// <summary>Undoes the pitch that slow motion left on a pooled object's sound.</summary>
public sealed class RestorePitchOnActivation : Component
{
    protected override void OnEnable() => Get<SoundSource>()?.Pitch = 1;
}
