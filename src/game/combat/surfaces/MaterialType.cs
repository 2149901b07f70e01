namespace Quelbrand;

/// <summary>What a random material is put on.</summary>
public enum MaterialType
{
    RendererMaterial,
    ProjectorMaterial,
}
