/*
 * Draws a small HUD with the real renderer into a 320 by 240 window and checks the pixels where
 * the layout should have put a letter, a see-through image and a mask.
 */
namespace Vantrel.Tests;

public class GuiDrawingTests
{
    [WindowFact]
    public void Text_masks_and_see_through_images_reach_the_pixels_where_the_layout_put_them()
    {
        using var world = TestWorld.With("""
            Hud:
              components: {HudCanvas: {scaleWithScreen: false}, HudImage: {colour: [0, 0, 1]}}
              children:
                Letter:
                  components: {HudBox: {anchor: topLeft, size: [100, 100]}, HudText: {text: L, fontSize: 80, bold: true, align: centre}}
                Map:
                  components:
                    HudBox: {anchor: bottomRight, size: [100, 100]}
                    HudImage: {colour: [1, 0, 0, 0.5]}
                    HudMask: {picture: pictures/gui/map/mask.png}
            """);
        using var window = TestDisplay.Open(320, 240);
        using var renderer = new Renderer(window.Gl);
        world.World.Display.Resize(320, 240);
        world.Step();

        renderer.Draw(world.World, 320, 240);

        var screen = new Picture(320, 240, window.ReadPixels());
        // The map covers columns 220 to 319 and rows 0 to 99, counted from the bottom. At its
        // centre, half red over blue gives (0.5, 0, 0.5); near its corner the mask cuts it away
        // and the blue stays.
        Assert.Equal(0, Vector3.Distance(new Vector3(0.5f, 0, 0.5f), screen.PixelAt(270, 50).Rgb), 0.02f);
        Assert.Equal(Colour.Blue, screen.PixelAt(224, 4));

        // An L the right way up has its ink in the bottom right quarter of its box and little or none in the top right.
        int Ink(int left, int bottom) =>
            Enumerable.Range(0, 2500).Count(i => screen.PixelAt(left + i % 50, bottom + i / 50) == Colour.White);
        Assert.True(Ink(50, 140) > Ink(50, 190) + 80);
        // Column 100 is the first to the right of the letter's box, where nothing may spill.
        Assert.Equal(0, Ink(100, 140));
    }
}
