namespace Vantrel.Platform;

public enum MaterialShader
{
    Lit,
    Unlit,

    /// <summary>Lit, swaying in the wind and letting light through.</summary>
    Foliage,

    /// <summary>Lit, and burnt away as <see cref="Material.progress"/> falls.</summary>
    Dissolve,
    Water,
}

public enum MaterialBlend
{
    Opaque,

    /// <summary>Opaque where alpha is at least a half, and absent elsewhere.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>How a surface looks. Code that is told a property's name by level data reaches it with the Get and Set methods.</summary>
public sealed class Material : DataAsset
{
    public const string ColourProperty = "_Color";
    public const string TintProperty = "_TintColor";
    public const string PictureProperty = "_MainTex";
    public const string ProgressProperty = "_Progress";
    public const string RippleProperty = "_BumpAmt";
    public const string DirectionProperty = "_Dir";

    /// <summary>What the name of a visual's own copy ends in.</summary>
    public const string CopySuffix = " (Instance)";

    public MaterialShader shader;

    public MaterialBlend blend;

    /// <summary>Multiplies the picture and the vertex colours; of water, the colour of the shallows.</summary>
    public Colour colour = Colour.White;

    /// <summary>Multiplies the colour.</summary>
    public Colour tint = Colour.White;

    public Picture? picture;

    /// <summary>Repeats of the picture.</summary>
    public Vector2 tiling = Vector2.One;

    /// <summary>Pictures a second that the picture drifts.</summary>
    public Vector2 scroll;

    /// <summary>Light of its own; of a dissolve, the colour of the burning edge.</summary>
    public Colour emission = Colour.Black;

    /// <summary>Strength of the sun's highlight, 0 to 1.</summary>
    public float gloss;

    public bool twoSided;

    public bool fogged = true;

    /// <summary>How far the wind moves foliage; 1 suits a palm.</summary>
    public float sway = 1f;

    /// <summary>The way foliage leans in a gust.</summary>
    public Vector3 direction;

    /// <summary>Of a dissolve: 1 is whole, 0 is gone.</summary>
    public float progress = 1f;

    /// <summary>Strength of the water's ripples.</summary>
    public float ripple = 1f;

    /// <summary>The colour of deep water.</summary>
    public Colour deepColour = new(0.05f, 0.4f, 0.62f);

    /// <summary>Metres of water everywhere; 0 takes the depth, and the shore, from the landscape.</summary>
    public float depth;

    /// <summary>By default its file's.</summary>
    public string Name
    {
        get => field ?? System.IO.Path.GetFileName(Path);
        set;
    }

    /// <summary>Whether it hides what lies behind it.</summary>
    internal bool IsSolid => blend <= MaterialBlend.Cutout && shader != MaterialShader.Water;

    /// <summary>Whether it adds nothing to the vertex colours that would show from afar.</summary>
    internal bool IsPlain => shader is MaterialShader.Lit or MaterialShader.Foliage && blend == MaterialBlend.Opaque && !picture.Exists()
        && colour * tint == Colour.White && emission.Rgb == Vector3.Zero && gloss == 0f;

    /// <summary>The visual whose own copy this is.</summary>
    internal Visual? Holder { get; set; }

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Holder = null;
        return copy;
    }

    public bool Has(string property) => property switch
    {
        ColourProperty or TintProperty or PictureProperty => true,
        ProgressProperty => shader == MaterialShader.Dissolve,
        RippleProperty => shader == MaterialShader.Water,
        DirectionProperty => shader == MaterialShader.Foliage,
        _ => false,
    };

    /// <summary>Clear for an unknown name.</summary>
    public Colour GetColour(string property) => property switch { ColourProperty => colour, TintProperty => tint, _ => Colour.Clear };

    /// <summary>Does nothing for an unknown name.</summary>
    public void SetColour(string property, Colour value)
    {
        if (property == ColourProperty)
            colour = value;
        else if (property == TintProperty)
            tint = value;
    }

    /// <summary>Does nothing for an unknown name.</summary>
    public void SetNumber(string property, float value)
    {
        if (property == ProgressProperty)
            progress = value;
        else if (property == RippleProperty)
            ripple = value;
    }
}
