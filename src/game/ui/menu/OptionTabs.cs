namespace Quelbrand;

/// <summary>The tabs of the options page, in the language of the moment, and the one chosen.</summary>
public sealed class OptionTabs
{
    private readonly string[] names = ["Audio", "Graphics", "Game", "System"];
    private string[] phrases = [];

    public int Chosen { get; private set; }

    /// <summary>Once the phrases of the scene are in, keeps the names as phrases to translate.</summary>
    public void LearnNames()
    {
        phrases = [.. names];
        Translate();
    }

    /// <summary>After a change of language.</summary>
    public void Translate()
    {
        for (var i = 0; i < phrases.Length; i++)
            names[i] = Phrases.Translate(phrases[i]);
    }

    /// <summary>Draws the tabs, and gives the one chosen.</summary>
    public int Draw() => Chosen = Flow.Tabs(Chosen, names);
}
