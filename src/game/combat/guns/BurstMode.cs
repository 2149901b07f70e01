namespace Quelbrand;

/// <summary>How a gun fires; the names are also the HUD's phrase keys.</summary>
public enum BurstMode
{
    Single,
    Burst,
    Auto,
}
