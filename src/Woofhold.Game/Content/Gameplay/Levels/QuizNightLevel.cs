using Woofhold.Engine;
using Woofhold.Game.Content.Characters;
using Woofhold.Game.Content.Minigames;
using Woofhold.Game.Gameplay;
using static Woofhold.Game.Content.Environment.EnvironmentAnchors;
using Woofhold.Game.Content.Minigames.Quiz;

namespace Woofhold.Game.Content.Gameplay.Levels;

/// <summary>Level 11 of mode 1: the son sits down at his desk, where Dad sets the family maths quiz.</summary>
public static class QuizNightLevel
{
    public const int Number = 11;

    // In the living room facing the doorway to his room: the follow camera stands clear of the open front door's leaf.
    public static readonly System.Numerics.Vector3 HallStart = Hallway.Position + new System.Numerics.Vector3(-1.0f, 0, 2.0f);
    public const float HallStartYaw = 320f;

    public static void Build(Gameplay_Script_Handler hub, Transform mode)
    {
        var level = new LevelBuild(hub, mode, Number, "Quiz Night")
            .Starts(DrivewayStart.Position, 180f, HallStart, HallStartYaw)
            .PreviewStart(Hallway.Position, Hallway.Yaw);
        var model = level.Level.AddComponent<Level_Model_Mode1>();
        TaskChains.SpawnOnFoot(model, Walker.Son);
        // Indoors the walls stand close: the walking camera draws what its occlusion test would hide behind them.
        model.isCulling_removed = true;

        var dad = level.Props("QuizMaster");
        Figures.Person(dad.Transform, PersonLook.Father, KidsDesk.Position + new System.Numerics.Vector3(1.4f, 0, 0.9f), 240f, null);

        var desk = level.Report("Desk", KidsDesk.Ahead(-0.9f), active: true);
        var quiz = QuizScreenBuilder.Build(level.Root);
        LevelBuild.Then(desk, quiz.Owner);
    }
}
