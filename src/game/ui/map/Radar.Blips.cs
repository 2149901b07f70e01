namespace Quelbrand;

public sealed partial class Radar
{
    /// <summary>The share of the way to its goal that the arrow fades in a second.</summary>
    private const float ArrowFadeRate = 2f;

    /// <summary>Where they were at the last search. They are places in the world, so that they turn and zoom with the map.</summary>
    private readonly List<Vector3> friendPositions = [], enemyPositions = [];

    private HudImage? ArrowImage => arrow.Exists() ? arrow.Get<HudImage>() : null;

    /// <summary>Metres from the player within which things are on the minimap.</summary>
    private float Reach => HalfHeight * effectiveArea;

    protected override void OnLateFrame()
    {
        if (!IsShown || !arrow.Exists())
            return;
        arrow.Switch(target.Exists());
        if (!target.Exists())
            return;
        var seen = radarCamera!.DirectionToLocal((target.Position - radarCamera.Position).Flat);
        arrow.rotation = -MathF.Atan2(seen.X, seen.Y) * Maths.ToDegrees;
        if (ArrowImage.Exists())
            ArrowImage.Alpha =
                Maths.Lerp(ArrowImage.Alpha, (target.Position - PlayerPlace).Flat.Length() < Reach ? 0f : 1f, ArrowFadeRate * Clock.Delta);
    }

    protected override void OnGui()
    {
        if (hideRadar)
            return;
        if (IsShown)
            DrawBlips();
        if (target.Exists() && targetTexture.Exists() && MarkerPoint(target.Position) is { } tip)
            Gui.DrawPicture(new Box2(tip - targetTexture.Size * new Vector2(0.5f, 1f), targetTexture.Size), targetTexture);
    }

    private static Vector2 ToGui(Vector2 pixel) => new(pixel.X, Display.Height - pixel.Y);

    private void FindBlips()
    {
        if (!IsShown || !LevelStatus.player.Exists())
            return;
        Gather("Friend", friendPositions, LevelStatus.player);
        Gather("Enemy", enemyPositions, LevelStatus.player);
    }

    private void Gather(string tag, List<Vector3> places, Player player)
    {
        places.Clear();
        foreach (var character in Find.Tagged(tag))
        {
            if (fullMap || IsSensed(character.Transform, player))
                places.Add(character.Transform.Position);
        }
    }

    private bool IsSensed(Transform character, Player player) => GameStatus.realMode
        ? player.playerSpeech.Exists() && player.playerSpeech.CanSeeTarget(character, Reach)
        : Vector3.Distance(character.Position, PlayerPlace) < Reach;

    private void DrawBlips()
    {
        if (!FollowsPlayer)
            DrawBlip(PlayerPlace, playerTexture);
        foreach (var place in friendPositions)
            DrawBlip(place, friendsTexture);
        foreach (var place in enemyPositions)
            DrawBlip(place, enemiesTexture);
    }

    private void DrawBlip(Vector3 place, Picture? blip)
    {
        if (blip.Exists() && MapPoint(place) is { } point)
            Gui.DrawPicture(new Box2(point - blip.Size / 2f, blip.Size), blip);
    }

    /// <summary>Where the objective is marked: on the map, or with the map switched off, in the view itself.</summary>
    private Vector2? MarkerPoint(Vector3 objective)
    {
        if (IsShown)
            return fullMap || Vector3.Distance(objective, PlayerPlace) < Reach ? MapPoint(objective) : null;
        return Camera.Main.Exists() && Camera.Main.WorldToScreen(objective) is { Z: > 0f } seen ? ToGui(seen.AsVector2()) : null;
    }

    /// <summary>The GUI point of a place, or none if it is off the map's image.</summary>
    private Vector2? MapPoint(Vector3 place)
    {
        var box = frame.ScreenBox;
        var pixel = box.Position + radarCam!.WorldToViewport(place).AsVector2() * box.Size;
        return box.Contains(pixel) ? ToGui(pixel) : null;
    }
}
