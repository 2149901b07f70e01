/*
 * Builds a host for one shot and brings the game, step by step, to the moment of the picture.
 * Launch opens the content, passes through the menu, loads the scenes, places the camera, lets
 * time run, plays the player and then works the menus. A shot without a scene gets a stage, whose
 * text is written here and which holds a single subject. The steps share the game's static state,
 * such as GameStatus and LevelStatus, so their order matters. The caller owns the host that comes
 * back, and a shot that asks for something absent ends in a ContentException.
 */
using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Launches the game and brings it to the moment of a <see cref="Shot"/>.</summary>
internal static class ShotSetup
{
    private const string StageScene = "Stage";
    private const string MenuScene = "StartMenu";
    /// <summary>
    /// Stage writes this name into the scene's text, and Finish and TakeOver look the object up by
    /// it.
    /// </summary>
    private const string Subject = "Subject";
    private const float IntroStartTime = 0.3f;
    private const float SceneChangeTime = 30f;
    /// <summary>
    /// The plan camera is orthographic, so this height does not change the scale, only how far
    /// above the target the view begins.
    /// </summary>
    private const float PlanHeight = 300f;
    private const float StageFieldOfView = 30f;

    public static HeadlessHost Launch(Shot shot)
    {
        var isStaged = shot.Scene.Length == 0;
        var host = Open(shot, isStaged);
        EnterMenu(host, shot);
        if (shot.Loading)
        {
            // A shot of the loading screen ends here, so its additions, camera, controls, play and
            // clicks have no effect.
            BeginLoad(host, shot.Scene);
            return host;
        }

        LoadScenes(host, shot, isStaged);
        // Null means that the scene keeps its own camera; Finish then neither hides the gauges nor
        // switches cameras.
        var camera = SetScene(host, shot, isStaged);
        host.StepSeconds(shot.Seconds);
        Play(host, shot);
        Finish(host, shot, camera, isStaged);
        return host;
    }

    /// <summary>A launch on the shot's content, at its quality and size.</summary>
    private static HeadlessHost Open(Shot shot, bool isStaged)
    {
        // The stage's text goes in under the very path that LoadScene asks for later, so both use
        // StageScene.
        var options = isStaged ? Playtest.Launch.Options(($"scenes/{StageScene}.yaml", Stage(shot))) : Playtest.Launch.Options();
        var host = new HeadlessHost(options with { Variant = shot.Variant.Length > 0 ? shot.Variant : null });
        if (Absentee(shot, host.World.Content.Folder) is { } absentee)
        {
            // The caller never receives this host, so it is released before the throw.
            host.Dispose();
            throw new ContentException(absentee);
        }
        Quality.Level = shot.Quality;
        host.World.Display.Resize(shot.Width, shot.Height);
        return host;
    }

    private static void EnterMenu(HeadlessHost host, Shot shot)
    {
        // The game's state is made in the menu, and no level runs without it.
        if (shot.Scene != MenuScene && Scenes.Has(MenuScene))
            host.LoadScene(MenuScene);
        if (shot.Language.Length > 0)
            Phrases.Language = shot.Language;
    }

    /// <summary>The shot's scene and its additions, played with the shot's controls.</summary>
    private static void LoadScenes(HeadlessHost host, Shot shot, bool isStaged)
    {
        host.World.Input.HasTouchScreen = GameStatus.onScreenControls = shot.Touch;
        (GameStatus.alternateControls, GameStatus.headsetMode) = (shot.Pads, shot.Headset);
        // The main scene comes first and the additions follow in their listed order, additive so
        // that they do not replace it.
        host.LoadScene(isStaged ? StageScene : shot.Scene);
        foreach (var addition in shot.Additions)
            host.LoadScene(addition, additive: true);
    }

    /// <summary>The sky, the water and the shot's own camera, if it has one, which it gives.</summary>
    private static Camera? SetScene(HeadlessHost host, Shot shot, bool isStaged)
    {
        var hasOwnCamera = shot.From is not null || shot.Plan > 0f || isStaged;
        if (hasOwnCamera)
        {
            // This must come before PlaceCamera, or the intro would still be running when the
            // shot's camera appears.
            SkipIntro(host);
            Find.First<MobileSkySystem>()?.caves = shot.Caves;
        }
        // The sky counts a day from 0 to 1, so hour 18 becomes 0.75. This holds for a scene's own
        // camera too.
        if (shot.Hour is { } hour)
            Find.First<MobileSkySystem>()?.time = hour / 24f;

        // PlaceCamera comes before Flood because it sets LevelStatus.currCamera, which Flood hands
        // to the underwater script.
        var camera = hasOwnCamera ? PlaceCamera(shot) : null;
        if (shot.Flood is { } height)
            Flood(height);
        return camera;
    }

    /// <summary>What the shot does once play has gone on: the end of the level, the menus, and the view it is taken from.</summary>
    private static void Finish(HeadlessHost host, Shot shot, Camera? camera, bool isStaged)
    {
        // The player's gauges say nothing about a view from elsewhere.
        if (camera is not null && !isStaged && shot is { Paused: false, Clicks: [], Keys: [] })
        {
            LevelStatus.HideHud(true);
            host.Step();
        }
        // Completion goes before the menu work, so that keys and clicks reach the statistics
        // screen.
        if (shot.Completed)
            CompleteLevel(host);
        WorkMenu(host, shot);
        // The cast keeps the fraction of the aspect ratio: 1280 by 720 gives about 1.78, where
        // whole numbers would give 1.
        shot.Sheet?.LayOut(Find.Named(Subject)!.Transform, camera!, (float)shot.Width / shot.Height);
        shot.Film?.LayOut(camera!, (float)shot.Width / shot.Height);
        if (camera is not null)
            TakeOver(camera, shot, isStaged);
    }

    /// <summary>What the shot names that the level data lacks, before anything of it is shown.</summary>
    private static string? Absentee(Shot shot, ContentFolder folder) =>
        shot.Additions.Prepend(shot.Scene).FirstOrDefault(scene => scene.Length > 0 && folder.ScenePath(scene) is null) is { } scene
            ? $"There is no scene \"{scene}\"."
            : shot.Template.Length > 0 && folder.Document($"templates/{shot.Template}.yaml") is null
            ? $"There is no template \"{shot.Template}\"."
            : shot.Model.Length > 0 && folder.FullPath(shot.Model) is null
            ? $"There is no model \"{shot.Model}\"."
            : null;

    /// <summary>A level's intro would switch the shot's camera off.</summary>
    private static void SkipIntro(HeadlessHost host)
    {
        if (Find.First<LevelStatus>()?.intro is not { introOnLevelStart: true, isIntroLevel: false, introType: IntroType.IntroCamera })
            return;
        // The intro gets 0.3 seconds to begin, its duration is set to zero, and the game runs
        // another 0.3 seconds to act on that. Without a LevelStatus, or with another kind of
        // intro, no time passes here.
        host.StepSeconds(IntroStartTime);
        LevelStatus.introDuration = 0f;
        host.StepSeconds(IntroStartTime);
    }

    /// <summary>Brings the flood to a height at once, where its quest would take minutes.</summary>
    private static void Flood(float height)
    {
        var flood = Find.First<WaterLevel>() ?? throw new ContentException("The scene has no flood.");
        flood.Action(prepare: true);
        // Either surface may be null and is then passed over; only the height changes, so each
        // stays where it lies across the map.
        foreach (var surface in (Transform?[])[flood.waterSurfToMove, flood.underwaterSurf])
        {
            if (surface is not null)
                surface.Position = surface.Position with { Y = height };
        }
        if (LevelStatus.underwaterScript is { } water && LevelStatus.currCamera is { } view)
        {
            water.waterLevel = height;
            water.SwitchCamera(view);
        }
    }

    private static void BeginLoad(HeadlessHost host, string scene)
    {
        var game = GameStatus.instance!;
        // ElementAtOrDefault gives null for an index out of range, so a scene that is not in the
        // level list loads without a fade texture.
        game.LoadLevelWithProgress(scene, game.levels.ElementAtOrDefault(game.IndexOfLevel(scene))?.loadFadeTexture.FirstOrDefault());
        // The first slider above zero shows that the load is under way, and stepping stops there
        // to keep the loading screen up.
        host.TryStepUntil(() => Find.All<HudSlider>().Any(bar => bar.Value > 0f), SceneChangeTime);
    }

    private static void CompleteLevel(HeadlessHost host)
    {
        var level = LevelStatus.instance.Exists() ? LevelStatus.instance : throw new ContentException("Only a level can be completed.");
        level.Run(level.LevelCompleted());
        // The level object vanishes when its scene is left, and the fade must be over too, or the
        // picture would be dimmed.
        host.TryStepUntil(() => !level.Exists() && !GameStatus.fade, SceneChangeTime);
    }

    private static void Play(HeadlessHost host, Shot shot)
    {
        if (shot is { Player: null, Weapon: null, Held: [], Death: null } || Find.First<Player>() is not { } player)
            return;
        // A shot through the scene's own camera has not skipped the intro yet, since SetScene does
        // so only for a camera of the shot's own.
        SkipIntro(host);
        if (shot.Player is { } place)
            PutPlayer(host, player, place, shot.Facing);
        if (shot.Weapon is { } slot)
        {
            player.ActivateWeapon(slot, has: true, activated: false);
            player.SelectWeapon(slot, selectPrimary: false, holster: false);
            host.StepSeconds(0.5f);
        }
        foreach (var key in shot.Held)
            host.World.Input.SetKey(key, true);
        // The death comes at the start of the held time, so HeldSeconds also decides how far it
        // has gone in the picture.
        if (shot.Death is { } cause)
            player.Send("Die", new DamageInfo(0, Vector3.Zero, cause, heavyDamage: true, fromWhom: null));
        // This runs even when no key is held: a shot that only names a weapon goes on for another
        // second by default.
        host.StepSeconds(shot.HeldSeconds);
    }

    private static void PutPlayer(HeadlessHost host, Player player, Vector3 place, Vector2 facing)
    {
        // The ray starts one metre above the place and reaches 50 down: from a place at height 10
        // it searches from 11 to -39. If it meets nothing, the player is put at the place itself.
        var ground = Casts.Ray(place + Vector3.Up, Vector3.Down, out var hit, 50f, LayerSet.Named("Default"), triggers: false)
            ? hit.Point
            : place;
        // The transform takes the yaw alone, which keeps the player upright; the pitch goes to the
        // body's inputs below, together with the yaw.
        player.Transform.SetPose(ground, Quaternion.Euler(0f, facing.X, 0f));
        player.SendDown("IsDead");
        if (player.tpsAnim is { } body)
            (body.inputX, body.inputY) = (facing.X, facing.Y);
        host.StepSeconds(1f);
    }

    private static void WorkMenu(HeadlessHost host, Shot shot)
    {
        foreach (var key in shot.Keys)
        {
            host.World.Input.SetKey(key, true);
            // One step between press and release lets the game see the key down for a frame.
            host.Step();
            host.World.Input.SetKey(key, false);
            host.StepSeconds(0.5f);
        }
        if (shot.Paused)
        {
            Find.First<PauseMenu>()?.PauseGame();
            host.Step();
        }

        var screen = new GuiOperator(host.World, () => host.Step());
        foreach (var name in shot.Clicks)
        {
            // A visible text wins over a style of the same name. The error lists the texts on
            // screen, to show which menu the shot had really reached.
            if (screen.Sees(name))
                screen.Click(name);
            else if (screen.Controls.Any(control => control.Style == name))
                screen.ClickStyle(name);
            else
                throw new ContentException($"There is no \"{name}\" to click among: {string.Join(", ", screen.Texts)}");
        }
    }

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single ones stay as YAML. The
    /// subject's part must therefore fit within one pair of braces.
    /// </summary>
    private static string Stage(Shot shot) => $$"""
        objects:
          MobileSkySystem: { extends: sky }
          Floor: { scale: 2000, components: { MeshVisual: { shape: plane, material: { colour: "#9aa08c" } } } }
          {{Subject}}: { {{SubjectOf(shot)}} }
        """;

    /// <summary>
    /// The first match wins: a film goes before a sheet, a sheet before a template, and a model is
    /// what remains.
    /// </summary>
    private static string SubjectOf(Shot shot) => shot switch
    {
        { Film: { } film } => film.Children(shot.Turn),
        { Sheet: { } sheet } => sheet.Children(shot.Turn, (float)shot.Width / shot.Height),
        { Template.Length: > 0 } => $"extends: {shot.Template}",
        _ => $"model: {shot.Model}",
    };

    private static Camera PlaceCamera(Shot shot)
    {
        var holder = SceneObject.Create("Look");
        var camera = holder.Add<Camera>();
        camera.fieldOfView = shot.FieldOfView;
        camera.orthographic = shot.Plan > 0f;
        // The size is half the view, so a plan of 80 metres gives 40.
        camera.orthographicSize = shot.Plan / 2f;
        holder.Transform.Position = shot.Plan > 0f ? shot.To + Vector3.Up * PlanHeight : shot.From ?? Vector3.Zero;
        // A plan looks straight down, where Up would be parallel to the view and leave its roll
        // undefined; Forward sets the top of the picture instead.
        holder.Transform.LookAt(shot.To, shot.Plan > 0f ? Vector3.Forward : Vector3.Up);
        camera.layers = ~LayerSet.Named("Map");
        // The player's own effects, switched with the quality level as the player's are, even when the level changes later.
        if (shot.Plan <= 0f)
        {
            holder.Add<Tonemapping>();
            holder.Add<Bloom>();
            holder.Add<Vignette>();
            holder.Add<AmbientOcclusion>();
            holder.Add<CameraEffects>();
        }

        // Scenery that switches itself off by distance measures to this.
        LevelStatus.currCamera = holder.Transform;
        return camera;
    }

    private static void TakeOver(Camera camera, Shot shot, bool isStaged)
    {
        // Cameras that draw into a target of their own stay as they were, since the scene may show
        // their image; the others would draw over the shot.
        foreach (var other in Find.All<Camera>())
            other.Enabled = other == camera || (other.Enabled && other.target is not null);
        if (isStaged && shot is { Film: null, Sheet: null } && shot.From is null && shot.Plan <= 0f && Find.Named(Subject) is { } subject)
            Frame(camera, subject, shot.Turn);
    }

    private static void Frame(Camera camera, SceneObject subject, float turn)
    {
        // A skin's own bounds leave room for any pose, which would make it look small: it is framed as its bones hold it.
        var boxes = subject.GetAllBelow<Visual>().Select(visual => visual is SkinnedVisual skin ? skin.PosedBounds : visual.Bounds);
        var bounds = boxes.DefaultIfEmpty(Aabb.Around(Vector3.Zero, Vector3.One)).Aggregate((all, box) => all.Including(box));
        // The box is treated as a ball that touches the sides of the view, hence the sine: a
        // radius of 1 gives 1 / sin 15°, about 3.86. The lower limit of 0.05 keeps the camera off
        // a tiny or flat subject.
        var distance = Math.Max(bounds.HalfSize.Length(), 0.05f) / MathF.Sin(float.DegreesToRadians(StageFieldOfView / 2f));
        // The floor sinks to a subject that reaches below zero, but does not rise to one that
        // floats.
        Find.Named("Floor")!.Transform.Position = Vector3.Up * Math.Min(bounds.Min.Y, 0f);

        // A model faces north, and the sun would be behind it.
        Find.First<Sky>()!.Transform.Root.TurnAround(Vector3.Zero, Vector3.Up, 180f);
        camera.fieldOfView = StageFieldOfView;
        // A turn of 0 looks at the front with a yaw of 180, and the default 30 gives 150. The
        // rotation is set first because the position is worked out from Forward.
        camera.Transform.Rotation = Quaternion.Euler(14f, 180f - turn, 0f);
        camera.Transform.Position = bounds.Centre - camera.Transform.Forward * distance;
    }
}
