/*
 * Checks the hub's taskHandler, which turns each reported step of a level into an objective popup
 * and a count in levelTasks. The first test reports steps one after another and compares the popup
 * text with an expected index into secObjective. The others cover level numbers that have no entry
 * and the trigger that ends a level.
 */
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Tests.Gameplay;

public sealed class TaskTableTests
{
    [Theory]
    [InlineData(9, new[] { 13, 14, 15, 16, 17, -1 })]
    [InlineData(8, new[] { 10, 11, 12, -1 })]
    [InlineData(2, new[] { 2, -1 })]
    [InlineData(5, new[] { 5, 6, -1 })]
    [InlineData(7, new[] { 20, 21, -1 })]
    public void Each_reported_step_shows_its_objective_and_counts(int level, int[] shown)
    {
        using var session = GameplaySession.Start(mode: 1, level: level);
        session.WaitForObjective();
        var hub = session.Hub;
        var popup = hub.secObjective_dailoug!;
        var text = popup.Transform.GetChild(0).Owner.GetComponent<Text>()!;
        for (int step = 0; step < shown.Length; step++)
        {
            // Clearing the text keeps the last step's objective from passing for the new one.
            text.Value = "";
            hub.taskHandler(level);
            // An expected -1 is a step past the last objective: no text is written but the count
            // still rises. Level 2 shows objective 2, then nothing, and ends with levelTasks at 2.
            if (shown[step] >= 0)
            {
                Assert.True(popup.ActiveSelf);
                Assert.Equal(hub.secObjective[shown[step]], text.Value);
            }
            else
            {
                Assert.Equal("", text.Value);
            }
            Assert.Equal(step + 1, hub.levelTasks);
            // Waits just past the popup's showing time, so the next step starts with it hidden.
            session.Host.StepSeconds(Gameplay_Script_Handler.SecondaryObjectiveSeconds + 0.1);
            Assert.False(popup.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(0)]
    public void Levels_outside_the_table_neither_show_nor_count(int level)
    {
        using var session = GameplaySession.Start(mode: 1, level: 4);
        session.WaitForObjective();
        var hub = session.Hub;
        // The number passed in decides the outcome, not the level being played, which is 4 here.
        hub.taskHandler(level);
        hub.taskHandler(level);
        Assert.Equal(0, hub.levelTasks);
        Assert.False(hub.secObjective_dailoug!.ActiveSelf);
    }

    [Fact]
    public void The_end_trigger_is_the_level_objects_last_child_and_switches_on_when_asked()
    {
        using var session = GameplaySession.Start(mode: 1, level: 1);
        var hub = session.Hub;
        var end = session.Level.Transform.GetChild(session.Level.Transform.ChildCount - 1).Owner;
        Assert.NotNull(end.GetComponent<LevelCompletehandler>());
        Assert.False(end.ActiveSelf);
        hub.enableLevelCompleteTrigger();
        Assert.True(end.ActiveSelf);
    }
}
