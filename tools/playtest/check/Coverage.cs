namespace Vantrel.Playtest;

/// <summary>Finds the game's components that nothing would ever put on an object.</summary>
internal sealed class Coverage
{
    private readonly HashSet<Type> held = [];

    public IEnumerable<string> Errors => Launch.ComponentTypes.Except(held).Except(CallSites.ComponentsAddedBy(CallSites.CodeIn(Launch.Game)))
        .Select(type => $"{type.Name} is in no scene or template, and no code adds it");

    public void Note(Component component) => held.Add(component.GetType());
}
