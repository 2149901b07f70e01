namespace Quelbrand;

/// <summary>The gesture that works a touch trigger.</summary>
public enum TouchToTriggerType
{
    SingleTap,
    DoubleTap,
    LongTap,
}
