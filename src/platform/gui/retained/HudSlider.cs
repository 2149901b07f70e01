namespace Vantrel.Platform;

/// <summary>A gauge: its fill image shows from the left up to the value, and dimmed beyond it. It takes no input.</summary>
public sealed class HudSlider : Component
{
    /// <summary>An image on this object or below it. Hiding or fading it hides the whole gauge.</summary>
    public HudImage? fill;

    /// <summary>The share of the picture, from the left, that always shows in full: a gauge's sign.</summary>
    public float start;

    /// <summary>Multiplies the part beyond the value; clear hides it.</summary>
    public Colour emptyTint = new(0.12f, 0.14f, 0.14f, 0.55f);

    /// <summary>0..1.</summary>
    [Data]
    public float Value { get; set => field = Maths.Clamp01(value); } = 1;

    internal float FilledShare => Maths.Lerp(start, 1, Value);
}
