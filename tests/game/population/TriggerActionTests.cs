/*
 * Checks that a trigger in the running game carries out each kind of action. The constructor
 * launches a level with a Thing to act on and a Script object that holds the trigger; xUnit builds
 * a new instance per case, so no world is shared. Cases pairs each action with a check for its
 * effect and an optional preparation, and the main theory prepares, sees the effect absent, fires
 * and waits for it. Many checks read static game state such as GameStatus, LevelStatus and Hero
 * instead of the test instance.
 */
using Quelbrand;
using static Quelbrand.ActionType;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class TriggerActionTests : IDisposable
{
    /// <summary>
    /// The quest checks rely on there being a quest at levels[0].quests[0], and the SetDefaultTask
    /// case expects this levelTask, Explore, to come back.
    /// </summary>
    private const string Settings = "arcadeMode: false\nlevels: [{ level: Isle, levelTask: Explore, quests: [{ level: Hunt }] }]";

    /// <summary>
    /// Cases depends on these values. The sound's volume of 0.5 is the mark that
    /// AudioChangeVolTrigger must move away from. The audioNewVolume of 2.5 doubles as a number for
    /// other actions: it must arrive as 2 in SetMaxLevelFriends, AddLevelScore and SetAIZone, while
    /// the 3.5 set for SetRecruitNumber must arrive as 4, as rounding a half to the even neighbour
    /// gives.
    /// </summary>
    private static readonly string Objects = Cast.Group("characters/villager") + """
        Level:
          components:
            LevelStatus:
              gate: { gateObject: /Thing }
              intro: { introOnLevelStart: false, introCamera: /Lens, introTime: 5, vplayer: /Screen }
        Screen: { components: { MoviePlayer: { frames: [pictures/gui/badge.png], playOnActivation: false } } }
        Lens: { extends: triggers/camera }
        Thing:
          components:
            Inbox: {}
            Doors: {}
            SoundSource: { clip: sounds/music/piano.wav, volume: 0.5 }
            ClipPlayer: { clip: models/machines/orb.glb#Fight, playOnStart: false }
        Script: { components: { Trigger: { triggerType: OnDetonate, actionObject: Thing, infoText: Ping, audioNewVolume: 2.5 } } }
        """;

    /// <summary>
    /// The table is static while the world belongs to an instance, so the lambdas are handed the
    /// running test. An ActionType without an entry fails with a KeyNotFoundException. IsDone must
    /// be false after Prepare, which is why StopAudio starts the sound first and CavesOff turns the
    /// caves on and Thing off. AudioPlayPauseTrigger asks for a Time above zero because silence
    /// alone would not tell a pause from a stop.
    /// </summary>
    private static readonly Dictionary<ActionType, Case> Cases = new()
    {
        [PlayAudio] = new(it => it.Sound.IsPlaying && it.Sound.Volume == GameStatus.musicVolume, it => it.Script.foundItemNumber = 0),
        [StopAudio] = new(it => !it.Sound.IsPlaying, it => it.Sound.Play()),
        [AudioPlayStopTrigger] = new(it => it.Sound.IsPlaying) { Toggles = true },
        [AudioPlayPauseTrigger] = new(it => it.Sound is { IsPlaying: false, Time: > 0f }, it => it.Sound.Play()) { Toggles = true },
        [AudioChangeVolTrigger] = new(it => it.Sound.Volume != 0.5f, it => it.Sound.Play()) { Toggles = true },
        [PlayAnimation] = new(it => it.Clips.Playing),
        [StopAnimation] = new(it => !it.Clips.Playing, it => it.Clips.Play()),
        [AnimationPlayStopTrigger] = new(it => it.Clips.Playing) { Toggles = true },
        [SetActive] = new(it => it.thing.Active, it => it.thing.Active = false),
        [SetInactive] = new(it => !it.thing.Active),
        [ActiveInactiveTrigger] = new(it => !it.thing.Active) { Toggles = true },
        [BroadcastMsgDetonate] = new(it => it.Got("Detonate")),
        [DestroyObject] = new(it => !it.thing.Exists() && it.Script.used),
        [InfoText] = new(it => it.world.Screen.Sees("Ping")),
        [ActionType.GameOver] = new(_ => LevelStatus.pauseMenu!.gameOver),
        [PlayIntroMovie] = new(_ => LevelStatus.introIsPlaying),
        [PlayIntroCamera] = new(_ => LevelStatus.currCamera!.Name == "Lens"),
        [OpenLevelStatusGate] = new(_ => Level.gate.gateUsed),
        [AnimatedCamera] = new(_ => LevelStatus.currCamera!.Name == "Lens" && Player.HudHidden, it => it.Aim("Lens")),
        [ActionType.LevelCompleted] = new(it => it.world.Screen.Sees("Level Completed") && it.Script.used),
        [SetNewRadarTarget] = new(it => LevelStatus.radar!.target == it.thing.Transform),
        [ActivateQuest] = new(it => Game.IsAnyQuestActive() && it.Script.used, it => it.Script.audioNewVolume = 0),
        [CompleteQuest] = new(_ => Game.levels[0].quests[0].questState == QuestState.Done, it => it.BeginQuest()),
        [PlayerHungerOn] = new(_ => Hero.playerHealth.hungerDamage),
        [PlayerHungerOff] = new(_ => !Hero.playerHealth.hungerDamage, _ => Hero.playerHealth.hungerDamage = true),
        [SetRecruitNumber] = new(_ => Hero.recruitFriend!.recruits == 4, it => it.Script.audioNewVolume = 3.5f),
        [SetMaxLevelFriends] = new(_ => Level.maxFriendsOnLevel == 2),
        [SetMaxLevelEnemies] = new(_ => Level.maxEnemiesOnLevel == 2),
        [BroadcastMessage] = new(it => it.Got("Ping")),
        [AddLevelScore] = new(it => GameStatus.levelScore == 2 && it.world.Screen.Sees("Ping")),
        [QuestCompletedMusic] = new(_ => Find.All<SoundSource>().Any(source => source.Clip == Game.questCompletedSound)),
        [NewLevelTask] = new(_ => GameStatus.currLevelTask == "Ping"),
        [SetDefaultTask] = new(_ => GameStatus.currLevelTask == "Explore", _ => GameStatus.currLevelTask = "Ping"),
        [CavesOn] = new(it => ZoneContext.Current.Caves && !it.thing.Active),
        [CavesOff] =
            new(it => !ZoneContext.Current.Caves && it.thing.Active, it => (LevelStatus.skySystem!.caves, it.thing.Active) = (true, false)),
        [InHouseOn] = new(it => it.Got("SetOutside False") && !ZoneContext.Current.InHouse),
        [InHouseOff] = new(it => it.Got("SetOutside True") && !ZoneContext.Current.InHouse, _ =>
            (ZoneContext.Current with { InHouse = true }).Apply()),
        [SetAIZone] = new(_ => LevelStatus.aiZone == 2),
        [SetPlayerAsEnemyForRespawn] =
            new(it => it.Den.currEnemy == Hero.playerTransform && it.Got("ForceEnemy Player"), it => it.JoinDen()),
        [OpenDoors] = new(it => it.Got("OpenDoors False")),
        [CloseDoors] = new(it => it.Got("OpenDoors True"), it => it.Script.animCameraHidesPlayer = true),
        [DoorsUseTrigger] = new(it => it.thing.Get<Doors>()!.useTrigger, it => it.Script.animCameraHidesPlayer = true),
        [RestartRespawn] = new(it => it.Got("RestartRespawn")),
        [SetTime] = new(_ => LevelStatus.skySystem!.time is > 0.74f and < 0.76f, it => it.Script.audioNewVolume = 0.75f),
        [NewWaypointNameForRespawn] = new(
            it => it.Den.randomEnemy[0].waypointsGroupName is ["Ping"] && it.Den.arr[0].Get<FriendlyAI>()!.waypointsGroupName == "Ping",
                it => it.JoinDen()),
    };

    private readonly TestWorld world;
    /// <summary>
    /// Looked up once and kept, so that a case can still question the object after the action has
    /// switched it off or destroyed it.
    /// </summary>
    private readonly SceneObject thing;

    public TriggerActionTests()
    {
        world = Launch(Settings, LevelFile("Isle", Objects), TestWorld.SceneFile("Hunt", "Nothing: {}")).Enter("Isle");
        thing = world["Thing"];
    }

    /// <summary>
    /// Takes its values from the enum, so a newly added action is tested without being listed here.
    /// </summary>
    public static TheoryData<ActionType> Actions => [.. Enum.GetValues<ActionType>()];

    private Trigger Script => world.Get<Trigger>("Script");

    private SoundSource Sound => thing.Get<SoundSource>()!;

    private ClipPlayer Clips => thing.Get<ClipPlayer>()!;

    private EnemyRespawn Den => world.Get<EnemyRespawn>("Den");

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_has_its_effect(ActionType type)
    {
        var test = Cases[type];
        test.Prepare?.Invoke(this);
        // Two frames let the preparation take hold, and the check after them shows that the effect
        // does not come about without the trigger.
        world.Step(2);
        Assert.False(test.IsDone(this));
        Fire(type);
        // Some effects need time, so this waits up to four seconds instead of checking at once.
        world.StepUntil(() => test.IsDone(this), 4f);
        if (!test.Toggles)
            return;
        // No frame passes between the second firing and the check, so a toggle has to undo its
        // effect immediately.
        Fire(type);
        Assert.False(test.IsDone(this));
    }

    /// <summary>
    /// Nothing is asserted: the test can fail only through an exception. The orphan triggers have
    /// no actionObject, the player is gone, and one world serves the whole loop, so later actions
    /// also meet whatever the earlier ones left behind.
    /// </summary>
    [Fact]
    public void No_action_fails_for_want_of_a_target_or_a_player()
    {
        Hero.Owner.Destroy();
        world.Step();
        foreach (var type in Enum.GetValues<ActionType>())
        {
            var trigger = SceneObject.Create("Orphan").Add<Trigger>();
            trigger.actionType = type;
            trigger.Send("Action");
            world.Step();
        }
    }

    [Theory]
    [InlineData("time")]
    [InlineData("key")]
    [InlineData("deactivation")]
    [InlineData("destruction")]
    public void However_a_shot_ends_the_player_gets_the_view_back(string end)
    {
        Aim("Lens");
        Script.animCameraHidesPlayer = true;
        Fire(AnimatedCamera);
        // A tap on the screen must not end the shot, as the next check shows. The view is
        // therefore still taken when the chosen ending begins.
        world.Tap(new Vector2(5, 5));
        Assert.True(LevelStatus.introIsPlaying && Hero.hidePlayer);

        Script.Owner.Active = end != "deactivation";
        if (end == "destruction")
            Script.Owner.Destroy();
        if (end == "key")
            world.Press("Action");
        // The time case waits 2.6 seconds, just over Script's audioNewVolume of 2.5. The other
        // endings get 0.1 seconds, so that the shot cannot pass by simply running out.
        world.StepSeconds(end == "time" ? 2.6f : 0.1f);
        Assert.Equal((false, false, false), (LevelStatus.introIsPlaying, Hero.hidePlayer, Player.HudHidden));
        Assert.Same(Hero.camTransform, LevelStatus.currCamera);
    }

    [Fact]
    public void A_missing_target_is_looked_up_by_the_text()
    {
        (Script.actionObject, Script.infoText) = (null, "Thing");
        Fire(SetInactive);
        Assert.False(thing.Active);
    }

    /// <summary>
    /// Sends the message straight to Script, past its OnDetonate condition. The type must be set
    /// first, because the trigger reads it when the message arrives.
    /// </summary>
    private void Fire(ActionType type)
    {
        Script.actionType = type;
        Script.Send("Action");
    }

    /// <summary>
    /// Compares whole entries, in which an argument follows the message name after a space, as in
    /// "OpenDoors False".
    /// </summary>
    private bool Got(string message) => thing.Get<Inbox>()!.Mail.Contains(message);

    private void Aim(string target) => Script.actionObject = world[target];

    /// <summary>
    /// Waits for the den's own character before adding Thing, so arr[0] is a spawned one with a
    /// FriendlyAI and Thing's Inbox also hears what the den tells its members. Script is left aimed
    /// at the den.
    /// </summary>
    private void JoinDen()
    {
        Aim("Den");
        world.StepUntil(() => Den.arr.Count > 0);
        Den.Send("AddEnemy", thing);
    }

    /// <summary>
    /// Starts quest 0 so that CompleteQuest has one to finish. The zero in audioNewVolume makes the
    /// trigger mean the same quest, and the wait brings the level back before the test goes on.
    /// </summary>
    private void BeginQuest()
    {
        Script.audioNewVolume = 0;
        Game.Run(Game.QuestActivated(0, null));
        world.Await("Isle");
    }

    /// <summary>
    /// IsDone is called repeatedly while the world runs, so it should only look and change nothing.
    /// </summary>
    private sealed record Case(Func<TriggerActionTests, bool> IsDone, Action<TriggerActionTests>? Prepare = null)
    {
        /// <summary>A second firing undoes the first.</summary>
        public bool Toggles { get; init; }
    }
}
