/*
 * Checks the display settings across two launches that share a data folder, and which addresses
 * are handed to the browser.
 */
namespace Vantrel.Tests;

public sealed class DeviceTests
{
    [Fact]
    public void A_chosen_resolution_shows_from_the_next_frame_and_outlasts_the_launch()
    {
        var folder = Directory.CreateTempSubdirectory();
        var options = TestWorld.Options() with { DataFolder = folder.FullName };
        using (var world = new TestWorld(options))
        {
            // Neither asking for the size already shown nor for the default one, 0 by 0, may store
            // a choice.
            Display.SetResolution(new Resolution(Display.Width, Display.Height), fullScreen: false);
            Display.SetResolution(default, fullScreen: true);
            Assert.Empty(KeyValueStore.Keys);

            Display.SetResolution(new Resolution(1024, 768), fullScreen: true);
            // The request is held until the next step, so the old mode still reads here.
            Assert.False(Display.FullScreen);
            world.Step();
            Assert.Equal((1024, true), (Display.Width, Display.FullScreen));
        }
        using (var world = new TestWorld(options))
        {
            Assert.Equal((1024, 768, true), (Display.Width, Display.Height, Display.FullScreen));
            Display.FullScreen = false;
            world.Step();
            // Leaving full screen brings back a width of 1280, not the 1024 chosen for full
            // screen.
            Assert.Equal((1280, false), (Display.Width, Display.FullScreen));
        }
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// The scheme decides, in either case of letters; paths, other schemes and empty text are
    /// turned down.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store?id=1", true)]
    [InlineData("HTTP://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/calculator", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_links_are_opened(string address, bool opens)
    {
        using var world = new TestWorld();
        var opened = false;
        // Takes the browser's place, so the test only records that a link would open.
        world.World.Browser = _ => opened = true;
        Device.OpenLink(address);
        Assert.Equal(opens, opened);
    }
}
