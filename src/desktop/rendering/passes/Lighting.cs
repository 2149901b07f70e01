/*
 * Builds the block of lighting data that the shaders read for a view, and keeps the list of lamps
 * that its bit masks refer to. Prepare comes first: it rebuilds the block and resets the shadow
 * switches, so those are set after it. A caller then gets a box's mask from LampsReaching, and
 * FeaturesFor turns the mask into shader switches. Bit n, lamp n of the list and entry n of the
 * block's lamp arrays are the same lamp, so the list must keep its order until the next Prepare.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Desktop;

/// <summary>Chooses the lights that count in a view, and describes them, the air and the sky to the shaders.</summary>
internal sealed class Lighting
{
    private readonly List<Light> lamps = [];
    private readonly List<float> ranks = [];
    private SceneBlock scene;

    /// <summary>
    /// Handed out by reference, so a caller can write to it in place; the shaders see a change only
    /// once the block is uploaded again.
    /// </summary>
    public ref SceneBlock Scene => ref scene;

    /// <summary>The brightest directional light.</summary>
    public Light? Key { get; private set; }

    /// <summary>The point and spot lights that count, the most important first.</summary>
    public List<Light> Lamps => lamps;

    /// <summary>A bit for each of the <see cref="Lamps"/> that has a shadow map.</summary>
    public int ShadowedLamps { get; set; }

    /// <summary>The switches that the key light's shadow asks for.</summary>
    public ShaderFeatures KeyFeatures { get; set; }

    public void Prepare(in View view, Rendering rendering, Stage stage)
    {
        scene = new SceneBlock
        {
            ViewProjection = view.ViewProjection,
            Eye = view.Eye,
            Time = view.Time,
            FarClip = view.Camera.farClip,
            GrassReach = view.Quality.GrassReach,
            Ambient = AsLight(rendering.Air.ambient),
            Wind = rendering.Wind,
            Translucency = rendering.Translucency.Rgba,
            FoliageClearance = Math.Clamp(rendering.CameraDistanceRatio, 0, 1) * Culling.FoliageClearance,
        };
        (ShadowedLamps, KeyFeatures) = (0, ShaderFeatures.None);
        // Fog goes before the sky, which falls back on the fog's colour, dims it at night and
        // reads its density.
        DescribeFog(rendering.Air, view);
        DescribeSky(stage.Sky);
        ChooseDirectional(rendering);
        ChooseLamps(rendering, view);
        if (stage.Landscapes.Count > 0)
            DescribeGround(stage.Landscapes[0]);
    }

    /// <summary>Turns what <see cref="Prepare"/> made for both eyes of a headset to one of them.</summary>
    public void LookFrom(in View eye) => (scene.ViewProjection, scene.Eye) = (eye.ViewProjection, eye.Eye);

    /// <summary>
    /// Packs the world position of the field's corner with one over its size, so (position - XY) *
    /// ZW runs from 0 to 1 across the ground: with the corner at 0 and a size of 200, x = 50 gives
    /// 0.25. Only the landscape's position counts, not its rotation.
    /// </summary>
    public void DescribeGround(Landscape landscape)
    {
        var (origin, field) = (landscape.Transform.Position, landscape.Field);
        scene.GroundArea = new Vector4(field.Corner + new Vector2(origin.X, origin.Z), 1 / field.Size.X, 1 / field.Size.Y);
        scene.GroundLevel = origin.Y;
        scene.GrassTint = landscape.grassTint.Rgba;
    }

    /// <summary>A bit for each of the <see cref="Lamps"/> that reaches a box.</summary>
    public int LampsReaching(in Aabb box)
    {
        var mask = 0;
        for (var lamp = 0; lamp < lamps.Count; lamp++)
        {
            // W holds 1 / range², so the test needs no square root: at a range of 10, a gap of 6
            // gives 0.36 and sets the bit, while a gap of 10 gives 1 and doesn't. A lamp inside
            // the box has no gap.
            var gap = box.ClosestPoint(scene.LampPlace[lamp].AsVector3()) - scene.LampPlace[lamp].AsVector3();
            mask |= gap.LengthSquared() * scene.LampPlace[lamp].W < 1 ? 1 << lamp : 0;
        }

        return mask;
    }

    public ShaderFeatures FeaturesFor(int lampMask) =>
        KeyFeatures | (lampMask != 0 ? ShaderFeatures.Lamps : 0) | ((lampMask & ShadowedLamps) != 0 ? ShaderFeatures.LampShadow : 0);

    private static Vector3 AsLight(Colour colour)
    {
        // Negative parts are cut off first, as squaring would make them positive. The square
        // roughly turns a display colour into linear light: 0.5 becomes 0.25.
        var shown = Vector3.Max(colour.Rgb, Vector3.Zero);
        return shown * shown;
    }

    private static Vector3 Output(Light light) => AsLight(light.colour) * Math.Max(light.intensity, 0);

    private static Vector4 Cone(Light lamp)
    {
        if (lamp.kind != LightKind.Spot)
            return Vector4.UnitW;

        var half = float.DegreesToRadians(Math.Clamp(lamp.spotAngle, 1, 170)) / 2;
        // Scales the cone so that the dot product with a direction from the lamp, plus W, is 0 at
        // the edge and 1 from 55% of the half angle inwards. A 60 degree spot has cosines of 0.866
        // and 0.959, hence a sharpness of about 10.8. The clamp above keeps the two cosines apart;
        // other lamps get 1 in all directions.
        var sharpness = 1 / (MathF.Cos(half * 0.55f) - MathF.Cos(half));
        return new Vector4(lamp.Transform.Forward, -MathF.Cos(half)) * sharpness;
    }

    private void DescribeFog(AtmosphereSettings air, in View view)
    {
        scene.FogColour = air.fogColour.Rgb;
        scene.FogShape = !air.fog || view.Camera.orthographic ? Vector4.Zero : air.fogFalloff switch
        {
            FogFalloff.Linear => new Vector4(air.fogStart, 1 / Math.Max(air.fogEnd - air.fogStart, 0.01f), 0, 0),
            FogFalloff.Exponential => new Vector4(0, 0, air.fogDensity, 0),
            _ => new Vector4(0, 0, 0, air.fogDensity),
        };
    }

    private void DescribeSky(Sky? sky)
    {
        scene.SkyColour = sky?.MaterialOfPart(0)?.colour.Rgb ?? scene.FogColour;
        scene.SunDirection = -Vector3.UnitY;
        if (sky is null || !sky.sun.Exists())
            return;

        scene.SunDirection = -sky.sun.Transform.Forward;
        var height = scene.SunDirection.Y;
        // Height is the sine of the sun's elevation. The eased value goes from 0 at 0.04, just
        // above the horizon, to 1 at -0.21.
        scene.Night = ValueNoise.Ease((0.04f - height) / 0.25f);

        // The night has to be bright enough to play in, but its sky should still look dark.
        scene.SkyColour *= 1 - 0.62f * scene.Night;
        scene.FogColour *= 1 - 0.45f * scene.Night;

        // A low sun sets the haze on its side aglow, unless the air is too thick to see that far.
        var twilight = ValueNoise.Ease(1 - Math.Abs(height - 0.03f) / 0.36f);
        // Linear fog leaves both densities at 0. Otherwise the eased value falls from 1 at a
        // density of 0.006 to 0 at 0.026.
        var clarity = ValueNoise.Ease(1.3f - (scene.FogShape.Z + scene.FogShape.W) * 50);
        scene.SunGlow =
            Vector3.Lerp(new Vector3(0.2f, 0.12f, 0.03f) * (1 - scene.Night), new Vector3(1.0f, 0.42f, -0.28f), twilight) * clarity;
    }

    private void ChooseDirectional(Rendering rendering)
    {
        // One pass finds the two brightest: a new key hands its predecessor down to fill. Outputs
        // of 1, 3 and 2 end with 3 as key and 2 as fill; on a tie the earlier light stays key.
        Light? key = null, fill = null;
        foreach (var light in rendering.Lights)
        {
            if (light.kind != LightKind.Directional)
                continue;

            if (key is null || Output(light).LengthSquared() > Output(key).LengthSquared())
            {
                (key, fill) = (light, key);
            }
            else if (fill is null || Output(light).LengthSquared() > Output(fill).LengthSquared())
            {
                fill = light;
            }
        }

        Key = key;
        (scene.KeyDirection, scene.KeyColour) = key is null ? default : (-key.Transform.Forward, Output(key));
        (scene.FillDirection, scene.FillColour) = fill is null ? default : (-fill.Transform.Forward, Output(fill));
    }

    private void ChooseLamps(Rendering rendering, in View view)
    {
        lamps.Clear();
        ranks.Clear();
        foreach (var light in rendering.Lights)
        {
            var reach = Aabb.Around(light.Transform.Position, new Vector3(2 * light.range));
            if (light is { kind: not LightKind.Directional, intensity: > 0, range: > 0 } && view.Frustum.Touches(reach))
            {
                lamps.Add(light);
                // Lower ranks matter more, and half the range is taken off so that large lamps win
                // over small ones a little nearer: range 10 at distance 12 ranks 7, ahead of range
                // 2 at distance 9, which ranks 8.
                ranks.Add(Vector3.Distance(view.Eye, reach.Centre) - light.range / 2);
            }
        }

        CollectionsMarshal.AsSpan(ranks).Sort(CollectionsMarshal.AsSpan(lamps));
        CollectionsMarshal.SetCount(lamps, Math.Min(lamps.Count, Math.Min(view.Quality.Lamps, SceneBlock.MaxLamps)));
        for (var i = 0; i < lamps.Count; i++)
        {
            // The filter above lets no range of zero through, so this can't divide by it.
            scene.LampPlace[i] = new Vector4(lamps[i].Transform.Position, 1 / (lamps[i].range * lamps[i].range));
            scene.LampColour[i] = new Vector4(Output(lamps[i]), -1);
            scene.LampCone[i] = Cone(lamps[i]);
        }
    }
}
