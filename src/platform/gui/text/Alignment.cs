namespace Vantrel.Platform;

/// <summary>Where a text or picture sits in a box that is larger than it.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

internal static class AlignmentExtensions
{
    /// <summary>The share of the spare room that goes to the left and above.</summary>
    public static Vector2 Shares(this Alignment alignment) => new Vector2((int)alignment % 3, (int)alignment / 3) / 2;
}
