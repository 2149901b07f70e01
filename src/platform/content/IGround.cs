namespace Vantrel.Platform;

/// <summary>A component that level data can stand objects on with <c>onGround:</c>. It is asked before its creation step.</summary>
internal interface IGround
{
    /// <summary>The world height of the ground at a world place, or none beyond its edge.</summary>
    float? HeightAt(float x, float z);
}
