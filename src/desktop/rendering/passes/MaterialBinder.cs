/*
 * Turns a material or a landscape, the caller's features and a lamp mask into card state, a shader
 * variant and that shader's inputs, ready for the caller's draw. The lamp mask comes from the
 * lighting, which must already be prepared for the view, since its switches help to pick the
 * variant and its time drives scrolling.
 */
namespace Vantrel.Desktop;

/// <summary>Sets the card up to draw with a material: the shader variant, its inputs, and the blending.</summary>
internal sealed class MaterialBinder(Gpu gpu, Lighting lighting)
{
    private const ShaderFeatures Overlays = ShaderFeatures.Sprite | ShaderFeatures.Decal;

    /// <summary>
    /// Returns the chosen variant, by which the rehearsal tells whether it has drawn with it
    /// before.
    /// </summary>
    public ShaderVariant Bind(Material material, ShaderFeatures features, int lampMask)
    {
        var isOverlay = (features & Overlays) != 0;
        var isWater = material.shader == MaterialShader.Water;
        var blends = isOverlay || !material.IsSolid;
        var culls = !material.twoSided && !isWater && (features & ShaderFeatures.Sprite) == 0;
        // Water writes depth even when it blends; other blended things only test it.
        gpu.SetState(testsDepth: true, writesDepth: !blends || isWater, blends, culls);

        // Water takes no switches from FeaturesOf, and unlit materials none from the lighting, so
        // lamps and shadows don't multiply their variants.
        var shader = material.shader switch
        {
            MaterialShader.Water => gpu.Shaders.Use(ShaderKind.Water, features | lighting.FeaturesFor(lampMask)),
            MaterialShader.Unlit => gpu.Shaders.Use(ShaderKind.Surface, features | FeaturesOf(material, isOverlay) | ShaderFeatures.Unlit),
            _ => gpu.Shaders.Use(ShaderKind.Surface, features | FeaturesOf(material, isOverlay) | lighting.FeaturesFor(lampMask)),
        };
        var drift = material.scroll * lighting.Scene.Time;
        var finish = isWater
            ? new Vector4(material.ripple, material.depth, 0, 0)
            : new Vector4(material.gloss, material.fogged ? 1 : 0, material.progress, material.blend == MaterialBlend.Additive ? 0 : 1);
        shader.Set(ShaderInput.Colour, (material.colour * material.tint).Rgba);
        shader.Set(ShaderInput.Emission, (isWater ? material.deepColour : material.emission).Rgba);
        shader.Set(ShaderInput.Finish, finish);
        // Only the fraction of the drift is sent, which keeps it small however long the time runs:
        // a scroll of 0.3 at time 12.5 gives 3.75, sent as 0.75. A negative drift keeps its sign.
        shader.Set(ShaderInput.Tiling, new Vector4(material.tiling, drift.X % 1, drift.Y % 1));
        shader.Set(ShaderInput.Sway, new Vector4(material.direction, material.sway));
        shader.Set(ShaderInput.LampMask, lampMask);
        if (material.picture.Exists())
            gpu.Bind(material.picture);

        return shader;
    }

    /// <summary>Sets up for a landscape's ground or grass.</summary>
    public void Bind(Landscape landscape, ShaderFeatures features, int lampMask)
    {
        // Culling needs the features to be exactly Land; any further switch turns it off. The
        // ground's maps aren't bound here: the scene pass does that beforehand.
        gpu.SetState(testsDepth: true, writesDepth: true, blends: false, culls: features == ShaderFeatures.Land);
        var shader = gpu.Shaders.Use(ShaderKind.Surface, features | lighting.FeaturesFor(lampMask));
        shader.Set(ShaderInput.Colour, Vector4.One);
        // The cliff angle travels in W as its cosine, so 60 degrees arrives as 0.5.
        shader.Set(ShaderInput.Emission, landscape.rock.Rgba with { W = MathF.Cos(float.DegreesToRadians(landscape.cliffAngle)) });
        // In the order used for materials: no gloss, fogged, full progress, not additive.
        shader.Set(ShaderInput.Finish, new Vector4(0, 1, 1, 1));
        shader.Set(ShaderInput.Tiling, new Vector4(1, 1, 0, 0));
        shader.Set(ShaderInput.LampMask, lampMask);
    }

    /// <summary>
    /// For the surface shader only. The test for Blended must match the one that sets the blending
    /// in Bind, or shader and card state would disagree.
    /// </summary>
    private static ShaderFeatures FeaturesOf(Material material, bool isOverlay) =>
        (material.picture.Exists() ? ShaderFeatures.Textured : 0)
        | (isOverlay || !material.IsSolid ? ShaderFeatures.Blended : 0)
        | (material.blend == MaterialBlend.Cutout ? ShaderFeatures.Cutout : 0)
        | (material.twoSided && !isOverlay ? ShaderFeatures.TwoSided : 0)
        | (material.gloss > 0 ? ShaderFeatures.Glossy : 0)
        | (material.shader == MaterialShader.Foliage ? ShaderFeatures.Foliage : 0)
        | (material.shader == MaterialShader.Dissolve ? ShaderFeatures.Dissolve : 0);
}
