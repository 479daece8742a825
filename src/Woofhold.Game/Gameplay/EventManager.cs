using Woofhold.Engine;

namespace Woofhold.Game.Gameplay;

/// <summary>Tells the task list panel which tasks the destruction level has. The listeners belong to the running host.</summary>
public static class EventManager
{
    /// <summary>Raised with the level's tasks when a destruction level starts.</summary>
    public static Action<List<Task_Model>>? onObjectiveInitialized
    {
        get => GameHost.Current?.State.Get<Listeners>().Callbacks;
        set => (GameHost.Current ?? throw new InvalidOperationException("No game host is running.")).State.Get<Listeners>().Callbacks = value;
    }

    public static void DoFireObjectiveInitializedEvent(List<Task_Model> tasks) => onObjectiveInitialized?.Invoke(tasks);

    private sealed class Listeners
    {
        public Action<List<Task_Model>>? Callbacks;
    }
}
