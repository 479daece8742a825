using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Tells the task list panel which tasks the destruction level has.</summary>
public static class EventManager
{
    /// <summary>Raised with the level's tasks when a destruction level starts (listeners of the running host only).</summary>
    public static Action<List<Task_Model>>? onObjectiveInitialized
    {
        get => GameHost.Current?.State.Get<ObjectiveListeners>().Listeners;
        set => (GameHost.Current ?? throw new InvalidOperationException("No game host is running.")).State.Get<ObjectiveListeners>().Listeners = value;
    }

    public static void DoFireObjectiveInitializedEvent(List<Task_Model> tasks) => onObjectiveInitialized?.Invoke(tasks);

    private sealed class ObjectiveListeners
    {
        public Action<List<Task_Model>>? Listeners;
    }
}
