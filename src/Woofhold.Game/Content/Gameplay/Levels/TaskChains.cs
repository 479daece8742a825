using System.Numerics;
using Woofhold.Engine;
using Woofhold.Game.Gameplay;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>
/// A level played on foot as a chain of places: the first is on at the start, each finished place
/// switches the next on, and the last leads to the level-complete trigger.
/// </summary>
public static class TaskChains
{
    /// <summary>Lays out <paramref name="steps"/> and the end trigger at <paramref name="finish"/>.</summary>
    public static LevelCompletehandler Build(LevelBuild level, IReadOnlyList<ChainStep> steps, Vector3 finish)
    {
        var objects = new List<SceneObject>();
        var walks = new List<LevelTaskHandler?>();
        var reports = new List<TriggerEvent?>();
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.Reports)
            {
                var report = level.Report(step.Name, step.Position, active: i == 0);
                objects.Add(report.Owner);
                reports.Add(report);
                walks.Add(null);
            }
            else
            {
                var walk = level.Walk(step.Name, step.Position, active: i == 0);
                objects.Add(walk.Owner);
                walks.Add(walk);
                reports.Add(null);
            }
        }
        var end = level.Finish(finish);
        end.controls = level.Hub.thirdPersonControl;
        if (steps.Count == 0) end.Owner.SetActive(true);
        for (int i = 0; i < steps.Count; i++)
        {
            var next = i + 1 < steps.Count ? objects[i + 1] : end.Owner;
            if (walks[i] is { } walk) walk.spawnNextTrigger = next;
            else LevelBuild.Then(reports[i]!, next);
        }
        return end;
    }

    /// <summary>The spawn switches of a level played by <paramref name="who"/>.</summary>
    public static void SpawnOnFoot(LevelModelBase model, Walker who)
    {
        model.MomLevel = who == Walker.Mother;
        model.DadLevel = who == Walker.Father;
        model.SonLevel = who == Walker.Son;
        model.DogLevel = who == Walker.Dog;
        model.Thirdperson_controls = true;
    }

    /// <summary>A preview that looks at the start from behind and above.</summary>
    public static LevelBuild PreviewStart(this LevelBuild level, Vector3 start, float yaw)
    {
        var rotation = EulerMath.FromEuler(0, yaw, 0);
        var back = Vector3.Transform(new Vector3(2.5f, 6f, -10f), rotation);
        var ahead = Vector3.Transform(new Vector3(0, 0.8f, 6f), rotation);
        return level.Preview(start + back, start + ahead);
    }
}
