/*
 * Plays mode 4 by steering the dog into props until the tasks of Level_Model_Destruction are
 * complete. Nearest picks the closest prop of a task that has not been hit, the session's hands
 * walk the dog there, and the prop's isTriggered flag tells that the hit counted. Around that loop
 * the tests check the task rows, the coins on display, how crates, statues and kids react, the
 * scrolling list and the skipped intro. All the tests read the level through its static instance,
 * so the session has to be started first.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Shared;
using Woofhold.Game.Content.Town;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

/// <summary>Mode 4: the task list counts the dog's hits, pays coins for them and completes the level when every row is done.</summary>
public sealed class MischiefLevelTests
{
    /// <summary>
    /// Levels 1 to 6, each wrapped as the single argument of one test run.
    /// </summary>
    public static IEnumerable<object[]> Levels() => Enumerable.Range(1, 6).Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_dog_runs_into_enough_things_of_every_task_and_the_level_completes(int level)
    {
        // The saved unlock equals the level played, so the win must raise it by exactly one.
        using var session = GameplaySession.Start(4, level, prefs: p => p.SetInt(PrefKeys.UnlockLevel(4), level));
        session.StartPlaying();
        var model = Level_Model_Destruction.instance!;
        Assert.NotEmpty(model.Tasks);
        foreach (var task in model.Tasks)
            while (!task.isCompleted)
            {
                // Chosen anew for each hit, since the dog has moved and the last prop is now
                // marked. Running out of props throws with the task's name, so a level with too
                // few of them fails instead of looping forever.
                var target = Nearest(session, task.taskType) ?? throw new InvalidOperationException($"Nothing left to count for {task.objectiveText}.");
                var mark = target.GetComponent<ObjectType>()!;
                // The walk can end as soon as the prop is marked, because the dog touches its
                // collider before reaching its centre.
                Assert.True(session.Hands.WalkTo(target.Transform.Position, within: 0.1f, until: () => mark.isTriggered, ignore: target),
                    $"The dog never reached {target.Name} at {target.Transform.Position} for {task.objectiveText} ({task.currentTask}/{task.Target}); it is at {session.Hub.Dog_Main!.Transform.Position}.");
            }
        // The level completes a while after the last hit, so the dialog gets up to 400 frames to
        // appear.
        Assert.True(session.Host.StepUntil(() => session.Hub.level_complete!.ActiveSelf, maxFrames: 400));
        Assert.All(model.Tasks, t => Assert.Equal($"{t.Target}/{t.Target}", t.objective!.objectiveProgressText!.Value));
        Assert.Equal(level + 1, session.Prefs.GetInt(PrefKeys.UnlockLevel(4)));
    }

    [Fact]
    public void Rows_count_up_show_the_done_mark_and_the_level_completes_two_seconds_after_the_last_hit()
    {
        using var session = GameplaySession.Start(4, 1);
        session.StartPlaying();
        var model = Level_Model_Destruction.instance!;
        // The order matters: the rows follow the task list, and the steps below use index 0 for
        // the crates and index 1 for the boxes.
        Assert.Equal(new[] { "Hit Crates", "Break the boxes" }, model.Tasks.Select(t => t.objective!.objectiveText!.Value));
        Assert.All(model.Tasks, t => Assert.Equal("0/5", t.objective!.objectiveProgressText!.Value));
        Assert.True(session.Hub.Tasks_Panel!.ActiveInHierarchy);
        HitAll(session, model.Tasks[0]);
        var crates = model.Tasks[0].objective!;
        Assert.Equal("5/5", crates.objectiveProgressText!.Value);
        Assert.True(crates.objectiveStatus!.Owner.ActiveSelf);
        Assert.Equal(1f, crates.objectiveProgressFiller!.FillAmount);
        // The second row must not take over the mark of the first.
        Assert.False(model.Tasks[1].objective!.objectiveStatus!.Owner.ActiveSelf);

        // A crate hit after its task is done counts nothing.
        var extra = Nearest(session, Task_Type.Break_Crates)!;
        session.Hands.WalkTo(extra.Transform.Position, within: 0.1f, until: () => extra.GetComponent<ObjectType>()!.isTriggered, ignore: extra);
        // The row was full at 5, so a further hit must not turn it into 6.
        Assert.Equal(5, model.Tasks[0].currentTask);

        HitAll(session, model.Tasks[1]);
        // The two seconds are bracketed: nothing right after the last hit, nothing at 1.9 seconds,
        // and the outcome by 2.1 seconds.
        Assert.False(session.Hub.level_complete_or_fail_event);
        session.Host.StepSeconds(1.9);
        Assert.False(session.Hub.level_complete_or_fail_event);
        session.Host.StepSeconds(0.2);
        Assert.True(session.Hub.level_complete_or_fail_event);
        Assert.False(session.Hub.Dog_Canvas!.ActiveSelf);
    }

    [Fact]
    public void The_first_ten_coin_hit_shows_510_and_10_and_breaks_the_prop()
    {
        using var session = GameplaySession.Start(4, 1);
        session.StartPlaying();
        // Without a saved balance the total on display starts from 500, so one hit worth 10 shows
        // 510, while the level's own count starts from 0 and shows 10.
        Assert.False(session.Prefs.HasKey(PrefKeys.Coins));
        var crate = Nearest(session, Task_Type.Break_Crates)!;
        var pops = session.Hub.Dog_Main!.GetComponent<CollisionHandler>()!.Coin_Panel!.Transform;
        session.Hands.WalkTo(crate.Transform.Position, within: 0.1f, until: () => crate.GetComponent<ObjectType>()!.isTriggered, ignore: crate);
        // One more frame lets the coin texts take in the hit before they are read.
        session.Host.Step();
        Assert.Equal("510", session.Hub.Total_Coins!.Value);
        Assert.Equal("10", session.Hub.Level_Coins!.Value);
        Assert.Equal(1, pops.ChildCount);
        Assert.Equal(1, crate.GetComponent<AudioSource>()!.PlayCount);
        // The collider goes off at the hit itself, while the whole model is checked 0.6 seconds
        // later, once the break has played.
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
        session.Host.StepSeconds(0.6);
        Assert.False(crate.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.True(crate.GetComponent<destruction>()!.IsBroken);
        // Finding the pieces is not enough; at least one of them has to be switched on.
        Assert.Contains(crate.Transform.Children, c => c.Owner.Name == "Pieces" && c.Children.Any(p => p.Owner.ActiveSelf));
        // Display only: the saved balance is untouched.
        Assert.False(session.Prefs.HasKey(PrefKeys.Coins));
    }

    [Fact]
    public void The_ten_rows_of_the_town_takeover_scroll_under_the_finger()
    {
        using var session = GameplaySession.Start(4, 6);
        session.StartPlaying();
        var panel = session.Hub.Tasks_Panel!;
        var scroll = panel.GetComponent<ScrollView>()!;
        Assert.Equal(10, panel.GetComponentsInChildren<Objective>().Count());
        // Makes sure there is something to scroll to before the drag is tried.
        Assert.True(scroll.HiddenSize.Y > 300f, $"Only {scroll.HiddenSize.Y} of the list is out of sight.");
        var rect = panel.GetComponent<RectTransform>()!;
        // The rectangle is in canvas units and the pointer in screen units, so the centre is
        // converted first.
        var centre = rect.Canvas!.CanvasToScreen(rect.CanvasRect.Center);
        float before = scroll.Content!.AnchoredPosition.Y;
        session.Host.PointerDown(centre);
        session.Host.Step();
        // Ten moves of 20, one frame each, take the pointer 200 towards smaller Y, so the list
        // sees a drag and not a single jump. The content then has to have moved by more than 50.
        for (int i = 1; i <= 10; i++)
        {
            session.Host.PointerTo(centre - new System.Numerics.Vector2(0, 20 * i));
            session.Host.Step();
        }
        session.Host.PointerUp();
        session.Host.Step();
        Assert.True(scroll.Content.AnchoredPosition.Y > before + 50f, "Dragging up did not bring the lower rows into sight.");
    }

    [Fact]
    public void A_toppled_statue_leaves_its_plinth_and_a_coin()
    {
        using var session = GameplaySession.Start(4, 3);
        session.StartPlaying();
        var statue = Nearest(session, Task_Type.Break_Statues)!;
        session.Hands.WalkTo(statue.Transform.Position, within: 0.1f, until: () => statue.GetComponent<ObjectType>()!.isTriggered, ignore: statue);
        session.Host.StepSeconds(0.6);
        // The statue is made of named children: the model goes off, and the rubble and the coin
        // come on in its place.
        Assert.False(statue.Transform.Find(BreakableSet.ModelName)!.Owner.ActiveSelf);
        Assert.True(statue.Transform.Find("Rubble")!.Owner.ActiveSelf);
        Assert.True(statue.Transform.Find("Coin")!.Owner.ActiveSelf);
        Assert.Equal(1, Level_Model_Destruction.instance!.Tasks[0].currentTask);
    }

    [Fact]
    public void A_kid_pays_nothing_keeps_its_collider_and_stays_visible_but_counts()
    {
        using var session = GameplaySession.Start(4, 4);
        session.StartPlaying();
        var kid = Nearest(session, Task_Type.Scare_Hit_kids)!;
        var pops = session.Hub.Dog_Main!.GetComponent<CollisionHandler>()!.Coin_Panel!.Transform;
        session.Hands.WalkTo(kid.Transform.Position, within: 0.1f, until: () => kid.GetComponent<ObjectType>()!.isTriggered, ignore: kid);
        // A full second is longer than the 0.6 seconds the crate and statue tests wait, so a kid
        // that was hidden or lost its collider late would be noticed.
        session.Host.StepSeconds(1);
        Assert.Equal(1, Level_Model_Destruction.instance!.Tasks[0].currentTask);
        Assert.Equal("0", session.Hub.Level_Coins!.Value);
        // No coin pop is created either, so a hit that pays nothing shows nothing.
        Assert.Equal(0, pops.ChildCount);
        Assert.True(kid.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.True(kid.Transform.GetChild(0).Owner.ActiveSelf);
    }

    [Fact]
    public void Skipping_the_intro_spawns_the_dog_at_once_and_the_intros_end_does_not_spawn_it_again()
    {
        using var session = GameplaySession.Start(4, 2);
        // Waits for the objective and clicks it by hand, because the intro must still be running
        // when the skip button is pressed.
        session.WaitForObjective();
        session.Click(session.Hub.objective_dailoug!, "OkButton");
        var model = Level_Model_Destruction.instance!;
        Assert.True(model.Cutscene!.ActiveSelf);
        Assert.False(session.Hub.Dog_Main!.ActiveSelf);
        session.Click(session.Hub.Skip_canvas!, "SkipButton");
        Assert.True(session.Hub.Dog_Main.ActiveSelf);
        Assert.False(model.Cutscene.ActiveSelf);
        Assert.False(session.Hub.Skip_canvas!.ActiveSelf);
        // Moves the dog away from its start for a second; without that, a second spawn would leave
        // it where it stands and go unseen.
        session.Hands.RunStraight(session.Hub.Dog_Main.Transform.Position + new Vector3(0, 0, -20), 1.0);
        var moved = session.Hub.Dog_Main.Transform.Position;
        // Waits out the intro's whole length and half a second more, so a spawn still waiting for
        // its end would have happened by now.
        session.Host.StepSeconds(model.Cutscene_delay + 0.5);
        Assert.True(Vector3.Distance(moved, session.Hub.Dog_Main.Transform.Position) < 0.01f, "The dog was put back at its start.");
        Assert.True(session.Hub.Tasks_Panel!.ActiveSelf);
    }

    /// <summary>
    /// Hits props of one task until its row is full, picking a new one each time. The task must
    /// have enough props left, as running out is not handled here.
    /// </summary>
    private static void HitAll(GameplaySession session, Task_Model task)
    {
        while (!task.isCompleted)
        {
            var target = Nearest(session, task.taskType)!;
            var mark = target.GetComponent<ObjectType>()!;
            Assert.True(session.Hands.WalkTo(target.Transform.Position, within: 0.1f, until: () => mark.isTriggered, ignore: target));
        }
    }

    /// <summary>
    /// Searches the roots of all loaded scenes, so a prop is found whichever scene holds it. Props
    /// already hit or switched off are left out, the rest are ordered by straight distance from the
    /// dog, and null means none is left.
    /// </summary>
    internal static SceneObject? Nearest(GameplaySession session, Task_Type type)
    {
        var dog = session.Hub.Dog_Main!.Transform.Position;
        return session.Host.Scenes.LoadedScenes.SelectMany(s => s.Roots).SelectMany(r => r.GetComponentsInChildren<ObjectType>())
            .Where(o => o.task_Type == type && !o.isTriggered && o.Owner.ActiveInHierarchy)
            .OrderBy(o => Vector3.Distance(o.Transform.Position, dog))
            .FirstOrDefault()?.Owner;
    }
}
