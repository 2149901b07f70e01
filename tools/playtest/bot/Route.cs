namespace Vantrel.Playtest;

/// <summary>How the bot gets through one level or quest: <c>content/routes/SCENE.yaml</c>.</summary>
public sealed class Route
{
    /// <summary>For a quest: how to get it started. Left out when it is running already.</summary>
    public Order[] start = [];

    public Order[] orders = [];

    public static Route Of(string scene) => World.Current.Content.Folder.Document($"routes/{scene}.yaml") is null
        ? throw new BotFailure($"There is no routes/{scene}.yaml.")
        : World.Current.Content.Settings<Route>($"routes/{scene}.yaml");
}

/// <summary>One thing to do. Its parts are done in the order in which they stand here.</summary>
public sealed class Order
{
    /// <summary>The weapon slot to fight with from here on; -1 leaves the choice to the bot again.</summary>
    public int? weapon;

    /// <summary>Finds a way there. An object that is gone, like a pickup once taken, counts as reached.</summary>
    public Place? go;

    /// <summary>Heads straight there, as up a ladder or over a jump pad.</summary>
    public Place? walk;

    /// <summary>Turns to look at it.</summary>
    public Place? face;

    /// <summary>Goes there and hunts down every enemy within <see cref="radius"/> of it.</summary>
    public Place? clear;

    /// <summary>Shoots at an object until it is gone.</summary>
    public Place? destroy;

    /// <summary>Named buttons or keys to press in turn.</summary>
    public string[] press = [];

    /// <summary>Buttons of the GUI to click in turn, by text or else by style; "text#2" is the second of its kind.</summary>
    public string[] click = [];

    /// <summary>Seconds to hold the ground.</summary>
    public float wait;

    /// <summary>Holds the ground until this object is active, or until that one is gone.</summary>
    public Place? until, untilGone;

    /// <summary>Holds the ground until neither the player nor a friend is in a fight, as a bed requires.</summary>
    public bool untilCalm;

    /// <summary>Metres from a place that count as being there.</summary>
    public float within = 0.8f;

    public float radius = 30f;

    /// <summary>Whether to stop for enemies and pickups on the way.</summary>
    public bool fights = true;

    /// <summary>Seconds of play after which the order has failed.</summary>
    public float limit = 240f;

    public override string ToString()
    {
        var parts = DataShape.Of(typeof(Order)).Members
            .Select(member => (member.Name,
                Value: member.Get(this) is string[] texts ? string.Join(" ", texts) : member.Get(this) as Place as object))
            .Where(part => part.Value is not (null or ""));
        return string.Join(", ", parts.Select(part => $"{part.Name} {part.Value}").DefaultIfEmpty($"wait {wait}"));
    }
}
