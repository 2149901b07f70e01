/*
 * Loads the character models, leaving out files with clips in their names, and keeps each between
 * 300 and 2500 triangles.
 */
namespace Vantrel.Tests;

public sealed class CharacterModelTests
{
    [Fact]
    public void Every_character_is_light_enough_to_be_drawn_in_crowds()
    {
        using var world = new TestWorld();
        var files = Directory.GetFiles(Path.Combine(TestWorld.Options().ContentFolder, "generated/models/characters"));
        var bodies = files.Select(Path.GetFileName).Where(name => !name!.Contains("clips", StringComparison.Ordinal)).ToArray();

        // Without this, an empty folder would pass.
        Assert.NotEmpty(bodies);
        Assert.All(bodies, name =>
            Assert.InRange(world.World.Content.Load<Model>($"models/characters/{name}")!.Whole.Indices.Length / 3, 300, 2500));
    }
}
