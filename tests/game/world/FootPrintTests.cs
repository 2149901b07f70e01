/*
 * Checks footstep sounds by the ground's tag and the bloody prints left after a puddle. One test
 * moves a bare walker over and off a tagged deck; the other lets the player run with a held key
 * and counts the prints in the scene.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class FootPrintTests
{
    [Theory]
    [InlineData("Metal", "step-metal")]
    [InlineData("Wood", "step-wood")]
    [InlineData("Concrete", "step-concrete")]
    [InlineData("Glass", "step-dirt")]
    public void Steps_sound_like_what_was_last_underfoot(string tag, string sound)
    {
        using var world = GameWorld.Bare($$"""
            Deck: { tag: {{tag}}, components: { BoxVolume: { size: [2, 0.2, 2] } } }
            Walker: { extends: bodies/footsteps, position: [500, 0.1, 0] }
            """);
        var feet = world.Get<FootPrints>("Walker");
        // Nothing has been underfoot yet, so there is no sound to give.
        Assert.Null(feet.GetAudio());
        // At 500 there is no deck, so the second pass must repeat the sound remembered from the
        // first.
        foreach (var x in new[] { 0, 500 })
        {
            feet.Transform.Position = new(x, 0.1f, 0);
            Assert.Contains(sound, feet.GetAudio()!.Path);
        }
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 0)]
    public void Running_through_blood_leaves_six_prints_a_foot_that_point_the_way(bool waterEffects, int prints)
    {
        using var world = GameWorld.Playing("Puddle: { extends: places/puddle-blood, position: [0, 0, 3] }");
        GameStatus.enableWaterEffects = waterEffects;
        var steps = GameWorld.Hero.footprintsScript!.footAudioSource!;
        GameWorld.Hero.Send("OnFootStrike");
        // A foot strike while standing still makes no sound.
        Assert.False(steps.IsPlaying);

        world.Hold(Key.W);
        world.StepUntil(() => steps.IsPlaying, 1);
        world.StepSeconds(8);
        // Inactive prints are left out of the count: two feet with six prints each make 12.
        var trail = Scenes.Active.Roots.ToArray().Where(root => root.Owner.Active && root.Name.Contains("print-blood")).ToArray();
        Assert.Equal(prints, trail.Length);
        // Above 0.9 means within about 26 degrees of the running direction.
        Assert.All(trail, print => Assert.True(print.Forward.Z > 0.9f));
    }
}
