namespace Vantrel.Platform;

/// <summary>
/// The parameters, layers, states and transitions of a <see cref="StateAnimator"/>; docs/animation.md describes the file.
/// </summary>
public sealed class AnimatorGraph : DataAsset, IChecked
{
    /// <summary>The glTF file in which bare clip names are found.</summary>
    [Data] internal DataNode? Clips { get; set; }

    /// <summary>The number parameters, with their first values.</summary>
    [Data] internal Dictionary<string, float> numbers = [];

    /// <summary>The whole-number parameters, with their first values.</summary>
    [Data] internal Dictionary<string, int> integers = [];

    /// <summary>The flag parameters, with their first values.</summary>
    [Data] internal Dictionary<string, bool> flags = [];

    /// <summary>The triggers.</summary>
    [Data] internal string[] triggers = [];

    /// <summary>The bone that <see cref="StateAnimator.PlaceLeftHand"/> places.</summary>
    [Data] internal string leftHand = "LeftHand";

    /// <summary>The layers, from the bottom up.</summary>
    [Data] internal LayerData[] layers = [];

    internal ParameterTable Parameters { get; } = new();

    internal GraphLayer[] Layers { get; private set; } = [];

    void IChecked.Check(DataCheck check)
    {
        Declare(numbers.Select(entry => (entry.Key, entry.Value)), ParameterKind.Number, nameof(numbers));
        Declare(integers.Select(entry => (entry.Key, (float)entry.Value)), ParameterKind.Number, nameof(integers));
        Declare(flags.Select(entry => (entry.Key, entry.Value ? 1f : 0f)), ParameterKind.Flag, nameof(flags));
        Declare(triggers.Select(name => (name, 0f)), ParameterKind.Trigger, nameof(triggers));
        var compiler = new GraphCompiler(Parameters, Clips, check);
        Layers = [.. layers.Select(compiler.Compile)];

        void Declare(IEnumerable<(string Name, float Value)> parameters, ParameterKind kind, string member)
        {
            foreach (var (name, value) in parameters)
            {
                if (!Parameters.TryDeclare(name, kind, value))
                    check.Error($"there are two parameters \"{name}\"", member);
            }
        }
    }
}
