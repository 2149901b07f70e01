namespace Vantrel.Platform;

/// <summary>A dreamier <see cref="Bloom"/>: fainter, but from everything that is lit.</summary>
public sealed class LightBloom : Bloom
{
    public LightBloom() => (threshold, intensity) = (0.5f, 0.25f);
}
