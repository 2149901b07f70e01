/*
 * Checks how YAML scenes and templates become objects, and how mistakes in them are reported. The
 * first tests build scenes from the Guard template and compare values, references and positions
 * across instances, copies and scattered objects. The rest go through ErrorsOf, which loads a
 * faulty scene and returns the logged errors, to be matched by file, line and text. Kit and
 * Magazine are the component and nested record that the YAML fills in.
 */
namespace Vantrel.Tests;

public class ContentTests
{
    /// <summary>
    /// Covers the kinds of value a field can take. Hand is a reference down the template's own
    /// tree, and the dot stands for the object that carries the component. The drop field names
    /// this same template, which is allowed because it refers to the template without building an
    /// instance inside it.
    /// </summary>
    private static readonly (string, string) Guard = ("templates/guard.yaml", """
        tag: Enemy
        components:
          Kit:
            mode: Friday
            tint: "#ff000080"
            mask: { except: [Default] }
            main: { rounds: 3, holder: Hand }
            spares: [{ rounds: 1 }, { rounds: 2, holder: . }]
            drop: guard
        children:
          Arm: { children: { Hand: {} } }
          Hat: {}
        """);

    [Fact]
    public void An_instance_changes_only_what_it_mentions_and_its_references_stay_its_own()
    {
        // Boss mentions spare 1 by index and rounds alone within main, so spare 0 and the holder
        // must come through from the template.
        using var world = TestWorld.With("""
            Plain: { extends: guard }
            Boss:
              extends: guard
              components:
                Kit: { main: { rounds: 9 }, spares: { 1: { rounds: 7 } }, friend: Plain }
              children:
                Arm/Hand: { position: [1, 0, 0] }
                Hat: remove
            Row: { extends: guard, copies: [{ position: [1, 0, 0] }, { position: [2, 0, 0] }] }
            """, Guard);
        var (plain, boss) = (world.Get<Kit>("Plain"), world.Get<Kit>("Boss"));

        Assert.Equal((3, 9), (plain.main.rounds, boss.main.rounds));
        Assert.Equal([1, 7], boss.spares.Select(spare => spare.rounds));
        // The reference was written in the template but has to lead to Boss's own Hand, the one
        // moved by the override.
        Assert.Same(world["Boss/Arm/Hand"].Transform, boss.main.holder);
        Assert.Equal(Vector3.Right, boss.main.holder!.LocalPosition);
        Assert.Same(plain, boss.friend);
        // The alpha digits 80 are hexadecimal, 128 of 255. Default is layer 0, so the mask is
        // every layer but that one.
        Assert.Equal((DayOfWeek.Friday, new Colour(1f, 0f, 0f, 128f / 255f), ~LayerSet.Of(0)), (boss.mode, boss.tint, boss.mask));
        Assert.Null(Find.Named("Boss/Hat"));
        // Plain and Boss stand at 0, and Row gives way to its two copies at 1 and 2: four guards,
        // with no extra one for Row itself.
        Assert.Equal([0f, 0f, 1f, 2f], Find.Tagged("Enemy").ToArray().Select(guard => guard.Transform.Position.X));
    }

    [Fact]
    public void A_copy_has_records_of_its_own_and_remaps_only_references_into_its_tree()
    {
        using var world =
            TestWorld.With("Other: { extends: guard }\nSource: { extends: guard, components: { Kit: { friend: Other } } }", Guard);
        var source = world.Get<Kit>("Source");

        // The position must be set before OnCreate runs, as createdAt records it there.
        var copy = source.Owner.Copy(Vector3.Up, Quaternion.Identity).Get<Kit>()!;
        copy.spares[0].rounds = 99;
        Assert.Equal(("Source", 1, Vector3.Up), (copy.Name, source.spares[0].rounds, copy.createdAt));
        // The dot pointed at Source and now has to point at the copy, while friend leads outside
        // the copied tree and stays shared.
        Assert.Same(copy.Transform, copy.spares[1].holder);
        Assert.Same(source.friend, copy.friend);

        var dropped = copy.drop!.Instantiate(Vector3.Right, Quaternion.Identity, copy.Transform).Get<Kit>()!;
        // The position given is in world space: the parent stands at Up, yet the new guard is
        // created at Right.
        Assert.Equal(Vector3.Right, dropped.createdAt);
        Assert.True(dropped.main.holder!.IsWithin(dropped.Transform));
        // The template's root object exists but is kept inactive, so it takes no part in the
        // scene.
        Assert.False(copy.drop.Root.ActiveInScene);
    }

    [Fact]
    public void Scattered_copies_stand_on_wild_ground_clear_of_roads_and_of_each_other()
    {
        using var world = TestWorld.With("""
            Land:
              components:
                Landscape: { size: [60, 60], seaFloor: 3, shapes: [{ kind: paint, size: [10, 60], colour: "#808080" }] }
            Fern: { tag: Fern, scatter: { radius: 20, count: 500, spacing: 4 } }
            """);
        var places = Find.Tagged("Fern").ToArray().Select(fern => fern.Transform.Position).ToList();
        // The 500 asked for cannot fit at a spacing of 4 within radius 20, so scattering has to
        // give up on the rest instead of crowding them.
        Assert.InRange(places.Count, 20, 80);
        // The painted strip is 10 wide about x = 0, so places must lie more than 5 to either side,
        // on the flat ground at height 3.
        Assert.All(places, place => Assert.True(place.Y == 3f && Math.Abs(place.X) > 5f && place.Flat.Length() <= 20f));
        // A place is at distance 0 from itself, so a single match means that no other fern is
        // nearer than 4.
        Assert.All(places, place => Assert.Single(places, other => Vector3.Distance(place, other) < 4f));
    }

    [Theory]
    [InlineData("components: { Kitt: {} }", "unknown component \"Kitt\"; expected one of: Kit")]
    [InlineData("components: { StringBuilder: {} }", "unknown component")]
    [InlineData("components: { Kit: { spars: [] } }", "unknown Kit field \"spars\"; expected one of: spares")]
    [InlineData("components: { Kit: { main: { rounds: many } } }", "expected a whole number, found \"many\"")]
    [InlineData("components: { Kit: { main: { rounds: -1 } } }", "rounds cannot be negative")]
    [InlineData("components: { Kit: { mode: Someday } }", "unknown DayOfWeek")]
    [InlineData("components: { Kit: { mask: [Nowhere] } }", "unknown layer")]
    [InlineData("components: { Kit: { friend: Nobody } }", "there is no object \"Nobody\"")]
    [InlineData("components: { Kit: { friend: First } }", "\"First\" has no Kit")]
    [InlineData("components: { Kit: { drop: loot/gold } }", "there is no file \"templates/loot/gold.yaml\"")]
    [InlineData("model: ../../secret.glb", "expected a path within the content folder")]
    [InlineData("model: /etc/passwd", "expected a path within the content folder")]
    [InlineData("postion: [0, 0, 0]", "unknown key \"postion\"; expected one of: position")]
    [InlineData("position: [0, 0]", "expected a list of 3 numbers")]
    [InlineData("children: { Arm/Hand: {} }", "there is no object \"Arm\" here")]
    [InlineData("onGround: [0, 0]", "no ground")]
    [InlineData("tag: a: b", "broken YAML")]
    public void A_mistake_is_reported_with_file_and_line(string line, string expected)
    {
        var error = Assert.Single(ErrorsOf($"First: {{}}\nSecond:\n  {line}"));
        Assert.StartsWith("scenes/Test.yaml:4: ", error);
        Assert.Contains(expected, error);
    }

    /// <summary>
    /// Both rows would build without end if followed: one template extends itself directly, the
    /// other through a child.
    /// </summary>
    [Theory]
    [InlineData("extends: loop", "extends itself")]
    [InlineData("children: { Inner: { extends: loop } }", "contains itself")]
    public void A_template_cannot_be_made_of_itself(string template, string expected) =>
        Assert.Contains(expected, Assert.Single(ErrorsOf("A: { extends: loop }", ("templates/loop.yaml", template))));

    /// <summary>
    /// The expected line is the tab's own, even where the tab stands on an otherwise empty line, as
    /// in the third row.
    /// </summary>
    [Theory]
    [InlineData("tag: Enemy\n\tlayer: Default\n", 2)]
    [InlineData("tag: Enemy\ncomponents:\n  Kit:\n    mode: Friday\n\tspares: []\n", 5)]
    [InlineData("tag: Enemy\nlayer: Default\n\t\nactive: true\n", 3)]
    public void A_tab_in_the_indentation_is_reported_at_its_own_line(string template, int line) =>
        Assert.Equal($"templates/tabbed.yaml:{line}: broken YAML: a tab in the indentation; indent with spaces",
            Assert.Single(ErrorsOf("A: { extends: tabbed }", ("templates/tabbed.yaml", template))));

    /// <summary>
    /// The unknown layer and the two unknown Kit fields make three, so reading must carry on after
    /// a mistake.
    /// </summary>
    [Fact]
    public void All_mistakes_of_a_file_are_reported_at_once() =>
        Assert.Equal(3, ErrorsOf("A: { layer: No, components: { Kit: { a: 1, b: 2 } } }").Length);

    /// <summary>
    /// The errors are taken before the world is disposed. ExpectsErrors is set because here they
    /// are the result wanted.
    /// </summary>
    private static string[] ErrorsOf(string objects, params (string, string)[] files)
    {
        using var world = new TestWorld([TestWorld.SceneFile(TestWorld.SceneName, objects), .. files]) { ExpectsErrors = true };
        world.LoadScene(TestWorld.SceneName);
        return world.TakeErrors();
    }

    /// <summary>
    /// The YAML keys and the expected messages use these field names as written, so renaming one
    /// means changing the test data too.
    /// </summary>
    internal sealed class Kit : Component
    {
        public DayOfWeek mode = DayOfWeek.Monday;
        public Colour tint = Colour.White;
        public LayerSet mask = LayerSet.None;
        public Magazine main = new();
        public Magazine[] spares = [];
        public Kit? friend;
        public Template? drop;
        public Vector3 createdAt;

        protected override void OnCreate() => createdAt = Transform.Position;
    }

    /// <summary>
    /// A class and not a struct, so two owners sharing one record would see each other's changes;
    /// the copy test looks for that.
    /// </summary>
    internal sealed class Magazine : IChecked
    {
        public int rounds;
        public Transform? holder;

        public void Check(DataCheck check)
        {
            // Zero is accepted. The field's name goes with the message so that the report can
            // point to its line.
            if (rounds < 0)
                check.Error("rounds cannot be negative", nameof(rounds));
        }
    }
}
