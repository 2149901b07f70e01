/*
 * Writes each person and each breed as a model of its own under models/characters, then two clip
 * files that hold motions only. Models and clips are built on the same two skeletons, Human and
 * Beast, which is what lets one clip file serve all the models of a kind.
 */
namespace Vantrel.Art;

/// <summary>People and creatures. Each kind has one skeleton, and one file of clips that all its models share.</summary>
internal sealed class CharacterSet : IAssetSet
{
    public void Make(Output output)
    {
        void Write(string name, IReadOnlyList<Node> nodes, IReadOnlyList<Clip>? clips = null) =>
            output.Write($"models/characters/{name}.glb", GltfWriter.Write(nodes, clips));

        // Bakes the motions against the given skeleton, and writes its node without any body.
        void WriteClips(string name, Skeleton skeleton, IEnumerable<Motion> motions) =>
            Write(name, [skeleton.ToNode()], [.. motions.Select(motion => motion.Bake(skeleton))]);

        foreach (var person in Cast.All())
        {
            Write(person.Name, [Human.Skeleton.ToNode(), .. person.Meshes()]);
        }

        foreach (var (name, body) in Breeds.All())
        {
            Write(name, [Beast.Skeleton.ToNode(), new Node("Body", body)]);
        }

        WriteClips("creature-clips", Beast.Skeleton, BeastClips.All());
        WriteClips("humanoid-clips", Human.Skeleton,
        [
            .. MovementClips.All(), .. IdleClips.All(), .. WeaponClips.All(), .. FightClips.All(), .. HurtClips.All(), .. ZombieClips.All(),
        ]);
    }
}
