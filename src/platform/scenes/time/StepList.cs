using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>The callbacks that recur; each is named after its method in <see cref="Component"/>.</summary>
internal enum Phase
{
    PhysicsStep,
    Frame,
    Animation,
    LateFrame,
    Gui,
}

/// <summary>The running components that take part in one step, in a stable order. It may change while it runs.</summary>
internal sealed class StepList
{
    private readonly List<Component> members = [];
    private readonly HashSet<Component> listed = [];
    private readonly List<Component> arrivals = [];

    public void Add(Component component)
    {
        if (listed.Add(component))
            arrivals.Add(component);
    }

    public void Run(Action<Component> step)
    {
        foreach (var arrival in arrivals)
            members.Insert(~members.BinarySearch(arrival, Component.RunOrder), arrival);
        arrivals.Clear();

        var anyStopped = false;
        foreach (var component in CollectionsMarshal.AsSpan(members))
        {
            if (component.IsRunning)
                component.Guard(step);
            else
                anyStopped = true;
        }
        if (anyStopped)
            DropStopped();
    }

    private void DropStopped()
    {
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].IsRunning)
                members[kept++] = members[i];
            else
                listed.Remove(members[i]);
        }
        members.RemoveRange(kept, members.Count - kept);
    }
}
