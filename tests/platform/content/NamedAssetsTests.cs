/*
 * Checks what a walk over a level's components gathers: the assets of one type that they name, and
 * their texts. Each test builds a small world from YAML, takes all its components and hands them
 * to NamedAssets. Chorus and Verse put names into differently shaped fields, so the walk has to go
 * through arrays, lists, nested objects and a template.
 */
namespace Vantrel.Tests;

public sealed class NamedAssetsTests
{
    /// <summary>
    /// The level reaches this template through Box's cue. No other place names alarm-loop, so
    /// finding it shows that the search goes on into templates.
    /// </summary>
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

        // Radio and a verse both name engine-loop, yet it is expected once. The range cuts off
        // folder and ending, so sounds/machines/alarm-loop.wav becomes machines/alarm-loop, and
        // sorting frees the check from the order of the search.
        Assert.Equal(
            ["machines/alarm-loop", "machines/bomb-armed", "machines/bomb-defused", "machines/engine-loop"],
            NamedAssets.Of<Sound>(components).Select(sound => sound.Path["sounds/".Length..^".wav".Length]).Order());
        Assert.Same(world["Box"].Get<MeshVisual>()!.Material!.picture, Assert.Single(NamedAssets.Of<Picture>(components)));
    }

    /// <summary>A message that only level data names is readied as a level loads, if some text of the level or its clips is its name.</summary>
    [Fact]
    public void The_texts_of_a_level_and_the_calls_of_the_clips_that_it_writes_are_found()
    {
        using var world = TestWorld.With("""
            Bell:
              components:
                Chorus: { title: Ring, verses: [{ words: Toll }, {}] }
                ClipPlayer: { clip: { length: 1, events: [{ time: 0.5, call: Swing }] } }
            """);

        var texts = NamedAssets.TextsOf(World.Current.AllComponents());

        // Contains lets the level give other texts too, such as names of its objects or assets.
        Assert.All(["Ring", "Toll", "Swing"], text => Assert.Contains(text, texts));
    }

    internal sealed class Chorus : Component
    {
        public string title = "";
        public Verse[] verses = [];
        public List<Sound> refrains = [];
        public Template? cue;
        public float[] loudness = [];
    }

    internal sealed class Verse
    {
        /// <summary>
        /// Stays null in a verse written as {}, which the search has to pass over.
        /// </summary>
        public Sound? line;
        public string? words;
    }
}
