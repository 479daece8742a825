using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Content.Ui;
using Woofhold.Game.Cutscenes;
using Woofhold.Game.Gameplay;
using Woofhold.Game.Minigames;
using Woofhold.Game.Player;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Minigames.Tools;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// The dog's park levels: digging where the sparkle shows, and the obstacle course with a row of hurdles
/// to jump on the way to the finish, each one hit costing health.
/// </summary>
public static class DogParkLevels
{
    public const int HurdleCount = 5;

    /// <summary>The finish of the course, past its hurdles.</summary>
    public static Vector3 CourseFinish => ObstacleCourse.Position + new Vector3(2f + HurdleCount * 3f, 0, 0);

    /// <summary>
    /// Hurdles every 3 m eastwards from the course's start; a hint to jump shows as the dog arrives. Each
    /// hurdle counts its bumps on the hit counter; in mode 3 the third bump between all of them is out.
    /// </summary>
    public static void RunCourse(LevelBuild level, Level_Model model, bool countBumps)
    {
        var holder = level.Props("Hurdles");
        var mesh = HurdleMesh();
        var material = new Material("Hurdle");
        var limit = countBumps ? holder.AddComponent<BumpLimit>() : null;
        for (int i = 0; i < HurdleCount; i++)
        {
            var hurdle = new SceneObject("Hurdle", holder.Transform) { Tag = Health_Handler.HurdleTag };
            hurdle.Transform.Position = ObstacleCourse.Position + new Vector3(3f + i * 3f, 0, 0);
            hurdle.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            var renderer = hurdle.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            var box = hurdle.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 0.4f, 0.2f);
            box.Center = new Vector3(0, 0.2f, 0);
            // Over the bar: only a dog jumping it passes through, and it plays its leap.
            var over = new SceneObject("JumpOver", hurdle.Transform) { Tag = "Jumping" };
            var air = over.AddComponent<BoxCollider>();
            air.IsTrigger = true;
            // Above a standing dog's head (0.9 m): a dog walking into the bar does not reach it.
            air.Size = new Vector3(3f, 1f, 0.6f);
            air.Center = new Vector3(0, 1.45f, 0);
            // A low volume hugging the bar: a dog that runs into it is inside, one jumping over stays above it.
            var zone = new SceneObject("Hurdle", hurdle.Transform);
            var reach = zone.AddComponent<BoxCollider>();
            reach.IsTrigger = true;
            reach.Size = new Vector3(3f, 0.3f, 0.9f);
            reach.Center = new Vector3(0, 0.15f, 0);
            var counter = zone.AddComponent<Collison_count>();
            counter.Destroy_point = -10;
            limit?.counters.Add(counter);
        }
        var canvas = DogLevelParts.Canvas(level);
        // A big jump button of the course's own, beside the stick's small one.
        var (_, face, _) = StyledButtons.Shell(canvas, "HopButton", UiPalette.Leaf, UiElements.BottomRight, new Vector2(-420, 90),
            new Vector2(220, 90), radius: 40f);
        UiElements.Label(face.Transform, "Label", "Hop!", 36f, UiPalette.Light, UiElements.Center, Vector2.Zero, new Vector2(200, 80), bold: true);
        face.Owner.Transform.Parent!.Owner.AddComponent<OnScreenButton>().ActionName = "Jump";
        var hop = face.Owner.Transform.Parent!.Owner;
        hop.SetActive(false);
        model.isJumping_Anims = true;
        model.Jump_buttons = hop;
        var hintSign = DogYardLevels.WarningSign(canvas, "Jump the hurdles!");
        var start = DogLevelParts.Volume(level.Root, "CourseStart", ObstacleCourse.Position, new Vector3(3f, 2f, 3f));
        var hint = new SceneObject("JumpHint", start.Transform);
        hint.AddComponent<Hint>().hint = hintSign;
        hint.SetActive(false);
        var arrived = start.AddComponent<TriggerEvent>();
        arrived.onTriggerEnter.Add(() => hint.SetActive(true));
        arrived.onTriggerEnter.Add(model.ShowSecondaryObjective);
    }

    /// <summary>Where to dig: the first spots turn up junk and point on to the next, the last holds the treasure.</summary>
    public static readonly Vector3[] DigSpots = { new(16, 0, -29), new(20, 0, -36), new(-2, 0, -36) };

    /// <summary>
    /// Dig spots one after another: coming near one shows its sparkle, walking onto it digs on a close-up
    /// with a puff of soil; the find shows, then the next spot opens; the last one's treasure ends the level.
    /// </summary>
    public static void DigIt(LevelBuild level, Level_Model model, int spots)
    {
        var hub = level.Hub;
        SceneObject? next = null;
        for (int i = spots - 1; i >= 0; i--)
        {
            var at = DigSpots[i];
            var holder = level.Props("DigSpot" + (i + 1), active: i == 0);
            if (i > 0) holder.AddComponent<CustomEventTriggers>().OnEnableEvent.Add(model.ShowSecondaryObjective);
            var sniff = DogLevelParts.Volume(holder.Transform, "SniffZone", at, new Vector3(9f, 2f, 9f));
            var sparkle = Sparkle(holder.Transform, at);
            sniff.AddComponent<partical>().particals = sparkle;
            var spot = DogLevelParts.Volume(holder.Transform, "Dig", at, new Vector3(1.4f, 2f, 1.4f));
            var dig = spot.AddComponent<Digging>();
            dig.islast = next is null;
            dig.next_task = next;
            dig.Dog = hub.Dog_Main?.GetComponent<AnimationController>();
            dig.Dog_Camera = hub.Dog_camera_new;
            dig.Cf_controller = hub.thirdPersonControl;
            dig.Partical = sparkle;
            dig.Digging_mesh = Hole(holder.Transform, at);
            dig.Bone_toappear = Find(holder.Transform, at, treasure: next is null);
            var closeUp = CutsceneShot.Build(holder.Transform, "DigCloseUp", at + new Vector3(2.2f, 1.6f, 2.2f), at + new Vector3(0, 0.3f, 0),
                next is null ? "Something shiny!" : "Dig, dig, dig...");
            var dust = Blob(closeUp.Transform, "SoilPuff", at + new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.5f, 1.2f), Color.FromHex("#8A6A48"));
            dust.AddComponent<DisableParticle>();
            dig.Camera_cutscene = closeUp;
            next = holder;
        }
    }

    private static SceneObject Sparkle(Transform parent, Vector3 at)
    {
        var sparkle = new SceneObject("Sparkle", parent);
        sparkle.Transform.Position = at + new Vector3(0, 0.6f, 0);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            Blob(sparkle.Transform, "Glint", at + new Vector3(MathF.Cos(a) * 0.4f, 0.5f + 0.15f * i, MathF.Sin(a) * 0.4f), new Vector3(0.12f),
                Color.FromHex("#FFE36B"));
        }
        sparkle.AddComponent<Spinner>().Axis = Vector3.UnitY;
        sparkle.SetActive(false);
        return sparkle;
    }

    private static SceneObject Hole(Transform parent, Vector3 at)
    {
        var hole = Blob(parent, "Hole", at + new Vector3(0, 0.02f, 0), new Vector3(1.1f, 0.04f, 1.1f), Color.FromHex("#4A3524"));
        Blob(hole.Transform, "Heap", at + new Vector3(0.8f, 0.1f, 0), new Vector3(0.7f, 0.25f, 0.6f), Color.FromHex("#6B4B30"));
        hole.SetActive(false);
        return hole;
    }

    private static SceneObject Find(Transform parent, Vector3 at, bool treasure)
    {
        var find = treasure
            ? Blob(parent, "TreasureChest", at + new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.45f, 0.5f), Color.FromHex("#E0A526"))
            : Blob(parent, "OldBoot", at + new Vector3(0, 0.2f, 0), new Vector3(0.25f, 0.3f, 0.5f), Color.FromHex("#5A4030"));
        find.SetActive(false);
        return find;
    }

    private static SceneObject Blob(Transform parent, string name, Vector3 at, Vector3 size, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().Add(Primitives.Sphere(8), Vector3.Zero, scale: size, color: color).Build(name);
        renderer.Material = new Material(name);
        return obj;
    }

    private static Mesh HurdleMesh() => new MeshBuilder()
        .Add(Primitives.Box(), new Vector3(-1.4f, 0.25f, 0), scale: new Vector3(0.12f, 0.5f, 0.12f), color: Color.FromHex("#F4F1EA"))
        .Add(Primitives.Box(), new Vector3(1.4f, 0.25f, 0), scale: new Vector3(0.12f, 0.5f, 0.12f), color: Color.FromHex("#F4F1EA"))
        .Add(Primitives.Box(), new Vector3(0, 0.34f, 0), scale: new Vector3(2.8f, 0.12f, 0.08f), color: Color.FromHex("#2F7FD0"))
        .Build("CourseHurdle");
}
