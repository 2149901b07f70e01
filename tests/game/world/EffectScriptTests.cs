/*
 * Checks small effect components that change lights, materials, positions and particle rates over
 * time. Each test builds its own world from scene text, steps to chosen moments and compares
 * values there, often within a range because the exact frame matters little. Restarting, pausing
 * and sharing of materials are tested along with the plain course of each effect.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class EffectScriptTests
{
    [Fact]
    public void Curves_run_once_for_each_enabling_on_the_objects_own_material()
    {
        // Plain and Blast name the same material. Plain must still be white at the end, which
        // shows that the gradient changed only Blast's own copy.
        using var world = TestWorld.With("""
            Plain: { components: { MeshVisual: { shape: cube, material: materials/ghost } } }
            Blast:
              components:
                Light: {}
                MeshVisual: { shape: cube, material: materials/ghost }
                EffectLightCurves: { GraphTimeMultiplier: 2, GraphIntensityMultiplier: 3 }
                EffectShaderColorGradient: { color: [[0, "#ffffff"], [1, "#000000"]] }
            """);
        var (light, material) = (world.Get<Light>("Blast"), world.Get<Visual>("Blast").OwnMaterials[0]!);
        for (var round = 0; round < 2; round++)
        {
            world.StepSeconds(0.5f);
            Assert.InRange(material.tint.R, 0.3f, 0.7f);
            world.StepSeconds(1.6f);
            Assert.Equal((3, 0), (light.intensity, material.tint.R));
            // A finished curve must stop writing: a value set from outside has to survive the next
            // step.
            light.intensity = 7;
            world.Step();
            Assert.Equal(7, light.intensity);
            // Switching off and on starts the curves again, so the second round must find the tint
            // halfway once more.
            world["Blast"].Active = false;
            world["Blast"].Active = true;
        }
        Assert.Equal(1, world.Get<Visual>("Plain").OwnMaterials[0]!.tint.R);
    }

    [Fact]
    public void A_material_that_is_not_there_is_reported_and_a_decals_is_copied_once()
    {
        // MaterialID 1 asks for a second material where the visual has just one, which must end in
        // a logged line. Mark has two effects that both need their own copy of the decal's
        // material.
        using var world = TestWorld.With("""
            Wrong: { components: { MeshVisual: { shape: cube, material: {} }, EffectShaderFloatCurves: { MaterialID: 1 } } }
            Mark: { components: { Decal: { material: materials/ghost }, EffectShaderFloatCurves: {}, EffectShaderColorGradient: {} } }
            """);
        world.StepSeconds(0.5f);
        var material = world.Get<Decal>("Mark").material!;
        Assert.Contains(world.Lines, line => line.Text.Contains("Material ID more than", StringComparison.Ordinal));
        // A copy made from a copy would end in "(Instance) (Instance)" and fail here.
        Assert.EndsWith("ghost (Instance)", material.Name, StringComparison.Ordinal);
        Assert.InRange(material.ripple, 0.3f, 0.7f);
    }

    [Fact]
    public void A_generator_scatters_one_copy_more_than_it_is_told_within_its_box()
    {
        using var world = TestWorld.With("""
            Spark: { components: { rotateThis: {} } }
            Source: { components: { PrefabGenerator: { createThis: [Spark], xWidth: 4, detachToWorld: false } } }
            """);
        // With detachToWorld false the copies become children of the source and can be counted
        // there. There are two after 0.7 seconds and four by 3.7.
        world.StepSeconds(0.7f);
        Assert.Equal(2, world["Source"].Transform.Children.Length);
        world.StepSeconds(3);
        var copies = world["Source"].Transform.Children.ToArray();
        Assert.Equal(4, copies.Length);
        // A width of 4 is centred on the source, which gives 2 to either side.
        Assert.All(copies, copy => Assert.InRange(copy.Position.X, -2, 2));
    }

    [Fact]
    public void A_flung_piece_falls_and_holds_its_speed_through_a_pause()
    {
        using var world = TestWorld.With("Chip: { components: { moveThisAdvanced: { translationSpeedX: 2, dampening: 0.9 } } }");
        var chip = world["Chip"].Transform;
        world.StepSeconds(0.1f);
        Assert.True(chip.Position.Y > 0);
        // Frames go on while the scale is 0. If the dampening of 0.9 were still applied in each of
        // them, almost no speed would be left and X could not pass 0.7 afterwards.
        Clock.Scale = 0;
        world.StepSeconds(10);
        Clock.Scale = 1;
        world.StepSeconds(0.5f);
        Assert.True(chip.Position is { X: > 0.7f, Y: < -1 });
    }

    [Fact]
    public void An_emitter_starts_late_and_dies_away()
    {
        using var world = TestWorld.With("""
            Smoke:
              components: { ParticleEmitter: { rate: 10 }, rampDownParticle: { delayTime: 1, delayPlusTime: 0.5, rampDownTime: 2 } }
            """);
        var smoke = world.Get<ParticleEmitter>("Smoke");
        world.StepSeconds(0.9f);
        Assert.False(smoke.IsPlaying);
        world.StepSeconds(0.5f);
        Assert.Equal((true, 10), (smoke.IsPlaying, smoke.rate));
        world.StepSeconds(0.6f);
        // The rate does not simply fall: from 10 at 1.4 s it is about 15 at 2 s, and reaches zero
        // by 4 s.
        Assert.Equal(15, smoke.rate, 0.5f);
        world.StepSeconds(2);
        Assert.Equal(0, smoke.rate);
    }
}
