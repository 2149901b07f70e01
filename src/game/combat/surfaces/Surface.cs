namespace Quelbrand;

/// <summary>What something is made of, as far as hits and footsteps care.</summary>
public enum Surface
{
    Unknown,
    Thing,
    Dirt,
    Concrete,
    Metal,
    Wood,
    Glass,
    Water,
    Flesh,
}

public static class Surfaces
{
    /// <summary>An object's tag names its surface; a landscape's changes from place to place.</summary>
    public static Surface SurfaceAt(this SceneObject struck, Vector3 point) =>
        (struck.Get<Landscape>() is { } ground ? ground.SurfaceAt(point) : struck.Tag) switch
        {
            "Thing" => Surface.Thing,
            "Dirt" or "Sand" => Surface.Dirt,
            "Concrete" => Surface.Concrete,
            "Metal" => Surface.Metal,
            "Wood" => Surface.Wood,
            "Glass" => Surface.Glass,
            "Water" => Surface.Water,
            "Flesh" or "Player" or "Friend" or "Enemy" => Surface.Flesh,
            _ => Surface.Unknown,
        };
}
