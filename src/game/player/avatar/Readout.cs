using System.Globalization;

namespace Quelbrand;

/// <summary>A number as the HUD writes it. The text is made anew only when the number changes.</summary>
internal sealed class Readout
{
    private int number;
    private string? text;

    /// <summary>Goes before the number; to be set before the first use.</summary>
    public string Label { get; set; } = "";

    public string Of(int value)
    {
        if (text is null || value != number)
            (number, text) = (value, (Label.Length > 0 ? Label + " " : "") + value.ToString(CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>Nothing, label included, until the count reaches 1.</summary>
    public string OfCount(int count) => count < 1 ? "" : Of(count);
}
