namespace Quelbrand;

/// <summary>What a body has stepped in.</summary>
public enum FootprintsType
{
    Blood,
    Water,
}
