namespace Vantrel.Platform;

/// <summary>Works the GUI as a player does, by eye and with the mouse, for tests and bots.</summary>
/// <param name="world">The world to look at and send input to.</param>
/// <param name="step">Runs one frame of it.</param>
public sealed class GuiOperator(World world, Action step)
{
    private const int MostNotches = 200;

    /// <summary>Every text of the last frame in drawing order, the HUD's included, whether or not it is scrolled into view.</summary>
    public IReadOnlyList<string> Texts => [.. Controls.Select(control => control.Text).Where(text => text.Length > 0)];

    public IReadOnlyList<GuiControl> Controls => world.Gui.Controls;

    public bool Sees(string text) => Controls.Any(control => control.Text == text);

    public bool Sees(Picture picture) => Controls.Any(control => control.Picture == picture);

    /// <summary>Clicks the button, tab or toggle with this text; <paramref name="skip"/> passes over its namesakes.</summary>
    public void Click(string text, int skip = 0) => Click(control => control.Text == text, $"\"{text}\"", skip);

    public void Click(Picture picture, int skip = 0) => Click(control => control.Picture == picture, "with that picture", skip);

    /// <summary>Clicks the button drawn in the named style.</summary>
    public void ClickStyle(string style, int skip = 0) => Click(control => control.Style == style, $"in the style \"{style}\"", skip);

    /// <summary>Drags the first slider after the label that starts with <paramref name="label"/> to a share of its range.</summary>
    public void Slide(string label, float share)
    {
        var slider = Reveal($"slider after \"{label}\"", () => Controls
            .SkipWhile(control => !control.Text.StartsWith(label, StringComparison.Ordinal))
            .Where(control => control.Kind == GuiControlKind.Slider));
        var x = slider.Box.X + slider.Extent.X / 2 + (slider.Box.Width - slider.Extent.X) * share;
        Drag(slider.Box.Centre, slider.Box.Centre with { X = x });
    }

    private void Click(Func<GuiControl, bool> matches, string description, int skip)
    {
        var button = Reveal($"button {description}", () => Controls
            .Where(control => control.Kind is GuiControlKind.Button or GuiControlKind.Toggle && matches(control))
            .Skip(skip));
        Drag(button.Box.Centre, button.Box.Centre);
    }

    /// <summary>Ends one frame after the release, when the GUI shows what came of it.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        world.Input.PlaceMouse(GuiState.Flip(from));
        world.Input.SetKey(Key.MouseLeft, true);
        step();
        world.Input.PlaceMouse(GuiState.Flip(to));
        world.Input.SetKey(Key.MouseLeft, false);
        step();
        step();
    }

    private GuiControl Reveal(string description, Func<IEnumerable<GuiControl>> search)
    {
        for (var notch = 0; notch < MostNotches && search().ToArray() is [var control, ..]; notch++)
        {
            var centre = control.Box.Centre;
            if (control.Clip.Contains(centre))
                return control;

            var isPast = centre.X >= control.Clip.X + control.Clip.Width || centre.Y >= control.Clip.Y + control.Clip.Height;
            world.Input.PlaceMouse(GuiState.Flip(control.Clip.Centre));
            world.Input.TurnWheel(isPast ? -0.5f : 0.5f);
            step();
        }

        throw new InvalidOperationException($"No {description} is within reach. The screen shows: {string.Join(" | ", Texts)}");
    }
}
