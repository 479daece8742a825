/*
 * Exercises the tween components inside an opened menu scene, which supplies the host, clock,
 * sound manager and saved preferences. The usual pattern is to configure a component on an
 * inactive object, activate it, step the host and compare the values part-way and at the end.
 * Activation is what starts a tween, so settings made after it would come too late for that
 * showing. Slowing the time scale almost to a stop separates the tweens that run on real time from
 * those on game time.
 */
using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Menu;
using Woofhold.Game.Shared;
using Woofhold.Game.Tests.Menu;

namespace Woofhold.Game.Tests.Cutscenes;

/// <summary>The tween scripts: each showing starts again from the configured start; real time for screen elements, game time in the scene.</summary>
public sealed class TweenScriptTests
{
    /// <summary>
    /// Hands back the menu after 6.1 seconds of running, so the tests do not begin in its opening
    /// moments. The caller disposes it.
    /// </summary>
    private static MenuScene Open()
    {
        var scene = MenuScene.Open();
        scene.Host.StepSeconds(6.1);
        return scene;
    }

    /// <summary>
    /// Returns the element switched off, so that a tween added to it does not start before its
    /// fields are set. Call it only after Open, since it builds its canvas in the running scene.
    /// </summary>
    private static SceneObject Element(string name)
    {
        var canvas = UiElements.Canvas("TestCanvas", 9);
        var element = UiElements.Placed(canvas.Transform, name, UiElements.Center, Vector2.Zero, new Vector2(100, 100));
        element.SetActive(false);
        return element;
    }

    [Fact]
    public void A_panel_slides_and_fades_from_its_start_on_every_showing_even_while_the_game_is_paused()
    {
        using var scene = Open();
        var element = Element("Panel");
        var group = element.AddComponent<CanvasGroup>();
        var tween = element.AddComponent<TweenManager>();
        tween.isY = true;
        tween.startY = -300f;
        tween.endY = 0f;
        tween.isFade = true;
        tween.startFadeVal = 0f;
        tween.endFadeVal = 1f;
        tween.duration = 0.5f;
        tween.playSoundOnStart = true;
        var rect = element.GetComponent<RectTransform>()!;
        var effects = SoundManager_Script.instance!.Channel(SoundManager_Script.EffectsChannel)!;

        // The second round shows that a showing starts from startY again and not from where the
        // last one ended.
        for (int showing = 0; showing < 2; showing++)
        {
            // At this scale 0.6 seconds of stepping is only 0.0006 seconds of game time, so a
            // tween of 0.5 seconds can finish only if it runs on real time.
            Time().TimeScale = 0.001f;
            element.SetActive(true);
            scene.Host.Step();
            // One frame in, the panel may have moved a little but must still be near its start.
            Assert.InRange(rect.AnchoredPosition.Y, -300f, -200f);
            Assert.InRange(group.Alpha, 0f, 0.2f);
            Assert.Same(SoundManager_Script.instance.special_sound, effects.Clip);
            scene.Host.StepSeconds(0.6);
            Assert.Equal(0f, rect.AnchoredPosition.Y, 0.01f);
            Assert.Equal(1f, group.Alpha, 0.01f);
            element.SetActive(false);
            scene.Host.Step();
        }
        // Puts the clock back to normal speed once both showings are done.
        Time().TimeScale = 1f;

        GameTime Time() => scene.Host.Time;
    }

    [Theory]
    [InlineData(TweenType.Scale)]
    [InlineData(TweenType.Position)]
    [InlineData(TweenType.Rotation)]
    public void A_rect_tween_restarts_from_its_start_value_each_time(TweenType type)
    {
        using var scene = Open();
        var element = Element("Badge");
        var tween = element.AddComponent<RectTweener>();
        tween.tweenType = type;
        // Only one component of each vector is read back by Value: X for scale, Z for position and
        // rotation. The ranges are therefore 0.5 to 1, and 10 to 40.
        tween.startVector = type == TweenType.Scale ? new Vector3(0.5f) : new Vector3(0, 0, 10);
        tween.endVector = type == TweenType.Scale ? Vector3.One : new Vector3(0, 0, 40);
        tween.duration = 1f;
        var rect = element.GetComponent<RectTransform>()!;
        float Value() => type switch
        {
            TweenType.Scale => rect.Transform.LocalScale.X,
            TweenType.Position => InterfaceTweens.AnchorPos3D(rect).Z,
            _ => rect.Transform.LocalEulerAngles.Z,
        };
        float start = type == TweenType.Scale ? 0.5f : 10f, end = type == TweenType.Scale ? 1f : 40f;

        element.SetActive(true);
        scene.Host.StepSeconds(1.2);
        Assert.Equal(end, Value(), 0.05f);
        element.SetActive(false);
        element.SetActive(true);
        // No frame is stepped after the object is switched on again, so the start value must be
        // applied during activation itself. Otherwise the end value would show for one frame.
        Assert.Equal(start, Value(), 0.05f);
        scene.Host.StepSeconds(0.5);
        // Half-way through the second run the value must have left its start and not yet reached
        // its end; for 10 to 40 that means 10.01 to 39.99.
        Assert.InRange(Value(), Math.Min(start, end) + 0.01f, Math.Max(start, end) - 0.01f);
    }

    [Fact]
    public void A_scene_object_slides_in_on_game_time_and_takes_its_end_depth_without_a_depth_slide()
    {
        using var scene = Open();
        var obj = new SceneObject("Sign");
        obj.SetActive(false);
        var tween = obj.AddComponent<TweenManager3D>();
        tween.startY = 3f;
        tween.endY = 1f;
        tween.isZ = false;
        tween.endZ = 5f;
        tween.isScale = true;
        tween.startScale = 2f;
        tween.duration = 1f;
        obj.SetActive(true);
        // Checked before any frame runs: the start height and scale are in place, and with isZ off
        // the depth is already at endZ.
        Assert.Equal(new Vector3(0, 3, 5), obj.Transform.LocalPosition);
        Assert.Equal(2f, obj.Transform.LocalScale.X);
        scene.Host.Time.TimeScale = 0.001f;
        // Two seconds here are only 0.002 seconds of game time, so the sign should hardly have
        // left height 3.
        scene.Host.StepSeconds(2);
        Assert.Equal(3f, obj.Transform.LocalPosition.Y, 0.05f);
        scene.Host.Time.TimeScale = 1f;
        scene.Host.StepSeconds(1.1);
        Assert.Equal(new Vector3(0, 1, 5), obj.Transform.LocalPosition);
        // The end scale is not set above, so 1 is the component's own default.
        Assert.Equal(1f, obj.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void The_camera_flies_between_the_dogs_viewpoints_wrapping_and_the_choice_is_saved()
    {
        using var scene = Open();
        var holder = new SceneObject("DogChoice");
        holder.SetActive(false);
        var camera = new SceneObject("FlyCamera").Transform;
        var canvas = new SceneObject("DogButtons");
        var next = new SceneObject("NextStep");
        // Starts switched off, so finding it active at the end proves that the choice switched it
        // on.
        next.SetActive(false);
        var flight = holder.AddComponent<CutsceneTweener>();
        flight.cameraObject = camera;
        flight.Dogselection_canvas = canvas;
        flight.next_trigger = next;
        for (int i = 0; i < 3; i++)
        {
            var view = new SceneObject("View" + i).Transform;
            // The viewpoints stand at x = 0, 10 and 20, so the camera's X tells which one it has
            // reached.
            view.Position = new Vector3(i * 10, 2, 0);
            flight.CameraTransform.Add(new TransitionTween { endingTransform = view, tweenDuration = 1f });
        }
        holder.SetActive(true);
        scene.Host.StepSeconds(1.1);
        Assert.Equal(0f, camera.Position.X, 0.01f);
        // Stepping back from index 0 wraps round to the last viewpoint, index 2 at x = 20.
        flight.Previous();
        Assert.Equal(2, flight.index);
        scene.Host.StepSeconds(1.1);
        Assert.Equal(20f, camera.Position.X, 0.01f);
        // Two calls without a frame between them go from 2 to 0 to 1. The second flight must take
        // over from the first, so the camera ends at x = 10 and not at 0.
        flight.Next();
        flight.Next();
        Assert.Equal(1, flight.index);
        scene.Host.StepSeconds(1.1);
        Assert.Equal(10f, camera.Position.X, 0.01f);
        // Confirming stores the current index, opens the next step and hides both the buttons and
        // the object that runs the flight.
        flight.dog_sel();
        Assert.Equal(1, scene.Prefs.GetInt("SelectedDog"));
        Assert.True(next.ActiveSelf);
        Assert.False(canvas.ActiveSelf);
        Assert.False(holder.ActiveSelf);
    }

    [Fact]
    public void The_menu_panels_pop_in_from_smaller_each_time_they_show()
    {
        using var scene = Open();
        var panel = scene.Menu.Dog_Selection_Panel!;
        for (int showing = 0; showing < 2; showing++)
        {
            scene.Menu.playButton();
            scene.Host.Step();
            // One frame after opening, the panel must still be visibly below full size; a scale of
            // 1 here would mean the pop was skipped.
            Assert.InRange(panel.Transform.LocalScale.X, 0.89f, 0.97f);
            scene.Host.StepSeconds(0.3);
            Assert.Equal(1f, panel.Transform.LocalScale.X, 0.001f);
            Assert.Equal(1f, panel.GetComponent<CanvasGroup>()!.Alpha, 0.001f);
            // The panel has to be closed and a frame stepped before playButton can count as a new
            // showing.
            scene.Menu.backButton_Dogselection();
            scene.Host.Step();
        }
    }
}
