using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Interrupts the bot at random moments with what players and machines do at the worst of times.</summary>
internal sealed class Mischief(Session session, Random chance)
{
    private const float MeanCalm = 12f;
    private const float UsualFrame = 1f / 60f, ShortestFrame = 0.002f, LongestFrame = 0.2f;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private double nextFit = 5;
    private bool isActing;

    private InputState Input => session.World.Input;

    /// <summary>Called after each frame; now and then it takes over for a few seconds.</summary>
    public void Consider()
    {
        if (isActing || session.Elapsed < nextFit)
            return;
        var scene = Scenes.Active;
        Action[] fits = [Mash, Mash, Mash, Stutter, Stutter, WanderMenus, ClickAround, LoseFocus, Resize, Die];
        isActing = true;
        try
        {
            Pick(fits)();
        }
        finally
        {
            Input.ReleaseAll();
            (isActing, session.FrameSeconds) = (false, UsualFrame);
            nextFit = session.Elapsed + chance.NextSingle() * 2f * MeanCalm;
        }
        if (Scenes.Active != scene || session.World.QuitRequested)
            throw new BotFailure("The route was left behind.");
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[chance.Next(items.Count)];

    private Vector2 AnyDirection() => new Vector2(chance.NextSingle(), chance.NextSingle()) * 2f - Vector2.One;

    private void Mash()
    {
        var buttons = Input.Map.buttons.Values.Select(keys => keys[0]).ToArray();
        Input.TiltLeftStick(AnyDirection());
        for (var frames = chance.Next(30, 240); frames > 0; frames--)
        {
            if (chance.Next(4) == 0)
                Input.SetKey(Pick(chance.Next(3) == 0 ? Keys : buttons), chance.Next(2) == 0);
            Input.MoveMouse(AnyDirection() * 40f);
            session.Step();
        }
    }

    /// <summary>Runs on with whatever the bot held down, at a frame rate all over the place.</summary>
    private void Stutter()
    {
        for (var frames = chance.Next(5, 40); frames > 0; frames--)
        {
            session.FrameSeconds = Maths.Lerp(ShortestFrame, LongestFrame, MathF.Pow(chance.NextSingle(), 3f));
            session.Step();
        }
    }

    private void WanderMenus()
    {
        session.Press("Cancel");
        ClickAround();
    }

    /// <summary>Clicks about in whatever is open: the pause menu with its saves and loads, a dialog or a shop.</summary>
    private void ClickAround()
    {
        for (var clicks = chance.Next(1, 8); clicks > 0; clicks--)
        {
            var buttons = session.Screen.Controls.Where(control => control.Kind is GuiControlKind.Button or GuiControlKind.Toggle).ToArray();
            if (buttons.Length == 0)
                return;
            Input.PlaceMouse(GuiState.Flip(Pick(buttons).Box.Centre));
            session.Press(Key.MouseLeft);
            session.Step();
        }
    }

    private void LoseFocus()
    {
        session.World.ReportFocus(false);
        session.Step(chance.NextSingle());
        session.World.ReportFocus(true);
    }

    private void Resize()
    {
        var (width, height) = (Display.Width, Display.Height);
        session.World.Display.Resize(chance.Next(1, 2600), chance.Next(1, 1500));
        session.Step(chance.NextSingle());
        session.World.Display.Resize(width, height);
    }

    private void Die()
    {
        if (LevelStatus.player.Exists() && chance.Next(3) == 0)
            LevelStatus.player.Send("ApplyDamage", new DamageInfo(1000f, Vector3.Forward, Pick(Enum.GetValues<DamageType>()), false, null));
    }
}
