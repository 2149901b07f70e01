namespace Quelbrand;

/// <summary>Times of day as fractions: 0 is midnight and 0.5 noon. A window that ends before it starts runs past midnight.</summary>
public static class DayTime
{
    /// <summary>Whether a time lies strictly inside a window.</summary>
    public static bool IsBetween(float time, float from, float to) => from < to ? time > from && time < to : time > from || time < to;

    /// <summary>Whether a time lies inside a window or on one of its ends.</summary>
    public static bool IsWithin(float time, float from, float to) => time == from || time == to || IsBetween(time, from, to);
}
