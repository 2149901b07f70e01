namespace Vantrel.Platform;

public enum MaterialShader
{
    Lit,
    Unlit,

    /// <summary>Lit, swaying in the wind and letting light through.</summary>
    Foliage,

    /// <summary>Lit, and burnt away as <see cref="Material.Progress"/> falls.</summary>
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

    public MaterialShader Shader;

    public MaterialBlend Blend;

    /// <summary>Multiplies the picture and the vertex colours; of water, the colour of the shallows.</summary>
    public Colour Colour = Colour.White;

    /// <summary>Multiplies the colour.</summary>
    public Colour Tint = Colour.White;

    public Picture? Picture;

    /// <summary>Repeats of the picture.</summary>
    public Vector2 Tiling = Vector2.One;

    /// <summary>Pictures a second that the picture drifts.</summary>
    public Vector2 Scroll;

    /// <summary>Light of its own; of a dissolve, the colour of the burning edge.</summary>
    public Colour Emission = Colour.Black;

    /// <summary>Strength of the sun's highlight, 0 to 1.</summary>
    public float Gloss;

    public bool TwoSided;

    public bool Fogged = true;

    /// <summary>How far the wind moves foliage; 1 suits a palm.</summary>
    public float Sway = 1f;

    /// <summary>The way foliage leans in a gust.</summary>
    public Vector3 Direction;

    /// <summary>Of a dissolve: 1 is whole, 0 is gone.</summary>
    public float Progress = 1f;

    /// <summary>Strength of the water's ripples.</summary>
    public float Ripple = 1f;

    /// <summary>The colour of deep water.</summary>
    public Colour DeepColour = new(0.05f, 0.4f, 0.62f);

    /// <summary>Metres of water everywhere; 0 takes the depth, and the shore, from the landscape.</summary>
    public float Depth;

    /// <summary>By default its file's.</summary>
    public string Name
    {
        get => field ?? System.IO.Path.GetFileName(Path);
        set;
    }

    /// <summary>Whether it hides what lies behind it.</summary>
    internal bool IsSolid => Blend <= MaterialBlend.Cutout && Shader != MaterialShader.Water;

    /// <summary>Whether it adds nothing to the vertex colours that would show from afar.</summary>
    internal bool IsPlain => Shader is MaterialShader.Lit or MaterialShader.Foliage && Blend == MaterialBlend.Opaque && Picture is null
        && Colour * Tint == Colour.White && Emission.Rgb == Vector3.Zero && Gloss == 0f;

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
        ProgressProperty => Shader == MaterialShader.Dissolve,
        RippleProperty => Shader == MaterialShader.Water,
        DirectionProperty => Shader == MaterialShader.Foliage,
        _ => false,
    };

    /// <summary>Clear for an unknown name.</summary>
    public Colour GetColour(string property) => property switch { ColourProperty => Colour, TintProperty => Tint, _ => Colour.Clear };

    /// <summary>Does nothing for an unknown name.</summary>
    public void SetColour(string property, Colour value)
    {
        if (property == ColourProperty)
            Colour = value;
        else if (property == TintProperty)
            Tint = value;
    }

    /// <summary>0 for an unknown name.</summary>
    public float GetNumber(string property) => property switch { ProgressProperty => Progress, RippleProperty => Ripple, _ => 0f };

    /// <summary>Does nothing for an unknown name.</summary>
    public void SetNumber(string property, float value)
    {
        if (property == ProgressProperty)
            Progress = value;
        else if (property == RippleProperty)
            Ripple = value;
    }
}
