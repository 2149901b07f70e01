/*
 * Each test uses a fresh world, since xUnit makes a new instance of the class for each case. A
 * typical test sends a message twice, changes the tree, steps and sends twice more, so that both a
 * first and a repeated delivery are compared on either side of the change. Hearer handlers write
 * to Recorder.Journal, and some of them alter the tree while the message is still on its way. Send
 * returns the journal as text and adds a marker when the world logged a line.
 */
namespace Vantrel.Tests;

/// <summary>
/// A message sent again after its tree changed, down it or to the object alone, reaches exactly whom a fresh walk of the tree would,
/// in that order.
/// </summary>
public sealed class MessageDownTests : IDisposable
{
    private const string NoReceiver = "(none)";

    private readonly TestWorld world = TestWorld.With("""
        Top:
          components: { Hearer: {} }
          children:
            Middle:
              components: { Hearer: {} }
              children:
                Low: { components: { Hearer: {} } }
                Asleep: { active: false, components: { Hearer: {} } }
        Aside: { components: { Hearer: {} } }
        Pair:
          children:
            Left: { components: { Hearer: {} } }
            Right: { components: { Hearer: {} } }
        """);

    /// <summary>
    /// Each entry pairs a change, applied by Change, with the receivers expected from Middle down.
    /// Parents come before children, and siblings keep their order: Aside, put under Low, hears
    /// after it. In "reparented within" Low leaves and returns as the last child, so the newly
    /// active Asleep comes first.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "nothing", "Middle.ping Low.ping" },
        { "a child added", "Middle.ping Low.ping New.ping" },
        { "a component added", "Middle.ping Middle.ping Low.ping" },
        { "a component added below", "Middle.ping Low.ping Low.ping" },
        { "reparented in", "Middle.ping Low.ping Aside.ping" },
        { "reparented out", "Middle.ping" },
        { "reparented within", "Middle.ping Asleep.ping Low.ping" },
        { "activated", "Middle.ping Low.ping Asleep.ping" },
        { "deactivated", "Middle.ping" },
        { "the target deactivated", NoReceiver },
        { "activated while the target is off", "Middle.ping Low.ping Asleep.ping" },
        { "the ancestor deactivated", NoReceiver },
        { "activated while the ancestor is off", "Middle.ping Low.ping Asleep.ping" },
        { "the components destroyed", NoReceiver },
    };

    /// <summary>
    /// Here only Middle's own components count: a child or a component added below leaves one
    /// receiver, while a second Hearer on Middle makes two.
    /// </summary>
    public static TheoryData<string, string> ChangesOnTheObject => new()
    {
        { "nothing", "Middle.ping" },
        { "a child added", "Middle.ping" },
        { "a component added", "Middle.ping Middle.ping" },
        { "a component added below", "Middle.ping" },
        { "the target deactivated", NoReceiver },
        { "activated while the target is off", "Middle.ping" },
        { "the ancestor deactivated", NoReceiver },
        { "the components destroyed", NoReceiver },
    };

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_in_the_tree_reaches_the_next_message(string change, string expected)
    {
        var middle = world["Middle"];
        Assert.Equal("Middle.ping Low.ping", Ping(middle));
        Assert.Equal("Middle.ping Low.ping", Ping(middle));

        Change(change);
        // The step lets a requested destruction take effect; without it the destroyed components
        // would still hear.
        world.Step();
        Assert.Equal(expected, Ping(middle));
        Assert.Equal(expected, Ping(middle));
    }

    [Theory]
    [MemberData(nameof(ChangesOnTheObject))]
    public void A_message_to_the_object_alone_and_one_sent_down_keep_their_own_receivers(string change, string expected)
    {
        var middle = world["Middle"];
        // The two scopes take turns with the same name and target, so receivers remembered for one
        // scope would show up if used for the other.
        for (var i = 0; i < 2; i++)
        {
            Assert.Equal("Middle.ping Low.ping", Ping(middle));
            Assert.Equal("Middle.ping", Send(middle, "Ping", MessageScope.Object));
        }

        Change(change);
        world.Step();
        Assert.Equal(expected, Send(middle, "Ping", MessageScope.Object));
        Assert.Equal(expected, Send(middle, "Ping", MessageScope.Object));
    }

    /// <summary>
    /// Left destroys Right before Right is reached, and Right destroys Left in turn. Destruction
    /// waits for the end of the frame, so both hear even the second message, sent before any step;
    /// after the step nobody is left.
    /// </summary>
    [Fact]
    public void A_receiver_destroyed_on_the_way_still_hears_that_message_and_no_later_one()
    {
        var pair = world["Pair"];
        Assert.Equal("Left.cut Right.cut", Send(pair, "Cut"));
        Assert.Equal("Left.cut Right.cut", Send(pair, "Cut"));
        world.Step();
        Assert.Equal(NoReceiver, Send(pair, "Cut"));
        Assert.Equal(NoReceiver, Send(pair, "Cut"));
    }

    [Fact]
    public void A_receiver_added_on_the_way_hears_from_the_next_message_on()
    {
        var pair = world["Pair"];
        Assert.Equal("Left.bud Right.bud", Send(pair, "Bud"));
        Assert.Equal("Left.bud Right.bud", Send(pair, "Bud"));

        // Left adds a sibling named Bud while it handles the message. The running delivery keeps
        // its receivers, and the newcomer appears from the next message on.
        world.Get<Hearer>("Left").buds = 1;
        Assert.Equal("Left.bud Right.bud", Send(pair, "Bud"));
        Assert.Equal("Left.bud Right.bud Bud.bud", Send(pair, "Bud"));
    }

    [Fact]
    public void A_message_sent_again_from_a_handler_leaves_the_running_delivery_whole()
    {
        var pair = world["Pair"];
        Assert.Equal("Left.bud Right.bud", Send(pair, "Bud"));
        Assert.Equal("Left.bud Right.bud", Send(pair, "Bud"));

        // Each inner message, the second sent from within the first, sees the new tree; the outer one goes on to Right alone.
        world.Get<Hearer>("Left").buds = 1;
        world.Get<Hearer>("Left").echoes = 2;
        // Left hears the outer message, adds Bud and sends the first echo. Left hears that too and
        // sends the second, which runs whole: Left, Right, Bud. The first echo then finishes with
        // Right and Bud, and the outer message with Right.
        Assert.Equal("Left.bud Left.bud Left.bud Right.bud Bud.bud Right.bud Bud.bud Right.bud", Send(pair, "Bud"));
        Assert.Equal("Left.bud Right.bud Bud.bud", Send(pair, "Bud"));
    }

    /// <summary>
    /// Switching off works at once, unlike destruction. In the first case Left switches off its
    /// sibling Right; in the second Middle switches off its ancestor Top, which makes Low inactive
    /// before its turn.
    /// </summary>
    [Theory]
    [InlineData("Pair", "Left", "Right", "Left.hush")]
    [InlineData("Middle", "Middle", "Top", "Middle.hush")]
    public void A_receiver_switched_off_on_the_way_does_not_hear_that_message(string to, string hearer, string off, string expected)
    {
        var target = world[to];
        // With switchOff still null these two messages change nothing; they only make the later
        // one a repeated delivery.
        var everyone = Send(target, "Hush");
        Assert.Equal(everyone, Send(target, "Hush"));

        world.Get<Hearer>(hearer).switchOff = world[off];
        Assert.Equal(expected, Send(target, "Hush"));
    }

    private string Ping(SceneObject target) => Send(target, "Ping");

    /// <summary>Who heard a required message, and whether it was logged as heard by none.</summary>
    private string Send(SceneObject target, string message, MessageScope scope = MessageScope.Down)
    {
        // Only a rise in the number of logged lines is noticed, not their text, so a handler that
        // logged something would also produce the marker.
        var lines = world.Lines.Count;
        target.SendRequired(message, scope);
        var heard = Recorder.Take();
        // With no hearers the journal is empty, and trimming leaves the marker alone, equal to
        // NoReceiver.
        return world.Lines.Count == lines ? heard : $"{heard} {NoReceiver}".TrimStart();
    }

    private void Change(string change)
    {
        var top = world["Top"];
        var middle = world["Middle"];
        var low = world["Low"];
        var asleep = world["Asleep"];
        // The names must match those in the data above. "nothing" has no case on purpose, and a
        // misspelt name would likewise change nothing.
        switch (change)
        {
            case "a child added":
                SceneObject.Create("New", middle.Transform).Add<Hearer>();
                break;
            case "a component added":
                middle.Add<Hearer>();
                break;
            case "a component added below":
                low.Add<Hearer>();
                break;
            case "reparented in":
                world["Aside"].Transform.Parent = low.Transform;
                break;
            case "reparented out":
                low.Transform.Parent = null;
                break;
            case "reparented within":
                // Asleep must be active to be heard, as otherwise the new order of the two
                // siblings would not show.
                asleep.Active = true;
                low.Transform.Parent = top.Transform;
                low.Transform.Parent = middle.Transform;
                break;
            case "activated":
                asleep.Active = true;
                break;
            case "deactivated":
                low.Active = false;
                break;
            case "the target deactivated":
                middle.Active = false;
                break;
            case "activated while the target is off":
                // The child is activated while its parent is off, so it becomes active in the
                // scene only when the parent returns.
                middle.Active = false;
                asleep.Active = true;
                middle.Active = true;
                break;
            case "the ancestor deactivated":
                top.Active = false;
                break;
            case "activated while the ancestor is off":
                top.Active = false;
                asleep.Active = true;
                top.Active = true;
                break;
            case "the components destroyed":
                middle.Get<Hearer>()!.DestroyComponent();
                low.Get<Hearer>()!.DestroyComponent();
                break;
        }
    }

    private sealed class Hearer : Component
    {
        /// <summary>How many new siblings the next "Bud" adds.</summary>
        public int buds;

        /// <summary>How many times the next "Bud" is sent again, down from the parent, once the siblings are added.</summary>
        public int echoes;

        /// <summary>What the next "Hush" switches off.</summary>
        public SceneObject? switchOff;

        public void Ping() => Note("ping");

        public void Hush()
        {
            Note("hush");
            // The field is null until a test sets it, and it is cleared after use, so only one
            // message switches something off.
            if (!switchOff.Exists())
                return;
            switchOff.Active = false;
            switchOff = null;
        }

        public void Cut()
        {
            Note("cut");
            // The loop walks the live children while destroying them, which works because a
            // destroyed object stays in place until the frame ends.
            foreach (var sibling in Transform.Parent!.Children)
            {
                if (sibling != Transform)
                    sibling.Owner.Destroy();
            }
        }

        public void Bud()
        {
            Note("bud");
            // Siblings are added before any echo is sent, and buds is down to 0 by then, so the
            // nested calls add no more.
            for (; buds > 0; buds--)
                SceneObject.Create("Bud", Transform.Parent).Add<Hearer>();
            while (echoes > 0)
            {
                // Counting down before sending is what ends the recursion: the nested call reaches
                // this same component and must find one echo fewer.
                echoes--;
                Transform.Parent!.SendDown("Bud");
            }
        }

        private void Note(string what) => Recorder.Journal.Add($"{Name}.{what}");
    }
}
