namespace Vantrel.Platform;

/// <summary>A component that level data can stand objects on with <c>onGround:</c>. It is asked before its creation step.</summary>
internal interface IGround
{
    /// <summary>The world height of the ground at a world place, or none beyond its edge.</summary>
    float? HeightAt(float x, float z);

    /// <summary>Whether things may be scattered at a place: it is no road, yard, cliff or hole.</summary>
    bool IsWild(float x, float z);
}
