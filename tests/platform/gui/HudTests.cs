/*
 * Checks the canvas GUI: where boxes end up, what is drawn in which order, which element a finger
 * belongs to, and how sliders, masks and translations change what is shown. Each test describes
 * its elements in YAML, mostly through the Hud helper, which puts them under one canvas. The test
 * then steps the world and reads boxes, draw strokes or texts back. PointerLog is added to
 * elements that should receive touches and keeps what they were told, in order.
 */
namespace Vantrel.Tests;

public class HudTests
{
    [Fact]
    public void Boxes_follow_their_anchors_and_the_canvas_scale()
    {
        using var world = Hud("""
            Corner:
              components: {HudBox: {anchor: topRight, position: [-10, -20], size: [100, 50]}}
              children:
                Half: {components: {HudBox: {span: [0.5, 0, 0.5, 1], size: [-10, -10]}}}
            Cover: {components: {HudImage: {}, HudAspect: {ratio: 1}}}
            """);
        // A reference of half the display makes the canvas scale 2, so lengths in the YAML count
        // double on screen.
        world.Get<HudCanvas>("Hud").ScaleWithScreen(Display.Size / 2);
        var width = Display.Width;
        var height = Display.Height;
        var half = world.Get<HudBox>("Half");

        // With y upwards, the top right corner lies at (width - 20, height - 40) and the size is
        // 200 by 100, which gives a lower left corner of (width - 220, height - 140).
        Assert.Equal(new Box2(width - 220, height - 140, 200, 100), world.Get<HudBox>("Corner").ScreenBox);
        // The span is x, y, width and height as shares of the parent: its right half, 100 by 100
        // from width - 120. The size of -10 takes 20 off each side length and the box stays
        // centred, leaving 80 by 80 from width - 110.
        Assert.Equal(new Box2(width - 110, height - 130, 80, 80), half.ScreenBox);
        // Ratio 1 is met by covering the parent, not by fitting inside: the square is as wide as
        // the screen and spills over evenly above and below if the screen is wider than high.
        Assert.Equal(new Box2(0, (height - width) / 2f, width, width), world.Get<HudImage>("Cover").Box.ScreenBox);

        // Setting the position moves the centre and must leave the size at 80.
        half.ScreenPosition = new Vector2(300, 200);
        Assert.Equal((new Vector2(300, 200), new Vector2(80)), (half.ScreenBox.Centre, half.ScreenBox.Size));
    }

    [Fact]
    public void Canvases_draw_by_order_under_the_immediate_pass_and_disabling_hides_one_element_only()
    {
        using var world = TestWorld.With("""
            Panel: {components: {DrawnPanel: {}}}
            Tip: {components: {HudCanvas: {order: 5}, HudText: {text: Tip}}}
            Hud:
              components: {HudCanvas: {}}
              children:
                Off: {components: {HudText: {text: Off, enabled: false}}, children: {Child: {components: {HudText: {text: Child}}}}}
                Gone: {active: false, children: {Inner: {components: {HudText: {text: Inner}}}}}
            """);
        world.Get<DrawnPanel>("Panel").Draw = () => Gui.Label(new Box2(0, 0, 100, 20), "Loading");
        world.Step();

        // Tip comes first in the YAML but has order 5, so Hud's texts precede it. Off is disabled
        // and loses just its own text, while the inactive Gone takes Inner with it.
        Assert.Equal(["Child", "Tip", "Loading"], world.Screen.Texts);
    }

    [Fact]
    public void Each_finger_stays_with_the_topmost_enabled_element_it_pressed()
    {
        // Pad is fully transparent and still takes touches. Hidden and Decoration come later and
        // so lie above Button, but one is disabled and the other has no pointer target, so neither
        // may hold a touch back.
        using var world = Hud("""
            Pad: {components: {HudImage: {colour: [0, 0, 0, 0]}, PointerLog: {}}}
            Button: {components: {HudBox: {anchor: bottomLeft, size: [100, 100]}, HudImage: {}, PointerLog: {}}}
            Hidden: {components: {HudImage: {enabled: false}, PointerLog: {}}}
            Decoration: {components: {HudImage: {}}}
            """);
        var input = world.World.Input;

        input.Touch(1, new Vector2(50, 50));
        input.Touch(2, new Vector2(500, 300));
        world.Step();
        // The finger leaves Button's 100 by 100 box here; the drag and the release must still go
        // to Button, not to Pad.
        input.Touch(1, new Vector2(600, 300));
        world.Step();
        input.Lift(1);
        world.Step(2);

        Assert.Equal(["press 0", "drag 0", "release 0"], world.Get<PointerLog>("Button").Events);
        Assert.Equal(["press 1"], world.Get<PointerLog>("Pad").Events);
        Assert.Empty(world.Get<PointerLog>("Hidden").Events);
    }

    [Fact]
    public void A_gauge_crops_its_fill_image_and_a_mask_reaches_the_elements_below_it()
    {
        using var world = Hud("""
            Frame:
              components: {HudBox: {anchor: topLeft, size: [200, 20]}, HudMask: {picture: pictures/gui/map/mask.png}}
              children:
                Gauge: {components: {HudImage: {}, HudSlider: {fill: ., start: 0.2, value: 0.5, emptyTint: [0, 0, 0, 0]}}}
            """);

        var stroke = Assert.Single(world.World.Gui.DrawList.Strokes.ToArray());
        // The fill begins at 0.2 and the value covers half of the remaining 0.8: 200 * (0.2 + 0.5
        // * 0.8) = 120.
        Assert.Equal(120, stroke.Box.Width, 0.01f);
        Assert.Equal(new Box2(0, 0, 200, 20), stroke.Pen.MaskBox);

        world.Get<HudMask>("Frame").Enabled = false;
        world.Step();
        Assert.Null(world.World.Gui.DrawList.Strokes[0].Pen.Mask);
    }

    [Fact]
    public void A_translated_element_follows_the_language()
    {
        using var world = Hud(
            "Sign: {components: {HudText: {}, HudImage: {}, Translated: {text: Greeting, picture: Emblem}}}",
            ("phrases/spanish/test.yaml", "Greeting: Hola\nEmblem: {asset: pictures/gui/badge.png}"));
        // No phrase is found before the language changes, so the key itself is shown.
        Assert.Equal(["Greeting"], world.Screen.Texts);

        Phrases.Language = "Spanish";
        world.Step();

        Assert.Equal(["Hola"], world.Screen.Texts);
        Assert.True(world.Screen.Sees(Phrases.Asset<Picture>("Emblem")!));
    }

    /// <summary>
    /// The indent after each line break keeps every line of the argument at the depth of children,
    /// so callers can write their YAML from the left edge. Scaling is off, so a canvas unit is one
    /// pixel unless a test sets a scale.
    /// </summary>
    private static TestWorld Hud(string children, params (string Path, string Text)[] files) => TestWorld.With(
        "Hud:\n  components: {HudCanvas: {scaleWithScreen: false}}\n  children:\n    " + children.ReplaceLineEndings("\n    "), files);
}

internal sealed class PointerLog : Component, IPointerTarget
{
    public List<string> Events { get; } = [];

    public void OnPointerPress(PointerEvent touch) => Events.Add($"press {touch.Id}");

    public void OnPointerDrag(PointerEvent touch) => Events.Add($"drag {touch.Id}");

    public void OnPointerRelease(PointerEvent touch) => Events.Add($"release {touch.Id}");
}
