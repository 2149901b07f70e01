namespace Vantrel.Desktop;

/// <summary>Draws the shadow maps of the key light and of the nearest lamps that ask for them.</summary>
internal sealed class ShadowPass(Gpu gpu, Stage stage, Lighting lighting) : IDisposable
{
    private const int MaxCascades = 2;
    private const int LampMapSize = 512;
    private const float LampNearClip = 0.15f;

    /// <summary>The share of the shadows' reach that the finer of two maps covers.</summary>
    private const float NearShare = 0.24f;

    /// <summary>Metres towards the light within which things out of view still cast shadows into it.</summary>
    private const float CasterReach = 120;

    private static readonly Matrix4x4 ToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));
    private static readonly Matrix4x4 FromTexture = Matrix4x4.Invert(ToTexture, out var inverse) ? inverse : default;

    /// <summary>
    /// The part of a finer map where the surface shader reads it rather than the coarser one, less a margin for the offsets and
    /// the spread of its samples. What lies wholly in there shades only what reads the finer map, so the coarser can leave it out.
    /// </summary>
    private static readonly Matrix4x4 ToFinerCore = Matrix4x4.CreateScale(1 / 0.94f, 1 / 0.94f, 1);

    private static readonly Vector3[] CubeFaces =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    private readonly ShadowMap keyMap = new(gpu.Gl, TextureSlot.KeyShadowMap, MaxCascades);
    private readonly ShadowMap lampMap = new(gpu.Gl, TextureSlot.LampShadowMap, SceneBlock.LampShadowLayers);
    private readonly DrawList casters = new(gpu, stage);
    private readonly Culling culling = new(stage);
    private readonly Vector3[] centres = new Vector3[MaxCascades];
    private readonly ShadowBatches batches = new();

    /// <summary>Which loading of scenes is drawn; with each, the scenery is joined anew for the coarser map.</summary>
    public int Generation { get; set; }

    public void Draw(in View view)
    {
        if (view.Quality.ShadowSize == 0 || !view.Camera.drawsShadows)
            return;

        gpu.SetState(testsDepth: true, writesDepth: true, blends: false, culls: false);
        gpu.SetDepthBias(2);
        if (lighting.Key is { shadows: not ShadowMode.None } key)
            DrawKey(view, key);

        DrawLamps(view);
        gpu.SetDepthBias(0);
        keyMap.BindForReading();
        lampMap.BindForReading();
    }

    public void Dispose()
    {
        keyMap.Dispose();
        lampMap.Dispose();
        casters.Dispose();
    }

    private void DrawKey(in View view, Light key)
    {
        ref var scene = ref lighting.Scene;
        var (quality, rotation) = (view.Quality, key.Transform.Rotation);
        for (var cascade = 0; cascade < quality.Cascades; cascade++)
        {
            var radius = quality.ShadowReach * (cascade + 1 < quality.Cascades ? NearShare : 1) * 0.62f;
            var texel = 2 * radius / quality.ShadowSize;

            // Moving the map by whole texels keeps the edges of shadows still while the camera moves.
            var move = Vector3.Transform(view.Eye + view.Forward * radius * 0.7f - centres[cascade], Quaternion.Conjugate(rotation));
            centres[cascade] += Vector3.Transform(Vector3.Round(move / texel) * texel, rotation);

            var projection =
                Frustum.SeenFrom(centres[cascade], rotation) * Frustum.Parallel(radius, radius, -radius - CasterReach, radius * 2);
            keyMap.Begin(cascade, quality.ShadowSize);
            var (smallest, error) = (texel * (cascade == 0 ? 8 : 28), texel * 2);
            Frustum? finer = null;
            if (cascade > 0)
            {
                finer = new Frustum(scene.KeyShadow[cascade - 1] * FromTexture * ToFinerCore);
                batches.Update(stage.Meshes, Generation, smallest, error);
            }

            DrawCasters(view, projection, key.Transform.Forward, smallest, error, finer, cascade > 0 ? batches : null);
            scene.KeyShadow[cascade] = projection * ToTexture;
            scene.CascadeBias[cascade] = texel * 2;
        }

        var isSoft = key.shadows == ShadowMode.Soft && quality.Cascades > 1;
        scene.CascadeCount = quality.Cascades;
        scene.KeyShadowReach = quality.ShadowReach;
        scene.KeyShadowTexel = 1.3f / quality.ShadowSize;
        lighting.KeyFeatures = ShaderFeatures.KeyShadow | (isSoft ? ShaderFeatures.SoftShadow : 0);
    }

    private void DrawLamps(in View view)
    {
        var layer = 0;
        for (var i = 0; i < lighting.Lamps.Count; i++)
        {
            var lamp = lighting.Lamps[i];
            var isSpot = lamp.kind == LightKind.Spot;
            var faces = isSpot ? 1 : CubeFaces.Length;
            if (lamp.shadows == ShadowMode.None || layer + faces > SceneBlock.LampShadowLayers)
                continue;

            lighting.Scene.LampColour[i].W = layer;
            lighting.ShadowedLamps |= 1 << i;
            for (var face = 0; face < faces; face++, layer++)
            {
                var rotation = isSpot ? lamp.Transform.Rotation : Quaternion.Look(CubeFaces[face]);
                var projection = Frustum.SeenFrom(lamp.Transform.Position, rotation)
                    * Frustum.Perspective(isSpot ? lamp.spotAngle : 91, 1, LampNearClip, Math.Max(lamp.range, 2 * LampNearClip));
                lampMap.Begin(layer, LampMapSize);
                DrawCasters(view, projection, light: null, smallest: 0.1f, error: 0.02f);
                lighting.Scene.LampShadow[layer] = projection * ToTexture;
            }
        }
    }

    private void DrawCasters(
        in View view, in Matrix4x4 projection, Vector3? light, float smallest, float error, Frustum? finer = null,
        ShadowBatches? joined = null)
    {
        casters.Clear();
        culling.FindCasters(view, new Frustum(projection), light, smallest, error, finer, casters, joined);
        casters.Close();
        gpu.Upload(new SceneBlock { ViewProjection = projection });
        for (int first = 0, count; first < casters.Count; first += count)
        {
            count = casters.RunAt(first);
            ref readonly var item = ref casters[first];
            var features = ShaderFeatures.DepthOnly | (item.Features & ShaderFeatures.Skinned);
            if (item.Material is { picture: { } picture } cutout)
            {
                gpu.Shaders.Use(ShaderKind.Depth, features | ShaderFeatures.Cutout).Set(ShaderInput.Tiling,
                    new Vector4(cutout.tiling, 0, 0));
                gpu.Bind(picture);
            }
            else
            {
                gpu.Shaders.Use(ShaderKind.Depth, features);
            }

            casters.Draw(first, count);
        }
    }
}
