namespace Vantrel.Playtest;

/// <summary>Works the menus for one who does not know what is open, or in which language.</summary>
internal sealed class Menus(Session session, Random chance, Tally reached)
{
    private GuiControl[] Buttons =>
        [.. session.Screen.Controls.Where(control => control.Kind is GuiControlKind.Button or GuiControlKind.Toggle)];

    /// <summary>Clicks one of the buttons with any of these phrases, and tells whether there was one.</summary>
    public bool Choose(params string[] phrases) => ClickOneOf(button => phrases.Any(phrase => Phrases.Translate(phrase) == button.Text));

    public bool ClickAnything() => ClickOneOf(_ => true);

    public bool ClickStyle(string style) => ClickOneOf(button => button.Style == style);

    /// <summary>From the main page or the list of saves.</summary>
    public bool Load()
    {
        Choose("Load Game");
        var isLoading = (chance.Next(4) > 0 && Choose("Load current")) || Choose("Load");
        if (isLoading)
            reached.Count("saved game loaded");
        return isLoading;
    }

    private bool ClickOneOf(Func<GuiControl, bool> isWanted)
    {
        var buttons = Array.FindAll(Buttons, button => button.Clip.Contains(button.Box.Centre) && isWanted(button));
        if (buttons.Length == 0)
            return false;
        session.World.Input.PlaceMouse(GuiState.Flip(buttons[chance.Next(buttons.Length)].Box.Centre));
        session.Press(Key.MouseLeft);
        session.Step();
        return true;
    }
}
