using System.Runtime.InteropServices;

namespace Vantrel.Art;

/// <summary>A family of sounds in one folder under "sounds/". It trims, fades and levels each, so that none clicks or clips.</summary>
internal abstract class SoundSet(string folder) : IAssetSet
{
    /// <summary>The loudest sample of any sound, which leaves room for resampling.</summary>
    private const float Ceiling = 0.89f;

    private const float Silence = 0.001f;

    private readonly List<(string Name, Func<Foley, Wave[]> Make, float Level)> recipes = [];

    public void Make(Output output)
    {
        Describe();
        Parallel.ForEach(recipes, recipe =>
        {
            var path = $"sounds/{folder}/{recipe.Name}.wav";
            var channels = recipe.Make(new Foley(path));
            output.Write(path, Encode(channels, Ceiling * recipe.Level / channels.Max(channel => channel.Peak)));
        });
    }

    protected abstract void Describe();

    /// <summary>A sound that plays once. Its level, 0..1, is its peak against the loudest sounds of the game.</summary>
    protected void Once(string name, float level, Func<Foley, Wave> recipe) =>
        recipes.Add((name, foley => [recipe(foley).HighPass(25).Normalise().Trim(Silence).Fade(0.0005f, 0.01f)], level));

    /// <summary>Several takes of one sound, as "name-1" and up.</summary>
    protected void Takes(string name, int count, float level, Func<Foley, Wave> recipe)
    {
        for (var take = 1; take <= count; take++)
            Once($"{name}-{take}", level, recipe);
    }

    /// <summary>A sound whose recipe makes its end run into its start.</summary>
    protected void Loop(string name, float level, Func<Foley, Wave> recipe) => recipes.Add((name, foley => [recipe(foley)], level));

    /// <summary>A loop with a left and a right channel, for sounds that have no position.</summary>
    protected void StereoLoop(string name, float level, Func<Foley, Wave[]> recipe) => recipes.Add((name, recipe, level));

    private static byte[] Encode(Wave[] channels, float gain)
    {
        const short Pcm = 1;
        var frameSize = channels.Length * sizeof(short);
        var frames = channels[0].Samples.Length;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + frames * frameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(Wave.Rate);
        writer.Write(Wave.Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * frameSize);

        var samples = new short[frames * channels.Length];
        for (var channel = 0; channel < channels.Length; channel++)
        {
            var source = channels[channel].Samples;
            for (var frame = 0; frame < frames; frame++)
                samples[frame * channels.Length + channel] = (short)MathF.Round(source[frame] * gain * short.MaxValue);
        }

        writer.Write(MemoryMarshal.AsBytes(samples.AsSpan()));
        return stream.ToArray();
    }
}
