namespace Vantrel.Platform;

/// <summary>The adverts that level data holds.</summary>
public sealed class AdvertCards
{
    internal const string File = "adverts.yaml";

    /// <summary>The full-screen card of each placement.</summary>
    public Dictionary<string, Template> placements = [];

    /// <summary>Seconds before a card can be dismissed, so that a stray press does not.</summary>
    public float skippableAfter = 1;

    /// <summary>Seconds after which a card goes by itself.</summary>
    public float duration = 6;
}
