namespace Quelbrand;

/// <summary>The side a spawner's characters count on.</summary>
public enum Recognition
{
    Auto,
    Enemy,
    Friend,
    Neutral,
}
