namespace Quelbrand;

public sealed partial class Radar
{
    private const float ClosestFullZoom = 0.25f, ClosestMiniZoom = 0.5f, WidestMiniZoom = 4f;

    /// <summary>The most of the screen's short side that the full map takes.</summary>
    private const float ScreenShare = 0.95f;

    /// <summary>Sides of the pictures that the minimap is drawn into, in steps: it takes the least that has a pixel for each of its own.</summary>
    private const int FilmStep = 32, LargestFilm = 256;

    /// <summary>What the camera draws the full map into.</summary>
    private readonly Picture fullFilm = Picture.Blank(1024);

    /// <summary>What it draws the minimap into, one for each step of side, the smallest first, each made when first wanted.</summary>
    private readonly Picture?[] miniFilms = new Picture?[LargestFilm / FilmStep];

    private Vector2 initialSize, initialPlace;
    private Vector3 initialPosition;
    private Quaternion initialCamRotation;

    /// <summary>The zoom that the other of the two maps was left at.</summary>
    private float otherScale = 1f;

    /// <summary>Message from the map's button.</summary>
    public void RadarSize()
    {
        if (allowFullscreenMap)
            ToggleSize();
    }

    /// <summary>Message from the zoom button.</summary>
    public void RadarZoom()
    {
        if (FollowsPlayer)
            ChangeRadarScale();
    }

    /// <summary>Goes from the minimap to the full map, or back.</summary>
    public void ToggleSize()
    {
        fullMap = !fullMap;
        (radarScale, otherScale) = (otherScale, radarScale);
        if (!FollowsPlayer)
        {
            newPos = MoveRig(centerToPlayer ? PlayerPlace : fullMap ? newPos : initialPosition);
            radarCamera!.Rotation = initialCamRotation;
        }
        touches.Clear();
        foreach (var part in (ReadOnlySpan<HudImage?>)[radarMask, centerPoint, ArrowImage])
        {
            if (part.Exists())
                part.Enabled = !fullMap;
        }
        FrameFullMap();
    }

    private void FrameFullMap()
    {
        if (border.Exists())
            border.Enabled = fullMap;
    }

    /// <summary>Takes the next step of the zoom.</summary>
    public void ChangeRadarScale()
    {
        if (fullMap)
            radarScale = radarScale / 2f < ClosestFullZoom ? 1f : radarScale / 2f;
        else if (centerToPlayer)
            radarScale = radarScale * 2f > WidestMiniZoom ? ClosestMiniZoom : radarScale * 2f;
        if (fullMap && centerToPlayer)
            MoveRig(PlayerPlace);
    }

    private Vector3 PlayerPlace => LevelStatus.player.Exists() ? LevelStatus.player.playerTransform.Position : Transform.Position;

    private void NoteLayout()
    {
        (initialSize, initialPlace) = (frame.size, frame.position);
        newPos = initialPosition = Transform.Position;
        initialCamRotation = radarCamera!.Rotation;
        otherScale = centerToPlayer ? ClosestFullZoom : 1f;
        FrameFullMap();
    }

    /// <summary>Moves the rig over a place, at its own height.</summary>
    private Vector3 MoveRig(Vector3 place) => Transform.Position = place with { Y = Transform.Position.Y };

    private void UpdateView(Player player)
    {
        if (allowFullscreenMap)
        {
            if (Controls.KeyPressed("m"))
                ToggleSize();
            SetRadarSize();
        }
        if (Controls.KeyPressed(";"))
            ChangeRadarScale();
        radarCam!.orthographicSize = (FollowsPlayer ? playerCamOrthoSize : cameraSize) * radarScale;
        radarCam.target = radarRect!.picture = fullMap ? fullFilm : MiniFilm();

        if (fullMap)
            TouchMovement();
        if (!player.isDead)
            Follow(player);
        if (FollowsPlayer)
            radarCamera!.Rotation = Quaternion.Euler(90f, player.camTransform.Angles.Y, 0f);
    }

    /// <summary>A window smaller than the largest film has no use for all of its pixels, which the renderer would fill all the same.</summary>
    private Picture MiniFilm()
    {
        var shown = frame.ScreenBox.Size;
        var steps = Math.Clamp((int)MathF.Ceiling(Math.Max(shown.X, shown.Y) / FilmStep), 1, miniFilms.Length);
        ref var film = ref miniFilms[steps - 1];
        if (!film.Exists())
            film = Picture.Blank(steps * FilmStep);
        return film;
    }

    /// <summary>The minimap stays on the player; a zoomed full map drifts with a player who is on it.</summary>
    private void Follow(Player player)
    {
        var offset = Vector3.Abs(PlayerPlace - radarCamera!.Position);
        if (FollowsPlayer)
            MoveRig(PlayerPlace);
        else if (fullMap && radarScale < 1f && Math.Max(offset.X, offset.Z) < HalfHeight && player.cm.Exists())
            MoveRig(Transform.Position + player.cm.controllerVelocity * Clock.Delta);
    }

    private void SetRadarSize()
    {
        var (screen, blend) = (Display.Size / frame.ScaleFactor, Clock.UnscaledDelta * lerpTransition);
        var size = fullMap ? FullSize(screen) : initialSize;
        frame.size = Maths.Lerp(frame.size, size, blend);
        frame.position = Maths.Lerp(frame.position, fullMap ? (screen - size) * (new Vector2(0.5f) - frame.Pivot) : initialPlace, blend);
    }

    private Vector2 FullSize(Vector2 screen)
    {
        var aspectRatio = Maths.Ratio(initialSize.Y, initialSize.X);
        var wantedWidth = fullScreenArea * Math.Max(screen.X, screen.Y) * Math.Max(aspectRatio, 1f);
        var width = Math.Min(wantedWidth, Maths.Ratio(ScreenShare * Math.Min(screen.X, screen.Y), aspectRatio));
        return new Vector2(width, width * aspectRatio);
    }
}
