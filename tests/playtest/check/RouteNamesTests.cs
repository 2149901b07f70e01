/*
 * Checks that a route's orders name only objects its level holds, by writing a one-order route
 * inline and reading the errors for it. Each case gives a variant, a scene, the order and the one
 * error expected, if any.
 */
using Vantrel.Playtest;

namespace Vantrel.Tests;

public sealed class RouteNamesTests
{
    /// <summary>
    /// A leading slash asks for an object at the root: "/Shop" passes, while "/Till" is refused
    /// although "Shop/Till" is there. Coordinates name nothing and pass.
    /// </summary>
    [Theory]
    [InlineData(null, "Level01", "go: Blade", "")]
    [InlineData(null, "Level01", "go: Bladee", "routes/Level01.yaml:2: no object of Level01 is named \"Bladee\"")]
    [InlineData(null, "Level01", "{ go: recruit, within: 1.2 }", "")] // made by a spawner in play
    [InlineData(null, "Level01", "go: Charts", "routes/Level01.yaml:2: no object of Level01 is named \"Charts\"")] // another level's
    [InlineData(null, "Level01", "go: [8, 95]", "")]
    [InlineData("proving", "Bazaar", "{ face: Shop/Till, until: /Shop }", "")]
    [InlineData("proving", "Bazaar", "face: Shop/Til", "routes/Bazaar.yaml:2: no object of Bazaar is named \"Shop/Til\"")]
    [InlineData("proving", "Bazaar", "untilGone: /Till", "routes/Bazaar.yaml:2: no object of Bazaar is named \"/Till\"")]
    [InlineData("proving", "Gatehouse", "{ go: Errand, until: Sofa, untilGone: Score }", "")] // its quest, a room it loads, what follows it
    [InlineData("quest", "Idols", "go: Sofa", "")] // in the house beside the island
    [InlineData("quest", "Stockade", "go: Finale", "routes/Stockade.yaml:2: no object of Stockade is named \"Finale\"")]
    public void A_route_names_only_what_its_level_holds(string? variant, string scene, string order, string error)
    {
        var path = $"routes/{scene}.yaml";
        // The order is put on the second line of the file, which is why the expected errors say
        // ":2:".
        using var host = new HeadlessHost(Launch.Options((path, $"orders:\n  - {order}\n")) with { Variant = variant });

        // An empty text in the data stands for no errors at all.
        Assert.Equal(error.Length > 0 ? [error] : [], new RouteNames(host.World.Content).Errors(path));
        Assert.Empty(host.TakeErrors());
    }

    [Fact]
    public void A_quest_routes_start_is_read_too()
    {
        const string Path = "routes/Tithe.yaml";
        using var host = new HeadlessHost(
            Launch.Options((Path, "start:\n  - go: OfferTith\norders:\n  - go: Delivery\n")) with { Variant = "quest" });

        Assert.Equal(["routes/Tithe.yaml:2: no object of Tithe is named \"OfferTith\""], new RouteNames(host.World.Content).Errors(Path));
    }
}
