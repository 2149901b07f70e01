/*
 * Covers friendly soldiers and the recruiting of them: greeting and following, fighting beside the
 * player, hiring by key, touch or approach, obeying commands, and turning on a player who kills
 * one of their own. Scenes are written as text through WithPlayer and Person, then stepped until a
 * condition holds or a time limit passes. Tests that need a recruit go through Hire, which depends
 * on the player standing near the candidate, and they read the squad through the current hero.
 */
using Quelbrand;
using static Vantrel.Tests.SoldierYard;

namespace Vantrel.Tests;

public class FriendTests
{
    /// <summary>
    /// A foe that does not shoot leaves the outcome to the friend, and the player unhurt by enemy
    /// fire.
    /// </summary>
    private const string Dummy = "EnemyAI: { shootEnemies: false }";

    /// <summary>
    /// Evaluated at each use, because every test builds a new world with its own hero.
    /// </summary>
    private static RecruitFriend Squad => GameWorld.Hero.recruitFriend!;

    [Fact]
    public void A_friend_comes_to_greet_the_player_and_follows_once_he_has_gone_some_way_but_can_lose_him()
    {
        using var world = WithPlayer(Person("Ally", "friend", 0, 15));
        var ally = world.Get<FriendlyAI>("Ally");
        world.StepUntil(() => ally.playerDetectionSound.Contains(world.Get<SoundSource>("Ally").Clip), 5);
        var place = world.Place("Ally");
        world.PutPlayer(new Vector3(0, 0, -2));
        // A move of 2 is too small to follow, so the ally must stay where it greeted the player;
        // the move to 15 below does draw it along.
        world.Holds(() => world.Apart("Ally", place) < 0.05f, 1);

        world.PutPlayer(new Vector3(15, 0, 0));
        world.StepUntil(() => world.Apart("Ally", new Vector3(15, 0, 0)) < 4, 5);
        world.PutPlayer(new Vector3(100, 0, 0));
        // There is no step after PutPlayer, so the loss must have registered by the time that call
        // returns.
        Assert.False(ally.playerDetected);
    }

    [Fact]
    public void A_friend_kills_an_enemy_and_returns()
    {
        using var world = WithPlayer(Person("Ally", "friend", 3, 0, yaw: 0), Person("Foe", "soldier", 5, 30, Dummy));
        world.StepUntil(() => GameStatus.enemiesKilled == 1, 30);
        world.StepUntil(() => world.Apart("Ally", Vector3.Zero) < 4.5f);
        // The foe cannot shoot, so full hit points mean that the ally's own fire spared the
        // player.
        Assert.Equal(100, HitPoints);
    }

    [Fact]
    public void With_empty_guns_it_goes_home_to_refill()
    {
        using var world = WithPlayer(Person("Ally", "friend", 3, 0, yaw: 0), Person("Foe", "boss", 5, 34, Dummy));
        var ally = world.Get<FriendlyAI>("Ally");
        var gun = ally.aiAnim!.Gun!;
        // Two bullets and no spare clips run the gun dry long before a boss could fall, which
        // forces the trip home.
        gun.bulletsLeft = 2;
        gun.clips = 0;
        GameStatus.instance!.autoselectWhenEmpty = true;
        world.StepUntil(() => ally.isEmpty, 15);
        world.StepUntil(() => !ally.isEmpty);
        // The flag has just cleared, so the ally must be at its starting place at that moment,
        // with clips again.
        Assert.True(world.Apart("Ally", new Vector3(3, 0, 0)) < 2.1f && gun.clips > 0);
    }

    [Fact]
    public void Hurt_by_the_player_a_friend_sends_the_unarmed_running_and_killed_it_turns_the_squad_on_him()
    {
        using var world = WithPlayer(
            Person("Hired", "recruit", 0, 2), Person("Victim", "friend", 3, 3), Person("Villager", "villager", -6, 6));
        var hired = Hire(world, "Hired");
        world.Hit("Victim", 5, PlayerEye);
        Assert.True(world.Get<FriendlyAI>("Villager").Mind.IsThreatened);
        // A mere wound must not cost the player his recruit: the hired one stays calm and in the
        // squad. The killing blow below is what turns him.
        world.Holds(() => hired.isRecruit && !hired.Mind.IsAlert, 1.5f);

        world.Hit("Victim", 500, PlayerEye);
        world.StepUntil(() => HitPoints < 100);
        Assert.Empty(Squad.recruitedFriends);
    }

    /// <summary>
    /// The price is 500, so 500 is just enough and leaves 0, while 499 is one short and brings a
    /// refusal instead of the dialog.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void The_use_key_at_the_marker_hires_a_friend_for_those_who_can_pay(int money, bool hires)
    {
        using var world = WithPlayer(Person("Hired", "recruit", 0, 2));
        GameStatus.levelScore = money;
        world.StepUntil(() => Find.Named("Hired/recruit-marker").Exists(), 2);
        world.Press("Action");
        world.Step(5);
        Assert.Equal(hires, LevelStatus.pauseMenu!.showDialog);
        if (!hires)
        {
            Assert.Equal("Recruit price is 500. Not enough money!", world.Get<HudText>("Hud/Info").text);
            return;
        }

        world.Screen.Click("Ok");
        world.Step(2);
        var hired = Assert.Single(Squad.recruitedFriends);
        // The first recruit gets the place 1.5 to the right of the player and 1.5 behind.
        Assert.Equal((true, 0, new Vector3(1.5f, 0, -1.5f)), (hired.isRecruit, GameStatus.levelScore, hired.offsetFromPlayer));
        Assert.False(Find.Named("recruit-marker").Exists());
    }

    [Fact]
    public void A_finger_hires_a_friend_only_on_the_marker()
    {
        // A price of 0 takes money out of the test, so that the place of the touch alone decides.
        using var world = WithPlayer(Person("Hired", "recruit", 0, 2), "Player: { components: { RecruitFriend: { price: 0 } } }");
        world.StepUntil(() => Find.Named("Hired/recruit-marker").Exists(), 2);
        // This touch is at the very edge of the screen, away from the marker, and must not open
        // the dialog.
        world.Input.Touch(1, new Vector2(Display.Size.X / 2, 1));
        world.Step(2);
        Assert.False(LevelStatus.pauseMenu!.showDialog);

        // The marker's place is projected just before the touch, because the friend and the camera
        // may have moved during the steps above.
        var marker = Camera.Main!.WorldToScreen(world.Place("Hired/recruit-marker"));
        world.Input.Touch(2, new Vector2(marker.X, marker.Y));
        world.StepUntil(() => LevelStatus.pauseMenu.showDialog, 0.1f);
    }

    [Fact]
    public void Without_a_marker_the_dialog_opens_once_an_approach()
    {
        using var world = WithPlayer(
            Person("Hired", "recruit", 0, 8), "Player: { components: { RecruitFriend: { price: 0, touchPrefab: ~ } } }");
        var menu = LevelStatus.pauseMenu!;
        // The second round shows that leaving and coming back opens the dialog again.
        for (var approach = 0; approach < 2; approach++)
        {
            world.PutPlayer(Vector3.Zero);
            world.Holds(() => !menu.showDialog, 1);
            world.PutPlayer(world.Place("Hired") + 2 * Vector3.Back);
            world.StepUntil(() => menu.showDialog, 1);
            world.Step(5);
            world.Screen.Click("Cancel");
            // The player has not moved since cancelling, so a dialog that opened merely because he
            // is near would come back here and fail.
            world.Holds(() => !menu.showDialog, 1);
        }
    }

    [Fact]
    public void A_pooled_marker_is_taken_off_the_friend_and_a_full_squad_gets_none()
    {
        // A cache of one marker makes the pool hand out a known object, which the test finds
        // through its child, Coin.
        using var world = WithPlayer(
            Person("Hired", "recruit", 0, 2),
            "Pool: { components: { Spawner: { caches: [{ prefab: characters/recruit-marker, cacheSize: 1 }] } } }");
        world.StepUntil(() => Find.Named("Coin").Exists(), 2);
        var marker = world["Coin"].Transform.Parent!.Owner;
        Assert.Same(world["Hired"].Transform, marker.Transform.Parent);
        world.PutPlayer(new Vector3(0, 0, -10));
        // Both conditions must end: a marker that is hidden but still hangs on the friend fails
        // too.
        Assert.False(marker.Active || marker.Transform.Parent.Exists());

        // With recruits at 0 the squad counts as full although nobody has been hired. The approach
        // that follows is close enough to have brought up a marker otherwise.
        Squad.recruits = 0;
        world.PutPlayer(world.Place("Hired") + 2 * Vector3.Back);
        world.Holds(() => !marker.Active, 1);
    }

    [Fact]
    public void A_recruit_runs_where_it_is_sent_reports_holds_the_place_and_returns_when_called()
    {
        using var world = WithPlayer(Wall, Person("Hired", "recruit", 0, 2));
        var hired = Hire(world, "Hired");
        // The post lies on the far side of the wall, so the recruit cannot simply run straight to
        // it.
        var post = new Vector3(0, 0, 25);
        hired.Send("CommandMove", post);
        world.StepUntil(() => hired.commandMoveReached);
        world.StepUntil(() => hired.readySound.Contains(world.Get<SoundSource>("Hired").Clip), 2);
        // Ten seconds within 1 of the post, with the player 25 away, show that the order outranks
        // following.
        world.Holds(() => world.Apart("Hired", post) < 1, 10);

        hired.Send("CommandReturn");
        world.StepUntil(() => world.Apart("Hired", Vector3.Zero) < 4.5f);
    }

    [Fact]
    public void One_of_several_recruits_says_its_number_before_it_reports()
    {
        using var world = WithPlayer(Person("First", "recruit", 0, 2), Person("Second", "recruit", 20, 2));
        Hire(world, "First");
        // Hire needs its candidate's marker, which appears near the player, so he has to walk over
        // to the second friend first.
        world.PutPlayer(new Vector3(20, 0, 0));
        var (second, voice) = (Hire(world, "Second"), world.Get<SoundSource>("Second"));
        second.Send("CommandMove", new Vector3(20, 0, 25));
        // Index 2 belongs to the second one hired, so the clips are picked by a count that starts
        // at 1.
        world.StepUntil(() => voice.Clip == second.numberedSound[2], 12);
        world.StepUntil(() => second.readySound.Contains(voice.Clip), 2);
    }

    [Fact]
    public void Under_cease_fire_a_recruit_leaves_a_distant_enemy_alone()
    {
        // The foe starts 100 away so that it does not disturb the hiring, and is moved close once
        // the order to cease fire is given.
        using var world = WithPlayer(Person("Hired", "recruit", 1, 2, yaw: 0), Person("Foe", "soldier", 8, 100, Dummy));
        var hired = Hire(world, "Hired");
        hired.Send("CommandCeaseFire");
        world["Foe"].Transform.Position = new Vector3(18, 0, 2);
        world.Holds(() => !hired.aiAnim!.aim, 4);
        hired.Send("CommandFireAtWill");
        // Foe and place are unchanged, so the new order alone accounts for the shooting.
        world.StepUntil(() => hired.aiAnim!.IsShooting, 4);
    }

    [Theory]
    [InlineData("dismissal")]
    [InlineData("death")]
    [InlineData("absence")]
    public void A_recruit_crouches_with_the_player_and_is_not_left_low(string interruption)
    {
        // Respawning lets the death case go on with the same soldier after he is killed.
        using var world = WithPlayer(Person("Hired", "recruit", 0, 2, "CharacterDamage: { respawn: true, respawnTime: 0.1 }"));
        var hired = Hire(world, "Hired");
        var capsule = world.Get<CapsuleController>("Hired");
        world.PutPlayer(new Vector3(2, 0, 0));
        world.Hold("Crouch");
        world.StepUntil(() => capsule.Height < 1.4f, 4);
        // The eyes come down after the capsule does, so they get another half second before they
        // are checked.
        world.StepSeconds(0.5f);
        Assert.True(hired.lookFrom!.LocalPosition.Y < 1.1f);

        // The absence case switches the object off and on in one tuple assignment, whose targets
        // are written from left to right, so no step passes in between.
        if (interruption == "dismissal")
            hired.Dismiss();
        else if (interruption == "death")
            world.Hit("Hired", 500);
        else
            (hired.Owner.Active, hired.Owner.Active) = (false, true);
        world.StepUntil(() => capsule.Height == 1.8f && hired.lookFrom.LocalPosition.Y > 1.2f, 2);
        // Crouch is still held, so one who remains a recruit must go down again, and a dismissed
        // one must stay up for the full 4 s. The membership is read before the wait begins, since
        // arguments are evaluated in order.
        Assert.Equal(hired.isRecruit, world.TryStepUntil(() => capsule.Height < 1.4f, 4));
    }

    [Fact]
    public void Recruits_come_through_a_portal_one_by_one_into_their_places()
    {
        using var world = WithPlayer(
            Person("First", "recruit", 0, 2), Person("Second", "recruit", 20, 2), "Beyond: { position: [0, 0, 100] }");
        var first = Hire(world, "First");
        world.PutPlayer(new Vector3(20, 0, 0));
        var second = Hire(world, "Second");
        world.StepSeconds(5);
        world.PutPlayer(world.Place("Beyond"));
        Squad.TeleportFriends(first.Transform.Position, world["Beyond"].Transform, [first, second], null, null, -10);

        // The place is the portal's exit at z 100 plus the first recruit's offset of (1.5, 0,
        // -1.5). The second, checked next, must still be on the near side, and arrives later at
        // the mirrored offset.
        world.StepUntil(() => world.Apart("First", new Vector3(1.5f, 0, 98.5f)) < 0.3f, 1.2f);
        Assert.True(world.Place("Second").Z < 50);
        world.StepUntil(() => world.Apart("Second", new Vector3(-1.5f, 0, 98.5f)) < 0.3f, 3);
    }

    [Fact]
    public void A_line_that_only_the_radio_has_is_heard_at_the_player_and_a_missing_one_is_silence()
    {
        using var world = WithPlayer(Person("Hired", "recruit", 0, 50));
        var hired = world.Get<FriendlyAI>("Hired");
        // A line that does not exist must pass without an error; the command after it is the one
        // expected to be heard.
        hired.Conversation(7, 0);
        hired.CommandCeaseFire();
        world.StepUntil(() => GameWorld.Hero.au!.IsPlaying, 2.5f);
        // The recruit stands 50 away and his own source stays silent, so the sound comes from the
        // player's.
        Assert.False(world.Get<SoundSource>("Hired").IsPlaying);
    }

    [Fact]
    public void A_toy_fires_one_burst_and_then_holds_its_fire()
    {
        using var world = WithPlayer(
            Person("Toy", "friend", 3, 0, "FriendlyAI: { toyMode: true }", yaw: 0), Person("Foe", "boss", 3, 20, Dummy));
        var toy = world.Get<FriendlyAI>("Toy");
        world.StepUntil(() => toy.commandCease, 4);
        // Fewer bullets than at the start prove that the burst was fired before the toy ceased,
        // and not skipped.
        Assert.True(toy.aiAnim!.Gun!.bulletsLeft < toy.aiAnim.Gun.origBullets);
        world.Holds(() => !toy.aiAnim.aim, 5);
    }

    [Fact]
    public void A_quest_changes_how_closely_a_friend_follows_until_it_is_done()
    {
        using var world = WithPlayer(Person("Ally", "friend", 0, 100, "PlayerDistancesManager: {}"));
        var ally = world.Get<FriendlyAI>("Ally");
        var quest = new Quests();
        Assert.Equal(30, ally.playerLostDistance);

        (GameWorld.Game.levels[0].quests, GameStatus.currQuestIndex) = ([quest], 0);
        // An open quest doubles the distance from 30 to 60; once it is done, a single step must
        // bring back 30.
        world.Step(2);
        Assert.Equal(60, ally.playerLostDistance);
        quest.questState = QuestState.Done;
        world.Step();
        Assert.Equal(30, ally.playerLostDistance);
    }

    /// <summary>
    /// Recruit takes no name, so it hires whoever currently carries the marker. The caller must
    /// have put the player near the named friend and away from other candidates, or the wait runs
    /// out or the wrong one joins.
    /// </summary>
    private static FriendlyAI Hire(TestWorld world, string name)
    {
        world.StepUntil(() => Find.Named($"{name}/recruit-marker").Exists(), 2);
        Squad.Recruit();
        return world.Get<FriendlyAI>(name);
    }
}
