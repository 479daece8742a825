using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>The dog's obstacle course in the park: a row of hurdles to jump on the way to the finish; each one hit costs health.</summary>
public static class DogParkLevels
{
    public const int HurdleCount = 5;

    /// <summary>The finish of the course, past its hurdles.</summary>
    public static Vector3 CourseFinish => ObstacleCourse.Position + new Vector3(2f + HurdleCount * 3f, 0, 0);

    /// <summary>Hurdles every 3 m eastwards from the course's start; a hint to jump shows as the dog arrives. Mode 3 counts the bumps.</summary>
    public static void RunCourse(LevelBuild level, bool countBumps)
    {
        var holder = level.Props("Hurdles");
        var mesh = HurdleMesh();
        var material = new Material("Hurdle");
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
            if (!countBumps) continue;
            // A low volume hugging the bar: a dog that runs into it is inside, one jumping over stays above it.
            var zone = new SceneObject("Hurdle", hurdle.Transform);
            var reach = zone.AddComponent<BoxCollider>();
            reach.IsTrigger = true;
            reach.Size = new Vector3(3f, 0.3f, 0.9f);
            reach.Center = new Vector3(0, 0.15f, 0);
            zone.AddComponent<Collison_count>().Destroy_point = -10;
        }
        var canvas = DogLevelParts.Canvas(level);
        var hintSign = DogYardLevels.WarningSign(canvas, "Jump the hurdles!");
        var start = DogLevelParts.Volume(level.Root, "CourseStart", ObstacleCourse.Position, new Vector3(3f, 2f, 3f));
        var hint = new SceneObject("JumpHint", start.Transform);
        hint.AddComponent<Hint>().hint = hintSign;
        hint.SetActive(false);
        start.AddComponent<TriggerEvent>().onTriggerEnter.Add(() => hint.SetActive(true));
    }

    private static Mesh HurdleMesh() => new MeshBuilder()
        .Add(Primitives.Box(), new Vector3(-1.4f, 0.25f, 0), scale: new Vector3(0.12f, 0.5f, 0.12f), color: Color.FromHex("#F4F1EA"))
        .Add(Primitives.Box(), new Vector3(1.4f, 0.25f, 0), scale: new Vector3(0.12f, 0.5f, 0.12f), color: Color.FromHex("#F4F1EA"))
        .Add(Primitives.Box(), new Vector3(0, 0.34f, 0), scale: new Vector3(2.8f, 0.12f, 0.08f), color: Color.FromHex("#2F7FD0"))
        .Build("CourseHurdle");
}
