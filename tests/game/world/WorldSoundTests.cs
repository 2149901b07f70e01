using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class WorldSoundTests
{
    private static BackgroundMusic Music => Find.First<BackgroundMusic>()!;

    [Fact]
    public void Music_follows_the_fight_and_falls_silent_in_slow_motion()
    {
        using var world = Stage.With("Boss: { extends: world/boss-music, active: false }");
        var (calm, fight) = (Music.backMusicSource!, Music.fightMusicSource!);
        world.StepSeconds(10);
        Assert.Equal(0.35f, calm.Volume, 0.01f);

        Stage.SetFight(true);
        world.StepSeconds(0.9f);
        Assert.True(!fight.IsPlaying && calm.Volume < 0.3f);
        world.StepSeconds(10);
        Assert.True(fight.Volume > 0.49f && calm.Volume < 0.01f);

        world["Boss"].Active = true;
        world.Step();
        Assert.True(fight.IsPlaying && fight.Clip!.Path.EndsWith("boss.wav", StringComparison.Ordinal));
        world["Boss"].Active = false;
        Assert.Equal((Music.fightMusic[0], 0f, 0.5f, 2), (fight.Clip, fight.Volume, Music.origFightVolume, Music.repeatTimes));

        Clock.Scale = 0.5f;
        world.Step(2);
        Assert.False(fight.IsPlaying || calm.IsPlaying);
    }

    [Fact]
    public void The_calm_music_moves_to_another_clip_after_its_plays()
    {
        using var world = Stage.With("");
        world.FrameSeconds = 0.1f;
        world.Step(2);
        var first = Music.backMusicSource!.Clip!;
        world.StepSeconds(first.Length * 2 - 2);
        Assert.Same(first, Music.backMusicSource.Clip);
        world.StepSeconds(3);
        Assert.NotSame(first, Music.backMusicSource.Clip);
    }

    [Fact]
    public void Intro_music_outlives_a_load_until_an_advert_shows()
    {
        using var world = Stage.With("Intro: { components: { SoundSource: { clip: sounds/music/menu.wav }, IntroMusic: {} } }");
        var intro = world["Intro"];
        world.Enter(TestWorld.SceneName);
        Assert.True(intro.Exists());
        GameStatus.isAdShown = true;
        world.Step(2);
        Assert.False(intro.Exists());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_piano_makes_everyone_dance_until_the_player_leaves_or_it_is_removed(bool leaves)
    {
        using var world = Playing("""
            Piano: { extends: world/piano, position: [10, 0, 0] }
            Dancer: { layer: Enemy, position: [20, 0, 0], components: { SphereVolume: {}, Dancer: {} } }
            """);
        var dancer = world.Get<Dancer>("Dancer");
        world.PutPlayer(new Vector3(10, 0, 1));
        Assert.True(dancer.Dances && Music.pause);

        dancer.Transform.Position = new Vector3(60, 0, 0);
        world.StepSeconds(1.5f);
        if (leaves)
            world.PutPlayer(Vector3.Zero);
        else
            world["Piano"].Active = false;
        Assert.False(dancer.Dances || Music.pause);
    }

    [Fact]
    public void An_ambience_clip_keeps_its_hours_and_gives_the_music_back_when_it_is_cut_off()
    {
        using var world = Stage.With("""
            Owl: { extends: world/owl, components: { AmbienceRandomSound: { muteBackMusic: true } } }
            Mute: { components: { SoundSource: {}, AmbienceRandomSound: { muteBackMusic: true } } }
            """);
        world.StepSeconds(1);
        Assert.False(Music.pause || world.Get<SoundSource>("Owl").IsPlaying);
        LevelStatus.skySystem!.time = 0.1f;
        world.Step(3);
        Assert.True(Music.pause && world.Get<SoundSource>("Owl").IsPlaying);
        world["Owl"].Active = false;
        Assert.False(Music.pause);
    }

    [Theory]
    [InlineData(49, "near-")]
    [InlineData(50, "far-")]
    [InlineData(150, "very-far-")]
    public void A_blast_sounds_by_its_distance(float distance, string take)
    {
        using var world = Stage.With("""
            Blast:
              components:
                SoundSource: {}
                DistanceRandomSound:
                  nearSounds: [sounds/explosions/near-1.wav, sounds/explosions/near-2.wav]
                  farSounds: [sounds/explosions/far-1.wav]
                  veryFarSounds: [sounds/explosions/very-far-1.wav]
            """);
        world.LookFrom(distance);
        world["Blast"].Send("PlayAudio");
        Assert.EndsWith($"/{take}1.wav", world.Get<SoundSource>("Blast").Clip!.Path, StringComparison.Ordinal);
    }

    [Fact]
    public void A_crate_knocks_to_the_end_as_it_lands_and_scrapes_while_it_slides()
    {
        using var world = Stage.With("Crate: { extends: props/crate, position: [0, 3, 5] }");
        var (source, body) = (world.Get<SoundSource>("Crate"), world.Get<PhysicsBody>("Crate"));
        world.StepUntil(() => source.IsPlaying, 2);
        world.StepSeconds(0.1f);
        Assert.True(source.IsPlaying && !source.Clip.Exists());

        world.StepSeconds(2);
        body.Velocity = new Vector3(3, 0, 0);
        world.StepSeconds(0.1f);
        Assert.True(source.IsPlaying && source.Clip.Exists() && source.Volume == 0.5f);
        world.StepUntil(() => !source.IsPlaying, 2);
    }

    [Theory]
    [InlineData("Swings: { forwardSound: [sounds/props/swing-forward.wav] }", false)]
    [InlineData("Carousel: { sounds: [sounds/props/carousel-loop.wav] }", true)]
    public void A_swing_creaks_once_and_a_carousel_for_as_long_as_it_turns(string plaything, bool goesOn)
    {
        using var world = Stage.With($"Toy: {{ position: [0, 5, 0], components: {{ SoundSource: {{}}, BoxVolume: {{}}, "
            + $"PhysicsBody: {{ usesGravity: false }}, {plaything} }} }}");
        var (source, body) = (world.Get<SoundSource>("Toy"), world.Get<PhysicsBody>("Toy"));
        body.AngularVelocity = new Vector3(0, 0, 2);
        world.Step(2);
        Assert.True(source.IsPlaying);
        world.StepSeconds(5);
        Assert.Equal(goesOn, source.IsPlaying);
        body.AngularVelocity = new Vector3(0, 0, 0.05f);
        world.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_alternate_player_has_music_of_his_own_where_the_level_gives_any()
    {
        using var world = Playing("""
            Music: { extends: world/music, components: { BackgroundMusic: { alternateBackMusic: [sounds/music/piano.wav] } } }
            """);
        Level.alternatePlayer = Hero;
        Music.ResetMusic();
        Assert.Equal((Music.alternateBackMusic[0], Music.fightMusic[0]), (Music.backMusicSource!.Clip, Music.fightMusicSource!.Clip));

        Level.alternatePlayer = null;
        Music.ResetMusic();
        Assert.Contains(Music.backMusicSource.Clip, Music.backMusic);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_triggered_sound_greets_the_player_once_or_each_time(bool oneTimeUse, bool again)
    {
        using var world = Playing($$"""
            Creak:
              layer: Volume
              position: [10, 1, 0]
              components:
                BoxVolume: { isTrigger: true }
                SoundSource: {}
                TriggeredSound: { sound: sounds/props/swing-back.wav, oneTimeUse: {{(oneTimeUse ? "true" : "false")}} }
            """);
        var source = world.Get<SoundSource>("Creak");
        bool Visit()
        {
            world.PutPlayer(Vector3.Zero);
            source.Stop();
            world.PutPlayer(new Vector3(10, 0, 0));
            return source.IsPlaying;
        }

        Assert.Equal([true, again], [Visit(), Visit()]);
    }

    public sealed class Dancer : Component
    {
        public bool Dances { get; private set; }

        public void Dance(bool dance) => Dances = dance;
    }
}
