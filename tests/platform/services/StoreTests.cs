/*
 * Checks that the key-value store keeps values across launches and survives damaged files and
 * failed writes. Launch opens a new world on the test's own folder, and a launch that is disposed
 * leaves its values there for the next. Writes also happen in the background while a world runs,
 * so tests that watch them step and poll for up to 30 seconds. Changes and Written tell whether
 * the disk has caught up.
 */
namespace Vantrel.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vantrel-store").FullName;

    private string StorePath => Path.Combine(folder, "store.dat");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Values_keep_their_kind_across_launches()
    {
        using (Launch())
        {
            KeyValueStore.SetInt("lives", 3);
            KeyValueStore.SetFloat("volume", 0.1f);
            // Looks like a stored number, which the file writes as "i:" and digits, and adds
            // quotes, a letter beyond ASCII and a line break, so it must come back as plain text.
            KeyValueStore.SetString("name", "i:\"Ñ\"\n");
            KeyValueStore.SetInt("gone", 1);
            KeyValueStore.Delete("gone");
        }
        using var world = Launch();
        Assert.Equal((3, 0.1f, "i:\"Ñ\"\n"),
            (KeyValueStore.GetInt("lives"), KeyValueStore.GetFloat("volume"), KeyValueStore.GetString("name")));
        // A float is not converted when read as an int; the caller's default comes back.
        Assert.Equal(-1, KeyValueStore.GetInt("volume", -1));
        Assert.False(KeyValueStore.Has("gone"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.NegativeInfinity)]
    public void A_number_that_is_not_finite_reads_as_missing(float absurd)
    {
        using (Launch())
            KeyValueStore.SetFloat("posX", absurd);
        using var world = Launch();
        // The fallback of 7 shows that the stored value was passed over.
        Assert.Equal(7f, KeyValueStore.GetFloat("posX", 7f));
    }

    [Fact]
    public void A_change_reaches_the_disk_without_quitting()
    {
        using var world = Launch();
        KeyValueStore.SetInt("level", 1);
        world.Step();
        // The world is still open here, so the file cannot come from the save at quitting.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StorePath), TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("altered")]
    public void A_damaged_store_is_kept_aside_and_the_previous_copy_is_used(string damage)
    {
        Save(1);
        // The second save leaves 2 in the store and 1 in the previous copy, which is the value
        // expected after the damage.
        Save(2);
        var text = File.ReadAllText(StorePath);
        // The altered text is still well formed and differs only in its value, so parsing alone
        // would not notice it.
        var damaged = damage switch { "empty" => "", "truncated" => text[..^5], _ => text.Replace("i:2", "i:3") };
        File.WriteAllText(StorePath, damaged);

        using var world = Launch();
        Assert.Equal(1, KeyValueStore.GetInt("level"));
        Assert.Equal(damaged, File.ReadAllText(StorePath + ".damaged1"));
        Assert.Contains(world.Lines, line => line.Text.Contains("previous good copy"));
    }

    [Fact]
    public void A_write_that_cannot_be_made_is_an_error_again_at_quitting_and_leaves_the_last_save_whole()
    {
        Save(1);

        // Permissions do not stop an administrator; a folder in the temporary file's place stops everyone.
        Directory.CreateDirectory(Path.Combine(folder, "store.new.dat"));
        var world = Launch();
        // Without this the logged error would fail the very step it turns up in.
        world.ExpectsErrors = true;
        KeyValueStore.SetInt("level", 2);
        AwaitDisk(world);
        // A failed write leaves Written behind Changes, so the change still counts as unsaved.
        Assert.Equal((true, true), (KeyValueStore.IsFailing, KeyValueStore.Written < KeyValueStore.Changes));
        Assert.Contains("could not be saved", Assert.Single(world.TakeErrors()));

        // Ends the inner world alone, so that the error from quitting can be taken before the
        // host's own Dispose, which fails the test on any error left.
        world.World.Dispose();
        Assert.Contains("could not be saved", Assert.Single(world.TakeErrors()));
        world.Dispose();
        using var next = Launch();
        Assert.Equal(1, KeyValueStore.GetInt("level"));
    }

    [Fact]
    public void A_full_disk_keeps_the_last_save_and_the_write_is_made_again_once_there_is_room()
    {
        Save(1);
        var temporary = Path.Combine(folder, "store.new.dat");
        // On Linux, a write to /dev/full fails as if the disk had no space left.
        File.CreateSymbolicLink(temporary, "/dev/full");
        using (var world = Launch())
        {
            world.ExpectsErrors = true;
            KeyValueStore.SetInt("level", 2);
            AwaitDisk(world);
            Assert.Contains("No space", Assert.Single(world.TakeErrors()));
            Assert.Contains("\"i:1\"", File.ReadAllText(StorePath));

            // What was written of the failed copy is given back, and the retry finds room.
            Assert.False(File.Exists(temporary));
            // Game time passes for the retry to come due; the loop after it goes on stepping, as
            // the write ends in its own time.
            world.StepSeconds(11);
            Assert.True(SpinWait.SpinUntil(() =>
            {
                world.Step();
                return KeyValueStore.Written == KeyValueStore.Changes;
            }, TimeSpan.FromSeconds(30)));
            Assert.False(KeyValueStore.IsFailing);
        }
        using var next = Launch();
        Assert.Equal(2, KeyValueStore.GetInt("level"));
    }

    [Theory]
    [InlineData("Spanish", "Hola")]
    [InlineData("Klingon", "Hello!")]
    public void The_stored_language_is_used_if_it_still_exists(string stored, string expected)
    {
        using var world = new TestWorld(("phrases/english/test.yaml", "Greeting: Hello!"), ("phrases/spanish/test.yaml", "Greeting: Hola"));
        // No folder of phrases exists for Klingon, so that case falls back to the English text.
        KeyValueStore.SetString(Phrases.LanguageKey, stored);
        // A phrase that is not found comes back as it was asked for.
        Assert.Equal((expected, "No such phrase"), (Phrases.Translate("Greeting"), Phrases.Translate("No such phrase")));
    }

    private TestWorld Launch() => new(TestWorld.Options() with { DataFolder = folder });

    /// <summary>Steps until the store's background write has ended, well or badly.</summary>
    private static void AwaitDisk(TestWorld world) => Assert.True(SpinWait.SpinUntil(() =>
    {
        world.Step();
        return KeyValueStore.IsFailing || KeyValueStore.Written == KeyValueStore.Changes;
    }, TimeSpan.FromSeconds(30)));

    private IReadOnlyList<LogLine> Save(int level)
    {
        // Disposed as the method returns, so the value is on disk before the caller goes on to
        // read or save again.
        using var world = Launch();
        KeyValueStore.SetInt("level", level);
        return world.Lines;
    }
}
