using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>Takes objects and components through activation, start, the recurring steps and destruction.</summary>
internal sealed class LifeCycle(World world)
{
    private readonly StepList[] steps = [.. Enum.GetValues<Phase>().Select(_ => new StepList())];
    private readonly List<Component> starting = [];
    private readonly List<(SceneMember Victim, double Due)> doomed = [];

    /// <summary>The kinds of component that have come to life, so that a playtest can tell what it never met.</summary>
    public HashSet<ComponentKind> CreatedKinds { get; } = [];

    public StepList this[Phase phase] => steps[(int)phase];

    public void StartLater(Component component) => starting.Add(component);

    public void RunStartSteps()
    {
        while (starting.Count > 0)
        {
            var count = starting.Count;
            SortByRunOrder(starting, 0);
            for (var i = 0; i < count; i++)
                starting[i].EnsureStarted();
            starting.RemoveRange(0, count);
        }
    }

    /// <summary>
    /// Brings trees in line with their flags: first every flag, then every creation step, then every enable or disable step.
    /// </summary>
    public void Refresh(params ReadOnlySpan<Transform> roots)
    {
        var changed = world.Scratch;
        var first = changed.Count;
        foreach (var root in roots)
            root.Owner.RefreshActivity(changed);
        var end = changed.Count;

        SortByRunOrder(changed, first);
        for (var i = first; i < end; i++)
            changed[i].EnsureCreated();
        for (var i = first; i < end; i++)
            changed[i].FollowSwitches();
        changed.RemoveRange(first, end - first);
    }

    public void DestroyLater(SceneMember victim, float delay) => doomed.Add((victim, world.Time.Game + delay));

    public void RunDestruction()
    {
        // Destroy steps may doom more, which then go in the same frame.
        for (var i = 0; i < doomed.Count; i++)
        {
            var (victim, due) = doomed[i];
            if (victim.IsDestroyed || due > world.Time.Game + GameTime.Tolerance)
                continue;
            if (victim is Component component)
            {
                component.End();
                component.Owner.Detach(component);
            }
            else
            {
                DestroyNow(victim.Transform);
            }
        }
        doomed.RemoveAll(static entry => entry.Victim.IsDestroyed);
    }

    /// <summary>Destroys trees: every disable step, while all of them still exist, and then every destroy step.</summary>
    public void DestroyNow(params ReadOnlySpan<Transform> roots)
    {
        var components = world.Scratch;
        var first = components.Count;
        foreach (var root in roots)
            root.CollectBelow(components, includeInactive: true);
        var end = components.Count;

        for (var i = first; i < end; i++)
            components[i].ShutDown();
        for (var i = first; i < end; i++)
            components[i].End();
        components.RemoveRange(first, end - first);

        for (var i = roots.Length - 1; i >= 0; i--)
            roots[i].Owner.Erase();
    }

    private static void SortByRunOrder(List<Component> components, int first)
    {
        var span = CollectionsMarshal.AsSpan(components)[first..];
        span.Sort(static (a, b) => Component.RunOrder.Compare(a, b));
    }
}
