namespace Quelbrand;

/// <summary>The axes a touch control reports.</summary>
public enum AxisOption
{
    Both,
    OnlyHorizontal,
    OnlyVertical,
}
