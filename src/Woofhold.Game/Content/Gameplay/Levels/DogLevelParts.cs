using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// Pieces the dog's levels are made of: the level's own on-screen canvas (timer, bark meter, the bark and
/// catch buttons), a cat and a runner that follow a prepared path, and trigger volumes.
/// </summary>
public static class DogLevelParts
{
    public const int LevelHudOrder = 12;

    /// <summary>A canvas under the level, so its displays come and go with the level.</summary>
    public static Transform Canvas(LevelBuild level)
    {
        var canvas = UiElements.Canvas("LevelHud", LevelHudOrder, level.Root);
        return canvas.Transform;
    }

    /// <summary>The level's countdown display, hidden until its timer starts, and the timer itself on <paramref name="holder"/>.</summary>
    public static T Timer<T>(Transform canvas, SceneObject holder, float seconds, bool minutesAndSeconds, bool enabled) where T : LevelTimer, new()
    {
        var board = UiElements.Board(canvas, "Timer", UiElements.Top, new Vector2(0, -50), new Vector2(200, 70), UiPalette.Ink.WithAlpha(0.75f),
            radius: 30f);
        var text = UiElements.FillLabel(board.Transform, "Time", "", 44f, UiPalette.Light, bold: true);
        text.Shadow = true;
        board.Owner.SetActive(false);
        var timer = holder.AddComponent<T>();
        timer.TimerText = text;
        timer.TimerVal = seconds;
        timer.mm_ss = minutesAndSeconds;
        timer.Timer_obj = board.Owner;
        timer.Enabled = enabled;
        return timer;
    }

    /// <summary>A round on-screen button at the bottom right, hidden until a level script shows it.</summary>
    public static Button ActionButton(Transform canvas, string name, string label, Texture icon, Color color, Action pressed)
    {
        var button = GameplayUi.Labelled(canvas, name, label, color, UiElements.BottomRight, new Vector2(-420, 90), new Vector2(220, 90), pressed,
            icon, 30f);
        button.Owner.SetActive(false);
        return button;
    }

    /// <summary>The bark meter: a frame whose first child is the fill.</summary>
    public static Image BarkMeter(Transform canvas)
    {
        var frame = UiElements.Board(canvas, "BarkMeter", UiElements.Top, new Vector2(0, -250), new Vector2(420, 46), UiPalette.Ink.WithAlpha(0.7f),
            radius: 23f);
        var fill = UiElements.Stretched(frame.Transform, "Fill", 6f).AddComponent<Image>();
        fill.Color = UiPalette.Orange;
        fill.CornerRadius = 17f;
        fill.Filled = true;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        fill.Owner.Transform.SetAsFirstSibling();
        UiElements.Label(frame.Transform, "Label", "Bark!", 28f, UiPalette.Light, UiElements.Center, Vector2.Zero, new Vector2(300, 40), bold: true)
            .Shadow = true;
        frame.Owner.SetActive(false);
        return frame;
    }

    /// <summary>A trigger volume at <paramref name="position"/>.</summary>
    public static SceneObject Volume(Transform parent, string name, Vector3 position, Vector3 size, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2f, 0);
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A path through <paramref name="points"/> and a follower on <paramref name="runner"/> that waits to be enabled.</summary>
    public static PathFollower FollowPath(Transform parent, SceneObject runner, IReadOnlyList<Vector3> points, float speed, string name)
    {
        var path = new SceneObject(name, parent).AddComponent<WaypointPath>();
        path.Points.AddRange(points);
        runner.Transform.Position = points[0];
        var follower = runner.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = speed;
        follower.Enabled = false;
        return follower;
    }

    /// <summary>A small grey tabby cat with its animation holder; it counts as the race's opponent.</summary>
    public static SceneObject Cat(Transform parent)
    {
        var cat = new SceneObject("Cat", parent) { Tag = Race_Complete.OpponentTag };
        var fur = Color.FromHex("#8C8C94");
        var dark = Color.FromHex("#4A4A52");
        var mesh = new MeshBuilder()
            .Add(Primitives.Sphere(10), new Vector3(0, 0.28f, 0), scale: new Vector3(0.26f, 0.24f, 0.5f), color: fur)
            .Add(Primitives.Sphere(10), new Vector3(0, 0.42f, 0.28f), scale: new Vector3(0.22f, 0.2f, 0.2f), color: fur)
            .Add(Primitives.Cone(6), new Vector3(-0.06f, 0.54f, 0.28f), scale: new Vector3(0.07f, 0.09f, 0.07f), color: dark)
            .Add(Primitives.Cone(6), new Vector3(0.06f, 0.54f, 0.28f), scale: new Vector3(0.07f, 0.09f, 0.07f), color: dark)
            .Add(Primitives.Cylinder(6), new Vector3(0, 0.38f, -0.32f), scale: new Vector3(0.05f, 0.3f, 0.05f), color: dark)
            .Add(Primitives.Box(), new Vector3(-0.08f, 0.09f, 0.15f), scale: new Vector3(0.06f, 0.18f, 0.06f), color: fur)
            .Add(Primitives.Box(), new Vector3(0.08f, 0.09f, 0.15f), scale: new Vector3(0.06f, 0.18f, 0.06f), color: fur)
            .Add(Primitives.Box(), new Vector3(-0.08f, 0.09f, -0.15f), scale: new Vector3(0.06f, 0.18f, 0.06f), color: fur)
            .Add(Primitives.Box(), new Vector3(0.08f, 0.09f, -0.15f), scale: new Vector3(0.06f, 0.18f, 0.06f), color: fur)
            .Build("Cat");
        var renderer = cat.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material("Cat");
        var body = cat.AddComponent<BoxCollider>();
        body.IsTrigger = true;
        body.Size = new Vector3(0.5f, 0.6f, 0.9f);
        body.Center = new Vector3(0, 0.3f, 0);
        // Kinematic: the cat is moved by its path, and its trigger still meets the still checkpoints.
        cat.AddComponent<RigidBody>().IsKinematic = true;
        var anim = cat.AddComponent<AnimationController>();
        anim.Controller = Characters.DogController.Create("CatController");
        return cat;
    }
}
