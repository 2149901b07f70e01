/*
 * Takes adverts through initialising, loading, showing and ending, with the test class itself as
 * the listener for all three stages. Every callback adds one word to a shared list, so an
 * assertion on the list checks both which answers came and in what order. Show brings a card up
 * and is the common start of the tests that need one.
 */
namespace Vantrel.Tests;

public sealed class AdvertTests : IAdvertServiceListener, IAdvertLoadListener, IAdvertShowListener, IDisposable
{
    private const string Placement = "LevelLoading";

    /// <summary>
    /// Holds a second scene to change to, and an empty template for the card that CardShows looks
    /// for by name.
    /// </summary>
    private readonly TestWorld world = new(TestWorld.SceneFile("Next", "Thing: {}"), ("templates/ui/advert.yaml", "components: {}"));
    private readonly List<string> answers = [];

    private static bool CardShows => Find.Named("advert").Exists();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Without_a_game_identifier_nothing_loads_or_shows()
    {
        Adverts.Initialise("", testMode: false, this);
        Adverts.Load(Placement, this);
        Adverts.Show(Placement, this);
        // Answers do not come within the calls themselves, only with the next step.
        Assert.Empty(answers);
        world.Step();
        Assert.Equal(["NoGameId", "NotInitialised", "NotLoaded"], answers);
    }

    [Fact]
    public void A_card_stays_through_a_load_and_a_pause_and_shows_once_for_each_load()
    {
        Show();
        Clock.Scale = 0;
        world.LoadScene("Next");
        Assert.True(CardShows);
        // The scale was set to 0 before the load and the test does not raise it, yet the card must
        // still end.
        world.StepUntil(() => !CardShows);

        // The first show used up the only load, so this one answers NotLoaded.
        Adverts.Show(Placement, this);
        Adverts.Load("Elsewhere", this);
        world.Step();
        Assert.Equal(["initialised", "loaded", "started", "Completed", "NotLoaded", "UnknownPlacement"], answers);
    }

    [Fact]
    public void A_click_dismisses_a_card_but_not_in_its_first_moment()
    {
        Show();
        // A click takes two frames, so this one falls too early to dismiss the card; the same
        // click two seconds later does.
        world.Click(Vector2.One);
        Assert.True(CardShows);
        world.StepSeconds(2);
        world.Click(Vector2.One);
        Assert.False(CardShows);
        // Only the last two answers are compared.
        Assert.Equal(["clicked", "Skipped"], answers[^2..]);
    }

    void IAdvertServiceListener.OnAdvertsInitialised() => answers.Add("initialised");

    void IAdvertServiceListener.OnAdvertsFailed(AdvertError error, string message) => answers.Add($"{error}");

    void IAdvertLoadListener.OnAdvertLoaded(string placement) => answers.Add("loaded");

    void IAdvertLoadListener.OnAdvertLoadFailed(string placement, AdvertError error, string message) => answers.Add($"{error}");

    void IAdvertShowListener.OnAdvertShowFailed(string placement, AdvertError error, string message) => answers.Add($"{error}");

    void IAdvertShowListener.OnAdvertStarted(string placement) => answers.Add("started");

    void IAdvertShowListener.OnAdvertClicked(string placement) => answers.Add("clicked");

    void IAdvertShowListener.OnAdvertEnded(string placement, AdvertEnding ending) => answers.Add($"{ending}");

    private void Show()
    {
        // The three calls are made without a step between them; the single step after them is
        // enough to bring the card up.
        Adverts.Initialise("local", testMode: true, this);
        Adverts.Load(Placement, this);
        Adverts.Show(Placement, this);
        world.Step();
    }
}
