namespace Vantrel.Platform;

/// <summary>
/// The immediate GUI, for use in <c>OnGui</c>, which runs once a frame. Boxes are in GUI units from the top left.
/// Skin, tint and scale start afresh for each component. <see cref="Flow"/> places controls by itself.
/// </summary>
public static class Gui
{
    /// <summary>Setting none brings back the plain skin.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static Skin Skin
    {
        get => Pass.Skin;
        set => Pass.Skin = value ?? Pass.PlainSkin;
    }

    /// <summary>Multiplies everything drawn from here on.</summary>
    public static Colour Tint
    {
        get => Pass.Tint;
        set => Pass.Tint = value;
    }

    /// <summary>Pixels to a GUI unit.</summary>
    public static float Scale
    {
        get => Pass.Scale;
        set => Pass.Scale = value > 0 ? value : 1;
    }

    /// <summary>The screen's size in GUI units.</summary>
    public static Vector2 Size => Display.Size / Scale;

    private static GuiPass Pass => World.Current.Gui.Pass;

    public static void Label(Box2 box, Caption caption, string style = "label") => Pass.Add(NodeKind.Label, caption, style, "label", box);

    /// <summary>True in the one frame in which a press on the button is let go over it.</summary>
    public static bool Button(Box2 box, Caption caption, string style = "button") =>
        Pass.WasClicked(Pass.Add(NodeKind.Button, caption, style, "button", box));

    /// <summary>Stretches a picture over a box; with none, nothing is drawn.</summary>
    public static void DrawPicture(Box2 box, Picture? picture) => Pass.Add(NodeKind.Picture, picture, "", "", box);
}
