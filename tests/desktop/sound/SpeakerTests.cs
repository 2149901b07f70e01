/*
 * Plays sounds from a small test world into memory and judges them by loudness. Record steps the
 * world, plays its mixer and collects the output one frame at a time, and Listen reduces that to
 * one level for each ear. The world moves on only inside these calls, so a Listen whose result is
 * dropped gives a change time to take hold before the next one measures.
 */
namespace Vantrel.Tests;

public sealed class SpeakerTests : IDisposable
{
    private readonly Speakers speakers = Speakers.OpenLoopback()!;

    private readonly TestWorld world = TestWorld.With("""
        Ears: { components: { SoundListener: {}, EchoZone: {} } }
        Hum: { components: { SoundSource: { clip: sounds/machines/servo-loop.wav, loop: true, minDistance: 5 } } }
        """);

    private SoundSource Hum => world.Get<SoundSource>("Hum");

    public void Dispose()
    {
        speakers.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_source_on_the_left_is_louder_on_the_left_until_the_listener_turns_round()
    {
        Hum.Transform.Position = new Vector3(-5, 0, 0);
        Hum.Play();
        var (left, right) = Listen(0.3f);
        Assert.True(left > 2 * right, $"{left} against {right}");

        // Half a turn about the vertical axis puts the source, still at x = -5, on the listener's
        // right.
        world["Ears"].Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Listen(0.1f);
        (left, right) = Listen(0.3f);
        Assert.True(right > 2 * left, $"{left} against {right}");
    }

    [Fact]
    public void A_paused_listener_hears_nothing_and_then_hears_on()
    {
        Hum.Play();
        Assert.True(Listen(2.5f).Left > 0.01f);
        SoundListener.Paused = true;
        Listen(0.1f);
        Assert.True(Listen(0.1f).Left < 1e-4f);
        SoundListener.Paused = false;
        Assert.True(Listen(0.1f).Left > 0.01f);
    }

    [Theory]
    [InlineData(EchoPreset.Off, false, false)]
    [InlineData(EchoPreset.Room, false, true)]
    [InlineData(EchoPreset.StoneCorridor, false, true)]
    [InlineData(EchoPreset.Underwater, false, true)]
    [InlineData(EchoPreset.StoneCorridor, true, false)]
    public void A_sound_rings_on_in_an_echo_zone_unless_it_bypasses_it(EchoPreset preset, bool bypass, bool rings)
    {
        world.Get<EchoZone>("Ears").preset = preset;
        Hum.bypassEcho = bypass;
        Hum.Play();
        Listen(0.5f);
        Hum.Stop();
        // Lets the clip's own sound die away, so that the next call measures only what rings on.
        Listen(0.1f);
        Assert.Equal(rings, Listen(0.1f).Left > 1e-4f);
    }

    [Fact]
    public void A_din_of_explosions_does_not_clip()
    {
        Hum.Clip = World.Current.Content.Load<Sound>("sounds/explosions/near-1.wav");
        // All hundred start before the world steps again, so they sound on top of one another.
        for (var blast = 0; blast < 100; blast++)
            Hum.PlayOnce(Hum.Clip);
        // The lower bound proves that the din is still loud, so turning everything far down would
        // not pass.
        Assert.InRange(Record(0.5f).Max(Math.Abs), 0.5f, 1.001f);
    }

    [Fact]
    public void Recordings_let_go_after_a_load_sound_again_from_their_files()
    {
        Hum.Play();
        Listen(0.3f);
        speakers.Keep([]);
        Assert.True(Listen(0.1f).Left > 0.01f);

        Hum.Stop();
        Listen(0.1f);
        // The first release came while the clip was playing; this one comes after it has stopped,
        // so playing it again has to start afresh.
        speakers.Keep([]);
        GC.Collect();
        Hum.Play();
        Listen(0.1f);
        Assert.True(Listen(0.2f).Left > 0.01f);
    }

    /// <summary>
    /// Gives the root mean square of each channel, from samples that alternate left and right.
    /// Squaring keeps the two halves of a wave from cancelling: 0.5 and -0.5 give 0.5, not 0.
    /// </summary>
    private (float Left, float Right) Listen(float seconds)
    {
        var frames = Record(seconds).Chunk(2).ToArray();
        return (MathF.Sqrt(frames.Average(frame => frame[0] * frame[0])), MathF.Sqrt(frames.Average(frame => frame[1] * frame[1])));
    }

    /// <summary>
    /// Each step yields a sixtieth of a second in stereo, hence the division by 60 and the
    /// doubling. The length is rounded up to whole frames.
    /// </summary>
    private List<float> Record(float seconds)
    {
        var heard = new List<float>();
        var frame = new float[Speakers.LoopbackRate / 60 * 2];
        while (heard.Count < seconds * Speakers.LoopbackRate * 2)
        {
            world.Step();
            speakers.Play(world.World.Mixer);
            speakers.Record(frame);
            heard.AddRange(frame);
        }
        return heard;
    }
}
