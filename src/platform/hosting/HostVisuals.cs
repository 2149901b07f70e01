namespace Vantrel.Platform.Hosting;

/// <summary>What a renderer reads from the things to draw, beyond what the rules set on them.</summary>
public static class HostVisuals
{
    extension(Visual visual)
    {
        /// <summary>The material of a part of its mesh; the last one for parts beyond the materials.</summary>
        public Material? MaterialOfPart(int part) => visual.MaterialOfPart(part);
    }

    extension(Component component)
    {
        /// <summary>Its place in the order of making, which no two components share.</summary>
        public long Sequence => component.Sequence;
    }

    extension(SkinnedVisual skinned)
    {
        /// <summary>Whether it has a bone for each of its mesh's, and so is drawn bent.</summary>
        public bool IsSkinned => skinned.IsSkinned;

        /// <summary>Takes a point of the unposed mesh to where the bone has it now, in the world.</summary>
        public Matrix4x4 BoneMatrix(int index) => skinned.BoneMatrix(index);
    }

    extension(ParticleEmitter emitter)
    {
        /// <summary>The live ones.</summary>
        public ReadOnlySpan<Particle> Particles => emitter.Particles;

        /// <summary>Its size at its age.</summary>
        public float SizeOf(in Particle particle) => emitter.SizeOf(particle);

        /// <summary>Its colour at its age.</summary>
        public Colour ColourOf(in Particle particle) => emitter.ColourOf(particle);
    }

    extension(Camera camera)
    {
        /// <summary>Half the view's width and height; with perspective, one metre ahead.</summary>
        public Vector2 HalfSize => camera.HalfSize;

        /// <summary>Takes the world to a cube from -1 to 1.</summary>
        public Matrix4x4 ViewProjection => camera.ViewProjection;
    }

    extension(Decal decal)
    {
        /// <summary>The box that it paints into.</summary>
        public Aabb Bounds => decal.Bounds;

        /// <summary>Takes the box to a cube from -1 to 1.</summary>
        public Matrix4x4 Projection => decal.Projection;
    }

    extension(Landscape landscape)
    {
        /// <summary>Its squares, joined in one mesh.</summary>
        public TiledGround Tiles => landscape.Tiles;

        /// <summary>Its squares of grass; none when it grows none.</summary>
        public GrassPatch[] GrassPatches => landscape.GrassPatches;

        /// <summary>What lies on the ground at this x and z.</summary>
        public GroundCover CoverAt(Vector2 place) => landscape.CoverAt(place);
    }

    extension(HeightField field)
    {
        /// <summary>The rise over a metre at this x and z, averaged over the cells around.</summary>
        public float SteepnessAt(Vector2 place) => field.SteepnessAt(place);
    }
}
