namespace Vantrel.Desktop;

/// <summary>What a camera draws, in the order that it does.</summary>
internal readonly record struct ViewLists(DrawList Solid, DrawList Water, DrawList SeeThrough);

/// <summary>Picks from the stage what a camera or a light has to draw.</summary>
internal sealed class Culling(Stage stage)
{
    /// <summary>Metres from the camera within which foliage thins out, when the camera is at its farthest from the player.</summary>
    public const float FoliageClearance = 2.2f;

    /// <summary>Metres below a thing down to which its shadow is followed.</summary>
    private const float DeepestShadow = 12f;

    /// <summary>The sine of the height above the horizon below which shadows are followed no farther.</summary>
    private const float LowestSun = 0.1f;

    /// <summary>
    /// Of the error that a far model's copy may have, what the ground's rougher squares may: what stands on the ground shows it
    /// floating or sunk sooner than a model shows its own.
    /// </summary>
    private const float GroundErrorShare = 0.5f;

    /// <summary>Metres beyond which large plants take their rough copies sooner, where rough copies are drawn.</summary>
    private const float FarPlants = 40;

    /// <summary>How much sooner: the error that their copies may have then, as a multiple of what another model's may.</summary>
    private const float FarPlantLeeway = 3;

    private static readonly Material FarTwoSided = new() { twoSided = true };

    public void FindVisible(in View view, in ViewLists lists)
    {
        foreach (ref readonly var staged in stage.Meshes)
        {
            if (view.Frustum.Touches(staged.Bounds) && IsWorthDrawing(staged, view, out var distance))
                AddVisibleParts(staged, staged.Within(ErrorOf(staged, view, distance), view.Quality.RoughCopies), distance, lists);
        }

        foreach (var landscape in stage.Landscapes)
        {
            if (view.Shows(landscape.Owner.Layer))
            {
                AddGround(landscape, view, view.Frustum, light: null, lists.Solid);
                AddGrass(landscape, view, lists.Solid);
            }
        }
    }

    /// <summary>
    /// Finds what casts a shadow in a light's frustum and is no smaller than a given radius, as coarse as an error allows.
    /// Given the direction of parallel light, it leaves out those whose shadows fall out of view, and those wholly within the part
    /// of a finer map that is read instead.
    /// </summary>
    public void FindCasters(
        in View view, in Frustum frustum, Vector3? light, float smallest, float error, Frustum? finer, DrawList casters,
        ShadowBatches? batches = null)
    {
        var meshes = stage.Meshes;
        for (var i = 0; i < meshes.Length; i++)
        {
            ref readonly var staged = ref meshes[i];
            if (staged.Radius >= smallest && frustum.Touches(staged.Bounds) && staged.Visual.castsShadows
                && finer?.Holds(staged.Bounds) != true && batches?.Holds(i) != true
                && ShadesView(staged.Bounds, light, view) && IsWorthDrawing(staged, view, out _))
                AddCastingParts(staged, staged.Within(error), casters);
        }

        for (var i = 0; i < (batches?.Count ?? 0); i++)
        {
            ref readonly var batch = ref batches![i];
            if (batch is { IsWhole: true, Members: > 0 } && view.Shows(batch.Area.Layer) && frustum.Touches(batch.Bounds)
                && finer?.Holds(batch.Bounds) != true && ShadesView(batch.Bounds, light, view))
            {
                casters.AddSolid(new DrawItem
                {
                    Mesh = batch.Mesh,
                    Part = batch.Mesh.Parts[0],
                    Placement = new Placement(Matrix4x4.Identity),
                    Bounds = batch.Bounds,
                    Layer = batch.Area.Layer,
                }, 0);
            }
        }

        foreach (var landscape in stage.Landscapes)
        {
            if (landscape.castsShadows && view.Shows(landscape.Owner.Layer))
                AddGround(landscape, view, frustum, light, casters);
        }
    }

    private static bool ShadesView(in Aabb caster, Vector3? light, in View view) =>
        light is not { } direction
        || view.Frustum.Touches(caster, direction * (caster.Size.Y + DeepestShadow) / Math.Max(-direction.Y, LowestSun));

    // Out there a tree's crown keeps its outline and its trunk in the roughest copy, and its leaves could not be told apart anyway.
    private static float ErrorOf(in StagedMesh staged, in View view, float distance) =>
        view.ErrorAt(distance) * (view.Quality.RoughCopies && distance >= FarPlants && staged.Mesh.IsPlant ? FarPlantLeeway : 1);

    private static bool IsWorthDrawing(in StagedMesh staged, in View view, out float distance)
    {
        distance = view.DistanceTo(staged.Bounds);
        var limit = staged.Visual.drawDistance;
        return view.Shows(staged.Layer) && (limit > 0 ? distance <= limit : view.Notices(staged.Radius * Importance(staged), distance));
    }

    // People and creatures matter as far as they can be shot. Each plant has a reach of its own, so that a wood thins out with distance.
    private static float Importance(in StagedMesh staged)
    {
        if (!staged.Mesh.IsPlant)
            return staged.Visual is SkinnedVisual ? 1.5f : 1;
        var luck = ValueNoise.Hash((int)staged.Visual.Sequence, 0, 0);
        return float.Lerp(0.16f, 1, luck * luck * luck);
    }

    private static DrawItem ItemOf(Landscape landscape, Mesh mesh, ShaderFeatures features) => new()
    {
        Mesh = mesh,
        Part = mesh.Parts[0],
        Features = features,
        Landscape = landscape,
        Placement = new Placement(Matrix4x4.CreateTranslation(landscape.Transform.Position)),
        Bounds = Aabb.Around(mesh.Bounds.Centre + landscape.Transform.Position, mesh.Bounds.Size),
        Layer = landscape.Owner.Layer,
    };

    private static void AddGround(Landscape landscape, in View view, in Frustum frustum, Vector3? light, DrawList list)
    {
        var ground = landscape.Tiles;
        var item = ItemOf(landscape, ground.Mesh, ShaderFeatures.Land);
        foreach (ref readonly var tile in ground.Squares.AsSpan())
        {
            item.Bounds = Aabb.Around(tile.Bounds.Centre + landscape.Transform.Position, tile.Bounds.Size);
            if (tile.Fine.Count > 0 && frustum.Touches(item.Bounds) && ShadesView(item.Bounds, light, view))
            {
                var distance = view.DistanceTo(item.Bounds);
                var far = distance > view.Quality.FineGroundReach && !view.Camera.orthographic;
                item.Part = !far ? tile.Fine
                    : view.Quality.RoughCopies ? Roughest(tile, view.ErrorAt(distance) * GroundErrorShare)
                    : tile.Coarse;
                list.AddSolid(item, distance);
            }
        }
    }

    /// <summary>The tile's roughest part that strays from the ground by no more than is allowed; the coarse part if none does.</summary>
    private static MeshPart Roughest(in GroundTile tile, float allowed)
    {
        var part = tile.Coarse;
        foreach (var rough in tile.Rougher)
        {
            if (rough.Error <= allowed)
                part = rough.Part;
        }
        return part;
    }

    private static void AddGrass(Landscape landscape, in View view, DrawList list)
    {
        var origin = landscape.Transform.Position;
        foreach (var patch in landscape.GrassPatches)
        {
            var bounds = Aabb.Around(patch.Bounds.Centre + origin, patch.Bounds.Size);
            var distance = view.DistanceTo(bounds);
            if (distance < view.Quality.GrassReach && view.Frustum.Touches(bounds) && patch.Mesh.Indices.Length > 0)
                list.AddSolid(ItemOf(landscape, patch.Mesh, ShaderFeatures.Grass), distance);
        }
    }

    private DrawItem ItemOf(in StagedMesh staged, Mesh mesh)
    {
        var item = new DrawItem
        {
            Mesh = mesh,
            Placement = staged.Placement,
            Bounds = staged.Bounds,
            Layer = staged.Layer,
            IsMirrored =
            staged.IsMirrored
        };
        if (staged.Visual is SkinnedVisual { IsSkinned: true } skin)
        {
            item.Features = ShaderFeatures.Skinned;
            item.Pose = stage.Pose(skin);
            item.PoseLength = Stage.PoseLength(skin);
        }

        return item;
    }

    private void AddVisibleParts(in StagedMesh staged, Mesh mesh, float distance, in ViewLists lists)
    {
        var item = ItemOf(staged, mesh);
        var features = item.Features;
        for (var part = 0; part < mesh.Parts.Length; part++)
        {
            item.Part = mesh.Parts[part];
            var material = staged.Visual.MaterialOfPart(part);

            // From afar a tree's trunk and its leaves can be drawn in one call.
            while (mesh != staged.Mesh && material is { IsPlain: true } && part + 1 < mesh.Parts.Length
                && staged.Visual.MaterialOfPart(part + 1) is { IsPlain: true } next)
            {
                item.Part = item.Part with { Count = item.Part.Count + mesh.Parts[++part].Count };
                material = material.twoSided || next.twoSided ? FarTwoSided : material;
            }

            if (material is null || item.Part.Count == 0)
                continue;
            var isInTheWay = material.shader == MaterialShader.Foliage && distance < FoliageClearance;
            (item.Material, item.Features) = (material, isInTheWay ? features | ShaderFeatures.Thinned : features);
            if (material.IsSolid)
                lists.Solid.AddSolid(item, distance);
            else
                (material.shader == MaterialShader.Water ? lists.Water : lists.SeeThrough).AddSeeThrough(item, distance);
        }
    }

    // Neighbouring opaque parts cast their shadow together, whatever their materials.
    private void AddCastingParts(in StagedMesh staged, Mesh mesh, DrawList casters)
    {
        var item = ItemOf(staged, mesh);
        var parts = mesh.Parts;
        for (var part = 0; part < parts.Length; part++)
        {
            if (staged.Visual.MaterialOfPart(part) is not { IsSolid: true } material)
                continue;

            (item.Part, item.Material) = (parts[part], material.blend == MaterialBlend.Cutout ? material : null);
            while (item.Material is null && part + 1 < parts.Length
                && staged.Visual.MaterialOfPart(part + 1) is { IsSolid: true, blend: MaterialBlend.Opaque })
                item.Part = item.Part with { Count = item.Part.Count + parts[++part].Count };

            casters.AddSolid(item, 0);
        }
    }
}
