namespace Vantrel.Platform;

/// <summary>A glTF file.</summary>
public sealed class Model : Entity;
