/*
 * Looks for a Decal first and a Visual only without one, then warns if the material lacks the
 * property but still returns it. Null means there is nothing to animate.
 */
namespace Quelbrand;

/// <summary>Finds the material that an effect may animate without changing any other object.</summary>
internal static class EffectMaterial
{
    public static Material? Of(Component effect, int index, string property)
    {
        var material = effect.Get<Decal>() is { } decal ? OfDecal(decal)
            : effect.Get<Visual>() is { } visual ? OfVisual(visual, index)
            : null;
        if (material.Exists() && !material.Has(property))
            Log.Warn($"ShaderColorGradient: Shader not have \"{property}\" property", effect);
        return material;
    }

    private static Material? OfVisual(Visual visual, int index)
    {
        var materials = visual.OwnMaterials;
        // With two materials, index 2 or -1 fails here and gives a warning and null.
        if (index >= 0 && index < materials.Length)
            return materials[index];
        Log.Warn("ShaderColorGradient: Material ID more than shader materials count.", visual);
        return null;
    }

    private static Material? OfDecal(Decal decal)
    {
        var shared = decal.material;
        // The suffix marks a copy made by an earlier call, so further effects on this decal reuse
        // it instead of copying again.
        if (!shared.Exists() || shared.Name.EndsWith(Material.CopySuffix, StringComparison.Ordinal))
            return shared;
        decal.material = shared.Copy();
        decal.material.Name = shared.Name + Material.CopySuffix;
        return decal.material;
    }
}
