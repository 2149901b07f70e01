namespace Vantrel.Platform.Hosting;

/// <summary>What a renderer and a speaker copy from the assets to their devices.</summary>
public static class HostAssets
{
    extension(Mesh mesh)
    {
        /// <summary>One for each position; none when the mesh has no normals.</summary>
        public Vector3[] Normals => mesh.Normals;

        /// <summary>One for each position; none when the mesh has no texture coordinates.</summary>
        public Vector2[] Uvs => mesh.Uvs;

        /// <summary>Packed colours, one for each position; none when the mesh is uncoloured.</summary>
        public uint[] Colours => mesh.Colours;

        /// <summary>Four packed bone numbers for each position of a skinned mesh.</summary>
        public uint[] Joints => mesh.Joints;

        /// <summary>The shares of the four bones that the joints name.</summary>
        public Vector4[] Weights => mesh.Weights;

        /// <summary>For each position, the way it moves when an outline is drawn around the mesh.</summary>
        public Vector3[] Outward => mesh.Outward;

        /// <summary>Whether most of its triangles are foliage.</summary>
        public bool IsPlant => mesh.IsPlant;

        /// <summary>Its coarser copies, finest first.</summary>
        public ReducedMesh[] Reductions => mesh.Reductions;

        /// <summary>The coarsest copy that strays no farther than an error, or else the mesh itself; rough copies only if asked.</summary>
        public Mesh Within(float error, bool rough = false) => mesh.Within(error, rough);
    }

    extension(Material material)
    {
        /// <summary>Whether it hides what is behind it, and so is drawn with the depth test and before what shows through.</summary>
        public bool IsSolid => material.IsSolid;

        /// <summary>Whether it adds nothing to the vertex colours that would show from afar.</summary>
        public bool IsPlain => material.IsPlain;
    }

    extension(Picture picture)
    {
        /// <summary>Whether its pixels are ready, so that reading them does not wait for the painting.</summary>
        public bool IsPainted => picture.IsPainted;
    }

    extension(Sound sound)
    {
        /// <summary>The samples, the channels' interleaved.</summary>
        public short[] Samples => sound.Samples;

        /// <summary>Samples a second in each channel.</summary>
        public int Rate => sound.Rate;

        /// <summary>One for mono, two for stereo.</summary>
        public int Channels => sound.Channels;
    }
}
