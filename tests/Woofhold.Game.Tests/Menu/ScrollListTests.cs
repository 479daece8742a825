/*
 * Drives the menu's list scripts in a headless scene, through real pointer presses, direct calls
 * and changes of the selected button. Two helpers open the menu and bring it to the dog cards or
 * the puzzle grid; each test then finds its list by child name and reads the normalized position,
 * where 0 is the left or bottom end and 1 the right or top. The last test needs no scene, since it
 * checks the glide arithmetic of AutoScrollVertical.TargetPosition alone.
 */
using Woofhold.Engine;
using Woofhold.Game.Menu;

namespace Woofhold.Game.Tests.Menu;

/// <summary>The scroll list scripts on the menu's lists: stepping the dog cards and following the keyboard in the puzzle list.</summary>
public sealed class ScrollListTests
{
    /// <summary>
    /// Hands over an open scene with the dog panel showing; the caller owns it and must dispose it.
    /// </summary>
    private static MenuScene AtDogSelection()
    {
        var scene = MenuScene.Open();
        scene.Host.StepSeconds(6.1);
        scene.Menu.playButton();
        // Past the panel's pop-in, so presses land where the arrows are drawn.
        scene.Host.StepSeconds(0.3);
        return scene;
    }

    [Fact]
    public void The_dog_card_arrows_step_the_list_and_record_holding()
    {
        using var scene = AtDogSelection();
        var panel = scene.Menu.Dog_Selection_Panel!;
        var list = MenuScene.Child(panel, "DogCards").GetComponent<ScrollViewSystem>()!;
        var right = MenuScene.Child(panel, "CardsRight");
        var rt = right.GetComponent<RectTransform>()!;
        var at = rt.Canvas!.CanvasToScreen(rt.CanvasRect.Center);

        Assert.Equal(0f, list.scrollRect!.HorizontalNormalizedPosition, 3);
        // A held arrow only sets isDown. The list must still be at 0 after ten more frames and
        // move by one scroll_Speed once the release has been stepped.
        scene.Host.PointerDown(at);
        scene.Host.Step();
        Assert.True(list.rightButton!.isDown);
        scene.Host.Step(10);
        Assert.Equal(0f, list.scrollRect.HorizontalNormalizedPosition, 3);
        scene.Host.PointerUp();
        scene.Host.Step();
        Assert.False(list.rightButton.isDown);
        Assert.Equal(list.scroll_Speed, list.scrollRect.HorizontalNormalizedPosition, 3);

        // The arrows' steps end exactly at the ends, where further presses stop.
        scene.ClickOn(right);
        // With the press above this is the third step to the right, and three presses on the left
        // arrow must undo them all.
        scene.ClickOn(right);
        Assert.Equal(1f, list.scrollRect.HorizontalNormalizedPosition, 4);
        var left = MenuScene.Child(panel, "CardsLeft");
        for (int i = 0; i < 3; i++) scene.ClickOn(left);
        Assert.Equal(0f, list.scrollRect.HorizontalNormalizedPosition, 4);
    }

    /// <summary>
    /// The step is neither clamped nor refused for overshooting: 0.995 is still below 1, so 0.01 is
    /// added and the list ends at 1.005. From 1 or 1.005 the call changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f)]
    [InlineData(1.005f, 1.005f)]
    [InlineData(0.995f, 1.005f)]
    [InlineData(0.5f, 0.51f)]
    public void ScrollRight_tests_the_position_before_stepping(float from, float expected)
    {
        using var scene = AtDogSelection();
        var list = MenuScene.Child(scene.Menu.Dog_Selection_Panel!, "DogCards").GetComponent<ScrollViewSystem>()!;
        list.scroll_Speed = 0.01f;
        list.scrollRect!.HorizontalNormalizedPosition = from;
        list.ScrollRight();
        Assert.Equal(expected, list.scrollRect.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// The mirror case at the left end: 0.005 is above 0, so one step of 0.01 takes it to -0.005,
    /// while 0 and -0.005 stay put.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.0f)]
    [InlineData(-0.005f, -0.005f)]
    [InlineData(0.005f, -0.005f)]
    public void ScrollLeft_tests_the_position_before_stepping(float from, float expected)
    {
        using var scene = AtDogSelection();
        var list = MenuScene.Child(scene.Menu.Dog_Selection_Panel!, "DogCards").GetComponent<ScrollViewSystem>()!;
        list.scroll_Speed = 0.01f;
        list.scrollRect!.HorizontalNormalizedPosition = from;
        list.ScrollLeft();
        Assert.Equal(expected, list.scrollRect.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// The preferences are written in the callback given to Open, so that the menu starts with
    /// them. The caller disposes the scene.
    /// </summary>
    private static MenuScene AtPuzzleGrid(int open)
    {
        var scene = MenuScene.Open(p =>
        {
            p.SetInt("firstTime", 1);
            p.SetInt("unlockLevel_Puzzle", open);
        });
        scene.Host.StepSeconds(6.1);
        scene.Menu.PuzzleMode();
        scene.Host.Step();
        return scene;
    }

    [Fact]
    public void The_puzzle_list_follows_the_keyboard_selection_down_and_back_up()
    {
        using var scene = AtPuzzleGrid(11);
        var panel = scene.Menu.PuzzleModeLevelSelection!;
        var list = MenuScene.Child(panel, "PuzzleList").GetComponent<ScrollView>()!;
        var levels = panel.GetComponent<Level_Selection_Handler>()!.levels;
        list.VerticalNormalizedPosition = 1f;

        scene.Ui.Selected = levels[10].GetComponent<Button>();
        // The entry has to be out of view first, or finding it in view later would not prove that
        // the list moved.
        Assert.False(Shows(list, levels[10]));
        scene.Host.StepSeconds(1.5);
        Assert.True(Shows(list, levels[10]));
        Assert.True(list.VerticalNormalizedPosition < 0.5f);

        scene.Ui.Selected = levels[1].GetComponent<Button>();
        Assert.False(Shows(list, levels[1]));
        scene.Host.StepSeconds(1.5);
        Assert.True(Shows(list, levels[1]));
    }

    /// <summary>
    /// True only when the whole height of the entry lies inside the viewport, with half a canvas
    /// unit allowed at either edge for rounding. Horizontal position is not looked at.
    /// </summary>
    private static bool Shows(ScrollView list, SceneObject entry)
    {
        var view = list.ViewportRect!.CanvasRect;
        var item = entry.GetComponent<RectTransform>()!.CanvasRect;
        return item.Y >= view.Y - 0.5f && item.Y + item.Height <= view.Y + view.Height + 0.5f;
    }

    [Fact]
    public void Without_a_selection_in_the_list_it_stays_where_it_is()
    {
        using var scene = AtPuzzleGrid(11);
        var panel = scene.Menu.PuzzleModeLevelSelection!;
        var list = MenuScene.Child(panel, "PuzzleList").GetComponent<ScrollView>()!;
        list.VerticalNormalizedPosition = 0.5f;

        scene.Ui.Selected = null;
        scene.Host.Step(30);
        Assert.Equal(0.5f, list.VerticalNormalizedPosition, 3);

        // A selected button outside the list must leave the list as still as no selection does.
        scene.Ui.Selected = MenuScene.Child(panel, "Back").GetComponent<Button>();
        scene.Host.Step(30);
        Assert.Equal(0.5f, list.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// For y = 0 from the bottom, the entry's top is at 50 and the view's top stops at 150, leaving
    /// 100 to spare. The lower edge is then -250, and (-250 + 1000) / 1600 = 0.46875. At 950 and
    /// -950 the result is held to 1 and 0. At -100 the entry already lies within -200 to 200, so
    /// the answer is null, meaning no move.
    /// </summary>
    [Theory]
    // content 2000 high, viewport 400, entries 100 high, centred at y from the content's centre
    [InlineData(0f, 0f, 0.46875f)]
    [InlineData(950f, 0f, 1f)]
    [InlineData(-950f, 1f, 0f)]
    [InlineData(-100f, 0.5f, null)]
    [InlineData(-850f, 0.5f, 0f)]
    public void A_long_list_glides_just_far_enough_to_show_the_entry(float y, float from, float? expected)
    {
        var target = AutoScrollVertical.TargetPosition(2000f, 400f, y, 100f, from);
        Assert.Equal(expected is null, target is null);
        if (expected is float e) Assert.Equal(e, target!.Value, 4);
        if (target is float t)
        {
            // Turns the position back into content coordinates: 0 puts the view's lower edge at
            // -1000 and 1 puts it at 600, so the view always spans 400 units within the content.
            float lowerEdge = (2000f - 400f) * t - 1000f;
            Assert.InRange(y - 50f, lowerEdge, lowerEdge + 400f);
            Assert.InRange(y + 50f, lowerEdge, lowerEdge + 400f);
        }
    }
}
