namespace Vantrel.Platform;

/// <summary>
/// Immediate controls that are laid out in the order they are asked for: down an area or a column, along a row.
/// Styles are named as in <see cref="Gui.Skin"/>; an unknown name gives the control's usual style.
/// </summary>
public static class Flow
{
    private static GuiPass Pass => World.Current.Gui.Pass;

    /// <summary>Opens a column that fills a box of the screen.</summary>
    public static void BeginArea(Box2 box, string style = "", string title = "") =>
        Pass.Open(Pass.Add(NodeKind.Column, title, style, "", box));

    public static void EndArea() => Pass.Close();

    public static void BeginRow(string style = "", Sizing sizing = default) =>
        Pass.Open(Pass.Add(NodeKind.Row, default, style, "", sizing));

    public static void EndRow() => Pass.Close();

    public static void BeginColumn(string style = "", Sizing sizing = default) =>
        Pass.Open(Pass.Add(NodeKind.Column, default, style, "", sizing));

    public static void EndColumn() => Pass.Close();

    /// <summary>Opens a column that scrolls when its content is too large; returns the position after the wheel and bars.</summary>
    public static Vector2 BeginScroll(Vector2 position, Sizing sizing = default) => Pass.OpenScrollView(position, sizing);

    public static void EndScroll() => Pass.Close();

    /// <summary>A gap along the present row or column.</summary>
    public static void Space(float length) => Pass.AddSpace(length, isFlexible: false);

    /// <summary>A gap that takes a share of the spare room along the present row or column.</summary>
    public static void FlexibleSpace() => Pass.AddSpace(0, isFlexible: true);

    /// <summary>A text, or a picture at one unit to its pixel.</summary>
    public static void Label(Caption caption, string style = "label", Sizing sizing = default) =>
        Pass.Add(NodeKind.Label, caption, style, "label", sizing);

    public static void Box(Caption caption, Sizing sizing = default) => Label(caption, "box", sizing);

    /// <summary>True in the one frame in which a press on the button is let go over it.</summary>
    public static bool Button(Caption caption, string style = "button", Sizing sizing = default) =>
        Pass.WasClicked(Pass.Add(NodeKind.Button, caption, style, "button", sizing));

    /// <summary>Returns the value, turned over when the toggle is clicked.</summary>
    public static bool Toggle(bool value, string text, Sizing sizing = default)
    {
        var toggle = Pass.Add(NodeKind.Toggle, text, "toggle", "", sizing);
        return toggle.IsOn = value ^ Pass.WasClicked(toggle);
    }

    /// <summary>Returns the value, or the one the slider is being dragged to.</summary>
    public static float Slider(float value, float min, float max)
    {
        var slider = Pass.Add(NodeKind.Slider, default, "slider", "", default(Sizing));
        value = Pass.Hand.SliderShare(slider.Id) is { } share ? float.Lerp(min, max, share) : value;
        slider.Share = Maths.InverseLerp(min, max, value);
        return value;
    }

    /// <summary>A row of tabs; returns the index of the chosen one.</summary>
    public static int Tabs(int chosen, IReadOnlyList<string> captions)
    {
        var result = chosen;
        BeginRow();
        for (var i = 0; i < captions.Count; i++)
        {
            var tab = Pass.Add(NodeKind.Button, captions[i], "tab", "button", default(Sizing));
            tab.IsOn = i == chosen;
            result = Pass.WasClicked(tab) ? i : result;
        }

        EndRow();
        return result;
    }
}
