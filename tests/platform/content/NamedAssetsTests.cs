namespace Vantrel.Tests;

public sealed class NamedAssetsTests
{
    private static readonly (string, string) Siren = ("templates/siren.yaml", """
        components: { SoundSource: { clip: sounds/machines/alarm-loop.wav } }
        """);

    [Fact]
    public void The_sounds_and_pictures_named_anywhere_in_a_level_or_its_templates_are_found_once_each()
    {
        using var world = TestWorld.With("""
            Radio: { components: { SoundSource: { clip: sounds/machines/engine-loop.wav } } }
            Box:
              components:
                MeshVisual: { shape: cube, material: { picture: pictures/effects/chip.png } }
                Chorus:
                  verses: [{ line: sounds/machines/bomb-armed.wav }, { line: sounds/machines/engine-loop.wav }, {}]
                  refrains: [sounds/machines/bomb-defused.wav]
                  cue: siren
                  loudness: [1, 2, 3]
            """, Siren);
        _ = World.Current.Content.Load<Template>("siren");
        var components = World.Current.AllComponents();

        Assert.Equal(
            ["machines/alarm-loop", "machines/bomb-armed", "machines/bomb-defused", "machines/engine-loop"],
            NamedAssets.Of<Sound>(components).Select(sound => sound.Path["sounds/".Length..^".wav".Length]).Order());
        Assert.Same(world["Box"].Get<MeshVisual>()!.Material!.picture, Assert.Single(NamedAssets.Of<Picture>(components)));
    }

    internal sealed class Chorus : Component
    {
        public Verse[] verses = [];
        public List<Sound> refrains = [];
        public Template? cue;
        public float[] loudness = [];
    }

    internal sealed class Verse
    {
        public Sound? line;
    }
}
