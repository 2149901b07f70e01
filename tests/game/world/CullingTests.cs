/*
 * Checks what the world switches by camera distance, quality level or view, and which bodies a
 * collision filter lets through. Each test builds a small world from scene text, moves the camera
 * or sets the quality, lets time run where needed and reads the components. The worlds are
 * disposed when their test ends, so none is shared.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class CullingTests
{
    /// <summary>
    /// Different components are set to the same limit of 20 and must pass one and the same test.
    /// The empty entry in the second row and the null renderer in the fourth stand before Rock, so
    /// they must be skipped without ending the loop.
    /// </summary>
    [Theory]
    [InlineData("DeactivateOnDistance: { objectToDeactivate: Rock, activeDistance: 20 }")]
    [InlineData("DeactObjectsOnDist: { objectsToDeactivate: [{}, { objectToDeactivate: Rock, activeDistance: 20, checkOnEnable: true }] }")]
    [InlineData("LevelOfDetail: { thisRenderer: Rock, thisCollider: Rock }, ChangeLODDistance: { newDistance: 20 }")]
    [InlineData("LevelOfDetails: { thisRenderers: [~, Rock], thisColliders: [Rock], activeDistance: 20, checkOnEnable: true }")]
    [InlineData("RandomTree: { treeRenderer: Rock, treeCollider: Rock, checkDistance: true, activeDistance: 20 }")]
    [InlineData("RandomTree2: { treeRenderer: Rock, treeCollider: Rock, checkDistance: true, activeDistance: 20, lodDistance: 19.5 }")]
    public void Scenery_is_there_only_near_the_camera_and_stays_as_it_is_without_one(string culler)
    {
        using var world = Stage.With($"Culler: {{ components: {{ {culler} }} }}\nRock: {{ extends: scenery/crate }}");
        (bool, bool) From(float distance)
        {
            world.LookFrom(distance);
            return (world.Get<Visual>("Rock").IsLive, world.Get<Collider>("Rock").IsLive);
        }

        // The limit itself counts as too far: 19 shows the rock, 20 hides it. The return to 0
        // proves that hiding can be undone.
        Assert.Equal([(true, true), (false, false), (true, true)], [From(19), From(20), From(0)]);
        // The rock is visible at this point, so two seconds without a camera must neither fail nor
        // hide it.
        world["View"].Destroy();
        world.StepSeconds(2);
        Assert.True(world.Get<Visual>("Rock").IsLive);
    }

    [Fact]
    public void A_screen_plays_near_the_camera_and_keeps_its_place_meanwhile()
    {
        using var world = Stage.With("Set: { extends: world/video-screen }");
        var (film, screen) = (world.Get<MoviePlayer>("Screen"), world.Get<DeactivateVideo>("Screen"));
        world.LookFrom(3);
        Assert.True(film.IsPlaying && world.Get<SoundSource>("Screen").IsPlaying);
        world.LookFrom(30);
        // A time above zero tells a paused film from one that was stopped and rewound.
        Assert.True(!film.IsPlaying && film.Time > 0 && !world.Get<SoundSource>("Screen").IsPlaying);
        Assert.Same(screen.lQMaterial, world.Get<Visual>("Screen").Material);
    }

    /// <summary>
    /// Quality picks the material and distance picks the renderer: at 5 the tree keeps "glass" at
    /// both distances, but at 100 only the lod renderer is on. At quality 1 the lod renderer takes
    /// over even at a distance of 10.
    /// </summary>
    [Theory]
    [InlineData(5, 10, "glass", true)]
    [InlineData(5, 100, "glass", false)]
    [InlineData(3, 10, "ghost", true)]
    [InlineData(2, 10, "ghost", true)]
    [InlineData(1, 10, "laser", false)]
    public void A_tree_follows_the_quality_and_the_distance(int quality, int distance, string look, bool full)
    {
        using var world = Stage.With("""
            Palm:
              extends: world/palm
              components:
                RandomTree2: { treeMaterials: [{ hQMaterial: materials/glass, lQMaterial: materials/ghost, lodMaterial: materials/laser }] }
            """);
        Quality.Level = quality;
        world.LookFrom(distance);
        var tree = world.Get<RandomTree2>("Palm");
        Assert.Equal((look, full, !full), (tree.treeRenderer!.Material!.Name, tree.treeRenderer.Enabled, tree.lodRenderer!.Enabled));
    }

    [Fact]
    public void Plants_and_switchers_follow_a_change_of_quality()
    {
        using var world = Stage.With("""
            Fern: { extends: world/fern, rotation: 90, components: { PlantsShaderDirection: { plantTransform: . } } }
            Box:
              extends: scenery/crate
              components: { QualityMaterialSwitcher: { lQMaterial: materials/ghost, hQMaterial: materials/glass } }
            """);
        // The second round lowers the quality in a running world, so it tests a change and not
        // just a start. The border lies between 3 and 2.
        foreach (var (quality, shader, name) in new[] { (3, MaterialShader.Foliage, "glass"), (2, MaterialShader.Lit, "ghost") })
        {
            Quality.Level = quality;
            // The components may take up to 5.1 seconds to notice the new quality.
            world.StepSeconds(5.1f);
            var fern = world.Get<Visual>("Fern").Material!;
            // A turn of 90 degrees points the fern along X, and the material must carry that
            // direction under both shaders.
            Assert.True(Maths.Near(fern.direction, Vector3.UnitX));
            Assert.Equal((shader, name), (fern.shader, world.Get<Visual>("Box").Material!.Name));
        }
    }

    [Fact]
    public void A_prop_spins_only_in_view()
    {
        using var world = Stage.With("Box: { extends: scenery/crate, position: [0, 0, 10], components: { ObjectRotator: {} } }");
        float TurnInASecond()
        {
            // Two steps let the rotator notice a changed view before the measured second begins;
            // otherwise leftover turning could count.
            world.Step(2);
            var before = world["Box"].Transform.Rotation;
            world.StepSeconds(1);
            return Maths.Angle(before, world["Box"].Transform.Rotation);
        }

        Assert.Equal(45, TurnInASecond(), 1f);
        // Half a turn puts the box, ten units ahead, behind the camera.
        world["View"].Transform.Angles = new Vector3(0, 180, 0);
        Assert.Equal(0, TurnInASecond(), 0.1f);
    }

    [Theory]
    [InlineData("IgnoreCollisionByTag: {}", true)]
    [InlineData("IgnoreCollisionByLayer: { layersToIgnore: [Prop] }", true)]
    [InlineData("IgnoreCollisionByLayer: { layersToIgnore: [Enemy] }", false)]
    public void A_net_lets_chosen_bodies_through(string filter, bool passes)
    {
        // With two dollar signs only doubled braces are filled in, so single ones stay scene text.
        // The trigger sphere reaches to 3 + 1.5 = 4.5, so the falling ball meets it with its
        // centre at about 4.7, before it can rest on the net. An end height below 1 means it went
        // through.
        using var world = Stage.With($$"""
            Net: { position: [0, 3, 0], components: { BoxVolume: {}, SphereVolume: { isTrigger: true, radius: 1.5 }, {{filter}} } }
            Ball: { tag: Thing, layer: Prop, position: [0, 6, 0], components: { SphereVolume: { radius: 0.2 }, PhysicsBody: {} } }
            """);
        world.StepSeconds(2);
        Assert.Equal(passes, world["Ball"].Transform.Position.Y < 1);
    }
}
