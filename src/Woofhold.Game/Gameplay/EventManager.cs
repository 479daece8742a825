namespace Woofhold.Game.Gameplay;

/// <summary>Tells the task list panel which tasks the destruction level has.</summary>
public static class EventManager
{
    /// <summary>Raised with the level's tasks when a destruction level starts.</summary>
    public static Action<List<Task_Model>>? onObjectiveInitialized;

    public static void DoFireObjectiveInitializedEvent(List<Task_Model> tasks) => onObjectiveInitialized?.Invoke(tasks);
}
