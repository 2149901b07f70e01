/*
 * Checks sound sources, the listener and the mixer by stepping a world and looking at the voices
 * it would make audible, then checks the reading of wave files. The test class is created anew for
 * each test, so the world and its Radio source start fresh and Dispose ends them. Clips are silent
 * waves generated in memory, since timing and gain are what the tests compare.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly TestWorld world = TestWorld.With("""
        Ears: { components: { SoundListener: {} } }
        Radio: { components: { SoundSource: { minDistance: 2, maxDistance: 100 } } }
        """);

    /// <summary>
    /// The world is built by its field initialiser, before this body runs, so Radio can already be
    /// looked up.
    /// </summary>
    public SoundTests() => Radio.Clip = Silence(1);

    private SoundSource Radio => world.Get<SoundSource>("Radio");

    /// <summary>
    /// A copy of the moment: voices change as the world steps, so read it after the step in
    /// question.
    /// </summary>
    private Voice[] Heard => world.World.Mixer.Audible.ToArray();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A one-second clip lasts 1 / pitch: half a second at pitch 2, two at 0.5. The time scales 0
    /// and 4 must change nothing, and the clip is checked 0.05 s either side of its end.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 1, 0.5)]
    [InlineData(0.5, 4, 2)]
    public void A_clip_lasts_by_its_pitch_and_not_by_the_time_scale(float pitch, float timeScale, float seconds)
    {
        (Radio.Pitch, Clock.Scale) = (pitch, timeScale);
        Radio.Play();
        world.StepSeconds(seconds - 0.05f);
        Assert.True(Radio.IsPlaying);
        world.StepSeconds(0.1f);
        Assert.False(Radio.IsPlaying);
    }

    [Fact]
    public void Play_starts_where_it_was_told_resumes_a_pause_and_restarts_otherwise()
    {
        (Radio.loop, Radio.Time) = (true, 0.75f);
        Radio.Play();
        world.StepSeconds(0.5f);
        Radio.Pause();
        world.StepSeconds(0.5f);
        Assert.False(Radio.IsPlaying);

        Radio.Play();
        // Assigning the clip it already has must not stop or rewind the source. Half a second from
        // 0.75 has wrapped round the loop to 0.25, and the pause added nothing.
        Radio.Clip = Radio.Clip;
        Assert.Equal(0.25f, Radio.Time, 0.01f);
        // Play on a source that is already sounding starts over from 0, unlike the Play after a
        // pause.
        Radio.Play();
        Assert.Equal((true, 0), (Radio.IsPlaying, Radio.Time));

        Radio.Clip = null;
        Radio.Play();
        Assert.False(Radio.IsPlaying);
    }

    [Fact]
    public void Seeking_a_paused_source_moves_its_main_clip_and_wakes_nothing()
    {
        Radio.Play();
        Radio.PlayOnce(Silence(1));
        world.StepSeconds(0.25f);
        Radio.Pause();

        // The pause holds the one-shot as well. Seeking moves the main clip alone and leaves both
        // silent until Play brings the two voices back.
        Radio.Time = 0.5f;
        world.StepSeconds(0.25f);
        Assert.Equal((false, 0.5f), (Radio.IsPlaying, Radio.Time));
        Assert.Empty(Heard);

        Radio.Play();
        world.Step();
        Assert.Equal(2, Heard.Length);
    }

    [Fact]
    public void One_shots_overlap_follow_the_source_and_end_with_it()
    {
        Radio.PlayOnce(Silence(1), 0.5f);
        Radio.PlayOnce(Silence(1));
        Radio.Volume = 0.5f;
        world.Step();
        Assert.True(Radio.IsPlaying);
        // Gain is the shot's volume times the source's, which was lowered after both shots began:
        // 0.5 x 0.5 and 1 x 0.5.
        Assert.Equal([0.25f, 0.5f], Heard.Select(voice => voice.Gain));

        Radio.Owner.Active = false;
        // A shot on an inactive source must not be kept for later either.
        Radio.PlayOnce(Silence(1));
        world.Step();
        Assert.Empty(Heard);
    }

    [Fact]
    public void Playing_on_activation_can_be_called_off_in_the_same_frame()
    {
        foreach (var calledOff in (bool[])[false, true])
        {
            Radio.Owner.Active = false;
            Radio.playOnActivation = true;
            Radio.Owner.Active = true;
            // The setting is changed after activation but before the step, so the source has to
            // read it when the frame runs.
            Radio.playOnActivation = !calledOff;
            world.Step();
            Assert.Equal(calledOff ? 0 : 1, Heard.Length);
        }
    }

    [Fact]
    public void The_listener_holds_and_silences_all_but_the_sources_that_ignore_it()
    {
        var music = Radio.Owner.Add<SoundSource>();
        music.Clip = Silence(5);
        music.ignoreListenerPause = true;
        music.ignoreListenerVolume = true;
        music.Play();
        Radio.Play();
        SoundListener.Paused = true;
        world.StepSeconds(2);
        // Two seconds would have ended the one-second clip, but the listener's pause holds it at 0
        // while it still counts as playing.
        Assert.Equal((true, 0), (Radio.IsPlaying, Radio.Time));
        Assert.Same(music, Assert.Single(Heard).Source);

        (SoundListener.Paused, SoundListener.Volume) = (false, 0);
        world.Step();
        // At listener volume 0 the Radio has no audible voice, so music, which ignores that
        // volume, is alone again.
        Assert.Same(music, Assert.Single(Heard).Source);
    }

    /// <summary>
    /// Radio fades between 2 and 100. Natural falloff is 2 / distance, 0.25 at 8, full within 2 and
    /// cut to 0 at 100. Linear at 51 is (100 - 51) / 98 = 0.5. With positional at 0, distance has
    /// no effect.
    /// </summary>
    [Theory]
    [InlineData(Falloff.Natural, 1, 1, 1)]
    [InlineData(Falloff.Natural, 1, 8, 0.25)]
    [InlineData(Falloff.Natural, 1, 100, 0)]
    [InlineData(Falloff.Linear, 1, 51, 0.5)]
    [InlineData(Falloff.Natural, 0, 1000, 1)]
    public void Distance_fades_a_positional_sound(Falloff falloff, float positional, float distance, float gain)
    {
        Radio.falloff = falloff;
        Radio.positional = positional;
        Radio.Transform.Position = new Vector3(0, 0, distance);
        Radio.Play();
        world.Step();
        Assert.Equal(gain, Heard.Sum(voice => voice.Gain), 1e-4f);
    }

    [Fact]
    public void Past_the_voice_limit_the_quietest_keep_time_unheard()
    {
        Radio.Play();
        for (var shot = 0; shot < Mixer.VoiceLimit; shot++)
            Radio.PlayOnce(Silence(0.25f), 2);
        world.Step();
        // The main clip has gain 1 against 2 for the shots, so as the one voice over the limit it
        // goes unheard.
        Assert.Equal(Enumerable.Repeat(2f, Mixer.VoiceLimit), Heard.Select(voice => voice.Gain));
        world.StepSeconds(0.5f);
        // The shots have ended after 0.25 s, and the main clip comes back at the time it would
        // have reached: half a second plus the first step.
        Assert.Equal(0.52, Assert.Single(Heard).Time, 0.01);
    }

    [Fact]
    public void A_damaged_file_is_an_error_that_names_it()
    {
        var whole = WaveBytes(1);
        var folder = Directory.CreateTempSubdirectory();
        // In order: an empty file, plain text, a header cut short, samples cut short, and a sample
        // rate of zero.
        byte[][] damaged = [[], "not a sound at all"u8.ToArray(), whole[..30], whole[..^100], [.. whole[..24], 0, 0, 0, 0, .. whole[28..]]];
        using var launch = new TestWorld(TestWorld.Options() with { ContentFolder = folder.FullName });
        foreach (var (index, bytes) in damaged.Index())
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, $"{index}.wav"), bytes);
            Assert.Null(launch.World.Content.Load<Sound>($"{index}.wav"));
            Assert.Contains($"{index}.wav", Assert.Single(launch.TakeErrors()));
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_file_is_read_past_the_chunks_of_no_use_and_in_any_order_of_its_own()
    {
        short[] samples = [.. Enumerable.Range(1, 1500).Select(sample => (short)sample)];
        var whole = WaveBytes(1);
        var (format, data) = (whole[12..36], MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());
        // The LIST chunk holds 3 bytes and one of padding, since chunks start at even offsets; a
        // reader that forgets the padding loses its place. The samples come before the format that
        // describes them, and the size after RIFF is left at 0.
        byte[] file = [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVELIST"u8, 3, 0, 0, 0, 1, 2, 3, 0, .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data, .. format];

        var sound = new Sound("shuffled", () => new MemoryStream(file));

        Assert.Equal(1.5f, sound.Length);
        Assert.Equal(samples, sound.Samples);
    }

    private static Sound Silence(float seconds) => new("silence", () => new MemoryStream(WaveBytes(seconds)));

    /// <summary>Mono at 1000 samples a second.</summary>
    private static byte[] WaveBytes(float seconds)
    {
        var size = (int)(seconds * 1000) * 2;
        byte[] format = [16, 0, 0, 0, 1, 0, 1, 0, .. BitConverter.GetBytes(1000), .. BitConverter.GetBytes(2000), 2, 0, 16, 0];
        byte[] data = [.. "data"u8, .. BitConverter.GetBytes(size), .. new byte[size]];
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36, plus the samples.
        return [.. "RIFF"u8, .. BitConverter.GetBytes(36 + size), .. "WAVEfmt "u8, .. format, .. data];
    }
}
