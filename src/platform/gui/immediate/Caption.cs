namespace Vantrel.Platform;

/// <summary>What a control shows: a text or a picture, both of which convert to it.</summary>
public readonly record struct Caption(string? Text, Picture? Picture)
{
    public static implicit operator Caption(string? text) => new(text, null);

    public static implicit operator Caption(Picture? picture) => new(null, picture.Exists() ? picture : null);
}
