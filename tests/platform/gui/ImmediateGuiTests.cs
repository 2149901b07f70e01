/*
 * Checks the immediate GUI, whose controls are called anew by a component's OnGui and return what
 * the player did. Show puts a test's controls into a framed area on the Panel object and steps
 * once, so that their boxes can be looked up. Tests then act through world.Screen or DragMouse and
 * read the results from local variables that the drawing code captures. DrawnPanel is the
 * component that runs this code, with the skin whose sizes the expected numbers rest on.
 */
namespace Vantrel.Tests;

public sealed class ImmediateGuiTests : IDisposable
{
    private const string SkinFile = """
        styles:
          label: {fontSize: 10, wrap: true}
          button: {fixedHeight: 30, margin: 4}
          frame: {padding: 10}
          slider: {fixedHeight: 20}
          sliderThumb: {fixedWidth: 10, fixedHeight: 20}
          scrollBar: {fixedWidth: 10}
        """;

    /// <summary>
    /// The frame's padding of 10 leaves controls the space from x 110 to 290 and from y 60 to 190.
    /// </summary>
    private static readonly Box2 Page = new(100, 50, 200, 150);

    private readonly TestWorld world =
        TestWorld.With("Panel: {components: {DrawnPanel: {skin: skins/test}}}", ("skins/test.yaml", SkinFile));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_click_fires_once_although_it_changes_the_controls_around_it()
    {
        var clicks = new List<string>();
        Show(() =>
        {
            // The names are chosen before the loop starts, so the click on Two changes the list
            // from the next pass on. Late can appear within the very pass that took the click.
            // Neither change may hand the click to another control.
            foreach (var name in clicks.Count == 0 ? ["One", "Two"] : new[] { "New", "Two", "Two", "One" })
                if (Flow.Button(name))
                    clicks.Add(name);
            if (clicks.Count > 0 && Flow.Button("Late"))
                clicks.Add("Late");
        });

        world.Screen.Click("Two");
        world.Step(3);

        Assert.Equal(["Two"], clicks);
    }

    [Fact]
    public void A_press_must_begin_and_end_on_the_button()
    {
        var clicks = 0;
        Show(() => clicks += Flow.Button("Go") ? 1 : 0);
        // The second point lies outside Page, which begins at (100, 50).
        var (on, off) = (BoxOf("Go").Centre, new Vector2(5, 5));

        DragMouse(on, off);
        DragMouse(off, on);
        Assert.Equal(0, clicks);

        world.World.Input.Touch(1, GuiState.Flip(on));
        world.Step();
        world.World.Input.Lift(1);
        world.Step(2);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scale_applies_to_drawing_and_hit_tests_and_starts_afresh_for_the_next_component()
    {
        var clicked = false;
        // This panel sets no scale, so its label shows whether the 2 set by the other one carries
        // over.
        SceneObject.Create("Other").Add<DrawnPanel>().Draw = () => Gui.Label(new Box2(10, 10, 50, 20), "Plain");
        world.Get<DrawnPanel>("Panel").Draw = () =>
        {
            Gui.Scale = 2;
            clicked |= Gui.Button(new Box2(100, 100, 50, 20), "Big", "no such style");
        };
        world.Step(2);

        // The point is inside the doubled box, 200 to 300 by 200 to 240, and outside the box as
        // written, so the click counts only if the hit test is scaled too. The unknown style name
        // must not stop the button from working.
        DragMouse(new Vector2(290, 230), new Vector2(290, 230));

        Assert.True(clicked);
        Assert.Equal(new Box2(200, 200, 100, 40), BoxOf("Big"));
        Assert.Equal(new Box2(10, 10, 50, 20), BoxOf("Plain"));
    }

    [Fact]
    public void Flexible_space_centres_and_neighbours_share_the_larger_margin()
    {
        Show(() =>
        {
            Flow.FlexibleSpace();
            Flow.Button("Wide");
            Flow.BeginRow();
            Flow.FlexibleSpace();
            Flow.Button("Narrow", sizing: new Sizing(60));
            Flow.FlexibleSpace();
            Flow.EndRow();
            Flow.FlexibleSpace();
        });

        // Wide fills the 180 between the paddings. It ends at 88 + 30 = 118 and Narrow starts at
        // 122: the two margins of 4 make one gap of 4, not 8. Across, Narrow begins at 110 + (180
        // - 60) / 2 = 170.
        Assert.Equal(new Box2(110, 88, 180, 30), BoxOf("Wide"));
        Assert.Equal(new Box2(170, 122, 60, 30), BoxOf("Narrow"));
    }

    [Theory]
    [InlineData("Short", 1, 1)]
    [InlineData("Two\nlines", 2, 2)]
    [InlineData("A sentence that is far too long for one line of so narrow a page as this one", 2, 3)]
    [InlineData("Длинное предложение, которое никак не помещается в одну строку", 2, 3)]
    public void A_label_is_as_high_as_its_wrapped_lines(string text, int fewest, int most)
    {
        Show(() => Flow.Label(text));

        // A line of the size 10 font is taken to be about 13 high, so a height of 26 counts as two
        // lines. The range leaves room for where the wrapping falls.
        Assert.InRange(MathF.Round(BoxOf(text).Height / 13), fewest, most);
    }

    [Fact]
    public void Letters_beyond_the_Latin_ones_have_shapes_of_their_own()
    {
        var glyphs = "ЖΩאẞ€".EnumerateRunes().Select(letter => Typefaces.Find(letter, bold: false));

        // By the convention of font files, glyph 0 is the shape for a missing character, so any
        // other index means that the letter was found.
        Assert.All(glyphs, glyph => Assert.True(glyph.Index != 0 && glyph.Advance > 0));
    }

    [Fact]
    public void What_is_scrolled_out_of_view_takes_no_clicks_until_the_wheel_or_the_bar_brings_it_in()
    {
        var (scroll, clicked) = (Vector2.Zero, -1);
        Show(() =>
        {
            // The caller owns the scroll position: it passes the last one in and has to keep the
            // one it gets back.
            scroll = Flow.BeginScroll(scroll);
            for (var i = 0; i < 10; i++)
                clicked = Flow.Button($"Item {i}") ? i : clicked;
            Flow.EndScroll();
        });

        // Buttons of 30 with gaps of 4 put Item 6 about 204 below the first, past the 130 that the
        // area shows. Its box is still reported, so the mouse can be sent there.
        DragMouse(BoxOf("Item 6").Centre, BoxOf("Item 6").Centre);
        Assert.Equal(-1, clicked);

        world.Screen.Click("Item 6");
        Assert.Equal(6, clicked);

        var bar = world.Screen.Controls.Single(control => control.Kind == GuiControlKind.ScrollBar).Box;
        // A pull of 300 goes beyond the bar's end, so the scroll must stop where the last item's
        // lower edge meets that of the bar.
        DragMouse(bar.Centre, bar.Centre + new Vector2(0, 300));
        Assert.Equal(bar.MaxY, BoxOf("Item 9").MaxY, 0.01f);
    }

    [Fact]
    public void Toggles_tabs_and_sliders_give_back_what_the_player_chose()
    {
        var isOn = false;
        var tab = 0;
        var value = 99f;
        Show(() =>
        {
            tab = Flow.Tabs(tab, ["Left", "Right"]);
            isOn = Flow.Toggle(isOn, "Switch");
            Flow.Label("Level");
            value = Flow.Slider(value, 10, 30);
        });

        world.Screen.Click("Right");
        world.Screen.Click("Switch");
        // The value of 99 is outside 10 to 30 and still comes back unchanged, as the slider was
        // not touched yet.
        Assert.Equal((true, 1, 99f), (isOn, tab, value));

        // The slider has no text, so it is found by the label before it. A quarter of the way
        // gives 10 + 0.25 * 20 = 15; 1.3 would give 36 and is held at 30.
        world.Screen.Slide("Level", 0.25f);
        Assert.Equal(15, value, 0.01f);
        world.Screen.Slide("Level", 1.3f);
        Assert.Equal(30, value);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var hud = SceneObject.Create("Hud");
        hud.Add<HudCanvas>();
        hud.Add<HudText>().text = "Ammo";
        Show(() =>
        {
            Flow.BeginScroll(Vector2.Zero);
            for (var i = 0; i < 10; i++)
                Flow.Button("Again");
            Flow.EndScroll();
        });
        // Lets the first frames do their one-time work before the measuring starts.
        world.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the inner world directly, so that anything the test wrapper allocates in its own
        // Step is not counted. The counter covers this thread.
        world.World.Step(world.FrameSeconds);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Show(Action controls)
    {
        world.Get<DrawnPanel>("Panel").Draw = () =>
        {
            Flow.BeginArea(Page, "frame");
            controls();
            Flow.EndArea();
        };
        world.Step();
    }

    /// <summary>
    /// Takes the first match, so among controls with equal texts it gives the earliest in the list.
    /// </summary>
    private Box2 BoxOf(string text) => world.Screen.Controls.First(control => control.Text == text).Box;

    /// <summary>
    /// Presses at one point and lets go at the other; equal points make a click. The move to the
    /// second point and the release fall in the same frame. Points are in GUI coordinates, so Flip
    /// turns them into those of the input.
    /// </summary>
    private void DragMouse(Vector2 from, Vector2 to)
    {
        foreach (var (point, isDown) in new[] { (from, true), (to, false) })
        {
            world.World.Input.PlaceMouse(GuiState.Flip(point));
            world.World.Input.SetKey(Key.MouseLeft, isDown);
            world.Step(2);
        }
    }
}

internal sealed class DrawnPanel : Component
{
    public Skin? skin;

    public Action? Draw { get; set; }

    protected internal override void OnGui()
    {
        // The skin is optional: a panel whose YAML names none draws with the skin already in
        // force.
        if (skin.Exists())
            Gui.Skin = skin;
        Draw?.Invoke();
    }
}
