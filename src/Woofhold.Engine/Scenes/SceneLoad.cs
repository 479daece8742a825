namespace Woofhold.Engine;

/// <summary>A scene load in progress; loading bars read <see cref="Progress"/>.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, bool additive)
    {
        SceneName = sceneName;
        Additive = additive;
    }

    public string SceneName { get; }

    public bool Additive { get; }

    /// <summary>0 when asked for, 1 once the scene is in.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The scene, once loaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True when a newer single load replaced this one before it was in; it never completes.</summary>
    public bool Dropped { get; internal set; }

    internal IEnumerator<float>? Steps;
    internal SceneManager.SteppedBuilder? Builder;
    internal readonly List<SceneObject> Kept = new();
    internal bool BuildFinished;
    internal bool Held;
    internal int FramesHeld;

    /// <summary>Raised once, on the main thread, when the scene is in.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
