/*
 * Checks which handlers a named message reaches, how its argument chooses among overloads, and
 * what is logged when a handler fails or is missing. Messages go to Ear components in a small
 * tree, and their handlers write to Recorder.Journal, which Recorder.Take reads back and empties.
 * Several tests send the same messages twice, since the first delivery and later ones take
 * different paths.
 */
namespace Vantrel.Tests;

public sealed class MessageTests : IDisposable
{
    private readonly TestWorld world = TestWorld.With("""
        Top:
          components: { Ear: {} }
          children:
            Middle:
              components: { Ear: { enabled: false } }
              children:
                Low: { components: { Ear: {} } }
                Asleep: { active: false, components: { Ear: {} } }
        """);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Middle's component is disabled and still hears, whereas Asleep is an inactive object and is
    /// left out. Sending up begins with the object itself and ends at the root.
    /// </summary>
    [Fact]
    public void Each_scope_reaches_active_objects_whether_or_not_their_components_are_enabled()
    {
        var middle = world["Middle"];
        middle.Send("Ping");
        Assert.Equal("Middle.ping", Recorder.Take());
        middle.SendDown("Ping");
        Assert.Equal("Middle.ping Low.ping", Recorder.Take());
        world["Low"].SendUp("Ping");
        Assert.Equal("Low.ping Middle.ping Top.ping", Recorder.Take());
    }

    /// <summary>The first time, a handler is called through reflection, and from then on compiled: both must agree.</summary>
    [Fact]
    public void The_argument_chooses_the_overload_and_may_be_surplus_or_missing()
    {
        var top = world["Top"];
        for (var time = 0; time < 2; time++)
        {
            top.Send("Take", 2);
            top.Send("Take", "two");
            // The argument is passed as object, so the overload for SceneMember can be found only
            // from its type at run time.
            top.Send<object>("Take", top.Transform);
            // The int 2 is converted to the float parameter and written as "2".
            top.Send("Measure", 2);
            // Ping takes no parameter, so the argument is dropped; Watch below gets none and
            // receives null, which it notes as "none".
            top.Send("Ping", 2f);
            top.Send("Watch");
            Assert.Equal("Top.whole Top.text Top.member Top.2 Top.ping Top.none", Recorder.Take());
        }
    }

    /// <summary>Names written in the code are found by the string itself; names read from data or put together are new strings.</summary>
    [Fact]
    public void A_name_put_together_at_run_time_reaches_the_handlers_of_the_same_name_in_the_code()
    {
        var top = world["Top"];
        // Both strings equal names in the code but are separate objects, so a look-up by reference
        // alone would miss them.
        var (take, ping) = (string.Concat("Ta", "ke".AsSpan()), new string("Ping".AsSpan()));
        // Built and literal names take turns with different argument types, so each must reach the
        // overloads found through the other.
        top.Send(take, 2);
        top.Send<object>("Take", top.Transform);
        top.Send<object>(take, "two");
        top.Send("Take", 2);
        top.Send(ping);
        // No handler has this name; the message passes silently and adds nothing to the journal.
        top.Send(string.Concat("No", "thing".AsSpan()));
        Assert.Equal("Top.whole Top.member Top.text Top.whole Top.ping", Recorder.Take());
    }

    /// <summary>A load readies handlers for the arguments of their own types, ahead of any message: they must choose as if found then.</summary>
    [Fact]
    public void Handlers_readied_ahead_choose_as_those_found_at_the_first_message()
    {
        // This must come before the first message, or the handlers would already have been found
        // in the ordinary way. The filter admits just the three names sent below.
        ExpectedMessages.Ready(world.World.AllComponents(), name => name is "Take" or "Watch" or "Ping");
        var top = world["Top"];
        for (var time = 0; time < 2; time++)
        {
            top.Send("Take", 2);
            top.Send("Take", "two");
            top.Send<SceneMember>("Take", top.Transform);
            // The argument type matches the parameter here, so the handler notes the target's
            // name, giving "Top.Top".
            top.Send("Watch", top.Transform);
            top.Send("Ping", 2f);
            top.Send("Watch");
            Assert.Equal("Top.whole Top.text Top.member Top.Top Top.ping Top.none", Recorder.Take());
        }
    }

    [Fact]
    public void A_failing_handler_is_logged_with_its_own_exception_each_time()
    {
        world.ExpectsErrors = true;
        world["Top"].Send("Break");
        world["Top"].Send("Break");
        var errors = world.TakeErrors();
        Assert.Equal(2, errors.Length);
        // The line must begin with the handler's own exception; a call through reflection would
        // otherwise wrap it in a TargetInvocationException.
        Assert.All(errors, error => Assert.StartsWith("Top (Ear): System.InvalidOperationException: Broken on purpose", error));
    }

    [Fact]
    public void A_handler_may_be_a_routine_or_rearrange_the_tree()
    {
        // The handler returns a routine, which waits one frame before it writes, so the journal is
        // still empty right after sending.
        world["Top"].Send("Later");
        Assert.Equal("", Recorder.Take());
        world.Step();
        Assert.Equal("Top.later", Recorder.Take());

        // Each handler cuts its object off from its parent, yet the parent still hears: the way up
        // is settled before the first handler runs.
        world["Low"].SendUp("Detach");
        Assert.Equal("Low.detach Middle.detach Top.detach", Recorder.Take());
    }

    [Fact]
    public void Only_a_missing_required_receiver_is_logged()
    {
        // Plain Send stays silent when nobody listens, and a required message that is heard logs
        // nothing either, so the one line at the end belongs to the last call.
        world["Top"].Send("Nothing");
        world["Top"].SendRequired("Ping");
        Assert.Empty(world.Lines);
        world["Top"].SendRequired("Nothing");
        Assert.Contains("\"Nothing\"", Assert.Single(world.Lines).Text);
    }

    private sealed class Ear : Component
    {
        public void Ping() => Note("ping");

        public void Break() => throw new InvalidOperationException("Broken on purpose.");

        /// <summary>
        /// The three overloads differ only in parameter type and note different words, so the
        /// journal tells which one was chosen.
        /// </summary>
        public void Take(int _) => Note("whole");

        public void Take(string _) => Note("text");

        public void Take(SceneMember _) => Note("member");

        public void Measure(float length) => Note($"{length}");

        public void Watch(Transform? target) => Note(target?.Name ?? "none");

        public void Detach()
        {
            // The parent is cleared before the note is written, so an entry shows that the tree
            // had already changed when the next receiver was called.
            Transform.Parent = null;
            Note("detach");
        }

        public Steps Later()
        {
            yield return Wait.Frame;
            Note("later");
        }

        private void Note(string what) => Recorder.Journal.Add($"{Name}.{what}");
    }
}
