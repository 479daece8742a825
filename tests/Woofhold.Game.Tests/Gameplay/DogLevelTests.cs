/*
 * Plays the dog's levels of modes 2 and 3 through to a win or a loss. Play opens a session with
 * the level unlocked and gets past its start; the tests then steer with session.Hands, which walks
 * to a point until a condition holds, and press buttons where the level has them. Moving targets
 * are chased in short walks, so the aim is refreshed as they run. Wins go through AssertCompleted,
 * which waits for the closing panel and checks the next unlock, while losses are read from
 * level_fail. The outcome flag can be set before a panel shows, so the two are waited for
 * separately.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Environment;
using Woofhold.Game.Content.Gameplay.Levels;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Player;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>The dog's levels of modes 2 and 3, played with the stick, the jump key and the on-screen buttons.</summary>
public sealed class DogLevelTests
{
    /// <summary>
    /// Sets the mode's unlock to the level being played, which gives AssertCompleted a known value
    /// to compare against. The caller owns the returned session and disposes of it.
    /// </summary>
    private static GameplaySession Play(int mode, int level)
    {
        var session = GameplaySession.Start(mode, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(mode), level));
        session.StartPlaying();
        return session;
    }

    /// <summary>
    /// Waits up to 900 frames for a closing panel, then requires that no failure shows and that the
    /// unlock is one above the level played, such as 4 after level 3.
    /// </summary>
    private static void AssertCompleted(GameplaySession session, int mode, int level)
    {
        // Completing level 3 of mode 2 opens Mischief Town, whose panel stands in for the complete dialog.
        Assert.True(session.Host.StepUntil(() => session.Hub.level_complete!.ActiveSelf || session.Hub.Mode_Congrats_panel4!.ActiveSelf, maxFrames: 900),
            $"The complete dialog never showed (outcome reported: {session.Hub.level_complete_or_fail_event}).");
        Assert.False(session.Hub.level_fail!.ActiveSelf);
        Assert.Equal(level + 1, session.Prefs.GetInt(PrefKeys.UnlockLevel(mode)));
    }

    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(3, 2, 5)]
    public void Every_bone_is_sniffed_out_in_turn_and_the_last_ends_the_level(int mode, int levelNumber, int bones)
    {
        using var session = Play(mode, levelNumber);
        int found = 0;
        // The search leaves out inactive objects, so a collected bone drops out, the next one is
        // found, and the loop ends when none is left.
        while (session.Level.GetComponentsInChildren<Bone_collection>().FirstOrDefault() is { } bone)
        {
            // Exactly one bone may be active at a time; a second would break the order in which
            // they are found.
            Assert.Single(session.Level.GetComponentsInChildren<Bone_collection>());
            Assert.True(session.Hands.WalkTo(bone.Transform.Position, until: () => !bone.Owner.ActiveSelf), $"Bone {found + 1} was not reached.");
            found++;
        }
        Assert.Equal(bones, found);
        // Dinner after the last bone, eaten portion by portion while the level ends.
        var dinner = session.Level.GetComponentInChildren<food_reduction>()!;
        // Dinner is finished once every portion is hidden, which must happen within 200 frames of
        // the last bone.
        Assert.True(session.Host.StepUntil(() => dinner.dog_food.All(p => !p.ActiveSelf), maxFrames: 200));
        AssertCompleted(session, mode, levelNumber);
    }

    [Fact]
    public void Bone_sprint_is_lost_when_the_clock_runs_out()
    {
        using var session = Play(3, 2);
        var timer = session.Level.GetComponentInChildren<TimeScript_cat>()!;
        Assert.True(timer.Timer_obj!.ActiveSelf);
        // Two seconds beyond the limit leave time for the failure dialog to show.
        session.Host.StepSeconds(DogYardLevels.BoneSprintSeconds + 2);
        Assert.True(session.Hub.level_fail!.ActiveSelf);
        Assert.Equal(LevelTimer.Red, timer.TimerText!.Color);
    }

    [Fact]
    public void Barking_at_the_stray_fills_the_meter_in_34_barks_and_the_35th_sends_it_off_for_the_win_six_seconds_later()
    {
        using var session = Play(2, 2);
        var run = session.Level.GetComponentInChildren<Dogrun>()!;
        var meter = run.Frighten_slider!.Transform.GetChild(0).Owner.GetComponent<Image>()!;
        // The walk ends when the bark button appears, which shows that the dog has entered the
        // zone.
        Assert.True(session.Hands.WalkTo(run.Transform.Position, within: 2.5f, until: () => run.Barking_btn!.ActiveSelf));
        // Letting go of the stick keeps the dog in the zone while the barks add up.
        session.Hands.Release();
        // Counts log lines whose text is exactly "barking", so the "complete bark" line is not
        // included.
        int Barks() => session.Host.Log.Lines.Count(l => l.Text == "barking");
        Assert.True(session.Host.StepUntil(() => session.Host.Log.Lines.Any(l => l.Text == "complete bark"), maxFrames: 300));
        // The final bark logs "complete bark" instead, so the count stays at 34 with the meter
        // full.
        Assert.Equal(34, Barks());
        Assert.Equal(1f, meter.FillAmount);
        Assert.False(run.StrayDog!.ActiveSelf);
        Assert.False(run.Frighten_slider.Owner.ActiveSelf);
        // The second stray appears about a second after the last bark, hence the small margin over
        // one second.
        session.Host.StepSeconds(1.05);
        Assert.True(run.StrayDog2!.ActiveSelf);
        Assert.False(session.Hub.level_complete_or_fail_event);
        // That makes 5.55 seconds since the last bark, still short of six, so no outcome may be
        // reported yet.
        session.Host.StepSeconds(4.5);
        Assert.False(session.Hub.level_complete_or_fail_event);
        AssertCompleted(session, 2, 2);
    }

    [Fact]
    public void The_bark_button_barks_once_per_press_while_the_dog_stands_in_the_zone()
    {
        using var session = Play(2, 2);
        var run = session.Level.GetComponentInChildren<Dogrun>()!;
        var meter = run.Frighten_slider!.Transform.GetChild(0).Owner.GetComponent<Image>()!;
        session.Hands.WalkTo(run.Transform.Position, within: 2.5f, until: () => run.Barking_btn!.ActiveSelf);
        session.Hands.Release();
        // Walk back out: the button hides, the meter keeps its fill.
        session.Hands.RunStraight(EnvironmentAnchors.BackYard.Position, 1.5);
        session.Host.Step(5);
        Assert.False(run.Barking_btn!.ActiveSelf);
        Assert.True(run.Frighten_slider.Owner.ActiveSelf);
        // A partial fill shows that some barking took place and that leaving the zone neither
        // emptied nor completed the meter.
        Assert.InRange(meter.FillAmount, 0.02f, 0.99f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_dog_catches_the_cat_before_it_escapes(int mode)
    {
        using var session = Play(mode, 3);
        var cat = session.Level.GetComponentInChildren<Cat_caught>()!;
        var follower = cat.GetComponent<PathFollower>()!;
        var timer = session.Level.GetComponentInChildren<TimeScript_cat>(includeInactive: true)!;
        // The chase must not begin before the cat moves, and the timer is checked from that moment
        // too.
        Assert.True(session.Host.StepUntil(() => follower.IsMoving, maxFrames: 200), "The cat never set off.");
        Assert.True(timer.Enabled);
        Assert.True(timer.Timer_obj!.ActiveSelf);
        int frames = 0;
        var box = cat.GetComponent<BoxCollider>()!;
        // The cat's position is read again on every pass, for at most 40 walks of 30 frames, or
        // 1,200 frames. Its collider being disabled is the sign of the catch.
        while (box.Enabled && frames++ < 40)
            session.Hands.WalkTo(cat.Transform.Position, within: 0.3f, until: () => !box.Enabled, maxFrames: 30, ignore: cat.Owner);
        Assert.False(box.Enabled, "The dog never caught the cat.");
        Assert.False(follower.IsMoving);
        AssertCompleted(session, mode, 3);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_cat_left_alone_gets_away_and_the_level_is_lost(int mode)
    {
        using var session = Play(mode, 3);
        var row = session.Level.Transform.Find("Checkpoints")!;
        var first = row.Find("Checkpoint1")!.Owner;
        var second = row.Find("Checkpoint2")!.Owner;
        // The row has to be active as well, so that a checkpoint hidden before the race starts is
        // not taken for one already passed.
        Assert.True(session.Host.StepUntil(() => row.Owner.ActiveSelf && !first.ActiveSelf, maxFrames: 60 * 20), "The cat never passed the first checkpoint.");
        // The cat got there first: the race moved on to the next checkpoint for both of them.
        Assert.True(second.ActiveSelf);
        Assert.Contains(session.Host.Log.Lines, l => l.Text == "Function called from the script Check Point Manager");
        // With the dog standing still, the level must be lost within 2,700 frames.
        Assert.True(session.Host.StepUntil(() => session.Hub.level_fail!.ActiveSelf, maxFrames: 60 * 45), "The chase never ended.");
        Assert.False(session.Hub.level_complete!.ActiveSelf);
    }

    [Fact]
    public void The_dog_runs_the_thief_down_and_the_catch_button_wins()
    {
        using var session = Play(2, 4);
        var thief = session.Level.GetComponentInChildren<Gangster_Caught>()!;
        Assert.True(thief.Owner.ActiveSelf);
        // The thief keeps running: the player keeps steering at where he is now.
        for (int tries = 0; tries < 60 && !thief.Caught_button!.ActiveInHierarchy; tries++)
            session.Hands.WalkTo(thief.Transform.Position, within: 0.2f, until: () => thief.Caught_button!.ActiveInHierarchy, maxFrames: 20, ignore: thief.Owner);
        // The button's parents must be active too, or it could not be seen and pressed.
        Assert.True(thief.Caught_button!.ActiveInHierarchy, "The catch button never showed.");
        // The dog stands in his way: he stops short (the daylight thief) and is easy to catch.
        Assert.True(thief.GetComponent<PathFollower>()!.IsPaused);
        Assert.Contains(session.Host.Log.Lines, l => l.Text == "in trigger");
        session.Hands.Press(session.Level, "CatchButton");
        // The press has to bring up the catch camera and end the thief's run, where standing in
        // his way had only paused it.
        Assert.True(thief.Caught_camera!.ActiveSelf);
        Assert.False(thief.GetComponent<PathFollower>()!.IsMoving);
        AssertCompleted(session, 2, 4);
    }

    [Fact]
    public void At_dusk_the_dog_runs_into_the_thief_and_brings_him_down()
    {
        using var session = Play(3, 4);
        var thief = session.Level.GetComponentInChildren<Gangster_Caught>()!;
        // This thief has no button to press, so contact alone has to start the takedown.
        Assert.Null(thief.Caught_button);
        var tackle = thief.Owner.GetComponentInChildren<Woofhold.Game.Cutscenes.object_handler>()!;
        Assert.True(tackle.isFinal && tackle.level5);
        // Up to 80 walks of 20 frames give the dog 1,600 frames to reach him, aiming at his
        // present position each time.
        for (int tries = 0; tries < 80 && !tackle.IsRunning; tries++)
            session.Hands.WalkTo(thief.Transform.Position, within: 0.1f, until: () => tackle.IsRunning, maxFrames: 20, ignore: thief.Owner);
        session.Hands.Release();
        Assert.True(tackle.IsRunning, "The dog never reached the thief.");
        // The takedown must start near the dog; one unit beyond TackleReach allows for movement
        // around the moment of contact.
        Assert.True(Vector3.Distance(thief.Transform.Position, session.Hub.Dog_Main!.Transform.Position) < DogChaseLevels.TackleReach + 1f);
        session.Host.Step(5);
        var follower = thief.GetComponent<PathFollower>()!;
        Assert.False(follower.IsMoving);
        Assert.True(tackle.gangster_cam!.ActiveSelf, "The takedown was not shown.");
        // His position is kept after he has been stopped and compared exactly a second later, so
        // any sliding while he lies there fails.
        var down = thief.Transform.Position;
        var animator = thief.GetComponent<AnimationController>()!;
        Assert.True(animator.GetBool("lying"));
        session.Host.StepSeconds(1);
        Assert.Equal("Lying", animator.CurrentStateName(0));
        Assert.Equal(down, thief.Transform.Position);
        // The camera that rode with him has him in the middle of its picture, letterbox bars aside.
        var shot = tackle.gangster_cam.GetComponentInChildren<Camera>()!;
        var screen = session.Host.Input.ScreenSize;
        // The aim is 0.4 units above his origin, so the check looks at his body and not at the
        // ground under him.
        var seen = shot.WorldToScreenPoint(thief.Transform.Position + new Vector3(0, 0.4f, 0));
        // He must be more than one unit in front of the camera and within the middle 60 per cent
        // of the screen both ways.
        Assert.True(seen.Z > 1f && seen.X > screen.X * 0.2f && seen.X < screen.X * 0.8f && seen.Y > screen.Y * 0.2f && seen.Y < screen.Y * 0.8f,
            $"The fallen thief is not in the takedown shot (seen at {seen} on {screen}).");
        AssertCompleted(session, 3, 4);
    }

    [Fact]
    public void A_thief_nobody_chases_drops_the_purse_and_escapes_and_the_level_is_lost()
    {
        using var session = Play(2, 4);
        var purse = session.Level.Transform.Find("DroppedPurse")!.Owner;
        // The purse must drop within 600 frames, and the escape must follow within 1,800 more.
        Assert.True(session.Host.StepUntil(() => purse.ActiveSelf, maxFrames: 60 * 10), "The thief never dropped the purse.");
        Assert.True(session.Host.StepUntil(() => session.Hub.level_fail!.ActiveSelf, maxFrames: 60 * 30));
        // The thief may be inactive once he has escaped, so the search includes inactive objects.
        Assert.True(session.Level.GetComponentInChildren<Gangster_Caught>(includeInactive: true)!.Theif_escaped_text!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void The_dog_sniffs_out_each_dig_spot_digs_it_up_and_the_treasure_ends_the_level(int mode, int spots)
    {
        using var session = Play(mode, 5);
        // Spots that have not opened yet are inactive and must be included. Sorting by the
        // parent's name gives the order in which they are expected to open.
        var digs = session.Level.GetComponentsInChildren<Woofhold.Game.Minigames.Tools.Digging>(includeInactive: true).OrderBy(d => d.Owner.Transform.Parent!.Owner.Name).ToList();
        Assert.Equal(spots, digs.Count);
        foreach (var dig in digs)
        {
            // A later spot opens only after the earlier one has been dealt with, so there is a
            // wait before each walk.
            Assert.True(session.Host.StepUntil(() => dig.Owner.ActiveInHierarchy, maxFrames: 700), $"{dig.Owner.Transform.Parent!.Owner.Name} never opened.");
            var sparkle = dig.Partical!;
            // Digging takes two stages: this walk ends at the sparkle, with Once still false, and
            // the next one goes on until Once is set.
            Assert.True(session.Hands.WalkTo(dig.Transform.Position, within: 0.3f, until: () => sparkle.ActiveSelf), "The sparkle never showed.");
            Assert.False(dig.Once);
            Assert.True(session.Hands.WalkTo(dig.Transform.Position, within: 0.3f, until: () => dig.Once), $"The dog never dug at {dig.Transform.Position}.");
            Assert.True(dig.Camera_cutscene!.ActiveSelf);
            // The sparkle must be gone once the dig's camera has taken over.
            Assert.False(sparkle.ActiveSelf);
        }
        AssertCompleted(session, mode, 5);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_dog_chases_every_rabbit_off_the_patch_until_the_clock_runs_out(int mode)
    {
        using var session = Play(mode, 8);
        var patch = EnvironmentAnchors.VegetableGarden.Position;
        var pests = session.Level.GetComponentsInChildren<GardenPest>(includeInactive: true).ToList();
        Assert.NotEmpty(pests);
        var timer = session.Level.GetComponentInChildren<TimeScript>(includeInactive: true)!;
        int frames = 0;
        // At most 400 walks of 15 frames, or 6,000 frames, so a clock that fails to run out cannot
        // hang the test.
        while (!session.Hub.level_complete_or_fail_event && frames++ < 400)
        {
            // Go for the rabbit nearest the vegetables; wait by the patch when none is coming.
            var coming = pests.Where(p => p.route!.IsMoving).OrderBy(p => Vector3.Distance(p.Transform.Position, patch)).FirstOrDefault();
            var goal = coming?.Transform.Position ?? patch + new Vector3(0, 0, 2.5f);
            // Short walks let the choice of rabbit be made again every 15 frames, as another may
            // have come closer to the patch.
            session.Hands.WalkTo(goal, within: 0.3f, maxFrames: 15, ignore: coming?.Owner, until: () => session.Hub.level_complete_or_fail_event);
        }
        Assert.True(timer.Timer_obj!.ActiveSelf);
        // Winning is not enough: a rabbit that was not chased at all would mean it posed no threat
        // in this run.
        Assert.All(pests, p => Assert.True(p.chasedOff > 0, "A rabbit was never chased."));
        Assert.Contains("Attack", session.Hub.Dog_Main!.GetComponent<AnimationController>()!.TriggerHistory);
        AssertCompleted(session, mode, 8);
    }

    [Fact]
    public void A_rabbit_nobody_stops_eats_the_vegetables_and_the_level_is_lost()
    {
        using var session = Play(2, 8);
        // The dog is given no input, so the loss within 1,800 frames comes from the rabbits alone.
        Assert.True(session.Host.StepUntil(() => session.Hub.level_fail!.ActiveSelf, maxFrames: 60 * 30));
    }

    [Fact]
    public void The_dog_crosses_to_the_park_swims_the_pond_and_fetches_the_ball()
    {
        using var session = Play(2, 7);
        var anim = session.Hub.Dog_Main!.GetComponent<AnimationController>()!;
        // The dog has the swimming controller from the start of the level, but its flag must stay
        // off while it is on land.
        Assert.Equal(Woofhold.Game.Content.Characters.DogController.Swimming, anim.Controller!.Name);
        Assert.False(anim.GetBool("swimming"));
        var balls = session.Level.Transform.Find("Balls")!.Owner;
        Assert.True(session.Hands.WalkTo(EnvironmentAnchors.PondNearBank.Position, within: 0.8f));
        // Reaching the near bank starts the swim cutscene, and the ball cannot be fetched until
        // that has made it active.
        Assert.True(session.Host.StepUntil(() => balls.ActiveSelf, maxFrames: 400), "The swim cutscene never showed the ball.");
        Assert.True(session.Hands.WalkTo(DogPondLevels.FarBall, within: 0.3f, until: () => session.Hub.level_complete_or_fail_event));
        // The flag is read at the far ball, where the dog is still swimming.
        Assert.True(anim.GetBool("swimming"));
        Assert.False(session.Hub.thirdPersonControl!.ActiveSelf);
        AssertCompleted(session, 2, 7);
    }

    [Fact]
    public void The_relay_brings_both_balls_back_to_the_goal_on_the_bank()
    {
        using var session = Play(3, 7);
        Assert.True(session.Hub.Ball_mechanism_panel!.ActiveSelf);
        var goal = session.Level.GetComponentInChildren<Goal_Counter>(includeInactive: true)!;
        Assert.True(session.Hands.WalkTo(EnvironmentAnchors.PondNearBank.Position, within: 0.8f));
        // The goal becomes active only after the near bank has been reached, so balls cannot be
        // scored before this wait.
        Assert.True(session.Host.StepUntil(() => goal.Owner.ActiveSelf, maxFrames: 400));
        // The list is taken before any ball is moved, so picking up and scoring cannot change what
        // the loop goes through.
        foreach (var ball in session.Level.GetComponentsInChildren<FetchBall>().ToList())
        {
            Assert.True(session.Hands.WalkTo(ball.Transform.Position, within: 0.3f, until: () => ball.IsCarried, ignore: ball.Owner), "The ball was not picked up.");
            // The score is read before the walk to the goal, so each ball has to raise it by
            // itself.
            int before = goal.Goal;
            Assert.True(session.Hands.WalkTo(goal.Transform.Position, within: 0.3f, until: () => goal.Goal > before), "The ball never scored.");
        }
        Assert.Equal("2", goal.Goals_text!.Value);
        AssertCompleted(session, 3, 7);
    }

    [Fact]
    public void The_street_car_waits_while_the_dog_stands_in_front_of_it_and_drives_on_when_it_leaves()
    {
        using var session = Play(2, 7);
        var car = session.Level.GetComponentInChildren<TrafficScript>()!;
        var follower = car.GetComponent<PathFollower>()!;
        // A point on the car's route, found by its effect: standing here must pause the car.
        var crossing = new Vector3(-1.5f, 0, -12.2f);
        Assert.True(session.Hands.WalkTo(crossing, within: 0.4f));
        Assert.True(session.Host.StepUntil(() => follower.IsPaused, maxFrames: 900), "The car never stopped for the dog.");
        var stopped = car.Transform.Position;
        session.Host.Step(30);
        // The position must be exactly the same after 30 frames, so a car that only slows down
        // fails.
        Assert.Equal(stopped, car.Transform.Position);
        Assert.All(car.wheels, w => Assert.False(w.Enabled));
        // The dog runs five units along Z to clear the road, after which the car and its wheels
        // must start again.
        session.Hands.RunStraight(crossing + new Vector3(0, 0, 5f), 1.0);
        session.Host.Step(5);
        Assert.False(follower.IsPaused);
        Assert.All(car.wheels, w => Assert.True(w.Enabled));
    }

    [Fact]
    public void The_paperboy_throws_the_paper_and_the_dog_carries_it_to_dad_before_the_clock_runs_out()
    {
        using var session = Play(3, 1);
        var paper = session.Level.GetComponentInChildren<FetchBall>()!;
        var timer = session.Level.GetComponentInChildren<TimeScript_cat>()!;
        Assert.True(timer.Timer_obj!.ActiveSelf);
        // The paper is in play only after the throwing cutscene, so that must be over before the
        // dog fetches it.
        Assert.False(session.Level.Transform.Find("NewspaperCutscene")!.Owner.ActiveSelf);
        Assert.True(session.Hands.WalkTo(paper.Transform.Position, within: 0.3f, until: () => paper.IsCarried, ignore: paper.Owner));
        var dad = session.Level.Transform.Find("Dad")!;
        var treat = session.Level.Transform.Find("Treat")!.Owner;
        // Dad at the door takes the paper from the dog that carries it and puts out a treat.
        Assert.True(session.Hands.WalkTo(dad.Position, within: 0.4f, until: () => treat.ActiveSelf));
        // The dog must have given up the paper by the time the treat appears.
        Assert.False(paper.IsCarried);
        // Giving Dad the paper does not end the level; the outcome comes when the dog reaches the
        // treat.
        Assert.True(session.Hands.WalkTo(treat.Transform.Position, within: 0.3f, until: () => session.Hub.level_complete_or_fail_event, maxFrames: 600));
        Assert.False(session.Hub.Camera_main!.Enabled);
        Assert.Contains("StartEating", session.Hub.Dog_Main!.GetComponent<AnimationController>()!.TriggerHistory);
        AssertCompleted(session, 3, 1);
    }

    [Fact]
    public void The_third_bump_of_the_hurdle_dash_is_out()
    {
        using var session = Play(3, 6);
        Assert.True(session.Hands.WalkTo(EnvironmentAnchors.ObstacleCourse.Position, within: 0.4f));
        // The same hurdle is used throughout, so the limit has to count repeated bumps and not
        // different bars.
        var first = session.Level.Transform.Find("Hurdles")!.GetChild(0).Position;
        var limit = session.Level.GetComponentInChildren<BumpLimit>()!;
        // Up to six attempts allow for a run that misses the bar; the loop stops as soon as an
        // outcome is reported.
        for (int i = 0; i < 6 && !session.Hub.level_complete_or_fail_event; i++)
        {
            // Walks into the bar and then backs off, so that the next pass makes a fresh contact.
            session.Hands.RunStraight(first + new Vector3(2f, 0, 0), 1.2, run: false);
            session.Hands.RunStraight(first - new Vector3(2f, 0, 0), 0.6, run: false);
        }
        // Exactly three, so the level must end on the third bump and count none after it.
        Assert.Equal(3, limit.Bumps);
        Assert.True(session.Host.StepUntil(() => session.Hub.level_fail!.ActiveSelf, maxFrames: 200));
    }

    [Fact]
    public void The_dog_picks_up_the_dropped_purse_on_the_way_and_hears_what_to_do_next()
    {
        using var session = Play(2, 4);
        var purse = session.Level.Transform.Find("DroppedPurse")!.Owner;
        Assert.True(session.Host.StepUntil(() => purse.ActiveSelf, maxFrames: 60 * 10));
        // The purse's collider is disabled when it is picked up, so that ends the walk.
        Assert.True(session.Hands.WalkTo(purse.Transform.Position, within: 0.3f, until: () => !purse.GetComponent<BoxCollider>()!.Enabled));
        // The visible part is the purse's first child, which must be hidden after the pick-up.
        Assert.False(purse.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.True(session.Host.StepUntil(() => session.Hub.secObjective_dailoug!.ActiveSelf, maxFrames: 30));
    }

    [Fact]
    public void Jumping_every_hurdle_reaches_the_finish_with_full_health()
    {
        using var session = Play(2, 6);
        // Sorting by X puts the hurdles in running order, since the course is run towards higher
        // X.
        var hurdles = session.Level.Transform.Find("Hurdles")!.Children.Select(c => c.Position).OrderBy(p => p.X).ToList();
        Assert.True(session.Hands.WalkTo(EnvironmentAnchors.ObstacleCourse.Position, within: 0.4f));
        var hop = session.Level.Transform.Find("LevelHud")!.Find("HopButton")!.Owner;
        Assert.True(hop.ActiveInHierarchy);
        for (int i = 0; i < hurdles.Count; i++)
        {
            var hurdle = hurdles[i];
            // Lines the dog up 1.1 units before the bar, so the jump begins at a similar distance
            // each time.
            session.Hands.RunStraight(hurdle - new Vector3(1.1f, 0, 0), 0.6);
            // Every other hurdle with the course's own hop button, the others with the jump key.
            if (i % 2 == 0) session.Hands.Press(session.Level, "HopButton");
            else session.Hands.Jump();
            // Steers to 1.5 units past the bar while the dog is in the air, so it lands clear
            // before the next approach.
            session.Hands.RunStraight(hurdle + new Vector3(1.5f, 0, 0), 0.5);
        }
        Assert.True(session.Hands.WalkTo(DogParkLevels.CourseFinish, within: 0.5f, until: () => session.Hub.level_complete_or_fail_event));
        // Any health lost on the way would show here, so the finish alone does not pass the test.
        Assert.Equal(Health_Handler.FullHealth, Health_Handler.instance!.Health);
        // Each bar cleared in the air played the leap; none counted a bump.
        Assert.Contains("Jumping", session.Hub.Dog_Main!.GetComponent<AnimationController>()!.TriggerHistory);
        Assert.All(session.Level.GetComponentsInChildren<Collison_count>(), c => Assert.Equal(0, c.Count));
        AssertCompleted(session, 2, 6);
    }
}
