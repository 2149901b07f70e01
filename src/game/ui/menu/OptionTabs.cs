namespace Quelbrand;

/// <summary>The tabs of the options page, in the language of the moment, and the one chosen.</summary>
public sealed class OptionTabs
{
    private readonly string[] toolbarStrings = ["Audio", "Graphics", "Game", "System"];
    private string[] origToolbar = [];

    public int toolbarInt { get; private set; }

    /// <summary>Once the phrases of the scene are in, keeps the names as phrases to translate.</summary>
    public void LearnNames()
    {
        origToolbar = [.. toolbarStrings];
        Translate();
    }

    /// <summary>After a change of language.</summary>
    public void Translate()
    {
        for (var i = 0; i < origToolbar.Length; i++)
            toolbarStrings[i] = Phrases.Translate(origToolbar[i]);
    }

    /// <summary>Draws the tabs, and gives the one chosen.</summary>
    public int Draw() => toolbarInt = Flow.Tabs(toolbarInt, toolbarStrings);
}
